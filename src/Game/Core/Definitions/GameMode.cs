namespace Korvane;

/// <summary>The three play modes; the numbers equal the weapon classes of ArmAimType.</summary>
public enum GameMode : byte
{
    TommyMode = 0,
    SniperMode = 1,
    RocketMode = 2,
}
