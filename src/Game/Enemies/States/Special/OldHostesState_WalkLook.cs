using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The special kinds' patrol walk: as the generic walk, at a third of the speed to the next free patrol point, under
/// the kinds' own animator names; the player's first shot sends the enemy to its kind's run state.
/// </summary>
public class OldHostesState_WalkLook : HostesStateBase
{
    protected Vector3 m_CurrentTarget = Vector3.Zero;
    protected bool m_IsDoFinish;
    protected List<HostesRoundsLocation>? enemyPatrolPointList;

    /// <summary>A group with no free point to go to: the walk ends at once and the enemy stands again.</summary>
    protected bool m_HasTarget;

    public Vector3 CurrentTarget => m_CurrentTarget;

    protected override Type DeadStateType => SpecialKindHandOver.DeadState(owner);

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        enemyPatrolPointList = owner.HostesRoundsLocationList;
        SetTrigger(P.OldStateDoWalkSee);
        SetBool(P.OldStateIsDoStopWalk, false);
        if (Agent is { } agent) agent.AutoBraking = false;
        GetNextTargetPos();
        m_IsDoFinish = false;
    }

    /// <summary>Inverts every point's taken flag and heads for the last point that was free.</summary>
    public void GetNextTargetPos()
    {
        m_HasTarget = false;
        if (enemyPatrolPointList is not null)
        {
            foreach (HostesRoundsLocation point in enemyPatrolPointList)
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
        if (!m_HasTarget || MathF.Abs(remaining) < HostesState_WalkLook.ArrivalDistance) FinishCurState(fsm);
    }

    public void DeathState(Fsm<HostesEnityBase> fsm) => ChangeState(fsm, DeadStateType);

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        if (Agent is { } agent) agent.AutoBraking = true;
        if (m_IsDoFinish)
        {
            DoFinish(fsm);
            return;
        }
        StopAgent();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToStandLook);
        ChangeState<OldHostesState_StandLook>(fsm);
    }

    public void DoFinish(Fsm<HostesEnityBase> fsm)
    {
        RestoreSpeed();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToRun);
        ChangeState(fsm, SpecialKindHandOver.RunState(owner));
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(P.OldStateDoWalkSee);
        SetBool(P.OldStateIsDoStopWalk, true);
        base.OnLeave(fsm, isShutdown);
    }
}
