/*
 * Builds sequences on a TweenManager, advances time by hand and compares the boxed values, write
 * counts and callback counts with what the timeline should give at that moment. xUnit creates a
 * new instance of the class for each test, so the manager starts empty each time. Configuration
 * has to come before the first Step, because a sequence refuses new parts once it has started. The
 * usual 0.25 s and 0.5 s steps are exact in binary floating point, which is why many checks
 * compare without a tolerance.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenManager _manager = new();

    /// <summary>
    /// Passes the same delta for the game, unscaled and real clocks, so a tween moves equally
    /// whichever clock it follows. Tests that need the clocks to differ call Update directly.
    /// </summary>
    private void Step(float delta, int frames = 1)
    {
        for (int i = 0; i < frames; i++) _manager.Update(delta, delta, delta);
    }

    /// <summary>
    /// Linear ease makes an expected value a plain fraction of elapsed time: 0.25 s into a 1 s
    /// tween from 0 to 1 reads 0.25.
    /// </summary>
    private Tweener<float> Linear(Box<float> box, float end, float duration)
        => _manager.To(box.Get, box.Set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_insert_and_join_place_tweens_on_one_timeline()
    {
        var a = new Box<float>(0f);
        var b = new Box<float>(0f);
        var c = new Box<float>(0f);
        var d = new Box<float>(0f);
        var sequence = _manager.Sequence()
            .Append(Linear(a, 1f, 1f))      // 0..1
            .Append(Linear(b, 1f, 1f))      // 1..2
            .Join(Linear(c, 1f, 0.5f))      // 1..1.5
            .Insert(0.5f, Linear(d, 1f, 1f)); // 0.5..1.5
        // The length is the latest end, not the sum of the parts: the appended tweens end at 2 s,
        // and the joined and inserted ones both end at 1.5 s.
        Assert.Equal(2f, sequence.Duration);

        Step(0.25f, 3); // 0.75
        Assert.Equal((0.75f, 0f, 0f, 0.25f), (a.Value, b.Value, c.Value, d.Value));
        // A value of 0 could also come from writing the start value, so the write count is what
        // proves b was left alone before its time.
        Assert.Equal(0, b.Writes);
        // At 1.25 s, b is 0.25 s into its 1 s, c is half-way through its 0.5 s, and d, begun at
        // 0.5 s, has run 0.75 s.
        Step(0.25f, 2); // 1.25
        Assert.Equal((1f, 0.25f, 0.5f, 0.75f), (a.Value, b.Value, c.Value, d.Value));
        Step(0.25f, 3); // 2.0
        Assert.Equal((1f, 1f, 1f, 1f), (a.Value, b.Value, c.Value, d.Value));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_tweens_take_their_start_value_when_reached()
    {
        var box = new Box<float>(0f);
        _manager.Sequence().AppendInterval(0.5f).Append(Linear(box, 10f, 1f));
        box.Value = 2f; // changed after the sequence was built, before its tween is reached
        // One second in total leaves 0.5 s for the tween, half-way from 2 to 10, which is 6. A
        // start value captured while building would give 5.
        Step(0.25f, 4);
        Assert.Equal(6f, box.Value);
    }

    [Fact]
    public void Callbacks_fire_once_at_their_time_including_time_zero_and_the_end()
    {
        var fired = new List<(string Name, int Frame)>();
        // Declared outside the loop because the callbacks capture it and record the frame in which
        // they run.
        int frame = 0;
        _manager.Sequence()
            .InsertCallback(0f, () => fired.Add(("zero", frame)))
            .AppendInterval(1f)
            .InsertCallback(0.5f, () => fired.Add(("half", frame)))
            .AppendCallback(() => fired.Add(("end", frame)));
        // Time 0.5 s is reached in frame 2 and 1 s in frame 4. Frames 5 and 6 run past the end to
        // show that nothing fires again.
        for (frame = 1; frame <= 6; frame++) Step(0.25f);
        Assert.Equal(new[] { ("zero", 1), ("half", 2), ("end", 4) }, fired);
    }

    [Fact]
    public void Prepend_interval_pushes_everything_later()
    {
        var box = new Box<float>(0f);
        int called = 0;
        var sequence = _manager.Sequence()
            .Append(Linear(box, 1f, 1f))
            .InsertCallback(0f, () => called++)
            .PrependInterval(0.5f);
        Assert.Equal(1.5f, sequence.Duration);
        // At 0.25 s the prepended interval is still running, so the callback placed at 0 now waits
        // until 0.5 s.
        Step(0.25f);
        Assert.Equal(0, called);
        Assert.Equal(0, box.Writes);
        // At 0.75 s the tween, moved to start at 0.5 s, has run for 0.25 s.
        Step(0.25f, 2);
        Assert.Equal(1, called);
        Assert.Equal(0.25f, box.Value);
    }

    [Fact]
    public void Restart_loops_start_every_round_from_the_nested_start_values()
    {
        // Grows then shrinks, with a fade inserted partway; every round starts from scale 0.35, alpha 1.
        var scale = new Box<float>(0.35f);
        var alpha = new Box<float>(1f);
        int rounds = 0;
        _manager.Sequence()
            .Append(Linear(scale, 1.2f, 1.5f))
            .Append(Linear(scale, 0.35f, 0.5f))
            .Insert(1f, Linear(alpha, 0f, 0.5f))
            .SetLoops(-1)
            .OnStepComplete(() => rounds++);
        Step(0.25f, 8); // one full round: 2 s
        Assert.Equal(1, rounds);
        Assert.Equal(0.35f, scale.Value, 5);
        // The fade starts 1 s into a round, so alpha reading 1 here shows it was put back from the
        // 0 that round one left. Scale is 1 s into its 1.5 s growth, about 0.917.
        Step(0.25f, 4); // 1 s into round two
        Assert.Equal(1f, alpha.Value, 5);
        Assert.Equal(0.35f + (1.2f - 0.35f) * (1f / 1.5f), scale.Value, 5);
        Step(0.25f);
        Assert.Equal(0.5f, alpha.Value, 5);
    }

    [Fact]
    public void Callbacks_fire_again_in_every_restart_round()
    {
        int zero = 0;
        int middle = 0;
        _manager.Sequence()
            .InsertCallback(0f, () => zero++)
            .InsertCallback(0.5f, () => middle++)
            .AppendInterval(1f)
            .SetLoops(3);
        // Five seconds against three rounds of 1 s, so a callback firing after the last round
        // would push the counts above 3.
        Step(0.25f, 20);
        Assert.Equal(3, zero);
        Assert.Equal(3, middle);
    }

    [Fact]
    public void Yoyo_sequence_plays_its_tweens_backwards_on_odd_rounds()
    {
        var a = new Box<float>(0f);
        var b = new Box<float>(0f);
        _manager.Sequence().Append(Linear(a, 1f, 1f)).Append(Linear(b, 1f, 1f)).SetLoops(2, LoopType.Yoyo);
        // The second round runs the timeline from 2 s back to 0, so 2.5 s elapsed is position 1.5
        // s and 3.5 s is position 0.5 s, where b is back at its start.
        Step(0.5f, 5); // 2.5 s: half-way back through the second tween
        Assert.Equal((1f, 0.5f), (a.Value, b.Value));
        Step(0.5f, 2); // 3.5 s
        Assert.Equal((0.5f, 0f), (a.Value, b.Value));
        Step(0.5f);
        Assert.Equal((0f, 0f), (a.Value, b.Value));
    }

    [Fact]
    public void Sequence_on_unscaled_time_runs_while_the_game_is_paused()
    {
        var box = new Box<float>(0f);
        int called = 0;
        _manager.Sequence().Append(Linear(box, 1f, 1f)).AppendCallback(() => called++).SetUpdate(UpdateType.Unscaled);
        // Only the game delta is zero. Four updates of 0.25 s reach the end, where the appended
        // callback must still fire.
        for (int i = 0; i < 4; i++) _manager.Update(0f, 0.25f, 0.25f);
        Assert.Equal(1f, box.Value);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_but_kill_by_target_skips_nested_ones()
    {
        var target = new object();
        var box = new Box<float>(0f);
        var nested = Linear(box, 1f, 1f).SetTarget(target);
        var sequence = _manager.Sequence().Append(nested);
        Step(0.25f);
        // Kill by target returns how many tweens it killed. Zero, and the value moving on to 0.5
        // below, show that the nested tween was passed over.
        Assert.Equal(0, _manager.Kill(target));
        Step(0.25f);
        Assert.Equal(0.5f, box.Value);
        sequence.Kill();
        Assert.False(nested.IsActive);
        Step(0.25f);
        Assert.Equal(0.5f, box.Value);
    }

    [Fact]
    public void Complete_jumps_to_the_end_firing_the_callbacks_on_the_way()
    {
        var box = new Box<float>(0f);
        int called = 0;
        int completed = 0;
        var sequence = _manager.Sequence()
            .Append(Linear(box, 1f, 1f))
            .InsertCallback(0.5f, () => called++)
            .OnComplete(() => completed++);
        // No Step has run, so this one call must write the end value, fire the callback it passes
        // at 0.5 s and then report completion.
        sequence.Complete();
        Assert.Equal((1f, 1, 1), (box.Value, called, completed));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_it_at_once()
    {
        var box = new Box<float>(0f);
        // Declared before the assignment so the callback can capture it. The callback runs only
        // during Step, when it is already set.
        Sequence? sequence = null;
        sequence = _manager.Sequence()
            .InsertCallback(0.25f, () => sequence!.Kill())
            .Insert(0.25f, Linear(box, 1f, 1f));
        // The first 0.5 s step passes 0.25 s, where callback and tween both sit. The callback was
        // inserted first and its kill must keep the tween from writing even once.
        Step(0.5f, 3);
        Assert.Equal(0, box.Writes);
    }

    [Fact]
    public void Nested_tweens_are_controlled_by_the_sequence_only()
    {
        var box = new Box<float>(0f);
        var nested = Linear(box, 1f, 1f);
        var sequence = _manager.Sequence().Append(nested);
        // Once appended, a tween belongs to its sequence: it can't be killed or paused directly,
        // nor added to a second sequence.
        Assert.Throws<InvalidOperationException>(() => nested.Kill());
        Assert.Throws<InvalidOperationException>(() => nested.Pause());
        Assert.Throws<ArgumentException>(() => _manager.Sequence().Append(nested));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        // An endless tween has no end time, so it can't take a place on a timeline of finite
        // length.
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(box, 1f, 1f).SetLoops(-1)));
        // Starts the sequence, after which its timeline can no longer be extended.
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void Delayed_call_fires_after_its_time_on_the_chosen_clock()
    {
        int called = 0;
        // The call follows only the third Update argument. The other two stay at 0, so progress on
        // the wrong clock would leave the count at 0.
        _manager.DelayedCall(0.5f, () => called++).SetUpdate(UpdateType.Real);
        _manager.Update(0f, 0f, 0.25f);
        Assert.Equal(0, called);
        _manager.Update(0f, 0f, 0.25f);
        Assert.Equal(1, called);
    }
}
