using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The logic of one enemy entity. The model carries the class of its kind; each kind drives it with a state
/// machine of its own, built at every show under the key of the pooled object and destroyed at every hide. The
/// player's shots reach it through its hit boxes (<see cref="VyxHostesBody"/>). Damage and death, fire and the
/// ragdoll live in the other parts of this class.
/// </summary>
public partial class HostesEnityBase : TargetableObject
{
    // Parts of the model, taken from its EnemyModelRig when the logic is created.
    public NavMeshAgent? EnemyNavAgent;
    public Animator? EnemyEntityAnimator;
    public EnemyAimIK? FoeIKAnim;
    public Transform? TransformRoot_Hurt;
    public Transform? TransformAttackLookAtTarget;
    public Transform? Transform_FirePos;

    /// <summary>Anchor of the hit-point bar and of the attack warnings.</summary>
    public Transform? Transform_SliderHp;

    public Renderer[]? Render_ToDissolve;
    public Material[]? Mat_Normal;
    public Material[]? Mat_XRay;
    public MonsterBeAimAtTrigger? AimToTriggerObj;
    public MonsterFireMuzzleFlashes? OpenFireMuzzleFlash;

    /// <summary>The head hit box; its transform is the kill shot's head target.</summary>
    public VyxHostesBody? EnemyHead;

    /// <summary>The kill shot's chest target.</summary>
    public Transform? Transform_ChestBody;

    public bool IsNeedToDoRagDoll;
    public RagdollControllerGen? RagdollComponent;
    public EnemyDynamicBone? EnemyDynamicBoneCpm;
    public float HitBounce = 10f;
    public float OverallHitBounce = 10f;

    // State kept by the logic.
    public HostesEntityData? m_HostesEntityData;
    protected List<HostesRoundsLocation>? mHostesRoundsLocationList;
    protected HostesBornLocation? mHostesBornLocation;
    protected HostesConcealLocation? mHostesConcealLocation;
    public string InstanceId = string.Empty;
    protected string m_fsmKey = string.Empty;
    protected Fsm<HostesEnityBase>? base_fsm;
    public float m_CurrentSpeed;
    public float m_CurrentAngleSpeed;
    public float m_WaitTimeToAttack = 5f;
    public double testRecordToShootTime;
    public int shootToTime_Value;
    public int OnCareStateToLoopTimes;
    public GamerConcealLocation? CurrentPlayerTheHidePoint;
    protected Timer? m_RotateToTimer_Base;
    public float CurrentThresholdDissovle_Value;
    protected bool m_IsOpenOutline = true;

    /// <summary>Written by every player shot: this enemy is hit by the level's final shot.</summary>
    public bool IsFinalToShoot;

    public bool isDoingRagDoll;

    /// <summary>The requested state id; <see cref="EnemyEnumState.StateToDead"/> wins over every other request.</summary>
    public EnemyEnumState CurrentFsmState { get; protected set; } = EnemyEnumState.None;

    public EnemyEnumState PreviousFsmState { get; protected set; } = EnemyEnumState.None;

    public HostesEntityData? HostesEntityData => m_HostesEntityData;
    public List<HostesRoundsLocation>? HostesRoundsLocationList => mHostesRoundsLocationList;
    public HostesConcealLocation? HostesConcealLocation => mHostesConcealLocation;
    public HostesBornLocation? HostesBornLocation => mHostesBornLocation;
    public Fsm<HostesEnityBase>? Fsm => base_fsm;
    public bool IsOpenOutline => m_IsOpenOutline;

    /// <summary>The player controller of the battle, when there is one.</summary>
    public ActorControl? PlayerControl => m_HostesEntityData?.ActorOracle?.ActorControl ?? m_HostesEntityData?.GameBase?.actorControl;

    /// <summary>Whether the framework holds game time still (the pause screen).</summary>
    public static bool IsGamePaused => GameController.Base is { } b && b.IsGamePaused;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        int monster = Constant.Layer.EnemyLayerId;
        foreach (Transform child in GameObject.GetComponentsInChildren<Transform>(true)) child.GameObject.Layer = monster;
        // Hit zones and aim boxes of enemies never push or trigger each other; only shot rays look for them.
        Physics.IgnoreLayerCollision(monster, monster);
        Physics.IgnoreLayerCollision(monster, PhysicsLayers.AimEnemy);
        Physics.IgnoreLayerCollision(PhysicsLayers.AimEnemy, PhysicsLayers.AimEnemy);
        TakeModelParts();
        (GameObject.GetComponent<PointOutRender>() ?? GameObject.AddComponent<PointOutRender>()).enemy = this;
    }

    /// <summary>Copies the parts the prefab names, gives the outline materials to this enemy alone and claims the hit boxes.</summary>
    private void TakeModelParts()
    {
        EnemyModelRig? rig = GameObject.GetComponent<EnemyModelRig>();
        if (rig is not null)
        {
            EnemyNavAgent = rig.EnemyNavAgent;
            EnemyEntityAnimator = rig.EnemyEntityAnimator;
            FoeIKAnim = rig.FoeIKAnim;
            TransformRoot_Hurt = rig.TransformRoot_Hurt;
            TransformAttackLookAtTarget = rig.TransformAttackLookAtTarget;
            Transform_FirePos = rig.Transform_FirePos;
            Transform_SliderHp = rig.Transform_SliderHp;
            Render_ToDissolve = rig.Render_ToDissolve;
            Mat_Normal = OwnCopies(rig.Mat_Normal);
            Mat_XRay = OwnCopies(rig.Mat_XRay);
            AimToTriggerObj = rig.AimToTriggerObj;
            OpenFireMuzzleFlash = rig.OpenFireMuzzleFlash;
            EnemyHead = rig.EnemyHead;
            Transform_ChestBody = rig.Transform_ChestBody;
            IsNeedToDoRagDoll = rig.IsNeedToDoRagDoll;
            RagdollComponent = rig.RagdollComponent;
            EnemyDynamicBoneCpm = rig.EnemyDynamicBoneCpm;
            HitBounce = rig.HitBounce;
            OverallHitBounce = rig.OverallHitBounce;
        }
        EnemyNavAgent ??= GameObject.GetComponent<NavMeshAgent>();
        foreach (VyxHostesBody body in GameObject.GetComponentsInChildren<VyxHostesBody>(true)) body.ParentEnity ??= this;
        if (AimToTriggerObj is not null) AimToTriggerObj.EnemyEnityParent = this;
        SetOutlineMaterial(m_IsOpenOutline);
    }

    // Dissolving writes to the materials, so every enemy needs its own.
    private static Material[]? OwnCopies(Material[]? shared)
    {
        if (shared is null) return null;
        var own = new Material[shared.Length];
        for (int i = 0; i < shared.Length; i++) own[i] = shared[i] is null ? null! : new Material(shared[i]);
        return own;
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not HostesEntityData data)
        {
            m_HostesEntityData = null;
            Log.Error("EnemyInfo data is invalid.");
            return;
        }

        m_HostesEntityData = data;
        InitializationHostes();
        InitHostesFsm();
        InitPosition();
        HostesDissovleEffectFunc(0f);
        Subscribe();
        data.HostesEntitySp = null;
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        Unsubscribe();
        DestroyFsm();
        ForceUnSpawnPool();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        RecoverFromFlinch();
    }

    /// <summary>Enemies are not collision targets of their own.</summary>
    public override ImpactData GetImpactData() => throw new NotImplementedException("Enemies have no impact data.");

    /// <summary>Called when the pooled object is destroyed for good.</summary>
    protected virtual void OnDestroyHostes() => CancelTimer();

    public override void OnRecycle()
    {
        base.OnRecycle();
        OnDestroyHostes();
    }

    public void CancelTimer()
    {
        m_RotateToTimer_Base?.Cancel();
        m_RotateToTimer_Base = null;
    }

    // ---- per-spawn reset ----

    public virtual void InitializationHostes()
    {
        // A new spawn never acts on a request left by the last one (a body hidden mid-death by a battle reset).
        CurrentFsmState = EnemyEnumState.None;
        PreviousFsmState = EnemyEnumState.None;
        ResetToCareRecordData(Id);
        InstanceId = GameObject.GetInstanceID().ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_fsmKey = InstanceId;
        OnCareStateToLoopTimes = 0;
        if (EnemyEntityAnimator is not null)
        {
            EnemyEntityAnimator.ApplyRootMotion = false;
            EnemyEntityAnimator.Transform.LocalPosition = Vector3.Zero;
        }
        InitSpeed();
        StandUpFromLastDeath();
        if (TransformRoot_Hurt is not null) TransformRoot_Hurt.LocalRotation = Quaternion.Identity;
        InitCom();
        m_WaitTimeToAttack = LoveController.Instance.GetToLoveNewBarrierTypeByAll();
        IsFinalToShoot = false;
    }

    public void ResetToCareRecordData(int objId)
    {
        shootToTime_Value = 0;
        testRecordToShootTime = GameExtensions.GetActTime();
    }

    /// <summary>The model's speeds are read once and given back at every spawn (the patrol walk slows the agent).</summary>
    public void InitSpeed()
    {
        if (EnemyNavAgent is null) return;
        if (MathF.Abs(m_CurrentSpeed) >= 0.01f)
        {
            EnemyNavAgent.Speed = m_CurrentSpeed;
            EnemyNavAgent.AngularSpeed = m_CurrentAngleSpeed;
        }
        else
        {
            m_CurrentSpeed = EnemyNavAgent.Speed;
            m_CurrentAngleSpeed = EnemyNavAgent.AngularSpeed;
        }
    }

    public void InitCom()
    {
        if (FoeIKAnim is not null) FoeIKAnim.ikEnable = true;
        SetUpOpenOutline(false);
        if (AimToTriggerObj is not null)
        {
            AimToTriggerObj.GameObject.SetActive(true);
            AimToTriggerObj.GameObject.Layer = PhysicsLayers.AimEnemy;
        }
    }

    // ---- state machine ----

    public string GetInstanceId() => InstanceId;

    public string GetFsmKey => m_fsmKey;

    /// <summary>The generic states, in the order the machine holds them; kinds build their own list.</summary>
    protected virtual IReadOnlyList<FsmState<HostesEnityBase>> CreateStates() => new FsmState<HostesEnityBase>[]
    {
        new HostesState_Default(), new HostesState_WalkLook(), new HostesState_StandLook(), new HostesState_HideIdle(),
        new HostesState_Run(), new HostesState_Attack(), new HostesState_Dead(),
    };

    /// <summary>The state the machine starts in.</summary>
    protected virtual Type StartStateType => typeof(HostesState_Default);

    public virtual void InitHostesFsm()
    {
        FsmComponent? fsms = GameController.Fsm;
        if (fsms is null) return;
        base_fsm ??= fsms.CreateFsm(m_fsmKey, this, CreateStates());
        base_fsm.Start(StartStateType);
    }

    public virtual void DestroyFsm()
    {
        if (base_fsm is not null) GameController.Fsm?.DestroyFsm(base_fsm);
        base_fsm = null;
        CancelTimer();
    }

    public virtual void ChangeCurrentFsmState(EnemyEnumState state) => SetUpHostesFsmState(state);

    public void SetUpHostesFsmState(EnemyEnumState state)
    {
        PreviousFsmState = CurrentFsmState;
        CurrentFsmState = state;
    }

    // ---- placement ----

    public virtual void InitPosition()
    {
        if (!LoadGroupLocations() || StartOnPatrol() || mHostesBornLocation is null) return;
        PlaceAt(mHostesBornLocation.GetPointPos());
        if (mHostesConcealLocation is not null) LookAtFlat(mHostesConcealLocation.GetPointPos());
        ChangeCurrentFsmState(EnemyEnumState.StateToRun);
    }

    /// <summary>The agent off and the group's patrol, spawn and cover points taken from the data; false without data.</summary>
    protected bool LoadGroupLocations()
    {
        if (m_HostesEntityData is null) return false;
        if (EnemyNavAgent is not null) EnemyNavAgent.Enabled = false;
        int group = m_HostesEntityData.GetHostesGroupId();
        mHostesRoundsLocationList = m_HostesEntityData.GetHostesRoundsLocation(group);
        mHostesBornLocation = m_HostesEntityData.GetHostesBornLocation(group);
        mHostesConcealLocation = m_HostesEntityData.GetHostesConcealLocation(group);
        return true;
    }

    /// <summary>A group with patrol points starts the enemy at a random one, taken, in its first patrol state; false without points.</summary>
    protected bool StartOnPatrol()
    {
        if (mHostesRoundsLocationList is not { Count: > 0 } points) return false;
        HostesRoundsLocation start = points[Platform.Engine.Random.Range(0, points.Count)];
        PlaceAt(start.GetPointPos());
        start.IsHasRoundsLocation = true;
        SetUpFirstWalkState();
        return true;
    }

    protected void PlaceAt(Vector3 position)
    {
        CachedTransform.Position = position;
        if (EnemyNavAgent is null) return;
        EnemyNavAgent.Enabled = true;
        EnemyNavAgent.Warp(position);
    }

    public virtual void SetUpFirstWalkState()
    {
        if (m_HostesEntityData is not null) LookAtFlat(m_HostesEntityData.GetPlayEnityPosition());
        ChangeCurrentFsmState(EnemyEnumState.StateToStandLook);
    }

    /// <summary>Turns to face <paramref name="target"/> at this enemy's own height.</summary>
    public void LookAtFlat(Vector3 target)
    {
        Vector3 position = CachedTransform.Position;
        Vector3 direction = new Vector3(target.X, position.Y, target.Z) - position;
        if (direction.SqrMagnitude < 1e-8f) return;
        CachedTransform.Rotation = Quaternion.LookRotation(direction);
    }

    // ---- outline and dissolve ----

    public virtual void SetUpOpenOutline(bool isActive)
    {
        if (m_IsOpenOutline == isActive) return;
        m_IsOpenOutline = isActive;
        SetOutlineMaterial(isActive);
    }

    public void SetOutlineMaterial(bool isActive)
    {
        if (Render_ToDissolve is null) return;
        Material[]? chosen = isActive ? Mat_XRay : Mat_Normal;
        if (chosen is null) return;
        for (int i = 0; i < Render_ToDissolve.Length; i++)
        {
            if (i < chosen.Length && chosen[i] is { } material && Render_ToDissolve[i] is { } renderer) renderer.SharedMaterial = material;
        }
    }

    /// <summary>Dissolve progress 0 (whole) to 1 (gone) on every material the enemy can wear.</summary>
    public void HostesDissovleEffectFunc(float delta)
    {
        float value = Mathf.Clamp01(delta);
        CurrentThresholdDissovle_Value = value;
        if (Render_ToDissolve is null) return;
        foreach (Renderer? renderer in Render_ToDissolve)
        {
            if (renderer is null) continue;
            foreach (Material material in renderer.DrawMaterials) material.SetFloat(ArtMaterials.ThresholdProperty, value);
        }
        // The unworn set keeps pace, so an outline switched on mid-dissolve does not bring the body back.
        SetThreshold(m_IsOpenOutline ? Mat_Normal : Mat_XRay, value);
    }

    private static void SetThreshold(Material[]? materials, float value)
    {
        if (materials is null) return;
        foreach (Material? material in materials) material?.SetFloat(ArtMaterials.ThresholdProperty, value);
    }

    // ---- turning ----

    public void RotateToAnimation(float time, Vector3 pos, float speed)
    {
        CancelTimer();
        m_RotateToTimer_Base = TimerService.Default.Register(time, () =>
        {
            LookAtFlatExact(pos);
            m_RotateToTimer_Base = null;
        }, _ => RotateToSlerpCharactor(pos, speed));
    }

    private void LookAtFlatExact(Vector3 pos)
    {
        if (!Available) return;
        Vector3 direction = pos - CachedTransform.Position;
        if (direction.SqrMagnitude < 1e-8f) return;
        CachedTransform.Rotation = Quaternion.LookRotation(direction);
    }

    public virtual void RotateToSlerpCharactor(Vector3 tarPos, float speed)
    {
        if (!Available) return;
        Vector3 direction = (tarPos - CachedTransform.Position).Normalized;
        if (direction == Vector3.Zero) return;
        CachedTransform.Rotation = Quaternion.Slerp(CachedTransform.Rotation, Quaternion.LookRotation(direction), Time.DeltaTime * speed);
    }

    public virtual void CheckToPointStateOnArrive()
    {
        Transform? hitPoint = PlayerControl?.GetAimPlayerHitPoint();
        if (hitPoint is null) return;
        Vector3 p = hitPoint.Position;
        RotateToAnimation(1f, new Vector3(p.X, CachedTransform.Position.Y, p.Z), 50f);
    }

    // ---- events and the pool ----

    public virtual void Subscribe() => GameController.Event?.Subscribe(EnemyBossHasBeenKillEventArgs.EventId, HostesKillSelf);

    public virtual void Unsubscribe()
    {
        if (GameController.Event is { } events && events.Check(EnemyBossHasBeenKillEventArgs.EventId, HostesKillSelf))
            events.Unsubscribe(EnemyBossHasBeenKillEventArgs.EventId, HostesKillSelf);
    }

    public virtual void ForceUnSpawnPool()
    {
        if (GameController.ShowHp is { } showHp && Transform_SliderHp is not null)
        {
            showHp.RecycleAttackWarnning(Transform_SliderHp);
            showHp.RecycleEnemySlider(Transform_SliderHp);
            showHp.RecyclePoint(CachedTransform);
        }
        ClearToAttackWarnFunc();
    }
}
