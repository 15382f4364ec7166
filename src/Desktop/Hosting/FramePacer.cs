namespace Desktop.Hosting;

/// <summary>
/// Holds a loop to a frame rate in real time (the headless loop, and the window's, whose driver may not wait for
/// a vertical refresh). A frame that runs a little late
/// is made up by the next waits; after a long stall the pace starts over instead of rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Lag beyond which missed frames are given up rather than run back to back.</summary>
    public const double MaxLagSeconds = 0.25;

    private readonly Func<double> _secondsNow;
    private readonly Action<double> _sleep;
    private double _nextFrame = double.NaN;

    /// <param name="secondsNow">A monotonic clock in seconds.</param>
    /// <param name="sleep">Blocks the calling thread for about the given number of seconds.</param>
    public FramePacer(Func<double> secondsNow, Action<double> sleep)
    {
        _secondsNow = secondsNow;
        _sleep = sleep;
    }

    /// <summary>Time left to spin rather than sleep: the system's sleep may wake this much late.</summary>
    private const double SpinSeconds = 0.0015;

    /// <summary>
    /// A pacer on the system's monotonic clock. It sleeps for most of a wait and spins for the last moment, so a
    /// frame is not a millisecond late just because the sleep woke late.
    /// </summary>
    public static FramePacer RealTime()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return new FramePacer(() => clock.Elapsed.TotalSeconds, seconds =>
        {
            double until = clock.Elapsed.TotalSeconds + seconds;
            if (seconds > SpinSeconds) Thread.Sleep(TimeSpan.FromSeconds(seconds - SpinSeconds));
            while (clock.Elapsed.TotalSeconds < until) Thread.SpinWait(64);
        });
    }

    /// <summary>Called after each frame: waits until the next one is due at <paramref name="framesPerSecond"/>.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "a paced loop needs a positive frame rate");

        double now = _secondsNow();
        if (double.IsNaN(_nextFrame) || now - _nextFrame > MaxLagSeconds) _nextFrame = now;
        _nextFrame += 1.0 / framesPerSecond;
        double wait = _nextFrame - now;
        if (wait > 0) _sleep(wait);
    }
}
