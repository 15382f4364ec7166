using Platform.Engine;

namespace Korvane;

/// <summary>
/// The player side of one battle: the player's data and character, hits taken, death and revive, input from
/// the battle display, and the change-cover tips. Enemies and screens reach the player only through here.
/// </summary>
public class ActorControl
{
    protected GameBase? m_GameBase;
    protected SceneOracle? m_SceneData;
    public ActorEntityData? m_ActorData;
    public RayHitInfoGF RayHitInfo { get; } = new();
    protected readonly List<VyxHostesBody> m_OneShootKillEnemyList = new();
    protected float m_InvincibleTimeValue = 8f;
    protected bool m_IsInvincibleBool;

    /// <summary>Cover changes counted for the change-cover tip; the battle display adds to it as well.</summary>
    public int m_TotalRunTimesValue;

    protected ProtagonistEntityBase? m_PlayerEnity;

    /// <summary>Serial id of the last low-health warning sound, if one plays.</summary>
    public int? Battle_FrequentDeath_SerialId;

    protected int m_ContionCount = 3;
    protected readonly Dictionary<GamerConcealLocation, List<HostesEnityBase>> m_MoveTipsDictionary = new();
    protected GamerConcealLocation? m_GrenadeHidePoint;

    public List<VyxHostesBody> OneShootKillEnemyList => m_OneShootKillEnemyList;

    public virtual void Enter(GameBase game, SceneOracle sceneData, ActorEntityData actorData)
    {
        m_GameBase = game;
        m_SceneData = sceneData;
        m_ActorData = actorData;
    }

    public virtual void Shutdown()
    {
        m_SceneData = null;
    }

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public ActorEntityData? GetPlayerData() => m_ActorData;

    public ProtagonistEntityBase? GetPlayerEnity() => m_PlayerEnity;

    /// <summary>The player is exposed and may fire.</summary>
    public virtual bool GetToIsShoot() => false;

    public virtual bool GetToIsCanCrumpFunc() => false;

    /// <summary>The sub-machine gun may fire at what it aims at (not at a body already finished off).</summary>
    public virtual bool GetToIsCanShoot() => false;

    public virtual bool GetToIsAimAtFoe() => RayHitInfo.IsColider_gf;

    public virtual bool GetToIsAimShootFunc() => RayHitInfo.IsColider_gf;

    public virtual bool GetToIsAimAtFoeOutLine() => RayHitInfo.IsShooterColider_gf;

    /// <summary>The point enemy fire aims at, or null without a player entity.</summary>
    public virtual Transform? GetAimPlayerHitPoint() => null;

    /// <summary>Applies one enemy hit; false when it does not land (cover, invincible, dead, not running, sniper mode).</summary>
    public virtual bool PlayerHurt(int atk, Transform? enemyTran, bool isBokenScreen, bool isNoDefence) => false;

    /// <summary>Keeps the hit-point bar on screen from now on (a boss shows its bar).</summary>
    public virtual void SetUpHpNoTimeFunc()
    {
    }

    public virtual void ReducePlayerHpAction()
    {
    }

    public virtual void DeadAction()
    {
    }

    public virtual void PlayerDeathAction(ProcedureBattle procedureBattle)
    {
    }

    public virtual void DoReviveFunc(bool isRelive)
    {
    }

    public virtual void ResetToDataFunc(bool isRelive)
    {
    }

    public bool GetToInvincible() => m_IsInvincibleBool;

    public virtual void SetUpPlayerInvincibleFunc(bool isInvicible) => m_IsInvincibleBool = isInvicible;

    public virtual void PlayerHandPointDownFunc()
    {
    }

    public virtual void PlayerHandPointUpFunc()
    {
    }

    public virtual void PlayerHandDragFunc()
    {
    }

    /// <summary>The reload button: false when dead, running, reloading or the magazine is full.</summary>
    public virtual bool ReloadBulletClick() => false;

    /// <summary>The change-cover button: true when a run to the next hide point was requested.</summary>
    public virtual bool ChangeRolePosFunc() => false;

    /// <summary>A sniper or rocket shot was released: true when the fire flag was set.</summary>
    public virtual bool SnipierAndRocketFireFunc() => false;

    /// <summary>Hit-point ratio at most 0.7 and alive.</summary>
    public virtual bool IsShowChangeHideTipsByHp() => false;

    public bool GetToIsRun() => m_TotalRunTimesValue <= 10 && IsShowChangeHideTipsByHp();

    public void AddCurTotalRunTimesFunc()
    {
        if (GetToIsRun()) m_TotalRunTimesValue++;
    }

    public virtual void PlayerMoveTipsHandleFunc(GamerConcealLocation? targetPos, HostesEnityBase? enemyEnity)
    {
    }

    public virtual void PlayerCanelTipHandleFunc(GamerConcealLocation? targetPos, HostesEnityBase? enemyEnity)
    {
    }

    public virtual void GrenadeAttackTipFunc(GamerConcealLocation? targetPos)
    {
    }

    public virtual void BossMissleSendAttackFunc(GamerConcealLocation? targetPos)
    {
    }

    public virtual void CancelGrenadeAttackFunc()
    {
    }

    /// <summary>Damages every body of the shot's hit list with the player's current attack.</summary>
    public virtual void NormalBulletHurtFunc()
    {
    }

    /// <summary>The kill-shot camera's damage step: 0 aims at the heads, else at the chests.</summary>
    public virtual void killTimeToHurtFunc(int index)
    {
    }

    public virtual void EnableToKillTimeFunc(bool isEnable)
    {
    }

    /// <summary>The district was cleared; the player moves on.</summary>
    public virtual void PassAreaToMoveFunc()
    {
    }
}
