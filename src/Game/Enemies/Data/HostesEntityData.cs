using Platform.Engine;
using Platform.Framework.DataTable;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The data one enemy is shown with: its roster record and Enemy row, the scene index, the player's data and
/// the battle game, and its hit points scaled by the adaptive difficulty. Attack and hit rate are read from the
/// row and the level at the moment they are asked for.
/// </summary>
public class HostesEntityData : TargetableObjectData
{
    public HostesEntityData(int entityId, int typeId, HostesConfig enemyConfig, SceneOracle? sceneData, ActorEntityData? actorData, GameBase? gameBase)
        : base(entityId, typeId, CampType.Enemy)
    {
        ArgumentNullException.ThrowIfNull(enemyConfig);
        m_HostesConfigData = enemyConfig;
        m_SceneOracle = sceneData;
        m_ActorOracle = actorData;
        m_GameBase = gameBase;
        SetHostesData();
        SetUpHostesHp();
        m_isHostesDeath = false;
    }

    public HostesConfig m_HostesConfigData;
    public SceneOracle? m_SceneOracle;
    public ActorEntityData? m_ActorOracle;
    public GameBase? m_GameBase;
    public DREnemy? m_dREnemy;
    public float m_curHostesHp;

    /// <summary>Hit points at spawn.</summary>
    public float m_curAllHostesHp;

    public bool m_isHostesDeath;

    /// <summary>Player hits counted after death, the killing hit included.</summary>
    public int DeathHostesHitTimes;

    /// <summary>The enemy whose grenade or missile is in flight; cleared at each show.</summary>
    public HostesEnityBase? HostesEntitySp;

    public HostesConfig HostesConfig => m_HostesConfigData;
    public HostesConfig HostesConfigData => m_HostesConfigData;

    /// <summary>The first Enemy row whose GFEnemyID is the roster id; null when the table has none.</summary>
    public DREnemy? DREnemy => m_dREnemy;

    public SceneOracle? SceneData => m_SceneOracle;
    public SceneOracle? SceneOracle => m_SceneOracle;
    public ActorEntityData? ActorData => m_ActorOracle;
    public ActorEntityData? ActorOracle => m_ActorOracle;
    public GameBase? GameBase => m_GameBase;
    public bool IsHostesDeath => m_isHostesDeath;
    public float CurHostesHp => m_curHostesHp;

    public override int HostesMaxHP => (int)m_curAllHostesHp;

    private void SetHostesData()
    {
        DataTable<DREnemy>? table = GameController.DataTable?.GetDataTable<DREnemy>();
        int id = m_HostesConfigData.HostesId_int;
        m_dREnemy = table?.GetDataRow(row => row.GFEnemyID == id);
        // Without its row the enemy can neither hurt nor be told apart; it still fights so the wave can end.
        if (table is not null && m_dREnemy is null) Log.Warning("No Enemy row has the enemy id {0}; the enemy deals no damage.", id);
    }

    private static bool IsWinMode => LoveController.Instance.GetToLoveWinOrFail() == 1;

    private void SetUpHostesHp()
    {
        LoveController love = LoveController.Instance;
        float factor = IsWinMode ? love.GetToLoveEnemyHpWin() : love.GetToLoveEnemyHpFail();
        m_curHostesHp = factor * m_HostesConfigData.HostesHp_int;
        m_curAllHostesHp = m_curHostesHp;
        HP = (int)m_curHostesHp;
        DeathHostesHitTimes = 0;
    }

    /// <summary>Damage of one bullet that reaches the player.</summary>
    public int GetToHostesCareRate() => ScaledAttack(m_dREnemy?.GFAttackValue ?? 0f);

    public int GetToBossHostesMissileOnCareRate() => ScaledAttack(m_dREnemy?.GFBossMissileAtk ?? 0f);

    public int GetToBossHostesTommyOnCareRate() => ScaledAttack(m_dREnemy?.GFBossTommyAtk ?? 0f);

    private static int ScaledAttack(float attack)
    {
        LoveController love = LoveController.Instance;
        float factor = IsWinMode ? love.GetToLoveEnemyAttackWin() : love.GetToLoveEnemyAttackFail();
        return (int)(factor * (attack * LevelDataContrll.Instance.GetLevelAttackBuff()));
    }

    /// <summary>Damage a bullet does to a destructible cover.</summary>
    public float GetATKToHoguValue() => (m_dREnemy?.GFAttackToObsValue ?? 0f) * LevelDataContrll.Instance.GetLevelAttackToObsValue();

    /// <summary>The chance (0 to 1, not clamped) that one volley hurts.</summary>
    public float GetHitRate()
    {
        float levelRate = LevelDataContrll.Instance.GetDRLevel()?.GFhitRate ?? 1f;
        float rate = (m_dREnemy?.GFHitRate ?? 0f) * levelRate;
        LoveController love = LoveController.Instance;
        return IsWinMode ? love.GetToLoveEnemyHitRateWin(rate) : love.GetToLoveEnemyHitRateFail(rate);
    }

    /// <summary>Subtracts hit points; only a result below zero marks the death here (zero kills through the damage step).</summary>
    public void ReduceHostesToHp(float hp)
    {
        m_curHostesHp -= hp;
        HP = (int)m_curHostesHp;
        if (m_curHostesHp < 0f) m_isHostesDeath = true;
    }

    public void SetUpHostesDeath() => m_isHostesDeath = true;

    public void AddToDeathHostesHitCounts()
    {
        if (m_isHostesDeath) DeathHostesHitTimes++;
    }

    public int GetToDeathHostesHitCounts() => DeathHostesHitTimes;

    public void SetUpSPCanThrowBomb(HostesEnityBase? hostes) => HostesEntitySp = hostes;

    public HostesEnityBase? GetToSPThrowBombHostes() => HostesEntitySp;

    public bool GetToSPCanThrowBomb() => HostesEntitySp is null;

    public int GetEnemyID() => m_HostesConfigData.HostesId_int;

    public int GetHostesGroupId() => m_HostesConfigData.HostesGroupId_int;

    public List<HostesRoundsLocation>? GetHostesRoundsLocation(int groupId) => m_SceneOracle?.GetHostesRoundsLocation(groupId);

    public HostesBornLocation? GetHostesBornLocation(int groupId) => m_SceneOracle?.GetHostesBornLocation(groupId);

    public HostesConcealLocation? GetHostesConcealLocation(int groupId) => m_SceneOracle?.GetHostesConcealLocation(groupId);

    public Vector3 GetPlayEnityPosition() => m_ActorOracle?.Position ?? Vector3.Zero;

    public GamerConcealLocation? GetGamerConcealLocation() => m_ActorOracle?.m_CurGamerConcealLocation;

    public Transform? GetPlayerHitPosition() => m_ActorOracle?.ActorControl?.GetAimPlayerHitPoint();

    public ArmAimType GetPlayerAimType() => m_ActorOracle?.GetActorAimType() ?? ArmAimType.TommyArm;

    /// <summary>The player's muzzle: the current gun's for the sniper rifle, else the first hand's gun.</summary>
    public Vector3 GetPlayHandEnityPos()
    {
        if (m_ActorOracle is null) return Vector3.Zero;
        ArmsEnity? gun = m_ActorOracle.FiringGun;
        Transform? muzzle = gun?.TransformOpenFire;
        return muzzle?.Position ?? m_ActorOracle.Position;
    }
}
