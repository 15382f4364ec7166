using Platform.Engine;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>The player's battle data: hit points, hide point, gun, role and controller. New for every level.</summary>
public abstract class ActorEntityData : TargetableObjectData
{
    protected int m_ActorMaxHP;
    protected SceneOracle? m_SceneOracle;

    /// <summary>The hide point the player occupies or runs to.</summary>
    public GamerConcealLocation? m_CurGamerConcealLocation;

    protected int m_GamerConcealIndex = -1;
    protected Vector3 m_IdleActorRotate = new(0f, -90f, 0f);

    /// <summary>The player controller (also read by the enemies).</summary>
    public ActorControl m_ActorControl;

    protected DRPlayerConfig? dRPlayer;
    protected Action? m_HitAction;

    /// <summary>Real time since start-up of the last scope opening (sniper mode); 0 when none.</summary>
    public float firstShootTimeStamp;

    protected float m_ActorATKValue;

    protected ActorEntityData(int entityId, int typeId, SceneOracle sceneOracle, RoleData roleData, ActorControl actorControl)
        : base(entityId, typeId, CampType.Player)
    {
        m_SceneOracle = sceneOracle;
        RoleData = roleData;
        m_ActorControl = actorControl;
        dRPlayer = roleData.GetDRRole();
        m_ActorMaxHP = dRPlayer.GFHealthValue;
        DeathAudio = dRPlayer.GFDeathAudio;
        m_ActorATKValue = roleData.GetRoleAttr(RoleAttrType.RoleFire)?.GetRoleAttrValue() ?? 0f;
        InitSceneOracle(sceneOracle);
    }

    public RoleData RoleData { get; }

    public override int HostesMaxHP => m_ActorMaxHP;

    public ProtagonistHand? CurPlayerHand { get; set; }

    public ArmsEnity? CurGunEnity { get; set; }

    /// <summary>The gun the shots leave from: the shown gun for the sniper rifle, the first hand's gun otherwise.</summary>
    public ArmsEnity? FiringGun => GetActorAimType() == ArmAimType.SniperArm ? CurGunEnity : CurPlayerHand?.FirstHandGunEnity;

    public bool IsDeath { get; set; }

    public int DeathAudio { get; protected set; }

    public Vector3 IdleActorRotate
    {
        get => m_IdleActorRotate;
        set => m_IdleActorRotate = value;
    }

    /// <summary>The battle gun.</summary>
    public ArmsEntityData? Weapon_Oracle { get; set; }

    public ActorControl ActorControl => m_ActorControl;

    public SceneOracle? SceneOracle => m_SceneOracle;

    public int GamerConcealIndex => m_GamerConcealIndex;

    public DRPlayerConfig? DRPlayer => dRPlayer;

    public Action? HitAction => m_HitAction;

    public ArmAimType GetActorAimType() => RoleData.GetRoleType();

    public GamerConcealLocation? GetCurGamerConcealLocation() => m_CurGamerConcealLocation;

    public ArmsEntityData? GetCurWeaponOracle() => Weapon_Oracle;

    /// <summary>Places the player on the last hide point of the current district.</summary>
    public virtual void InitSceneOracle(SceneOracle sceneOracle)
    {
        m_SceneOracle = sceneOracle;
        List<GamerConcealLocation>? points = sceneOracle.GetCurSceneDistrictOracle()?._GamerConcealLocationList;
        if (points is not { Count: > 0 })
        {
            Log.Error("Actor Data Not HidePoint");
            return;
        }
        m_GamerConcealIndex = points.Count - 1;
        m_CurGamerConcealLocation = points[^1];
        m_IdleActorRotate = FacingOf(m_CurGamerConcealLocation);
    }

    /// <summary>The Euler angles the character faces at a hide point: its x only when the point asks for it, its y, no roll.</summary>
    public static Vector3 FacingOf(GamerConcealLocation point)
    {
        Vector3 euler = point.Transform.EulerAngles;
        return new Vector3(point._AngleX != 0f ? euler.X : 0f, euler.Y, 0f);
    }

    /// <summary>Moves on to the next hide point of the current district (wrapping to the first).</summary>
    public virtual void CutActorMovePos()
    {
        List<GamerConcealLocation>? points = m_SceneOracle?.GetCurSceneDistrictOracle()?._GamerConcealLocationList;
        if (points is not { Count: > 0 }) return;
        m_GamerConcealIndex = m_GamerConcealIndex < 0 ? 0 : m_GamerConcealIndex + 1;
        if (m_GamerConcealIndex >= points.Count) m_GamerConcealIndex = 0;
        m_CurGamerConcealLocation = points[m_GamerConcealIndex];
    }

    /// <summary>Alive again with full hit points and a refilled magazine (3 bullets for a sniper revive).</summary>
    public virtual void ResetToActorData(bool isRelive)
    {
        IsDeath = false;
        HP = m_ActorMaxHP;
        BattleEvents.Fire(BattleViewPlayerHpEventArgs.Create(m_ActorMaxHP, m_ActorMaxHP));
        Weapon_Oracle?.ResetBulletCount(isRelive);
    }

    /// <summary>The gun's damage times (1 + the role's fire bonus), in single precision.</summary>
    public virtual double GetCurActorATK() => (Weapon_Oracle?.GetDamage() ?? 0f) * (1f + m_ActorATKValue);

    public void ReduceActorHpValue(int hp) => HP -= hp;

    /// <summary>
    /// Builds the battle gun: the trial gun when one is lent, else the role's equipped gun. A gun id without a Gun row
    /// is logged and leaves the player without a gun (the battle loading then says so).
    /// </summary>
    public void BuildGun(Action? hitAction)
    {
        m_HitAction = hitAction;
        int gunId = BattleReports.TrialGunId > 0 ? BattleReports.TrialGunId : RoleData.GetPlayerGunId();
        DRGun? row = GameController.DataTable?.GetDataTable<DRGun>()?.GetDataRow(r => r.GFGunID == gunId);
        if (row is null)
        {
            Log.Error("The player's gun {0} has no Gun row.", gunId);
            return;
        }
        var gun = new ArmsEntityData(GameController.Entity.GenerateSerialId(), row.EnumGunEntity, Id, gunId, m_ActorControl.RayHitInfo, m_HitAction, this);
        Weapon_Oracle = gun;
        RoleData.RoleGunData = gun;
    }
}
