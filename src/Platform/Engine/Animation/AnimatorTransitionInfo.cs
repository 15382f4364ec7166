namespace Platform.Engine;

/// <summary>The cross-fade a layer is running.</summary>
public readonly struct AnimatorTransitionInfo
{
    internal AnimatorTransitionInfo(AnimatorStateTransition? transition, float durationSeconds, float normalizedTime)
    {
        Transition = transition;
        Duration = durationSeconds;
        NormalizedTime = normalizedTime;
    }

    /// <summary>The authored transition; null for a cross-fade started by code or when none runs.</summary>
    internal AnimatorStateTransition? Transition { get; }

    /// <summary>Seconds the cross-fade lasts (0 when none runs).</summary>
    public float Duration { get; }

    /// <summary>How far it has gone, 0 to 1.</summary>
    public float NormalizedTime { get; }

    public bool AnyState => Transition is not null && Transition.Source is null;
}
