using Platform.Engine;

namespace Korvane;

/// <summary>The enemy bookkeeping component, registered as GameController.EnemyController.</summary>
public sealed class MonsterComponent : MonoBehaviour
{
    /// <summary>Made per instance, so a copy of the bundle never shares the template's bookkeeping.</summary>
    public MonsterControl monsterControl { get; private set; } = null!;

    protected override void Awake()
    {
        monsterControl = new MonsterControl();
    }

    /// <summary>Start-up reset: the player has not fired and has no head kills.</summary>
    public void ProLoad()
    {
        monsterControl.isPlayerShoot = false;
        monsterControl.m_HeadKillValue = 0;
        // The per-kill reward divides the level's coins by the level's enemy count, which lives here; the progress
        // managers are set up (and reset) before this step.
        MonsterControl control = monsterControl;
        LevelAwardControl.Instance.LevelAllEnemyCount = () => control.LevelAllEnemyCount;
    }
}
