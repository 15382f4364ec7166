/*
 * Drives the boss's entrance as a walk followed by a turn. OnEnter readies the agent, the first
 * unpaused update puts the boss on its spawn, and later ones time the footsteps and test for
 * arrival. Arrive then stops the agent and starts the turn, whose completion shows the health bar
 * and hands over to HideIdle.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Tweening;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The boss walks in from its spawn marker to its hide marker, the camera shaking with every footstep (0.8 s);
/// on arrival one more shake, a 1 s turn to the player, a shake, and its bar is shown.
/// </summary>
public sealed class MechaStateBoss_StartMove : MechaBossStateBase
{
    public const float StepTime = 0.8f;
    public const float ArrivalDistance = 1f;

    /// <summary>A walk that has not arrived in this time ends where the boss stands, so a blocked route never holds the level.</summary>
    public const float MaxWalkTime = 20f;

    private Transform? m_TargetTrans;
    private bool m_IsStopMove;
    private bool m_IsFristStart;
    private float m_CurTime;
    private float m_WalkTime;
    private Timer? m_RotateShakeTimer;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_IsStopMove = false;
        m_IsFristStart = false;
        m_CurTime = 0f;
        m_WalkTime = 0f;
        m_TargetTrans = owner.HostesConcealLocation?.Transform;
        SetTrigger(B.OnWalk);
        if (Agent is { } agent)
        {
            agent.Enabled = true;
            agent.IsStopped = false;
            agent.UpdatePosition = true;
            agent.UpdateRotation = true;
            if (m_TargetTrans is not null && agent.IsActiveAndEnabled) agent.SetDestination(m_TargetTrans.Position);
        }
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (IsPaused) return;
        // Placement waits for the first unpaused update, and the agent is warped along so that it
        // plans from the spawn position. Returning here keeps this frame's time out of the walk.
        if (!m_IsFristStart)
        {
            m_IsFristStart = true;
            m_BossEntity.PlaceOnSpawn();
            if (Agent is { IsActiveAndEnabled: true } agent)
            {
                agent.Warp(owner.CachedTransform.Position);
                if (m_TargetTrans is not null) agent.SetDestination(m_TargetTrans.Position);
            }
            return;
        }
        if (m_IsStopMove) return;
        m_WalkTime += elapseSeconds;
        m_CurTime += elapseSeconds;
        // The count restarts at zero and drops the excess, so frames of 0.3 s shake the camera
        // every 0.9 s.
        if (m_CurTime > StepTime)
        {
            m_CurTime = 0f;
            GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtBossRun();
        }
        // Without a hide marker the distance counts as 0, below ArrivalDistance, so the boss
        // arrives on the spot.
        float d = m_TargetTrans is null ? 0f : (m_TargetTrans.Position - owner.CachedTransform.Position).Magnitude;
        if (d < ArrivalDistance || m_WalkTime > MaxWalkTime || Agent is not { IsActiveAndEnabled: true }) Arrive(fsm);
    }

    private void Arrive(Fsm<HostesEnityBase> fsm)
    {
        m_IsStopMove = true;
        if (Agent is { IsActiveAndEnabled: true } agent)
        {
            agent.IsStopped = true;
            // The agent lets go of the transform so that it cannot work against the turn; OnEnter
            // hands control back.
            agent.UpdatePosition = false;
            agent.UpdateRotation = false;
        }
        SetTrigger(B.IdleAvoid);
        m_RotateShakeTimer?.Cancel();
        // Falls halfway through the 1 s turn; the handle is kept so that OnLeave can cancel a
        // shake still pending.
        m_RotateShakeTimer = Timer.Register(0.5f, static () => GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtBossRun());
        void Done()
        {
            // The turn ends later than this call, when the boss may have been hidden or have
            // changed state; a late completion must not pull it into HideIdle.
            if (!m_BossEntity.Available || owner.Fsm?.CurrentState != this) return;
            GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtBossRun();
            m_BossEntity.ShowToBossHp();
            owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
            ChangeState<MechaBossState_HideIdle>(fsm);
            m_BossEntity.ShowBossBodyWeakness();
        }
        if (TurnToward(PlayerHidePoint, 1f) is { } turn) turn.OnComplete(Done);
        else Done();
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        m_RotateShakeTimer?.Cancel();
        m_RotateShakeTimer = null;
        base.OnLeave(fsm, isShutdown);
    }
}
