namespace Platform.Engine;

/// <summary>A named moment in a clip (a footstep, the frame a magazine leaves the hand).</summary>
public readonly record struct AnimationEvent(float Time, string Name);
