namespace Platform.Engine;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation (never more than 180° per axis).</summary>
    Fast,

    /// <summary>Through the Euler angles as given, so 720 spins twice; works with relative tweens.</summary>
    FastBeyond360,
}
