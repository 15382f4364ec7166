using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// Patrol: the enemy walks at a third of its speed to the next free patrol point of its group, then stands and looks
/// again; the player's first shot ends the walk in a run for cover.
/// </summary>
public class HostesState_WalkLook : HostesStateBase
{
    public const float ArrivalDistance = 0.1f;

    protected Vector3 m_CurrentTarget = Vector3.Zero;
    protected bool m_IsDoFinish;
    protected List<HostesRoundsLocation>? m_EnemyPatrolList;

    /// <summary>A walk without a free point to go to (a group of one point): the enemy stands instead.</summary>
    protected bool m_HasTarget;

    public Vector3 CurrentTarget => m_CurrentTarget;

    /// <summary>The animator trigger that starts the walk.</summary>
    protected virtual string WalkTrigger => P.EnemyDoWalkSee;

    /// <summary>The animator flag that is set while the enemy is not walking.</summary>
    protected virtual string StopWalkFlag => P.EnemyDoStopSee;

    /// <summary>Where the player's first shot sends the walk.</summary>
    protected virtual Type RunStateType => typeof(HostesState_Run);

    /// <summary>Where a walk that reached its point goes on.</summary>
    protected virtual Type StandLookStateType => typeof(HostesState_StandLook);

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_EnemyPatrolList = owner.HostesRoundsLocationList;
        SetTrigger(WalkTrigger);
        SetBool(StopWalkFlag, false);
        if (Agent is { } agent) agent.AutoBraking = false;
        GetNextTargetPos();
        m_IsDoFinish = false;
    }

    /// <summary>
    /// Inverts the taken flag of every point of the group and heads for the last point that was free. With no free
    /// point the walk has nowhere to go and ends at its first update.
    /// </summary>
    public virtual void GetNextTargetPos()
    {
        m_HasTarget = false;
        if (m_EnemyPatrolList is not null)
        {
            foreach (HostesRoundsLocation point in m_EnemyPatrolList)
            {
                if (!point.IsHasRoundsLocation)
                {
                    m_CurrentTarget = point.GetPointPos();
                    point.IsHasRoundsLocation = true;
                    m_HasTarget = true;
                }
                else
                {
                    point.IsHasRoundsLocation = false;
                }
            }
        }
        if (!m_HasTarget || Agent is not { IsActiveAndEnabled: true } agent) return;
        agent.IsStopped = false;
        agent.Speed = owner.m_CurrentSpeed / 3f;
        agent.SetDestination(m_CurrentTarget);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        UpdateWalkLook(fsm);
    }

    public void UpdateWalkLook(Fsm<HostesEnityBase> fsm)
    {
        if (!m_IsDoFinish && GameController.EnemyController?.monsterControl.isPlayerShoot == true)
        {
            m_IsDoFinish = true;
            FinishCurState(fsm);
            return;
        }
        float remaining = Agent is { IsActiveAndEnabled: true } agent ? agent.RemainingDistance : 0f;
        if (!m_HasTarget || MathF.Abs(remaining) < ArrivalDistance) FinishCurState(fsm);
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        if (Agent is { } agent) agent.AutoBraking = true;
        if (m_IsDoFinish)
        {
            RestoreSpeed();
            owner.ChangeCurrentFsmState(EnemyEnumState.StateToRun);
            ChangeState(fsm, RunStateType);
            return;
        }
        StopAgent();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToStandLook);
        ChangeState(fsm, StandLookStateType);
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(WalkTrigger);
        SetBool(StopWalkFlag, true);
        base.OnLeave(fsm, isShutdown);
    }
}
