/*
 * OnEnter clears the clock and both flags and draws a look time; OnUpdate then leaves by one of
 * three exits, tested in this order: death, the player's shot, the clock. The shot and clock exits
 * record the new state on the owner before they change the machine's state.
 */
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The special kinds' stand-and-look: the look starts at once, lasts 4 to 10 s (never the look time a generic
/// stand-and-look drew last, which this state leaves as it was), then the walk; the player's first shot sends the
/// enemy to its kind's run state.
/// </summary>
public class OldHostesState_StandLook : HostesStateBase
{
    protected float m_PartiTime = 3f;
    protected float m_CurrentTime;
    protected bool m_IsDoFinish;
    protected bool m_IsFireShoot;

    public float PartiTime => m_PartiTime;

    protected override Type DeadStateType => SpecialKindHandOver.DeadState(owner);

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        m_IsDoFinish = false;
        m_IsFireShoot = false;
        InitStandLook();
    }

    public void InitStandLook()
    {
        // Works on a copy, so removing the value drawn last leaves LookTimes itself intact;
        // without an enemy controller nothing is removed and the whole list stays eligible.
        var choices = new List<int>(HostesState_StandLook.LookTimes);
        if (GameController.EnemyController?.monsterControl is { } monsters) choices.Remove(monsters.StandLookAtRandomTime_Value);
        m_PartiTime = choices[Platform.Engine.Random.Range(0, choices.Count)];
        SetTrigger(P.OldStateIsDoStandLook);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // Returning here while paused keeps the clock still, so a pause does not use up look time.
        if (HonourDeath(fsm) || IsPaused) return;
        UpdateStandLook(fsm, elapseSeconds);
    }

    public void UpdateStandLook(Fsm<HostesEnityBase> fsm, float elapseSeconds)
    {
        // Tested before the clock, so a shot on the frame the look would end leads to the run, not
        // the walk; a missing enemy controller counts as no shot.
        if (!m_IsFireShoot && GameController.EnemyController?.monsterControl.isPlayerShoot == true)
        {
            ChangeHostesState(fsm);
            return;
        }
        if (m_IsDoFinish) return;
        m_CurrentTime += elapseSeconds;
        // A drawn time of 4 with steps of 0.5 ends the look on the eighth update.
        if (m_CurrentTime >= m_PartiTime) FinishCurState(fsm);
    }

    public void ChangeHostesState(Fsm<HostesEnityBase> fsm)
    {
        m_IsFireShoot = true;
        RestoreSpeed();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToRun);
        ChangeState(fsm, SpecialKindHandOver.RunState(owner));
    }

    public void DeathState(Fsm<HostesEnityBase> fsm) => ChangeState(fsm, DeadStateType);

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        m_IsDoFinish = true;
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToWalkLook);
        ChangeState<OldHostesState_WalkLook>(fsm);
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(P.OldStateIsDoStandLook);
        base.OnLeave(fsm, isShutdown);
    }
}
