using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// Battle-wide enemy bookkeeping: head kills, whether the player has fired, the kill combo, the memory that spreads
/// patrol look times and sides over the enemies, the level's enemy count and the enemy bullet sounds.
/// </summary>
public sealed class MonsterControl
{
    public int m_HeadKillValue;

    /// <summary>The player has fired in this battle; enemies then run for cover.</summary>
    public bool isPlayerShoot;

    public int m_ContinuityKillCount;

    /// <summary>Game time (seconds) of the last kill.</summary>
    public float m_ContinuityKillTimes;

    /// <summary>The combo window computed at the last kill.</summary>
    public float m_KillInterval = 8f;

    public float m_InitKillIntervalTime = 8f;
    public float m_MinKillIntervalTime = 0.5f;

    /// <summary>Look time last drawn by a generic stand-and-look state.</summary>
    public int StandLookAtRandomTime_Value;

    /// <summary>Look side last given, 1 or -1.</summary>
    public int StandLookTypeValue = 1;

    /// <summary>Enemies of the running level.</summary>
    public int LevelAllEnemyCount;

    public readonly EnumSound[] bulletAudios =
    {
        EnumSound.enemy_bullet1, EnumSound.enemy_bullet2, EnumSound.enemy_bullet3, EnumSound.enemy_bullet4, EnumSound.enemy_bullet5,
    };

    /// <summary>The game clock the combo is timed on; tests may set their own.</summary>
    public Func<float> GameTime { get; set; } = static () => (float)Time.GameTime;

    public bool IsPlayerShoot => isPlayerShoot;

    public void SetUpPlayerHasShoot()
    {
        if (!isPlayerShoot) isPlayerShoot = true;
    }

    public void SetUpHeadKillCountFunc() => m_HeadKillValue++;

    public int GetToHeadKillCountFunc() => m_HeadKillValue;

    public int GetToCurLevelFoeCount() => LevelAllEnemyCount;

    /// <summary>One kill: the head-shot sound, then the combo, whose window shrinks with its length.</summary>
    public void DeathEnemyComboPlaySound(bool isHead)
    {
        if (isHead) GameController.Sound?.PlaySound(EnumSound.enemy_headshut0);
        float now = GameTime();
        float window = m_ContinuityKillCount < 1 ? m_InitKillIntervalTime : m_InitKillIntervalTime / m_ContinuityKillCount;
        m_KillInterval = Math.Clamp(window, m_MinKillIntervalTime, m_InitKillIntervalTime);
        m_ContinuityKillCount = now - m_ContinuityKillTimes <= m_KillInterval ? m_ContinuityKillCount + 1 : 1;
        m_ContinuityKillTimes = now;
        GameController.Event?.Fire(this, BattleViewComboEventArgs.Create(false, m_ContinuityKillCount, m_InitKillIntervalTime / m_ContinuityKillCount));
    }

    /// <summary>The player was hit: the kill combo ends.</summary>
    public void ShutDownToComboKill()
    {
        m_ContinuityKillCount = 0;
        GameController.Event?.Fire(this, BattleViewComboEventArgs.Create(true, 0, 0f));
    }

    /// <summary>
    /// A battle is reset or left: head kills, the fired flag and the enemy count are cleared, and so is the combo, so a
    /// new battle never continues the last one's streak.
    /// </summary>
    public void OnDestroy()
    {
        m_HeadKillValue = 0;
        isPlayerShoot = false;
        LevelAllEnemyCount = 0;
        m_ContinuityKillCount = 0;
        m_ContinuityKillTimes = 0f;
        m_KillInterval = m_InitKillIntervalTime;
        GameController.AltofrequencyPool?.HideBombWarnning();
    }

    public EnumSound GetRandomBulletAudio() => bulletAudios[Platform.Engine.Random.Range(0, bulletAudios.Length)];

    /// <summary>A bullet sound half a second from now (the rifleman's burst).</summary>
    public void BulletAudio() => TimerService.Default.Register(0.5f, () => GameController.Sound?.PlaySound(GetRandomBulletAudio()));
}
