namespace Korvane;

/// <summary>An enemy patrol point; <see cref="IsHasRoundsLocation"/> marks it taken (written by the enemies).</summary>
public class HostesRoundsLocation : HostesLocation
{
    public bool IsHasRoundsLocation;
}
