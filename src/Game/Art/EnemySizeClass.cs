namespace Korvane;

/// <summary>Size class of an ordinary enemy row: the last step of its enemy id.</summary>
public enum EnemySizeClass
{
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
