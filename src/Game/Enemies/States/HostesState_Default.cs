using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>The entry state: waits for the placement's request (stand and look, run to cover, or hide).</summary>
public class HostesState_Default : HostesStateBase
{
    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        ResetTrigger(P.EnemyDoAvoid);
        ResetTrigger(P.EnemyDoMove);
        ResetTrigger(P.EnemyDoStand);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // A death that comes before the first move (the boss's death, a wave cleared at once) is honoured here too.
        if (HonourDeath(fsm) || IsPaused) return;
        switch (owner.CurrentFsmState)
        {
            case EnemyEnumState.StateToStandLook:
                ChangeState<HostesState_StandLook>(fsm);
                break;
            case EnemyEnumState.StateToRun:
                ChangeState<HostesState_Run>(fsm);
                break;
            case EnemyEnumState.StateToHideIdle:
                ChangeState<HostesState_HideIdle>(fsm);
                break;
        }
    }
}
