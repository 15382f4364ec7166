/*
 * Tests the rocket character's duck, a state that ends by itself after one second of game time.
 * The constructor builds a state machine around a bare entity with an animator and starts it in
 * the hide state, so each test begins at the first moment of the duck. Running frames then drives
 * the machine and the animator together.
 */
using Korvane;
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Game.Tests.Hud;

public sealed class RocketHideTests : HudWorld
{
    private readonly ProtagonistEntityRocket m_Rocket = new();
    private readonly Fsm<ProtagonistEntityBase> m_Machine;

    public RocketHideTests()
    {
        GameController.Fsm = Host.Framework.Get<FsmComponent>()!;
        m_Rocket.PlayerEntityAnimator = new GameObject("Body").AddComponent<Animator>();
        m_Rocket.PlayerEntityAnimator.RuntimeAnimatorController = PlayerAnimators.Character;
        m_Machine = GameController.Fsm.CreateFsm<ProtagonistEntityBase>("Rocket", m_Rocket,
            new RocketPTGState_Reload(), new RocketPTGState_StandIdle(), new RocketPTGState_Run(), new PTGState_Death(), new RocketPTGState_Hide());
        m_Machine.Start<RocketPTGState_Hide>();
    }

    [Fact]
    public void The_duck_ends_standing_after_one_second_of_game_time_and_waits_while_paused()
    {
        Time.TimeScale = 0f;
        // Twice the duck's length passes while paused, so a timer on unscaled time would fail
        // here. The 0.9 s and 0.2 s that follow bracket the one second.
        Run(2f);
        Assert.IsType<RocketPTGState_Hide>(m_Machine.CurrentState);
        Time.TimeScale = 1f;
        Run(0.9f);
        Assert.IsType<RocketPTGState_Hide>(m_Machine.CurrentState);
        Run(0.2f);
        Assert.IsType<RocketPTGState_StandIdle>(m_Machine.CurrentState);
        Assert.Equal(GamerFsmState.StandIdleState, m_Rocket.CurrentPlayerFsmState);
    }

    [Fact]
    public void A_death_during_the_duck_is_not_undone_when_the_duck_timer_fires()
    {
        Run(0.5f);
        m_Rocket.ChangeToPlayerFsmState(GamerFsmState.DeathState);
        Step();
        Assert.IsType<PTGState_Death>(m_Machine.CurrentState);

        // Passes the moment, 1 s after the start, at which the duck would have ended and led to
        // standing.
        Run(1f);
        Assert.IsType<PTGState_Death>(m_Machine.CurrentState);
        // Never left: a trip through the stand state would have started the death (and its result) again.
        Assert.True(m_Machine.CurrentStateTime > 0.95f, $"death entered again {m_Machine.CurrentStateTime:F2} s ago");
        Assert.Equal(GamerFsmState.DeathState, m_Rocket.CurrentPlayerFsmState);
    }

    [Fact]
    public void The_body_ducks_and_then_rises_to_stand_when_the_duck_ends()
    {
        Animator body = m_Rocket.PlayerEntityAnimator!;
        Run(0.9f);
        Assert.True(body.GetCurrentAnimatorStateInfo(0).IsName(HumanoidControllerBuilder.HideIdleState));

        // Now 1.5 s in: half a second after the duck's end, which leaves the animator time to
        // finish rising.
        Run(0.6f);
        Assert.IsType<RocketPTGState_StandIdle>(m_Machine.CurrentState);
        Assert.True(body.GetCurrentAnimatorStateInfo(0).IsName(HumanoidControllerBuilder.StandIdleState));
    }
}
