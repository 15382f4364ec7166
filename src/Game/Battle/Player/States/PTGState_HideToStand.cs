/*
 * Times the rise out of cover and then hands over to standing, unless a death or a request to hide
 * comes first.
 */
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>Rising out of cover; after 0.1666 s outside animator transitions the player stands and aims.</summary>
public sealed class PTGState_HideToStand : PlayerStateBase
{
    public const float RiseTime = 0.1666f;

    private float m_AnimationTime;

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        if (!InTransition) SetTrigger(PlayerAnimators.DoStandTrigger);
        m_AnimationTime = 0f;
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        // Blending frames neither count towards the rise nor let a hide request through.
        if (InTransition) return;
        if (Requested is GamerFsmState.StandToHideState or GamerFsmState.HideIdleState)
        {
            Request(GamerFsmState.HideIdleState);
            ChangeState<PTGState_Hide>(fsm);
            return;
        }
        // With updates of 0.05 s the sum is 0.05, 0.10, 0.15 and 0.20, so the fourth one ends the
        // rise.
        m_AnimationTime += elapseSeconds;
        if (m_AnimationTime < RiseTime) return;
        ResetTrigger(PlayerAnimators.DoStandTrigger);
        Request(GamerFsmState.StandIdleState);
        ChangeState<PTGState_StandIdle>(fsm);
    }
}
