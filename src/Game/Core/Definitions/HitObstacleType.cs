namespace Korvane;

/// <summary>Kind of surface a bullet hits.</summary>
public enum HitObstacleType
{
    WoodTypeObs = 0,
    StoneTypeObs = 1,
    IronTypeObs = 2,
    Max = 3,
}
