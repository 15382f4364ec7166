/*
 * Checks that a TimerService updated without arguments takes game and real time from the static
 * Time class, and that Timer.Register uses the shared default service.
 */
using Platform.Engine;
using Platform.Timers;

namespace Platform.Tests.Timers;

[Collection("Engine")]
public class EngineTimeTimerTests
{
    [Fact]
    public void Parameterless_update_reads_game_and_real_time_from_the_engine()
    {
        var clock = new ManualClock();
        Time.Reset(clock);
        var service = new TimerService();
        var game = service.Register(1f, () => { });
        var real = service.Register(1f, () => { }, useRealTime: true);

        Time.TimeScale = 0f;
        for (int i = 0; i < 3; i++)
        {
            clock.Advance(0.25);
            Time.BeginFrame(0.25f);
            service.Update();
        }

        // Three frames of 0.25 s add nothing at scale 0, but 0.75 s of real time.
        Assert.Equal(0f, game.GetTimeElapsed());
        Assert.Equal(0.75f, real.GetTimeElapsed(), 4);
        Time.Reset(new ManualClock());
    }

    [Fact]
    public void Static_register_uses_the_default_service()
    {
        int fired = 0;
        Timer timer = Timer.Register(0f, () => fired++);
        // The default service is shared, so its count only has a lower bound.
        Assert.True(TimerService.Default.Count >= 1);
        timer.Cancel();
        Assert.Equal(0, fired);
    }
}
