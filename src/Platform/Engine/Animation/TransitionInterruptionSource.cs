namespace Platform.Engine;

/// <summary>Which transitions may cut into a running transition.</summary>
public enum TransitionInterruptionSource
{
    /// <summary>The transition always runs to its end.</summary>
    None,

    /// <summary>The transitions out of the state being left (and any-state transitions).</summary>
    Source,

    /// <summary>The transitions out of the state being entered (and any-state transitions).</summary>
    Destination,
}
