namespace Platform.Engine;

/// <summary>A state of a layer: a clip, a blend tree or nothing, played at a speed, with its transitions out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(AnimatorControllerLayer layer, string name, BlendTree tree)
        : this(layer, name, (AnimationClip?)null)
    {
        BlendTree = tree;
        IsLooping = tree.IsLooping;
    }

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

    /// <summary>Clips blended by a float parameter, played instead of <see cref="Clip"/> when set.</summary>
    public BlendTree? BlendTree { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>
    /// A float parameter the speed is multiplied by (a reload sped up to match the weapon's reload time). 0 holds the
    /// pose, a negative value plays backward (a clip that does not loop stops at its start); NaN or an infinity holds.
    /// </summary>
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

    /// <summary>
    /// Seconds one pass of the clip takes at speed 1; a state without a clip has length 0. A blend-tree state counts
    /// its time in passes, so its length here is 1 (the seconds a pass takes depend on the blend).
    /// </summary>
    public float ClipLength => BlendTree is not null ? 1f : Clip?.Length ?? 0f;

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
