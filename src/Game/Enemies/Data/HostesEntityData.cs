using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>
/// The data one enemy is shown with: its roster record and Enemy row, the scene index, the player's data and
/// the battle game, and its hit points scaled by the adaptive difficulty.
/// </summary>
public class HostesEntityData : TargetableObjectData
{
    public HostesEntityData(int entityId, int typeId, HostesConfig enemyConfig, SceneOracle? sceneData, ActorEntityData? actorData, GameBase? gameBase)
        : base(entityId, typeId, CampType.Enemy)
    {
        ArgumentNullException.ThrowIfNull(enemyConfig);
        HostesConfig = enemyConfig;
        SceneData = sceneData;
        ActorData = actorData;
        GameBase = gameBase;
        DataTable<DREnemy>? table = GameController.DataTable?.GetDataTable<DREnemy>();
        DREnemy = table?.GetDataRow(row => row.GFEnemyID == enemyConfig.HostesId_int);
        m_curHostesHp = enemyConfig.HostesHp_int * HitPointFactor();
        m_maxHostesHp = m_curHostesHp;
        HP = (int)m_curHostesHp;
    }

    public HostesConfig HostesConfig { get; }

    /// <summary>The first Enemy row whose GFEnemyID is the roster id; null when the table has none.</summary>
    public DREnemy? DREnemy { get; }

    public SceneOracle? SceneData { get; }

    public ActorEntityData? ActorData { get; }

    public GameBase? GameBase { get; }

    public float m_curHostesHp;

    public float m_maxHostesHp;

    public bool m_isHostesDeath;

    /// <summary>Hits taken after death.</summary>
    public int DeathHostesHitTimes { get; private set; }

    public override int HostesMaxHP => (int)m_maxHostesHp;

    public void AddToDeathHostesHitCounts()
    {
        if (m_isHostesDeath) DeathHostesHitTimes++;
    }

    private static float HitPointFactor()
    {
        LoveController love = LoveController.Instance;
        return love.GetToLoveWinOrFail() == 1 ? love.GetToLoveEnemyHpWin() : love.GetToLoveEnemyHpFail();
    }
}
