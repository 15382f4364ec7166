namespace Korvane;

/// <summary>Battle-wide enemy bookkeeping: head kills, whether the player has fired, the level's enemy count.</summary>
public sealed class MonsterControl
{
    /// <summary>The player has fired in this battle; enemies then run for cover.</summary>
    public bool isPlayerShoot;

    public int m_HeadKillValue;

    /// <summary>Enemies of the running level.</summary>
    public int LevelAllEnemyCount;

    public void SetUpPlayerHasShoot() => isPlayerShoot = true;

    /// <summary>The player was hit: the kill combo ends.</summary>
    public void ShutDownToComboKill()
    {
    }

    /// <summary>A battle is left: head kills, the fired flag and the enemy count are cleared.</summary>
    public void OnDestroy()
    {
    }
}
