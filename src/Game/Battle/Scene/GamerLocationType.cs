namespace Korvane;

/// <summary>The pose of a player spawn or hide point.</summary>
public enum GamerLocationType
{
    Default = -1,
    LeftSideCrouch = 1,
    RightSideCrouch = 2,
    LeftSideStand = 3,
    RightSideStand = 4,
    FallType = 5,
    RocketType = 6,
}
