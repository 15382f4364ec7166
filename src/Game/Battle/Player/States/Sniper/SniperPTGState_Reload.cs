/*
 * Plays the reload animation at a speed fitted to the gun's reload time, then refills the gun and
 * returns to the stand state. OnEnter switches the IK off and OnLeave switches it on again, so
 * leaving early through death restores it too.
 */
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The sniper's reload. The machine registers it, but no transition enters it: a sniper who runs out of bullets
/// loses the level instead (or revives with a few).
/// </summary>
public sealed class SniperPTGState_Reload : PlayerStateBase
{
    private const float ClipTime = 2.4f;

    private float m_ReloadToTime = 1f;
    private readonly float m_CurrentAniClipTime = ClipTime;
    private float m_AnimationTime;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        m_ReloadToTime = ActorData?.Weapon_Oracle?.DRGun?.GFReloadTime ?? m_ReloadToTime;
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        if (Animator is not { } animator) return;
        if (m_PlayerEntity.PlayerIKComponent is { } ik) ik._ikEnable = false;
        animator.SetTrigger(PlayerAnimators.DoReloadTrigger);
        animator.Update(0f);
        m_AnimationTime = 0f;
        // A reload time of zero or less counts as 1 s here, which keeps the division below valid.
        float reload = m_ReloadToTime > 0f ? m_ReloadToTime : 1f;
        // The 2.4 s clip over a 1.2 s reload gives 2; over 30 s it would give 0.08, which is
        // raised to 0.1.
        animator.SetFloat(PlayerAnimators.ReloadDurationFloat, MathF.Max(m_CurrentAniClipTime / reload, 0.1f));
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        // Time spent in a transition does not count towards the reload.
        if (InTransition) return;
        m_AnimationTime += elapseSeconds;
        if (m_AnimationTime < m_ReloadToTime) return;

        Request(GamerFsmState.HideIdleState);
        ActorData?.Weapon_Oracle?.ResetBulletCount(false);
        Request(GamerFsmState.StandIdleState);
        ChangeState<SniperPTGState_StandIdle>(fsm);
        GameController.Event?.Fire(this, BattleViewStopReloadBulletEventArgs.Create());
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        if (m_PlayerEntity.PlayerIKComponent is { } ik) ik._ikEnable = true;
        ResetTrigger(PlayerAnimators.DoReloadTrigger);
        base.OnLeave(fsm, isShutdown);
    }
}
