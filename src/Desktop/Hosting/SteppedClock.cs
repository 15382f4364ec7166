using Platform.Engine;

namespace Desktop.Hosting;

/// <summary>
/// The machine's clock, moved on by the game steps a fast-forwarded frame runs ahead of it: a frame of N steps of
/// 1/60 s lets N/60 s of real time pass for the game, so rules timed on real time (the sniper's hold before a
/// release counts, his fire interval) see the steps they were given. It never goes backwards.
/// </summary>
public sealed class SteppedClock : IClock
{
    private readonly IClock _wall;
    private double _ahead;

    public SteppedClock(IClock wall) => _wall = wall;

    public double RealSeconds => _wall.RealSeconds + _ahead;

    /// <summary>The calendar stays the machine's: what the record stores (daily rewards, idle boxes) is dated truly.</summary>
    public DateTime UtcNow => _wall.UtcNow;

    public DateTime LocalNow => _wall.LocalNow;

    /// <summary>Moves the clock on by a step that ran ahead of the wall clock.</summary>
    public void RunAhead(double seconds)
    {
        if (seconds > 0d) _ahead += seconds;
    }
}
