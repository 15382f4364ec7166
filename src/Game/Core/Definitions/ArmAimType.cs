namespace Korvane;

/// <summary>Weapon class of a gun, a role and a level.</summary>
public enum ArmAimType
{
    TommyArm = 0,
    SniperArm = 1,
    RocketArm = 2,
}
