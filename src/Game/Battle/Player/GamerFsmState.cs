namespace Korvane;

/// <summary>The requested state of the player character.</summary>
public enum GamerFsmState
{
    None = -1,
    RunState = 0,
    HideIdleState = 1,
    HideToStandState = 2,
    StandIdleState = 3,
    StandToHideState = 4,
    ReloadState = 5,
    DeathState = 6,
}
