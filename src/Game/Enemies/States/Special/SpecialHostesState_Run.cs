using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>The run to cover of the grenadier and the rocket soldier; on arrival the enemy turns to the player and hides.</summary>
public abstract class SpecialHostesState_Run : HostesStateBase
{
    protected HostesConcealLocation? m_EnemyCurHidePoint;

    protected abstract SpecialKindAnim Names { get; }

    protected abstract Type HideIdleState { get; }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_EnemyCurHidePoint = owner.HostesConcealLocation;
        SetTrigger(Names.MoveTrigger);
        if (Agent is not { IsActiveAndEnabled: true } agent || m_EnemyCurHidePoint is null) return;
        agent.AutoBraking = true;
        agent.IsStopped = false;
        agent.SetDestination(m_EnemyCurHidePoint.GetPointPos());
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        // A group without a cover point, or an enemy off the navigation area, takes cover where it stands.
        if (m_EnemyCurHidePoint is null || Agent is not { IsActiveAndEnabled: true } agent)
        {
            Arrive(fsm);
            return;
        }
        float ratio = agent.Speed > 0f ? agent.Velocity.Magnitude / agent.Speed : 0f;
        float distance = (m_EnemyCurHidePoint.GetPointPos() - owner.CachedTransform.Position).Magnitude;
        if (MathF.Abs(ratio) < 0.01f && distance < HostesState_Run.ArrivalDistance && !agent.HasPath) Arrive(fsm);
    }

    private void Arrive(Fsm<HostesEnityBase> fsm)
    {
        StopAgent();
        owner.CheckToPointStateOnArrive();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState(fsm, HideIdleState);
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(Names.MoveTrigger);
        base.OnLeave(fsm, isShutdown);
    }
}
