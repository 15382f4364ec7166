/*
 * Checks when a TimerService fires, pauses, cancels or drops its timers, using hand-fed time
 * instead of the engine clock. xUnit builds a new instance of the class for each test, so _service
 * starts empty. Tests register timers, advance them with Step, then read counters captured by the
 * callbacks and the state of the returned timers.
 */
using Platform.Timers;

namespace Platform.Tests.Timers;

public class TimerServiceTests
{
    private readonly TimerService _service = new();

    /// <summary>
    /// Gives game and real time the same delta; a test that needs them to differ calls Update
    /// itself.
    /// </summary>
    private void Step(float delta, int frames = 1)
    {
        for (int i = 0; i < frames; i++) _service.Update(delta, delta);
    }

    [Theory]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(1f, 0.3f, 4)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0f, 0.25f, 1)]
    public void One_shot_fires_once_on_the_first_update_that_reaches_its_duration(float duration, float delta, int frame)
    {
        var fired = new List<int>();
        int current = 0;
        // The callback captures the variable, not its value, so it records the frame in progress;
        // a 0 would mean it fired inside Register. At 0.3 per frame, 1 s is first reached in frame
        // 4 (1.2). Running on to frame 8 shows it does not fire again.
        var timer = _service.Register(duration, () => fired.Add(current));
        for (current = 1; current <= 8; current++) Step(delta);
        Assert.Equal(new[] { frame }, fired);
        Assert.True(timer.IsCompleted);
        Assert.True(timer.IsDone);
        Assert.Equal(1f, timer.GetRatioComplete());
    }

    [Fact]
    public void Zero_delay_never_fires_inside_register()
    {
        int fired = 0;
        _service.Register(0f, () => fired++);
        Assert.Equal(0, fired);
        Step(0f); // even a paused frame is a tick
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Timer_registered_in_a_callback_starts_with_the_next_update()
    {
        var order = new List<string>();
        _service.Register(0f, () =>
        {
            order.Add("outer");
            // Registered while the update is still running; if the same pass picked it up, "inner"
            // would already appear after the first step.
            _service.Register(0f, () => order.Add("inner"));
        });
        Step(0.1f);
        Assert.Equal(new[] { "outer" }, order);
        Step(0.1f);
        Assert.Equal(new[] { "outer", "inner" }, order);
    }

    [Fact]
    public void Update_callback_gets_the_elapsed_time_capped_at_the_duration()
    {
        var seen = new List<float>();
        _service.Register(1f, () => { }, seen.Add);
        // The raw sums are 0.4, 0.8 and 1.2; the third is cut to 1 and completes the timer, so the
        // fourth step reports nothing.
        Step(0.4f, 4);
        Assert.Equal(new[] { 0.4f, 0.8f, 1f }, seen);
    }

    [Fact]
    public void Looped_timer_reports_the_elapsed_time_within_the_round()
    {
        var seen = new List<float>();
        int rounds = 0;
        var timer = _service.Register(1f, () => rounds++, seen.Add, isLooped: true);
        // A round's last update reports the full 1, not 0, and the next one counts from the start
        // again. Five halves make two rounds and leave 0.5.
        Step(0.5f, 5);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 1f, 0.5f }, seen);
        Assert.Equal(2, rounds);
        Assert.Equal(0.5f, timer.GetTimeElapsed());
        Assert.False(timer.IsDone);
    }

    [Fact]
    public void Game_time_stands_still_at_time_scale_zero_but_real_time_runs()
    {
        var gameUpdates = new List<float>();
        int gameFired = 0;
        int realFired = 0;
        var game = _service.Register(0.5f, () => gameFired++, gameUpdates.Add);
        _service.Register(0.5f, () => realFired++, useRealTime: true);
        // Real time gains 1 s in all, enough for its one-shot to fire at the second call. With a
        // game delta of 0 the update callback isn't even called.
        for (int i = 0; i < 4; i++) _service.Update(0f, 0.25f);
        Assert.Empty(gameUpdates);
        Assert.Equal(0, gameFired);
        Assert.Equal(0f, game.GetTimeElapsed());
        Assert.Equal(1, realFired);
    }

    [Fact]
    public void Pause_holds_the_time_and_resume_carries_on()
    {
        int fired = 0;
        var timer = _service.Register(1f, () => fired++);
        Step(0.5f);
        timer.Pause();
        // The pause lasts 2 s, far more than the 0.5 s left, so any leak of time would fire the
        // timer.
        Step(0.5f, 4);
        Assert.True(timer.IsPaused);
        Assert.Equal(0.5f, timer.GetTimeRemaining());
        timer.Resume();
        Step(0.5f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Cancel_stops_without_firing_and_is_harmless_on_a_finished_timer()
    {
        int fired = 0;
        var cancelled = _service.Register(1f, () => fired++);
        var finished = _service.Register(0.1f, () => fired++);
        // Completes the 0.1 s timer and leaves the other half-way, so the two Cancel calls meet
        // one finished and one running timer. The finished one must stay completed and not turn
        // into a cancelled one.
        Step(0.5f);
        cancelled.Cancel();
        finished.Cancel();
        Step(1f);
        Assert.Equal(1, fired);
        Assert.True(cancelled.IsCancelled);
        Assert.Equal(0.5f, cancelled.GetTimeElapsed());
        Assert.False(finished.IsCancelled);
        Assert.True(finished.IsCompleted);
        Assert.Equal(0, _service.Count);
    }

    [Fact]
    public void Cancelling_from_an_update_callback_stops_the_completion()
    {
        int fired = 0;
        Timer? timer = null;
        // The variable is declared first because the lambda uses it; the callback only runs in a
        // later update, when it is assigned. The step overshoots the duration, so the cancellation
        // falls between the progress report and the completion.
        timer = _service.Register(0.5f, () => fired++, _ => timer!.Cancel());
        Step(1f);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void Pause_all_resume_all_and_cancel_all_reach_every_timer()
    {
        int fired = 0;
        var first = _service.Register(1f, () => fired++);
        var second = _service.Register(1f, () => fired++, useRealTime: true);
        _service.PauseAll();
        // Neither clock may count these 2 s, or both timers would fire here or right after
        // resuming.
        Step(2f);
        Assert.Equal(0, fired);
        Assert.True(first.IsPaused && second.IsPaused);
        _service.ResumeAll();
        Step(0.5f);
        _service.CancelAll();
        Step(2f);
        Assert.Equal(0, fired);
        Assert.True(first.IsCancelled && second.IsCancelled);
    }

    [Fact]
    public void Timers_of_a_gone_owner_stop_without_firing()
    {
        var owner = new object();
        bool alive = true;
        bool predicateAlive = true;
        int fired = 0;
        // Reports only this one owner as gone, and only once the flag flips; other owners count as
        // alive.
        _service.IsOwnerAlive = o => !ReferenceEquals(o, owner) || alive;
        var owned = _service.Register(1f, () => fired++, owner: owner);
        // The third argument returns a bool, which selects the overload with a liveness check
        // instead of a progress callback.
        var guarded = _service.Register(1f, () => fired++, () => predicateAlive);
        var free = _service.Register(1f, () => fired++);
        Step(0.5f);
        alive = false;
        predicateAlive = false;
        // This step would complete all three timers, so the owner check has to come before the
        // completion. The single firing belongs to the free timer.
        Step(0.5f);
        Assert.True(owned.IsOwnerGone);
        Assert.True(guarded.IsOwnerGone);
        Assert.True(free.IsCompleted);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Cancel_all_owned_by_touches_only_that_owner()
    {
        var owner = new object();
        var mine = _service.Register(1f, () => { }, owner: owner);
        var other = _service.Register(1f, () => { }, owner: new object());
        _service.CancelAllOwnedBy(owner);
        Assert.True(mine.IsCancelled);
        Assert.False(other.IsCancelled);
    }

    [Fact]
    public void A_long_stall_fires_a_looped_timer_once_not_in_a_burst()
    {
        int rounds = 0;
        var timer = _service.Register(1f, () => rounds++, isLooped: true);
        // Whole missed rounds are dropped and the rest is kept: 5.5 s gives one call and 0.5 s
        // into the current round.
        Step(5.5f);
        Assert.Equal(1, rounds);
        Assert.Equal(0.5f, timer.GetTimeElapsed(), 4);
    }

    [Fact]
    public void Zero_length_looped_timer_fires_once_per_update()
    {
        int rounds = 0;
        _service.Register(0f, () => rounds++, isLooped: true);
        // With no length to use up, a loop that caught up on time would never end; the count
        // follows the updates instead.
        Step(0.016f, 3);
        Assert.Equal(3, rounds);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_holds_up_no_other_timer()
    {
        var logged = new Platform.Framework.Logging.MemoryLogSink();
        Platform.Framework.Logging.Log.AddSink(logged);
        try
        {
            int fired = 0;
            // Registered first, so the failing callback comes before the healthy timer, which must
            // still fire in the same update.
            _service.Register(0f, () => throw new InvalidOperationException("boom"), isLooped: true);
            _service.Register(0.5f, () => fired++);
            Step(0.5f);
            Assert.Equal(1, fired);
            Step(0.5f);
            Assert.Equal(1, _service.Count); // the failing loop keeps running; the one-shot is done
            Assert.Contains(logged.Entries, e => e.Message.Contains("boom"));
        }
        finally
        {
            // The log is static, so the sink has to be removed even when an assertion fails.
            Platform.Framework.Logging.Log.RemoveSink(logged);
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Bad_durations_are_rejected(float duration)
    {
        // NaN compares false with everything, so a plain "less than zero" test would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => _service.Register(duration, () => { }));
    }
}
