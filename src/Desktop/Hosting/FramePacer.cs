namespace Desktop.Hosting;

/// <summary>
/// Holds a loop with no window (and so no vsync) to a frame rate in real time. A frame that runs a little late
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

    /// <summary>A pacer on the system's monotonic clock.</summary>
    public static FramePacer RealTime()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return new FramePacer(() => clock.Elapsed.TotalSeconds, seconds => Thread.Sleep(TimeSpan.FromSeconds(seconds)));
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
