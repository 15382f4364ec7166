namespace Korvane;

/// <summary>What sits on top of a gun's receiver.</summary>
public enum GunSightKind
{
    Iron,
    RedDot,
    CarryHandle,
    Scope,
    LauncherSight,
}
