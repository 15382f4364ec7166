namespace Korvane;

/// <summary>What a soldier wears on the head.</summary>
public enum SoldierHeadgear
{
    Helmet,
    Cap,
    Beret,
    Bandana,
    Balaclava,
}
