namespace Korvane;

/// <summary>The cover pose of an enemy hide or attack point.</summary>
public enum HostesAnimDirType
{
    NoneAnim = -1,
    LeftSideCrouch = 0,
    RightSideCrouch = 1,
    LeftSideStand = 2,
    RightSideStand = 3,
    NoHideStand = 4,
}
