namespace Korvane;

/// <summary>The boss's spawn point.</summary>
public class BossBornLocation : HostesLocation
{
}
