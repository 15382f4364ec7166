namespace Korvane;

/// <summary>Enemy kind of a hide point and of an Enemy row (GFEnemyType).</summary>
public enum HostesType
{
    NormalHostes = 1,
    CarHostes = 2,
    RiflemenHostes = 3,
    RocketHostes = 4,
    GrenadesHostes = 5,
    ShieldHostes = 6,
    BossHostes = 31,
}
