namespace Korvane;

/// <summary>The shape of a gun's magazine.</summary>
public enum GunMagazineKind
{
    None,
    Straight,
    Curved,
    Box,
}
