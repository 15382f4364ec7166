/*
 * Reads elapsed time from a stopwatch and dates from the system clock.
 */
namespace Platform.Engine;

/// <summary>The real clock of the machine.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>
    /// Counts from construction, unaffected by changes to the system date.
    /// </summary>
    public double RealSeconds => _watch.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
