namespace Korvane;

/// <summary>Where a kill shot stands.</summary>
public enum KillShotPhase
{
    Idle,
    Clip,
    Flight,
    Arrived,
    Ended,
}
