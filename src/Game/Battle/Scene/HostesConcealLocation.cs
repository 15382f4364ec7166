namespace Korvane;

/// <summary>An enemy hide point; its kind decides which enemy the roster puts there.</summary>
public class HostesConcealLocation : HostesLocation
{
    public HostesAnimDirType _HostesAnimDirType = HostesAnimDirType.NoneAnim;

    public HostesType _HostesType = HostesType.NormalHostes;
}
