namespace Platform.Engine;

/// <summary>A state of a layer: a clip (or none) played at a speed, with its transitions out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        Clip = clip;
        IsLooping = clip?.IsLooping ?? false;
    }

    public AnimatorControllerLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Hash of "Layer.State".</summary>
    public int FullPathHash { get; }

    /// <summary>None: the state holds the rest pose (or, on an upper layer, lets the layers below show).</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by (a reload sped up to match the weapon's reload time).</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Starts as the clip's own loop flag.</summary>
    public bool IsLooping { get; set; }

    private string _tag = string.Empty;

    public string Tag
    {
        get => _tag;
        set
        {
            _tag = value ?? string.Empty;
            TagHash = _tag.Length == 0 ? 0 : Animator.StringToHash(_tag);
        }
    }

    public int TagHash { get; private set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>Seconds one pass of the clip takes at speed 1; a state without a clip has length 0.</summary>
    public float ClipLength => Clip?.Length ?? 0f;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Layer != Layer)
            throw new ArgumentException($"'{destination.Name}' is on another layer than '{Name}'.", nameof(destination));
        var transition = new AnimatorStateTransition(this, destination);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
