/*
 * Checks the helpers of GameExtensions for amounts, times, id wrapping and timer cancelling, and
 * the level at which the game's Debug calls reach the log. The helper tests work on plain values
 * or on a TimerService of their own. The log test adds a sink to the static Log, so it runs in the
 * "Engine" collection, whose tests do not run side by side.
 */
using Korvane;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Game.Tests.Core;

public sealed class GameExtensionsTests
{
    /// <summary>
    /// Amounts are cut to one decimal, not rounded: 999999 gives 999.9K, not 1000K. A zero decimal
    /// is dropped, so 15000 gives 15K. Both methods must agree.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.5f, "0")]
    [InlineData(500.7f, "500")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(1234.5f, "1.2K")]
    [InlineData(15000f, "15K")]
    [InlineData(999999f, "999.9K")]
    [InlineData(1E+07f, "10M")]
    [InlineData(12345678f, "12.3M")]
    [InlineData(2.5E+09f, "2.5B")]
    public void Coin_amounts_read_with_a_unit(float value, string expected)
    {
        Assert.Equal(expected, GameExtensions.CoverFloatToUnit(value));
        Assert.Equal(expected, GameExtensions.FloatConverToUnit(value));
    }

    /// <summary>
    /// Minutes do not roll over into hours, so 3600 gives 60:00, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(125, "02:05")]
    [InlineData(3600, "60:00")]
    public void Seconds_read_as_minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, GameExtensions.ConverSecondToMMSS(seconds));

    /// <summary>
    /// Hours do not roll over into days: 90000 / 3600 = 25.
    /// </summary>
    [Theory]
    [InlineData(-1, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90000, "25:00:00")]
    public void Seconds_read_as_hours_minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, GameExtensions.ConverSecondToHHMMSS(seconds));

    /// <summary>
    /// Negative ids wrap from the top: -1 + 5 = 4 and -11 + 15 = 4. A max of 0 leaves no range and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(-11, 5, 4)]
    public void Ids_wrap_into_range(int value, int max, int expected) => Assert.Equal(expected, GameExtensions.RepeatId(value, max));

    [Fact]
    public void Cancel_and_call_back_runs_the_finish_only_for_a_timer_not_yet_cancelled()
    {
        var timers = new TimerService();
        Timer running = timers.Register(5f, () => { });
        int finished = 0;

        // Only the first call finds a live timer; the second finds it cancelled and the third gets
        // null, so the count stays at 1.
        GameExtensions.CancelAndCallBack(running, () => finished++);
        GameExtensions.CancelAndCallBack(running, () => finished++);
        GameExtensions.CancelAndCallBack(null, () => finished++);

        Assert.True(running.IsCancelled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_manager_is_created_once()
    {
        Assert.Same(LevelTimerControl.Instance, LevelTimerControl.Instance);
    }
}

[Collection("Engine")]
public sealed class GameLogTests
{
    [Fact]
    public void Game_warnings_are_written_at_error_level()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Korvane.Debug.LogWarning("x-warning-probe");
            Korvane.Debug.Log("x-debug-probe");
        }
        finally
        {
            // Log is shared by the whole process, so the sink must come off even when a call above
            // throws.
            Log.RemoveSink(sink);
        }

        Assert.True(sink.Contains(LogLevel.Error, "x-warning-probe"));
        Assert.True(sink.Contains(LogLevel.Debug, "x-debug-probe"));
    }
}
