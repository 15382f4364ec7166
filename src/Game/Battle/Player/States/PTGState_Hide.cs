/*
 * Waits in cover and carries out whichever state the character is asked for; with no such request,
 * a held finger is passed to the actor control.
 */
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>Crouched behind cover; a held finger raises the player again as soon as he is back.</summary>
public sealed class PTGState_Hide : PlayerStateBase
{
    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        SetTrigger(PlayerAnimators.DoAvoidTrigger);
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        // Requests wait until the animator has finished blending, except a run, which may break
        // into the blend.
        if (InTransition && Requested != GamerFsmState.RunState) return;
        switch (Requested)
        {
            case GamerFsmState.RunState:
                ChangeState<PTGState_Move>(fsm);
                return;
            case GamerFsmState.HideToStandState:
                ChangeState<PTGState_HideToStand>(fsm);
                return;
            case GamerFsmState.StandIdleState:
                ChangeState<PTGState_StandIdle>(fsm);
                return;
            case GamerFsmState.StandToHideState:
                // The request is replaced before the state enters itself again; left as
                // StandToHideState it would match this case once more and restart the crouch after
                // the blend.
                Request(GamerFsmState.HideIdleState);
                ChangeState<PTGState_Hide>(fsm);
                return;
            case GamerFsmState.ReloadState:
                ChangeState<PTGState_Reload>(fsm);
                return;
        }
        // Reached only when no case matched, such as with HideIdleState.
        if (Camera?.IsOnPointDownScreen() == true) Control?.PlayerHandPointDownFunc();
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        ResetTrigger(PlayerAnimators.DoAvoidTrigger);
        base.OnLeave(fsm, isShutdown);
    }
}
