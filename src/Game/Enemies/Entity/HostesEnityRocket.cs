using System.Globalization;
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The rocket soldier: fires one missile per attack at the player's cover point, never more than one live at a time,
/// and drops its launcher as a physics body when it dies. Its outline is the see-through power on its own materials.
/// </summary>
public sealed class HostesEnityRocket : HostesEnityBase
{
    public const float LaunchDelay = 0.2f;
    public const float FlightTime = 2.5f;
    public const float LaunchScale = 0.7f;
    public const float EndScale = 1.2f;

    public Rigidbody? RigidbodyWeaPon;
    public Transform? TransformInitPos;
    private BoxCollider? m_box;

    /// <summary>The launch timer's name: this enemy's own, so two rocket soldiers never cancel each other's launch.</summary>
    public string LaunchTimerName => "Level_Timer_RocketShoot_1_" + Id.ToString(CultureInfo.InvariantCulture);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        RigidbodyWeaPon ??= CachedTransform.FindDeep(SoldierModelNames.RigidbodyWeaPon)?.GetComponent<Rigidbody>();
        TransformInitPos ??= CachedTransform.FindDeep(SoldierModelNames.TransformInitPos);
    }

    protected override IReadOnlyList<FsmState<HostesEnityBase>> CreateStates() => new FsmState<HostesEnityBase>[]
    {
        new RocketHostesState_Default(), new RocketHostesState_Attack(), new RocketHostesState_HideIdle(), new RocketHostesState_Run(),
        new HostesState_Dead(), new OldHostesState_WalkLook(), new OldHostesState_StandLook(),
    };

    protected override Type StartStateType => typeof(RocketHostesState_Default);

    public override void InitializationHostes()
    {
        base.InitializationHostes();
        m_box = RigidbodyWeaPon?.GetComponent<BoxCollider>();
        ResetRigidGrade();
    }

    /// <summary>The launcher back on the shoulder, carried, with its collider off.</summary>
    public void ResetRigidGrade()
    {
        if (RigidbodyWeaPon is not { } launcher) return;
        if (TransformInitPos is not null)
        {
            launcher.Transform.LocalPosition = TransformInitPos.LocalPosition;
            launcher.Transform.LocalRotation = Quaternion.Identity;
        }
        launcher.UseGravity = false;
        launcher.IsKinematic = true;
        if (m_box is not null) m_box.Enabled = false;
    }

    /// <summary>The launcher falls and lands as a physics body.</summary>
    public void UseRigidGrade()
    {
        if (RigidbodyWeaPon is not { } launcher) return;
        if (TransformInitPos is not null) launcher.Transform.LocalPosition = TransformInitPos.LocalPosition;
        launcher.UseGravity = true;
        launcher.IsKinematic = false;
        if (m_box is not null) m_box.Enabled = true;
    }

    public override void SetUpOpenOutline(bool isActive) => SpecialKindOutline.Set(this, ref m_IsOpenOutline, isActive);

    public override void HostesDeathActionFunc(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        if (m_HostesEntityData?.HostesEntitySp == this) GameController.AltofrequencyPool?.HideBombWarnning();
        UseRigidGrade();
        base.HostesDeathActionFunc(isHead, rayHitInfo);
        LevelTimerControl.Instance.CancelOneLevelTimer(LaunchTimerName);
    }

    public override void HostesFireWarning(float _delayTime)
    {
        if (Transform_SliderHp is not null) GameController.ShowHp?.ShowAttackWanning(Transform_SliderHp, _delayTime, (int)HurtWarnEnum.MissileRoketType);
    }

    /// <summary>The launch request: the missile leaves the fire point 0.2 s later, where the fire point is then.</summary>
    public override void FireShoot(Vector3 playerHidePoint, Vector3 targetPos)
    {
        int spawnId = Id;
        LevelTimerControl.Instance.AddLevelTimer(LaunchTimerName, LaunchDelay, () =>
        {
            if (!Available || Id != spawnId || GetToIsDeath()) return;
            Transform muzzle = Transform_FirePos ?? CachedTransform;
            CreateRocketBullet(playerHidePoint, muzzle.Rotation, muzzle.Position);
            GameController.Sound?.PlaySound(EnumSound.enemy_boss_helicopter_fire_1);
        });
    }

    public void CreateRocketBullet(Vector3 playerHidePoint, Quaternion rota, Vector3 pos)
    {
        LaunchMissile(playerHidePoint, rota, pos, LaunchScale, EndScale, FlightTime);
    }

    /// <summary>A missile reached the player's cover: the attack with a broken screen, no defence.</summary>
    public override void AttackCheckFunc()
    {
        HurtPlayer(static data => data.GetToHostesCareRate(), true, true);
    }
}
