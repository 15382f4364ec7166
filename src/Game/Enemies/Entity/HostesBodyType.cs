namespace Korvane;

/// <summary>Hit zone of an enemy hit box.</summary>
public enum HostesBodyType
{
    None = -1,
    MiddleType = 0,
    LeftHandType = 1,
    RightHandType = 2,
    LeftRocketType = 3,
    RightRocketType = 4,
}
