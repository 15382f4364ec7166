namespace Korvane;

/// <summary>What a level unlock box unlocks.</summary>
public enum LevelUnlockBoxType
{
    None = 0,
    RoleBox = 1,
    GunBox = 2,
}
