namespace Korvane;

/// <summary>The shape of a gun's shoulder stock.</summary>
public enum GunStockKind
{
    None,
    Fixed,
    Skeleton,
    Folding,
    Thumbhole,
}
