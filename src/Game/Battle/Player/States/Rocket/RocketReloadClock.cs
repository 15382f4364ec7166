namespace Korvane;

/// <summary>
/// The timeline of a rocket reload: past 0.8 s the spare rocket shows in the hand, at 1.4 s the launcher's rockets
/// come back, at the gun's reload time the reload ends. Each step happens once; a reload shorter than 1.4 s ends
/// before the launcher is loaded, and the spare rocket then stays shown.
/// </summary>
public sealed class RocketReloadClock
{
    public const float TransitionTime = 1.4f;
    public const float SpareRocketTime = 0.8f;

    private readonly float m_ReloadToTime;

    public RocketReloadClock(float reloadTime) => m_ReloadToTime = reloadTime;

    public float Clock { get; private set; }

    public bool IsLauncherReloaded { get; private set; }

    public bool IsSpareShown { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Advances the clock and reports the steps reached in this frame, in their order.</summary>
    public RocketReloadSteps Advance(float elapse)
    {
        if (IsDone) return RocketReloadSteps.None;
        Clock += elapse;
        RocketReloadSteps steps = RocketReloadSteps.None;
        if (Clock >= TransitionTime && !IsLauncherReloaded)
        {
            IsLauncherReloaded = true;
            steps |= RocketReloadSteps.LauncherReloaded;
        }
        if (Clock > SpareRocketTime && !IsSpareShown)
        {
            IsSpareShown = true;
            steps |= RocketReloadSteps.SpareShown;
        }
        if (Clock >= m_ReloadToTime)
        {
            IsDone = true;
            steps |= RocketReloadSteps.Done;
        }
        return steps;
    }
}
