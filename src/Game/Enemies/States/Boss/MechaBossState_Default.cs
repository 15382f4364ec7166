using Platform.Framework.Fsm;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>The boss's entry state: waits for its placement to say whether it walks in or is already in place.</summary>
public sealed class MechaBossState_Default : MechaBossStateBase
{
    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        ResetTrigger(B.IdleAvoid);
        ResetTrigger(B.Stand);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        switch (owner.CurrentFsmState)
        {
            case EnemyEnumState.StateToBossShowMove:
                ChangeState<MechaStateBoss_StartMove>(fsm);
                break;
            case EnemyEnumState.StateToBossStartIdle:
                ChangeState<MechaBossState_StartIdle>(fsm);
                break;
        }
    }
}
