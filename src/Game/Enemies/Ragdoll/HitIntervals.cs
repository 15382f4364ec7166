namespace Korvane;

/// <summary>When a ragdoll controller accepts a new ragdoll request.</summary>
public enum HitIntervals
{
    Always = 0,
    OnBlend = 1,
    OnGettingUp = 2,
    OnAnimated = 3,
    Timed = 4,
}
