using Platform.Engine;

namespace Korvane;

/// <summary>The player's battle data: hit points, cover point, gun, role and controller.</summary>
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
    protected float firstShootTimeStamp;
    protected float m_ActorATKValue;

    protected ActorEntityData(int entityId, int typeId, SceneOracle sceneOracle, RoleData roleData, ActorControl actorControl)
        : base(entityId, typeId, CampType.Player)
    {
        m_SceneOracle = sceneOracle;
        RoleData = roleData;
        m_ActorControl = actorControl;
    }

    public RoleData RoleData { get; }

    public override int HostesMaxHP => m_ActorMaxHP;

    public ProtagonistHand? CurPlayerHand { get; set; }

    public ArmsEnity? CurGunEnity { get; set; }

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

    public ArmAimType GetActorAimType() => RoleData.GetRoleType();

    public virtual void InitSceneOracle(SceneOracle sceneOracle) => m_SceneOracle = sceneOracle;

    public virtual void CutActorMovePos()
    {
    }

    public virtual void ResetToActorData(bool isRelive)
    {
    }

    public virtual double GetCurActorATK() => 0d;
}
