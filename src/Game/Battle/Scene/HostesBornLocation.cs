namespace Korvane;

/// <summary>An enemy spawn point.</summary>
public class HostesBornLocation : HostesLocation
{
    public BossBornType _BossBornType = BossBornType.MoveBorn;
}
