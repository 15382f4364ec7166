namespace Platform.Engine;

/// <summary>What a layer plays: a snapshot taken when asked for.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed, float speedMultiplier, float length)
    {
        Length = length;
        State = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
    }

    internal AnimatorState? State { get; }

    /// <summary>Name of the state, empty when the layer has none.</summary>
    public string Name => State?.Name ?? string.Empty;

    public int ShortNameHash => State?.NameHash ?? 0;

    public int FullPathHash => State?.FullPathHash ?? 0;

    public int TagHash => State?.TagHash ?? 0;

    /// <summary>Passes through the clip so far: the fraction is the point in the clip; keeps counting past 1.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one pass takes at the current speed and blend (a state without a clip: 0).</summary>
    public float Length { get; }

    /// <summary>The state's own speed.</summary>
    public float Speed { get; }

    /// <summary>The speed parameter's value (1 without one).</summary>
    public float SpeedMultiplier { get; }

    public bool Loop => State?.IsLooping ?? false;

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        if (State is null) return false;
        if (name == State.Name) return true;
        string layer = State.Layer.Name;
        return name.Length == layer.Length + 1 + State.Name.Length && name.StartsWith(layer, StringComparison.Ordinal) &&
               name[layer.Length] == '.' && name.EndsWith(State.Name, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => State is not null && State.Tag.Length > 0 && State.Tag == tag;

    public override string ToString() => State is null ? "(none)" : $"{State.Name} @ {NormalizedTime:0.###}";
}
