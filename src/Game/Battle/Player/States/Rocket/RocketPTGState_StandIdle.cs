/*
 * Drives the rocket player while he stands. OnUpdate checks death, then pause, runs AttackStep,
 * and only then looks at a reload or run request, so a waiting release is handled before the state
 * changes. m_CurrentTime and m_IsWaitReload carry the wait after the last rocket: firing sets the
 * flag, and a later AttackStep asks Control for the reload.
 */
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The rocket player standing: a released rocket fires when the aim is on a target; an emptied launcher asks for the
/// reload once the recoil time has passed; a reload or run request changes state.
/// </summary>
public sealed class RocketPTGState_StandIdle : PlayerStateBase
{
    private ProtagonistEntityRocket? rocketEntity;
    private float m_RecoilTime = 0.2f;
    private float m_CurrentTime;
    private bool m_IsWaitReload;
    private bool m_IsInit;

    public bool IsWaitingForReload => m_IsWaitReload;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        rocketEntity = fsm.Owner as ProtagonistEntityRocket;
        rocketEntity?.ReloadToRocket();
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        // Without gun data the previous value stays, 0.2 s at first.
        m_RecoilTime = ActorData?.Weapon_Oracle?.DRGun?.GFRecoilTime ?? m_RecoilTime;
        ActorEntityData? data = ActorData;
        if (data?.SceneOracle?.GetCurSceneDistrictOracle() is { _GamerConcealLocationList.Count: > 0 })
        {
            SetTrigger(PlayerAnimators.DoIdleTrigger);
            // Camera and rotation are set up on the first entry that finds hide points; later
            // entries only trigger the idle animation.
            if (!m_IsInit)
            {
                Camera?.GameCameraAtHide();
                if (data.GetCurGamerConcealLocation() is { } point) Camera?.SetCameraDir(point._LocationType);
                m_PlayerEntity.CachedTransform.LocalRotation = Quaternion.Euler(data.IdleActorRotate);
                m_IsInit = true;
            }
        }
        // A release made before the player stood up is dropped.
        if (rocketEntity is not null) rocketEntity.IsRocketFire = false;
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        if (IsPaused) return;
        AttackStep(elapseSeconds);
        if (Requested == GamerFsmState.ReloadState)
        {
            Request(GamerFsmState.ReloadState);
            ChangeState<RocketPTGState_Reload>(fsm);
            return;
        }
        if (Requested == GamerFsmState.RunState)
        {
            Request(GamerFsmState.RunState);
            ChangeState<RocketPTGState_Run>(fsm);
        }
    }

    private void AttackStep(float elapseSeconds)
    {
        m_CurrentTime += elapseSeconds;
        // With a recoil time of 0.2 s and frames of 0.1 s, the second frame after the shot asks
        // for the reload. IsRocketFire is not read during the wait.
        if (m_IsWaitReload)
        {
            if (m_CurrentTime < m_RecoilTime) return;
            Control?.ReloadBulletClick();
            m_IsWaitReload = false;
            return;
        }
        if (ActorData is not { IsDeath: false } data || rocketEntity is not { IsRocketFire: true }) return;

        rocketEntity.IsRocketFire = false;
        m_CurrentTime = 0f;
        // The ray hit decides only whether the hand plays its fire animation; OpenFire runs either
        // way.
        bool onTarget = data.ActorControl.RayHitInfo.IsColider_gf;
        if (onTarget) data.CurPlayerHand?.HandAnimator?.SetTrigger(PlayerAnimators.HandFireTrigger);
        rocketEntity.OpenFire();
        // Read after OpenFire, so the count is the one the shot left.
        if (data.Weapon_Oracle is { CurBulletNumber: <= 0 }) m_IsWaitReload = true;
    }
}
