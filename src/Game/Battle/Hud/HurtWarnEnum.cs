namespace Korvane;

/// <summary>The kind of an attack warning widget over an enemy.</summary>
public enum HurtWarnEnum
{
    NormalType = 0,
    GrenaderType = 1,
    MissileType = 2,
    MissileRoketType = 3,
}
