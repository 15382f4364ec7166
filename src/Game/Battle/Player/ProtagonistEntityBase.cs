using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The player character: places itself at its hide point, owns the player's state machine, carries the gun, turns
/// a fired shot into its consequences and shows hurt and invincibility. Outside code only records a requested state
/// (<see cref="ChangeToPlayerFsmState"/>); the current state reads it in its update.
/// </summary>
public class ProtagonistEntityBase : TargetableObject
{
    protected ActorEntityData? m_ActorData;
    protected Fsm<ProtagonistEntityBase>? fsm;

    public NavMeshAgent? PlayerNavAgent;
    public Animator? PlayerEntityAnimator;
    public Transform? TransformMainGunBone;
    public Transform? TransformShootRotate;
    public Transform? TransformAim;
    public Transform? TransformHideHit;
    public Transform? TransformHpSlider;
    public bool IsNeedNavAgent = true;
    public ParticleSystem[] Particle_Arr = Array.Empty<ParticleSystem>();
    public GameObject? ObjectParticle_defence;
    protected Timer? defenceTimer;
    public IKAnimation? PlayerIKComponent;
    public Transform? TransformMagazine;
    public SkinnedMeshRenderer[] SkinMeshArray = Array.Empty<SkinnedMeshRenderer>();

    public GamerFsmState CurrentPlayerFsmState { get; protected set; } = GamerFsmState.None;

    public GamerFsmState PreviousPlayerFsmState { get; protected set; } = GamerFsmState.None;

    /// <summary>Kept for callers of the shared types: the requested state.</summary>
    public GamerFsmState CurrentFsmState => CurrentPlayerFsmState;

    public ActorEntityData? ActorData => m_ActorData;

    public Fsm<ProtagonistEntityBase>? Fsm => fsm;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ProtagonistHand.SetLayerRecursively(GameObject, LayerMask.NameToLayer(Constant.Layer.PlayerLayerName));
        Transform root = CachedTransform;
        PlayerNavAgent = GameObject.GetComponent<NavMeshAgent>();
        PlayerEntityAnimator = GameObject.GetComponent<Animator>();
        PlayerIKComponent = GameObject.GetComponent<IKAnimation>();
        TransformMainGunBone = root.FindDeep(SoldierModelNames.TransformMainGunBone);
        TransformShootRotate = root.FindDeep(SoldierModelNames.TransformShootRotate);
        TransformAim = root.FindDeep(SoldierModelNames.TransformAim);
        TransformHideHit = root.FindDeep(SoldierModelNames.TransformHideHit);
        TransformHpSlider = root.FindDeep(SoldierModelNames.TransformHpSlider);
        TransformMagazine = root.FindDeep(SoldierModelNames.TransformMagazine);
        ObjectParticle_defence = root.FindDeep(SoldierModelNames.ObjectParticleDefence)?.GameObject;
        SkinMeshArray = GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not ActorEntityData data)
        {
            m_ActorData = null;
            Log.Error("The player character was shown without player data.");
            return;
        }
        if (!AcceptsData(data))
        {
            m_ActorData = null;
            Log.Error("The player character of this kind was shown with the data of another play mode.");
            return;
        }
        m_ActorData = data;
        if (data.DRPlayer is { } role) GameObject.GetComponent<RoleLookDresser>()?.Dress(role.Id);
        Initialization();
    }

    /// <summary>Whether this kind plays with <paramref name="data"/> (each kind checks its own data class).</summary>
    protected virtual bool AcceptsData(ActorEntityData data) => true;

    public override ImpactData GetImpactData() => throw new NotImplementedException("The player character has no impact data.");

    public virtual void Initialization()
    {
        InitializationPlayerPos();
        InitializationFsm();
        ResetToData(false);
        if (PlayerIKComponent is { } ik) ik._ikEnable = true;
        if (m_ActorData?.Weapon_Oracle is { } gun) GameController.Entity.ShowActorGun(gun);
    }

    public override void OnAttached(EntityLogic childEntity, object? parentTransform, object? userData)
    {
        base.OnAttached(childEntity, parentTransform, userData);
        if (childEntity is not ArmsEnity gun || m_ActorData is null) return;
        m_ActorData.CurGunEnity = gun;
        if (gun.TransformWeaponIK is { } grip && PlayerIKComponent is { } ik) ik.trans_LeftHandIKTarget = grip;
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (fsm is not null)
        {
            GameController.Fsm?.DestroyFsm(fsm);
            fsm = null;
        }
        defenceTimer?.Cancel();
        GameController.ShowHp?.RecyclePlayerSlider();
    }

    public virtual void SetUpPlayerParent()
    {
        if (m_ActorData?.GetCurGamerConcealLocation() is not { IsMoveFollow: true } point) return;
        CachedTransform.SetParent(point.Transform, true);
        CachedTransform.LocalPosition = Vector3.Zero;
        CachedTransform.LocalRotation = Quaternion.Identity;
        CachedTransform.LocalScale = Vector3.One;
    }

    /// <summary>Stands on the spawn point when the scene has one, else on the hide point (and tells the battle display which side the next cover is on).</summary>
    public virtual void InitializationPlayerPos()
    {
        if (m_ActorData is not { } data) return;
        if (PlayerNavAgent is { } agent) agent.Enabled = false;
        CachedTransform.Rotation = Quaternion.Euler(data.IdleActorRotate);
        SceneOracle? scene = data.SceneOracle;
        if (scene?.GamerBornLocation is null)
        {
            if (data.GetCurGamerConcealLocation() is { } point) CachedTransform.Position = point.Transform.Position;
            BattleEvents.Fire(BattleViewGetPlayerHideEventArgs.Create(data.ActorControl.GetToNextObsDiretion() < 0f));
        }
        else if (scene.GetGamerBornLocation() is { } born)
        {
            CachedTransform.Position = born.Transform.Position;
        }
        data.Position = CachedTransform.Position;
        SetUpPlayerParent();
        if (IsNeedNavAgent && data.GetCurGamerConcealLocation() is { NextLocationNeedRun: true } && PlayerNavAgent is { } nav)
        {
            nav.Enabled = true;
            nav.Warp(CachedTransform.Position);
            nav.IsStopped = true;
        }
    }

    /// <summary>The sub-machine-gun machine; the sniper and rocket kinds build their own.</summary>
    public virtual void InitializationFsm()
    {
        fsm = GameController.Fsm.CreateFsm<ProtagonistEntityBase>(GameObject.Name, this, CreateStates());
        fsm.Start<PTGState_Hide>();
        StartToFsm();
    }

    protected virtual FsmState<ProtagonistEntityBase>[] CreateStates() => new FsmState<ProtagonistEntityBase>[]
    {
        new PTGState_Move(), new PTGState_Hide(), new PTGState_Reload(), new PTGState_HideToStand(),
        new PTGState_StandIdle(), new PTGState_StandToHide(), new PTGState_Death(),
    };

    /// <summary>Without a spawn point the player starts crouched at the hide point, else he first runs to it.</summary>
    public void StartToFsm() =>
        ChangeToPlayerFsmState(m_ActorData?.SceneOracle?.GamerBornLocation is null ? GamerFsmState.HideIdleState : GamerFsmState.RunState);

    /// <summary>Records a requested state; the current state performs the change in its next update.</summary>
    public virtual void ChangeToPlayerFsmState(GamerFsmState _state)
    {
        PreviousPlayerFsmState = CurrentPlayerFsmState;
        CurrentPlayerFsmState = _state;
        ResetToPlayerStartPointStateFunc();
    }

    /// <summary>Kept for callers of the shared types.</summary>
    public virtual void ChangeCurrentFsmState(GamerFsmState state) => ChangeToPlayerFsmState(state);

    public void ResetToPlayerStartPointStateFunc()
    {
        int kind = (int)(m_ActorData?.GetCurGamerConcealLocation()?.CheckLocationType() ?? GamerLocationType.LeftSideCrouch);
        PlayerEntityAnimator?.SetFloat(PlayerAnimators.TurnAnimClipFloat, kind);
    }

    public void DeathAction() => ChangeToPlayerFsmState(GamerFsmState.DeathState);

    public void ResetToData(bool isRelive)
    {
        SetToInvincibleMatFunc(false, 0f);
        m_ActorData?.ResetToActorData(isRelive);
    }

    /// <summary>A shot while the aim is on a target.</summary>
    public virtual void OpenFire()
    {
        if (m_ActorData?.ActorControl.RayHitInfo.IsColider_gf == true) FireCollider();
    }

    /// <summary>One shot: recoil, one bullet less, the shot resolved, the gun shows it, the enemies hear it, an obstacle shows its hit.</summary>
    public virtual void FireCollider()
    {
        if (m_ActorData is not { } data) return;
        GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtShooted();
        data.Weapon_Oracle?.ReduceBulletCount();
        data.ActorControl.Shoot();
        if (data.Weapon_Oracle is { } gun) gun.IsGunShoot = true;
        GameController.EnemyController?.monsterControl.SetUpPlayerHasShoot();
        RayHitInfoGF info = data.ActorControl.RayHitInfo;
        if (info.isHitObs_gf) PlayObstacleHit(info.RayInfo_gf);
    }

    /// <summary>The hit effect and sound of the obstacle's material at the hit point.</summary>
    protected void PlayObstacleHit(RaycastHit hit, HitObstacleType? material = null)
    {
        HitObstacleType type = material ?? m_ActorData?.SceneOracle?.GetCurHitObsEnum(hit.Collider?.GameObject.Tag ?? string.Empty) ?? HitObstacleType.Max;
        if (GameController.AltofrequencyPool?.GetHitEffect(type) is { } effect)
        {
            effect.Transform.Position = hit.Point;
            if (hit.Normal != Vector3.Zero) effect.Transform.Rotation = Quaternion.LookRotation(hit.Normal);
            effect.cur_Particle?.Play();
        }
        int sound = type switch
        {
            HitObstacleType.WoodTypeObs => 10018,
            HitObstacleType.StoneTypeObs => 10019,
            HitObstacleType.IronTypeObs => 10008,
            _ => 0,
        };
        if (sound != 0) BattleSounds.Play(sound);
    }

    /// <summary>The hurt clip on layer 2, only once the previous one has finished.</summary>
    public void PlayerBeHurtEff()
    {
        if (PlayerEntityAnimator is not { } animator || animator.LayerCount <= PlayerAnimators.HurtLayer) return;
        if (animator.GetCurrentAnimatorStateInfo(PlayerAnimators.HurtLayer).NormalizedTime < 0.95f) return;
        string clip = CurrentPlayerFsmState == GamerFsmState.HideIdleState ? PlayerAnimators.DamageBodyState : PlayerAnimators.DamageHeadState;
        animator.Play(clip, PlayerAnimators.HurtLayer, 0f);
    }

    public virtual void SetToInvincibleMatFunc(bool isEnable, float time)
    {
        if (isEnable)
        {
            foreach (ParticleSystem particles in Particle_Arr) particles.Play();
            defenceTimer?.Cancel();
            defenceTimer = TimerService.Default.Register(0.4f, () => ObjectParticle_defence?.SetActive(true));
            return;
        }
        defenceTimer?.Cancel();
        defenceTimer = null;
        ObjectParticle_defence?.SetActive(false);
    }

    /// <summary>
    /// The HUD-canvas position of the player's hit-point bar: on the body in the cover view (and always for the sniper),
    /// at the first-person hand's bar point while a gunner or rocket soldier is exposed. The hand's point is taken as it
    /// is: added to itself, as the body's two points are, it doubled its height and hung the bar in the sky.
    /// </summary>
    public Vector3 GetHpSliderPos()
    {
        bool sniper = m_ActorData?.GetActorAimType() == ArmAimType.SniperArm;
        bool exposed = m_ActorData?.ActorControl.GetToIsShoot() == true;
        Transform? hand = m_ActorData?.CurPlayerHand?.TransformHpSlider;
        if (!sniper && exposed && hand is not null)
        {
            Vector2 atHand = WorldToLocalPoint(hand.Position);
            return new Vector3(atHand.X, atHand.Y, 0f);
        }
        Vector2 a = WorldToLocalPoint((TransformAim ?? CachedTransform).Position);
        Vector2 b = WorldToLocalPoint((TransformHpSlider ?? CachedTransform).Position);
        return sniper ? new Vector3(b.X, a.Y + MathF.Abs(a.Y - b.Y), 0f) : new Vector3(b.X, a.Y + b.Y, 0f);
    }

    /// <summary>A world point as a point of the HUD root (where the HUD's widgets stand), seen by the battle camera.</summary>
    public Vector2 WorldToLocalPoint(Vector3 pos) =>
        GameController.ShowHp is { } hud && hud.TryProject(pos, out Vector2 point) ? point : Vector2.Zero;
}
