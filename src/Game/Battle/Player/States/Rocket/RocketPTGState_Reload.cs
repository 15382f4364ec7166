/*
 * Loads the launcher in steps timed by a RocketReloadClock. OnEnter makes a fresh clock and starts
 * the hand's reload animation; each advance returns flags, which OnUpdate applies to the launcher
 * and the spare rocket. With Done it refills the gun, returns to standing and fires the stop
 * event. A death request ends the reload without the refill.
 */
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>The hand loads a new rocket: the spare rocket shows past 0.8 s, the launcher is loaded at 1.4 s, then back to standing.</summary>
public sealed class RocketPTGState_Reload : PlayerStateBase
{
    private ProtagonistEntityRocket? rocketEntity;
    private float m_ReloadToTime = 1f;
    /// <summary>
    /// Gives Clock a value before the first entry.
    /// </summary>
    private RocketReloadClock m_Clock = new(1f);

    public RocketReloadClock Clock => m_Clock;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        rocketEntity = fsm.Owner as ProtagonistEntityRocket;
        m_ReloadToTime = ActorData?.Weapon_Oracle?.DRGun?.GFReloadTime ?? m_ReloadToTime;
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        m_Clock = new RocketReloadClock(m_ReloadToTime);
        if (rocketEntity is null || Animator is not { } animator) return;
        ActorData?.CurPlayerHand?.HandAnimator?.SetTrigger(PlayerAnimators.DoReloadTrigger);
        animator.Update(0f);
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        // The clock stands still while the body animator blends.
        if (InTransition) return;
        RocketReloadSteps steps = m_Clock.Advance(elapseSeconds);
        // The flags are tested one by one, so one advance may carry several steps; Done is tested
        // last because it leaves the state.
        if (steps.HasFlag(RocketReloadSteps.LauncherReloaded)) rocketEntity?.ReloadToRocket();
        if (steps.HasFlag(RocketReloadSteps.SpareShown) && ActorData?.CurPlayerHand?.RocketReloadBulletObj is { } spare)
            spare.Transform.LocalPosition = Vector3.Zero;
        if (!steps.HasFlag(RocketReloadSteps.Done)) return;

        Request(GamerFsmState.HideIdleState);
        ActorData?.Weapon_Oracle?.ResetBulletCount(false);
        ChangeState<RocketPTGState_StandIdle>(fsm);
        GameController.Event?.Fire(this, BattleViewStopReloadBulletEventArgs.Create());
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        // A finger still dragging is passed on as a new press, but not when the machine shuts
        // down.
        if (!isShutdown && Camera?.GetDraging() == true) Control?.PlayerHandPointDownFunc();
        base.OnLeave(fsm, isShutdown);
    }
}
