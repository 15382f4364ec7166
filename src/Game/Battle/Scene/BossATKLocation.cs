namespace Korvane;

/// <summary>The boss's attack point.</summary>
public class BossATKLocation : HostesLocation
{
}
