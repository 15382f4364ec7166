using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>The entry state of a special kind: waits for the placement's first request and goes to the kind's state for it.</summary>
public abstract class SpecialHostesState_Default : HostesStateBase
{
    protected abstract IReadOnlyList<string> EntryTriggers { get; }

    protected abstract Type StandLookState { get; }

    protected abstract Type RunState { get; }

    protected abstract Type HideIdleState { get; }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        foreach (string trigger in EntryTriggers) ResetTrigger(trigger);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // A death before the first move (a wave cleared at once, the boss's death) is honoured here too.
        if (HonourDeath(fsm) || IsPaused) return;
        switch (owner.CurrentFsmState)
        {
            case EnemyEnumState.StateToStandLook:
                ChangeState(fsm, StandLookState);
                break;
            case EnemyEnumState.StateToRun:
                ChangeState(fsm, RunState);
                break;
            case EnemyEnumState.StateToHideIdle:
                ChangeState(fsm, HideIdleState);
                break;
        }
    }
}
