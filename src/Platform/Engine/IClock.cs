namespace Platform.Engine;

/// <summary>
/// The one source of real and wall-clock time. Nothing else reads the system clock,
/// so tests drive time with <see cref="ManualClock"/>.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since the clock started, never going backwards.</summary>
    double RealSeconds { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}

public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public double RealSeconds => _watch.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime? startUtc = null)
    {
        UtcNow = startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    public double RealSeconds { get; private set; }

    public DateTime UtcNow { get; private set; }

    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock never goes backwards.");
        RealSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
