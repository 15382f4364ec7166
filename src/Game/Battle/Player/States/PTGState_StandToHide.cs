/*
 * Holds the player in a timed duck on the way from standing to cover, during which only a death
 * can cut in.
 */
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>Ducking back into cover for 0.32 s; the hide state then turns a duck request into crouching.</summary>
public sealed class PTGState_StandToHide : PlayerStateBase
{
    public const float DuckTime = 0.32f;

    private float m_CurrentAniClipTime;

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        SetTrigger(PlayerAnimators.DoAvoidTrigger);
        m_CurrentAniClipTime = 0f;
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        m_CurrentAniClipTime += elapseSeconds;
        // The request is left as it stands: a reload asked for while standing is still ReloadState
        // here, and the hide state carries it out.
        if (m_CurrentAniClipTime >= DuckTime) ChangeState<PTGState_Hide>(fsm);
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        ResetTrigger(PlayerAnimators.DoAvoidTrigger);
        base.OnLeave(fsm, isShutdown);
    }
}
