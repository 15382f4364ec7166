namespace Korvane;

/// <summary>The death clip the animator float "DeadModeGF" picks.</summary>
public enum GamerDeadEnum
{
    StandDeadType = 1,
    HideDeadType = 2,
    FallDeadType = 3,
}
