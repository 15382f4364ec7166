namespace Platform.Engine;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="Destination"/>: it fires when every condition holds
/// and, with <see cref="HasExitTime"/>, once the source has played to <see cref="ExitTime"/> (normalized).
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorStateTransition(AnimatorState? source, AnimatorState destination)
    {
        Source = source;
        Destination = destination;
    }

    /// <summary>The state left, or null for an any-state transition.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source at which the transition may fire (0.9 = 90 % through the clip).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>True: <see cref="Duration"/> is in seconds; false: in multiples of the source state's length.</summary>
    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Length of the cross-fade; 0 switches at once.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    public TransitionInterruptionSource InterruptionSource { get; set; } = TransitionInterruptionSource.None;

    /// <summary>Any-state transitions only: whether it may restart the state already playing (off by default).</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Shortcut: fires on a trigger (or a true bool).</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, parameter);

    public AnimatorStateTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, parameter);

    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        HasFixedDuration = true;
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorStateTransition WithNormalizedDuration(float fractionOfSource)
    {
        HasFixedDuration = false;
        Duration = MathF.Max(0f, fractionOfSource);
        return this;
    }

    public AnimatorStateTransition WithInterruption(TransitionInterruptionSource source)
    {
        InterruptionSource = source;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
