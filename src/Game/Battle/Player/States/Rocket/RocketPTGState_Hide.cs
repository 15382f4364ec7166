/*
 * Ducks, and lets a timer rather than the update bring the player back up. OnEnter starts the
 * timer and StandUp answers it; meanwhile the update looks only for a death request. Leaving the
 * state does not cancel the timer, so StandUp checks the character's condition itself.
 */
using Platform.Framework.Fsm;
using Platform.Timers;

namespace Korvane;

/// <summary>A one-second duck at the hide point, then standing. A player who died meanwhile stays dead.</summary>
public sealed class RocketPTGState_Hide : PlayerStateBase
{
    public const float HideTime = 1f;

    private ProtagonistEntityRocket? rocketEntity;
    private Timer? m_Time;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        rocketEntity = fsm.Owner as ProtagonistEntityRocket;
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        SetTrigger(PlayerAnimators.DoAvoidTrigger);
        // Entering again within the second would otherwise leave two timers running.
        m_Time?.Cancel();
        m_Time = Timer.Register(HideTime, () => StandUp(fsm));
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        TryEnterDeath(fsm);
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        ResetTrigger(PlayerAnimators.DoAvoidTrigger);
        base.OnLeave(fsm, isShutdown);
    }

    public override void OnDestroy(Fsm<ProtagonistEntityBase> fsm)
    {
        // The callback holds the machine, so a pending one must not run after the machine's end.
        m_Time?.Cancel();
        m_Time = null;
        base.OnDestroy(fsm);
    }

    // Changes the machine from whichever state it is in, but never out of death.
    private void StandUp(Fsm<ProtagonistEntityBase> fsm)
    {
        m_Time = null;
        if (rocketEntity is null || Animator is null || fsm.IsDestroyed) return;
        // Death can show as a request, as the flag PTGState_Death sets, or as the current state;
        // one of them is enough to block standing up.
        if (Requested == GamerFsmState.DeathState || ActorData is { IsDeath: true } || fsm.CurrentState is PTGState_Death) return;
        SetTrigger(PlayerAnimators.DoIdleTrigger);
        Request(GamerFsmState.StandIdleState);
        ChangeState<RocketPTGState_StandIdle>(fsm);
    }
}
