namespace Korvane;

/// <summary>What the sniper's stand state made of a released shot.</summary>
public enum SniperShotVerdict
{
    /// <summary>No release was waiting.</summary>
    None,

    /// <summary>Released within 0.25 s of opening the scope: a tap, dropped.</summary>
    DroppedTap,

    /// <summary>Released sooner than the fire interval after the previous shot: dropped.</summary>
    DroppedTooSoon,

    Fired,
}
