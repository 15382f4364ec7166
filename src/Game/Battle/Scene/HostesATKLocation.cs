namespace Korvane;

/// <summary>An enemy attack point.</summary>
public class HostesATKLocation : HostesLocation
{
    public HostesAnimDirType _HostesAnimDirType = HostesAnimDirType.NoneAnim;
}
