using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>The run to the group's cover point; on arrival the enemy turns to the player and takes cover.</summary>
public class HostesState_Run : HostesStateBase
{
    public const float ArrivalDistance = 1f;

    protected HostesConcealLocation? m_EnemyCurHidePoint;

    /// <summary>The animator trigger of the run.</summary>
    protected virtual string MoveTrigger => P.EnemyDoMove;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_EnemyCurHidePoint = owner.HostesConcealLocation;
        SetTrigger(MoveTrigger);
        if (Agent is not { IsActiveAndEnabled: true } agent || m_EnemyCurHidePoint is null) return;
        agent.AutoBraking = true;
        agent.IsStopped = false;
        agent.SetDestination(m_EnemyCurHidePoint.GetPointPos());
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        UpdateRun(fsm);
    }

    public void UpdateRun(Fsm<HostesEnityBase> fsm)
    {
        // A group without a cover point takes cover where it stands.
        if (m_EnemyCurHidePoint is null || Agent is not { IsActiveAndEnabled: true } agent)
        {
            FinishCurState(fsm);
            return;
        }
        float ratio = agent.Speed > 0f ? agent.Velocity.Magnitude / agent.Speed : 0f;
        float distance = (m_EnemyCurHidePoint.GetPointPos() - owner.CachedTransform.Position).Magnitude;
        if (MathF.Abs(ratio) < 0.01f && !agent.HasPath && distance < ArrivalDistance) FinishCurState(fsm);
    }

    public virtual void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        StopAgent();
        owner.CheckToPointStateOnArrive();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState(fsm, HideIdleStateType);
    }

    /// <summary>The cover state that follows the run; the rifleman has its own.</summary>
    protected virtual Type HideIdleStateType => owner is HostesEnityRiflemen ? typeof(RiflemenHostesState_HideIdle) : typeof(HostesState_HideIdle);

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(MoveTrigger);
        base.OnLeave(fsm, isShutdown);
    }
}
