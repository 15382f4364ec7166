using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// Standing and firing: one shot per fire interval while the finger drags over a target that can still be hurt;
/// an emptied magazine asks for a reload once the recoil time has passed.
/// </summary>
public sealed class PTGState_StandIdle : PlayerStateBase
{
    public const float FireAnimationTime = 0.11666667f;

    private float m_FireTime = 0.2f;
    private float m_RecoilTime = 0.2f;
    private float m_AnimaTime = 0.2f;
    private float m_CurrentFireTime;
    // Not reset on entry: a stand that starts an interval after the last shot fires at once.
    private float m_CurrentTime = float.MaxValue / 2f;
    private readonly bool m_IsTommy = true;
    private bool m_IsWaitReload;
    private bool m_IsWaitTommy;

    /// <summary>Seconds since the last shot (for tests and the HUD).</summary>
    public float TimeSinceLastShot => m_CurrentTime;

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        ArmsEntityData? gun = ActorData?.Weapon_Oracle;
        m_FireTime = gun?.GetShootSpeed() ?? m_FireTime;
        m_RecoilTime = gun?.DRGun?.GFRecoilTime ?? m_RecoilTime;
        m_IsWaitReload = false;
        m_IsWaitTommy = false;
        m_AnimaTime = FireAnimationTime;
        Animator?.SetFloat(PlayerAnimators.FireDurationFloat, FireDuration(m_FireTime));
    }

    /// <summary>The fire clip's speed for a fire interval: one clip per shot, never slower than 0.1.</summary>
    public static float FireDuration(float fireInterval) =>
        fireInterval > 0f ? MathF.Max(1f / fireInterval * FireAnimationTime, 0.1f) : 0.1f;

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        if (IsPaused || InTransition) return;
        switch (Requested)
        {
            case GamerFsmState.RunState:
            case GamerFsmState.ReloadState:
                ChangeState<PTGState_StandToHide>(fsm);
                break;
            case GamerFsmState.HideIdleState:
            case GamerFsmState.StandToHideState:
                Request(GamerFsmState.HideIdleState);
                ChangeState<PTGState_StandToHide>(fsm);
                break;
        }
        FireStep(elapseSeconds);
    }

    private void FireStep(float elapseSeconds)
    {
        m_CurrentTime += elapseSeconds;
        ActorControl? control = Control;
        if (control is null) return;
        if (m_IsWaitReload)
        {
            if (m_CurrentTime >= m_RecoilTime) control.ReloadBulletClick();
            return;
        }

        if (m_IsWaitTommy)
        {
            m_CurrentFireTime += elapseSeconds;
            if (m_CurrentFireTime >= m_AnimaTime)
            {
                m_IsWaitTommy = false;
                EndHandFire();
            }
        }

        if (!control.RayHitInfo.IsColider_gf || Camera?.GetDraging() != true || !control.GetToIsCanShoot())
        {
            EndHandFire();
            return;
        }
        if (ActorData is not { IsDeath: false } data || m_CurrentTime < m_FireTime) return;
        Shoot(data);
    }

    private void Shoot(ActorEntityData data)
    {
        m_CurrentTime = 0f;
        if (data.CurPlayerHand is { } hand && hand.IsActive && hand.HandAnimator is { } handAnimator)
        {
            handAnimator.SetInteger(PlayerAnimators.HandDoFire, 1);
            handAnimator.Play(PlayerAnimators.HandDoFire, 0, 0f);
        }
        m_PlayerEntity.OpenFire();
        if (data.Weapon_Oracle is { CurBulletNumber: <= 0 }) m_IsWaitReload = true;
        if (m_IsTommy)
        {
            m_IsWaitTommy = true;
            m_CurrentFireTime = 0f;
        }
    }

    private void EndHandFire()
    {
        if (ActorData?.CurPlayerHand is { } hand && hand.IsActive) hand.HandAnimator?.SetInteger(PlayerAnimators.HandDoFire, 0);
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        EndHandFire();
        base.OnLeave(fsm, isShutdown);
    }
}
