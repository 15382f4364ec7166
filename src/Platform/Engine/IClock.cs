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
