/*
 * Exercises the animator's state machine on small rigs: transition conditions, triggers, exit
 * times, Play, cross-fades, parameters, any-state transitions and disabling. Each test builds a
 * fresh AnimatorTestRig, adds the transitions it needs, sets parameters and steps the animator by
 * hand. Update(0) lets pending requests and transitions take effect without moving time, so many
 * tests call it before they measure. The expected times follow from Idle and Walk lasting one
 * second and Shoot half a second.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Animation;

public class AnimatorStateMachineTests : EngineTestBase
{
    /// <summary>
    /// Each row gives a parameter, a condition mode, a threshold, the action that sets the
    /// parameter, and whether the transition fires. If and IfNot rows carry a threshold of 0 that
    /// plays no part. Greater and Less are strict: a Speed of 0.5 against 0.5 does not fire, nor
    /// does a Mode of 2 against Less 2. A bool that was never set counts as false, so IfNot fires.
    /// </summary>
    public static TheoryData<string, AnimatorConditionMode, float, Action<Animator>, bool> Conditions => new()
    {
        { "Go", AnimatorConditionMode.If, 0f, a => a.SetTrigger("Go"), true },
        { "Go", AnimatorConditionMode.If, 0f, _ => { }, false },
        { "Walking", AnimatorConditionMode.If, 0f, a => a.SetBool("Walking", true), true },
        { "Walking", AnimatorConditionMode.IfNot, 0f, a => a.SetBool("Walking", true), false },
        { "Walking", AnimatorConditionMode.IfNot, 0f, _ => { }, true },
        { "Speed", AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("Speed", 0.6f), true },
        { "Speed", AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("Speed", 0.5f), false },
        { "Speed", AnimatorConditionMode.Less, 0.5f, a => a.SetFloat("Speed", 0.4f), true },
        { "Speed", AnimatorConditionMode.Less, 0.5f, a => a.SetFloat("Speed", 0.7f), false },
        { "Speed", AnimatorConditionMode.Equals, 3f, a => a.SetFloat("Speed", 3f), true },
        { "Mode", AnimatorConditionMode.Equals, 2f, a => a.SetInteger("Mode", 2), true },
        { "Mode", AnimatorConditionMode.Equals, 2f, a => a.SetInteger("Mode", 3), false },
        { "Mode", AnimatorConditionMode.NotEqual, 2f, a => a.SetInteger("Mode", 3), true },
        { "Mode", AnimatorConditionMode.Greater, 2f, a => a.SetInteger("Mode", 3), true },
        { "Mode", AnimatorConditionMode.Less, 2f, a => a.SetInteger("Mode", 2), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_fires_when_its_condition_holds(string parameter, AnimatorConditionMode mode, float threshold,
        Action<Animator> set, bool fires)
    {
        var rig = new AnimatorTestRig();
        // With a duration of 0 there is no blend, so the new state is already current after the
        // single update below.
        rig.Idle.AddTransition(rig.Walk).AddCondition(mode, parameter, threshold).WithDuration(0f);
        set(rig.Animator);

        rig.Animator.Update(0f);

        Assert.Equal(fires ? "Walk" : "Idle", rig.CurrentState);
    }

    [Fact]
    public void A_trigger_is_spent_by_the_transition_it_fires()
    {
        var rig = new AnimatorTestRig();
        rig.Idle.AddTransition(rig.Walk).When("Go").WithDuration(0f);
        // Both directions listen to the same trigger, so one SetTrigger must carry the machine
        // from Idle to Walk and not back again.
        rig.Walk.AddTransition(rig.Idle).When("Go").WithDuration(0f);

        rig.Animator.SetTrigger("Go");
        rig.Animator.Update(0f);
        rig.Animator.Update(0.1f);
        rig.Animator.Update(0f);

        Assert.Equal("Walk", rig.CurrentState);
    }

    [Fact]
    public void A_trigger_nothing_uses_yet_waits_until_a_transition_can_take_it_and_reset_clears_it()
    {
        var rig = new AnimatorTestRig();
        // Idle can leave only by exit time and has no use for the trigger, so Go has to stay set
        // while Idle plays and be there when Walk is entered.
        rig.Idle.AddTransition(rig.Walk).WithExitTime(0.5f).WithDuration(0f);
        rig.Walk.AddTransition(rig.Shoot).When("Go").WithDuration(0f);
        rig.Animator.SetTrigger("Go");
        rig.Animator.Update(0.1f);
        Assert.Equal("Idle", rig.CurrentState);
        rig.Animator.Update(0.5f); // Idle passes its exit time, Walk is entered
        // Gives Walk's own transition an update in which to take the waiting trigger, without
        // moving time.
        rig.Animator.Update(0f);
        Assert.Equal("Shoot", rig.CurrentState);

        var second = new AnimatorTestRig();
        second.Idle.AddTransition(second.Walk).When("Go").WithDuration(0f);
        second.Animator.SetTrigger("Go");
        second.Animator.ResetTrigger("Go");
        second.Animator.Update(0f);
        Assert.Equal("Idle", second.CurrentState);
    }

    /// <summary>
    /// Shoot lasts 0.5 s, so 0.3 s is 0.6 of it and 0.49 s is 0.98. At 0.5 s it reaches 1, the exit
    /// time, and Idle begins at 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "Shoot", 0.6f)]
    [InlineData(0.49f, "Shoot", 0.98f)]
    [InlineData(0.5f, "Idle", 0f)]
    public void An_exit_time_transition_waits_for_the_clip(float elapsed, string state, float normalized)
    {
        var rig = new AnimatorTestRig();
        rig.Shoot.AddTransition(rig.Idle).WithExitTime(1f).WithDuration(0f);
        rig.Animator.Play("Shoot", 0, 0f);

        // Play takes effect at the next update. Entering Shoot with a zero step first means that
        // the whole elapsed time is then spent inside it.
        rig.Animator.Update(0f);
        rig.Animator.Update(elapsed);

        AnimatorStateInfo info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(state, info.Name);
        Assert.Equal(normalized, info.NormalizedTime, 3);
    }

    [Fact]
    public void A_looping_state_offers_its_exit_point_once_per_pass()
    {
        var rig = new AnimatorTestRig();
        // Exit point and bool must both be met in the same update. A step counts as passing the
        // exit point when it crosses 0.5 of a pass, so 0.7 to 0.8 does not, while 0.8 to 1.6
        // crosses 1.5.
        rig.Idle.AddTransition(rig.Walk).WithExitTime(0.5f).When("Walking").WithDuration(0f);
        rig.Animator.Update(0.7f); // past 0.5 with the bool still false
        rig.Animator.SetBool("Walking", true);
        rig.Animator.Update(0.1f); // 0.8: the exit point went by last frame
        Assert.Equal("Idle", rig.CurrentState);
        rig.Animator.Update(0.8f); // 1.6 crosses the next pass's 0.5
        Assert.Equal("Walk", rig.CurrentState);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Play_then_update_zero_poses_at_the_asked_time(float normalized)
    {
        var rig = new AnimatorTestRig();

        rig.Animator.Play("Walk", 0, normalized);
        Assert.Equal("Idle", rig.CurrentState); // applied by the next update, not before
        rig.Animator.Update(0f);

        AnimatorStateInfo info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        // A state answers to its short name and to the name prefixed with its layer, while
        // ShortNameHash is the hash of the short form alone.
        Assert.True(info.IsName("Walk") && info.IsName("Base.Walk"));
        Assert.Equal(Animator.StringToHash("Walk"), info.ShortNameHash);
        Assert.Equal(normalized, info.NormalizedTime, 4);
        // Walk turns the bone from 0 to 90 degrees over its length, so 0.25 gives 22.5. At 1 the
        // pose is the end of the sweep, not wrapped back to the start.
        Assert.Equal(90f * normalized, rig.BoneYaw, 2);
    }

    [Fact]
    public void Play_of_an_unknown_state_warns_and_changes_nothing()
    {
        var rig = new AnimatorTestRig();
        rig.Animator.Play("Fly", 0, 0f);
        rig.Animator.Update(0f);
        Assert.Equal("Idle", rig.CurrentState);
        Assert.Contains(Logged, l => l.Type == LogType.Warning && l.Message.Contains("'Fly'"));
    }

    [Fact]
    public void A_cross_fade_is_in_transition_until_its_duration_has_passed()
    {
        var rig = new AnimatorTestRig();
        rig.Idle.AddTransition(rig.Walk).When("Go").WithDuration(0.2f);
        rig.Animator.SetTrigger("Go");

        // The zero step starts the fade without using up any of its 0.2 s, so the two steps of 0.1
        // s below land on its middle and its end.
        rig.Animator.Update(0f);
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.Equal("Walk", rig.Animator.GetNextAnimatorStateInfo(0).Name);
        Assert.Equal(0.2f, rig.Animator.GetAnimatorTransitionInfo(0).Duration, 4);

        rig.Animator.Update(0.1f);
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.Equal("Idle", rig.CurrentState);
        // Half way: Idle's 0° blended halfway with Walk's 9° (0.1 s into its 1 s sweep).
        Assert.Equal(4.5f, rig.BoneYaw, 1);

        rig.Animator.Update(0.1f);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.Equal("Walk", rig.CurrentState);
        // Walk's clock runs from the start of the fade, so it has covered 0.1 + 0.1 s of its one
        // second and is not restarted when the fade ends.
        Assert.Equal(0.2f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(string.Empty, rig.Animator.GetNextAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Normalized_time_keeps_counting_past_one_on_a_loop_and_follows_the_speed_parameter()
    {
        var rig = new AnimatorTestRig();
        rig.Animator.Update(2.5f);
        // The whole part counts finished passes: 2.5 means two full loops and half of the third.
        Assert.Equal(2.5f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        var fast = new AnimatorTestRig();
        fast.Idle.SpeedParameter = "Speed";
        fast.Animator.SetFloat("Speed", 2f);
        fast.Animator.Speed = 0.5f;
        fast.Animator.Update(1f);
        // The state's speed of 2 and the animator's 0.5 multiply to 1, so one second advances one
        // full pass. The length reflects only the state's speed: 1 s / 2 = 0.5 s.
        Assert.Equal(1f, fast.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.5f, fast.Animator.GetCurrentAnimatorStateInfo(0).Length, 4);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_warn_once_and_do_not_throw()
    {
        var rig = new AnimatorTestRig();
        // Set twice on purpose: the name must be warned about only once, however often it is used.
        rig.Animator.SetTrigger("PlayerDoJump");
        rig.Animator.SetTrigger("PlayerDoJump");
        Assert.Equal(0f, rig.Animator.GetFloat("PlayerDoJump"));
        // Walking is a bool, so this write must be refused with a warning and leave it false, as
        // read back below.
        rig.Animator.SetFloat("Walking", 1f);
        rig.Animator.SetInteger(Animator.StringToHash("Nope"), 3);

        Assert.Single(Logged, l => l.Type == LogType.Warning && l.Message.Contains("'PlayerDoJump'"));
        Assert.Contains(Logged, l => l.Type == LogType.Warning && l.Message.Contains("'Walking' is a Bool"));
        Assert.False(rig.Animator.GetBool("Walking"));
        // A parameter addressed by an unknown hash has no name to report, so the message must
        // contain the number itself.
        Assert.Contains(Logged, l => l.Message.Contains(Animator.StringToHash("Nope").ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Parameters_read_back_by_name_and_hash_and_damping_eases_a_float()
    {
        var rig = new AnimatorTestRig();
        // Written by hash and read by name, while the bool below goes the other way, so both forms
        // must reach the same parameter.
        rig.Animator.SetInteger(Animator.StringToHash("Mode"), 4);
        rig.Animator.SetBool("Walking", true);
        Assert.Equal(4, rig.Animator.GetInteger("Mode"));
        Assert.True(rig.Animator.GetBool(Animator.StringToHash("Walking")));

        // The last two arguments are the damping time and the time step. One step of 0.1 s covers
        // only part of the way to 1, and the 50 that follow add up to 5 s, ten damping times,
        // enough to settle.
        rig.Animator.SetFloat("Speed", 1f, 0.5f, 0.1f);
        float first = rig.Animator.GetFloat("Speed");
        Assert.InRange(first, 0.01f, 0.5f);
        for (int i = 0; i < 50; i++) rig.Animator.SetFloat("Speed", 1f, 0.5f, 0.1f);
        Assert.Equal(1f, rig.Animator.GetFloat("Speed"), 2);
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_but_does_not_restart_its_own_destination()
    {
        var rig = new AnimatorTestRig();
        // Walking is a bool and stays true, so the condition still holds once Shoot is playing. If
        // Shoot could re-enter itself, its time would start over; instead 0.2 s of its 0.5 s gives
        // 0.4.
        rig.Layer.AddAnyStateTransition(rig.Shoot).When("Walking").WithDuration(0f);
        rig.Animator.Play("Walk", 0, 0f);
        rig.Animator.SetBool("Walking", true);
        rig.Animator.Update(0f);
        Assert.Equal("Shoot", rig.CurrentState);
        rig.Animator.Update(0.2f);
        Assert.Equal(0.4f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void A_disabled_animator_does_not_advance_and_an_object_switched_off_and_on_starts_over()
    {
        var rig = new AnimatorTestRig();
        rig.Animator.Update(0.2f);
        rig.Animator.Enabled = false;
        // A disabled animator must ignore both a direct Update and the system-wide one, so its
        // time stays at 0.2.
        rig.Animator.Update(0.5f);
        AnimatorSystem.UpdateAll(0.5f, 0.5f);
        Assert.Equal(0.2f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        rig.Animator.Enabled = true;
        // The time that passed while disabled is not caught up: 0.2 + 0.3 = 0.5.
        AnimatorSystem.UpdateAll(0.3f, 0.3f);
        Assert.Equal(0.5f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        rig.Animator.Play("Walk", 0, 0.5f);
        rig.Animator.SetBool("Walking", true);
        rig.Animator.Update(0f);
        // Switching the object off and on goes further than toggling Enabled, which kept the time:
        // the machine returns to its default state and the bool to its default value.
        rig.Root.SetActive(false);
        rig.Root.SetActive(true);
        Assert.Equal("Idle", rig.CurrentState);
        Assert.False(rig.Animator.GetBool("Walking"));
    }
}
