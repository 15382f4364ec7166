namespace Platform.Engine;

/// <summary>One layer of a controller: a state machine with a default state, blended over the layers below.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();

    internal AnimatorControllerLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }

    /// <summary>The weight an animator starts with (the first layer always counts as 1).</summary>
    public float DefaultWeight { get; set; }

    public AnimatorLayerBlendingMode BlendingMode { get; set; } = AnimatorLayerBlendingMode.Override;

    /// <summary>Whether IK handlers are called for this layer.</summary>
    public bool IKPass { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from whichever state plays, before that state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The first state added, unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>A state playing <paramref name="tree"/>: its clips blended by the tree's float parameter.</summary>
    public AnimatorState AddState(string name, BlendTree tree)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(tree);
        if (FindState(name) is not null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(this, name, tree);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Layer != this) throw new ArgumentException($"'{destination.Name}' is not on layer '{Name}'.", nameof(destination));
        var transition = new AnimatorStateTransition(null, destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name) return _states[i];
        }
        return null;
    }

    /// <summary>By short name hash or by full path hash ("Layer.State").</summary>
    public AnimatorState? FindState(int hash)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].NameHash == hash || _states[i].FullPathHash == hash) return _states[i];
        }
        return null;
    }

    public override string ToString() => Name;
}
