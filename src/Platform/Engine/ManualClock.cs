/*
 * Keeps elapsed seconds and UTC time as separate values: Advance moves both, SetUtc only the
 * second.
 */
namespace Platform.Engine;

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
        // Checked before either value changes; zero is accepted.
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock never goes backwards.");
        RealSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    /// <summary>
    /// Relabels the value as UTC without converting, so 09:00 local time becomes 09:00 UTC.
    /// </summary>
    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
