namespace Korvane;

/// <summary>Paint of an oil drum.</summary>
public enum BarrelKind
{
    Oil,
    Rusty,
    Explosive,
}
