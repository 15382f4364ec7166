namespace Korvane;

/// <summary>Where a ragdoll controller is between physics and animation.</summary>
public enum RagdollState
{
    Ragdoll = 0,
    Blend = 1,
    GettingUpAnim = 2,
    Animated = 3,
}
