/*
 * Runs single tweens on a TweenManager with hand-fed time and checks values, callback order,
 * loops, clocks, killing and rejected settings. A tween reads and writes a Box through the
 * delegates given to To, and moves only when the manager is updated. Settings are chained before
 * the first Step because those that shape the start are refused later. Many tests add frames
 * beyond the end to catch a callback that fires twice or a value that overshoots.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenerTests
{
    private readonly TweenManager _manager = new();

    /// <summary>
    /// Feeds one delta to the three clocks alike, so the chosen update type makes no difference
    /// here. Tests about clocks call Update themselves.
    /// </summary>
    private void Step(float delta, int frames = 1)
    {
        for (int i = 0; i < frames; i++) _manager.Update(delta, delta, delta);
    }

    /// <summary>
    /// Sets the ease explicitly, so these tweens don't depend on the manager's DefaultEase and
    /// their values are proportional to time.
    /// </summary>
    private Tweener<float> Linear(Box<float> box, float end, float duration)
        => _manager.To(box.Get, box.Set, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(1, 2.5f)]
    [InlineData(2, 5f)]
    [InlineData(3, 7.5f)]
    [InlineData(4, 10f)]
    public void Linear_tween_is_at_the_exact_value_after_each_quarter(int frames, float expected)
    {
        var box = new Box<float>(0f);
        Linear(box, 10f, 1f);
        Step(0.25f, frames);
        Assert.Equal(expected, box.Value);
    }

    [Fact]
    public void Completes_once_with_the_end_value_and_is_then_removed()
    {
        var box = new Box<float>(0f);
        int completed = 0;
        var tween = Linear(box, 10f, 1f).OnComplete(() => completed++);
        // The end at 1 s falls inside the fourth frame, at 1.2 s, so the value must be held at 10
        // rather than overshoot to 12. The fifth frame would expose a second completion.
        Step(0.3f, 5);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _manager.Count);
    }

    [Fact]
    public void Start_value_is_taken_when_the_delay_ends_not_when_created()
    {
        var box = new Box<float>(0f);
        var tween = Linear(box, 10f, 1f).SetDelay(0.5f);
        // Changed during the delay. The end of 10 is absolute, so 0.25 s of movement gives 4 + 6 *
        // 0.25 = 5.5.
        box.Value = 4f;
        Step(0.25f);
        Assert.False(tween.IsStarted);
        Assert.Equal(4f, box.Value);
        Step(0.25f, 2);
        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(5.5f, box.Value);
    }

    [Fact]
    public void Delay_holds_the_value_and_on_start_fires_once_when_it_ends()
    {
        var box = new Box<float>(0f);
        int started = 0;
        Linear(box, 10f, 1f).SetDelay(0.5f).OnStart(() => started++);
        Step(0.25f);
        Assert.Equal(0, started);
        Assert.Equal(0, box.Writes);
        // This frame goes from 0.25 s to 0.75 s and crosses the end of the delay at 0.5 s. The
        // 0.25 s left over must count towards the tween, hence 2.5 and not 0.
        Step(0.5f);
        Assert.Equal(1, started);
        Assert.Equal(2.5f, box.Value);
        Step(0.25f, 4);
        Assert.Equal(1, started);
    }

    // Loops of a linear 0 -> 10 tween of 1 s, read after `time` seconds in 0.25 s frames.
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 0.75f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.25f, 22.5f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Three_loops_at_exact_times(LoopType loopType, float time, float expected)
    {
        var box = new Box<float>(0f);
        // At 2.25 s an incremental tween has two full rounds behind it, 20, plus a quarter of the
        // third, 2.5. At exactly 3 s the last round's end value stays: Restart reads 10 and does
        // not wrap to 0.
        Linear(box, 10f, 1f).SetLoops(3, loopType);
        // The times are multiples of 0.25, so the division is exact and the cast drops nothing.
        Step(0.25f, (int)(time / 0.25f));
        Assert.Equal(expected, box.Value, 4);
    }

    [Fact]
    public void Step_complete_fires_per_round_and_complete_once_after_the_last()
    {
        var box = new Box<float>(0f);
        var events = new List<string>();
        Linear(box, 1f, 1f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => events.Add("step"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
        // Five seconds, well past the 3 s of loops. The last round still reports its own step
        // before completion, and the kill comes last.
        Step(0.5f, 10);
        Assert.Equal(new[] { "step", "step", "step", "complete", "kill" }, events);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var box = new Box<float>(0f);
        int steps = 0;
        var tween = Linear(box, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        // 100 s of 0.5 s rounds is 200 rounds, but 0.1 is not exact in binary, so the accumulated
        // time may fall just short of the last boundary.
        Step(0.1f, 1000);
        Assert.True(tween.IsPlaying);
        Assert.InRange(steps, 199, 200);
        // With no last round there is no end to jump to, so Complete leaves the tween playing.
        tween.Complete();
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_frame_longer_than_several_rounds_counts_every_round()
    {
        var box = new Box<float>(0f);
        int steps = 0;
        Linear(box, 10f, 1f).SetLoops(5).OnStepComplete(() => steps++);
        // A single frame crosses the boundaries at 1, 2 and 3 s. Each must be reported, and the
        // remaining 0.5 s puts the value half-way through round four.
        Step(3.5f);
        Assert.Equal(3, steps);
        Assert.Equal(5f, box.Value);
    }

    [Theory]
    [InlineData(UpdateType.Game, 0f)]
    [InlineData(UpdateType.Unscaled, 5f)]
    [InlineData(UpdateType.Real, 5f)]
    public void Time_scale_zero_freezes_only_game_time_tweens(UpdateType updateType, float expected)
    {
        var box = new Box<float>(0f);
        int updates = 0;
        Linear(box, 10f, 1f).SetUpdate(updateType).OnUpdate(() => updates++);
        // Game time stands still while the other clocks gain 0.5 s in total. The game tween gets
        // no OnUpdate at all, rather than one with an unchanged value.
        for (int i = 0; i < 2; i++) _manager.Update(0f, 0.25f, 0.25f);
        Assert.Equal(expected, box.Value);
        Assert.Equal(expected == 0f ? 0 : 2, updates);
    }

    [Fact]
    public void Real_time_tween_follows_the_real_delta_not_the_clamped_frame_delta()
    {
        var box = new Box<float>(0f);
        Linear(box, 10f, 1f).SetUpdate(UpdateType.Real);
        // The three deltas differ in the last argument only: 0.5 s of real time gives 5, while
        // following either other clock would give 1.
        _manager.Update(0.1f, 0.1f, 0.5f);
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Relative_end_is_added_to_the_start_value()
    {
        var box = new Box<float>(3f);
        Linear(box, 10f, 1f).SetRelative();
        Step(0.5f, 2);
        Assert.Equal(13f, box.Value);
    }

    [Fact]
    public void From_jumps_now_and_tweens_back_to_the_current_value()
    {
        var box = new Box<float>(2f);
        // Without an argument, From swaps the ends: the box jumps to 10 before any update and then
        // runs to the 2 it held, passing 6 half-way.
        Linear(box, 10f, 1f).From();
        Assert.Equal(10f, box.Value);
        Step(0.5f);
        Assert.Equal(6f, box.Value);
        Step(0.5f);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void From_a_given_value_goes_to_the_end_value()
    {
        var box = new Box<float>(7f);
        // The given start replaces the current value, so the 7 plays no part and the middle of -1
        // to 1 is 0.
        Linear(box, 1f, 1f).From(-1f);
        Assert.Equal(-1f, box.Value);
        Step(0.5f);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void Pause_holds_and_play_continues_from_the_same_point()
    {
        var box = new Box<float>(0f);
        var tween = Linear(box, 10f, 1f);
        Step(0.25f);
        tween.Pause();
        // These 0.75 s must not be counted. After Play, one more quarter brings the tween to 0.5 s
        // and the value to 5.
        Step(0.25f, 3);
        Assert.Equal(2.5f, box.Value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Step(0.25f);
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_value_and_replays()
    {
        var box = new Box<float>(0f);
        // Auto-kill would remove the tween on completion. With it off, the finished tween stays
        // active and can be replayed.
        var tween = Linear(box, 10f, 1f).SetAutoKill(false);
        Step(0.5f, 3);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        // The start value is written back by the call itself, before the next update.
        tween.Restart();
        Assert.Equal(0f, box.Value);
        Step(0.25f);
        Assert.Equal(2.5f, box.Value);
    }

    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_target_with_and_without_completing(bool complete, float expected, int completions)
    {
        var target = new object();
        var box = new Box<float>(0f);
        var other = new Box<float>(0f);
        int completed = 0;
        var tween = Linear(box, 10f, 1f).SetTarget(target).OnComplete(() => completed++);
        Linear(other, 10f, 1f).SetTarget(new object());
        Step(0.25f);

        // Returns the number killed, 1, since the other tween has a different target. With
        // complete set, the box first goes to 10 and OnComplete runs; otherwise it stays at 2.5.
        Assert.Equal(1, _manager.Kill(target, complete));
        Step(0.25f);

        Assert.Equal(expected, box.Value);
        Assert.Equal(completions, completed);
        Assert.False(tween.IsActive);
        // The unrelated tween has had both quarters, so 0.5 s of 10 is 5.
        Assert.Equal(5f, other.Value);
        Assert.False(_manager.IsTweening(target));
    }

    [Fact]
    public void Kill_by_target_leaves_alone_tweens_a_completion_starts_on_the_same_target()
    {
        var target = new object();
        var box = new Box<float>(0f);
        Tweener<float>? followUp = null;
        // The completion runs inside the Kill call and adds a tween on the same target. Kill must
        // cover only those present when it was called, or the follow-up would die at once.
        Linear(box, 1f, 1f).SetTarget(target).OnComplete(() => followUp = Linear(box, 0f, 1f).SetTarget(target));
        _manager.Kill(target, complete: true);
        Assert.NotNull(followUp);
        Assert.True(followUp!.IsActive);
    }

    [Fact]
    public void Killing_inside_a_callback_is_safe_for_the_rest_of_the_update()
    {
        var first = new Box<float>(0f);
        var second = new Box<float>(0f);
        Tweener<float>? victim = null;
        // The victim is assigned on the next line, before any update can run this callback.
        Linear(first, 1f, 1f).OnUpdate(() => victim!.Kill());
        victim = Linear(second, 1f, 1f);
        // The first tween is updated first and kills the second before its turn, so the second
        // must not write in this same update, and it no longer counts afterwards.
        Step(0.5f);
        Assert.Equal(0.5f, first.Value);
        Assert.Equal(0, second.Writes);
        Assert.Equal(1, _manager.Count);
    }

    [Fact]
    public void A_tween_created_in_a_callback_first_moves_in_the_next_update()
    {
        var box = new Box<float>(0f);
        var late = new Box<float>(0f);
        Linear(box, 1f, 0.5f).OnComplete(() => Linear(late, 1f, 1f));
        // The late tween is created during this update and must not share its delta. The next step
        // moves it by a full 0.5 s.
        Step(0.5f);
        Assert.Equal(0, late.Writes);
        Step(0.5f);
        Assert.Equal(0.5f, late.Value);
    }

    [Fact]
    public void Default_ease_applies_when_none_is_set()
    {
        var box = new Box<float>(0f);
        _manager.DefaultEase = Ease.InQuad;
        // Built without the Linear helper, which would override the default. InQuad squares
        // progress, so half-way gives 0.5 * 0.5 = 0.25.
        _manager.To(box.Get, box.Set, 1f, 1f);
        Step(0.5f);
        Assert.Equal(0.25f, box.Value);
    }

    [Fact]
    public void Custom_curve_replaces_the_ease()
    {
        var box = new Box<float>(0f);
        // The function receives progress and returns the eased fraction. Progress 0.25 maps to 0
        // and 0.75 maps to 1, so the value jumps straight from 0 to 10.
        _manager.To(box.Get, box.Set, 10f, 1f).SetEase(p => p < 0.5f ? 0f : 1f);
        Step(0.25f);
        Assert.Equal(0f, box.Value);
        Step(0.5f);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void Zero_duration_tween_lands_on_the_end_value_at_the_first_update()
    {
        var box = new Box<float>(0f);
        int completed = 0;
        // Endless rounds of zero length could never use up a frame's time, so this combination has
        // to finish once instead of looping.
        Linear(box, 5f, 0f).SetLoops(-1).OnComplete(() => completed++);
        Step(0.016f);
        Assert.Equal(5f, box.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Int_and_double_tweens_work_with_the_same_timeline()
    {
        var whole = new Box<int>(0);
        var precise = new Box<double>(0);
        _manager.To(whole.Get, whole.Set, 10, 1f).SetEase(Ease.Linear);
        _manager.To(precise.Get, precise.Set, 1.0, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        Assert.Equal(2, whole.Value); // 2.5 rounds to even
        Assert.Equal(0.25, precise.Value, 6);
    }

    [Fact]
    public void Engine_types_plug_in_through_tween_math_create()
    {
        // Addition, subtraction and scaling are enough to interpolate as start + (end - start) *
        // fraction, here a quarter of (4, -8).
        var math = TweenMath.Create<(float X, float Y)>(
            (a, b) => (a.X + b.X, a.Y + b.Y), (a, b) => (a.X - b.X, a.Y - b.Y), (v, s) => (v.X * s, v.Y * s));
        var box = new Box<(float X, float Y)>((0f, 0f));
        _manager.To(math, box.Get, box.Set, (4f, -8f), 1f).SetEase(Ease.Linear);
        Step(0.25f);
        Assert.Equal((1f, -2f), box.Value);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain "less than zero" test would let it through.
    /// The exception comes from To, before a tween exists.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Bad_durations_are_rejected(float duration)
    {
        var box = new Box<float>(0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _manager.To(box.Get, box.Set, 1f, duration));
    }

    [Fact]
    public void Settings_that_shape_the_start_are_refused_once_started()
    {
        var box = new Box<float>(0f);
        var tween = Linear(box, 1f, 1f);
        // There is no delay, so this first update takes the start value. Delay, relative mode and
        // From would change that start and throw from here on.
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        Assert.Throws<InvalidOperationException>(() => tween.From());
    }

    [Fact]
    public void A_tween_whose_callback_fails_is_logged_and_killed_without_stopping_the_others()
    {
        var logged = new Platform.Framework.Logging.MemoryLogSink();
        // Log is shared by the whole process, so the sink is removed in the finally block even
        // when an assertion fails.
        Platform.Framework.Logging.Log.AddSink(logged);
        try
        {
            var failing = new Box<float>(0f);
            var healthy = new Box<float>(0f);
            Tween broken = Linear(failing, 10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            // Created after the failing tween and so updated after it, which shows that the
            // exception does not end the manager's loop.
            Linear(healthy, 10f, 1f);

            Step(0.5f);
            // Brings the healthy tween to its full second. The broken one was killed after its
            // first throw.
            Step(0.5f);

            Assert.False(broken.IsActive);
            Assert.Equal(10f, healthy.Value, 3);
            Assert.Contains(logged.Entries, e => e.Message.Contains("boom"));
        }
        finally
        {
            Platform.Framework.Logging.Log.RemoveSink(logged);
        }
    }
}
