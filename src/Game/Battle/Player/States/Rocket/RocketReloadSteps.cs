namespace Korvane;

/// <summary>Steps of a rocket reload reached in one frame.</summary>
[Flags]
public enum RocketReloadSteps
{
    None = 0,
    LauncherReloaded = 1,
    SpareShown = 2,
    Done = 4,
}
