namespace Platform.Engine;

/// <summary>
/// A controller asset: parameters with defaults and layers of state machines. Shared by every animator that plays it;
/// each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorControllerLayer> _layers = new();
    private readonly Dictionary<string, int> _parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterByHash = new();

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Humanoid bones for the IK and look-at passes; none means those passes do nothing.</summary>
    public HumanoidBoneMap? BoneMap { get; set; }

    /// <summary>Path of the bone whose travel is root motion; by default the bone map's hips.</summary>
    public string? RootBonePath { get; set; }

    /// <summary>
    /// Grows on every change to the parameter list or layers so animators playing the controller
    /// know to rebuild their bindings.
    /// </summary>
    internal int Version { get; private set; }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindParameter(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        _parameterByName[name] = _parameters.Count;
        _parameterByHash.TryAdd(parameter.NameHash, _parameters.Count);
        _parameters.Add(parameter);
        Version++;
        return parameter;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorControllerParameterType.Trigger);
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        AddParameter(name, AnimatorControllerParameterType.Bool).DefaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorControllerParameterType.Float).DefaultFloat = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorControllerParameterType.Int).DefaultInt = defaultValue;
        return this;
    }

    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindLayerIndex(name) >= 0) throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorControllerLayer(name, defaultWeight);
        _layers.Add(layer);
        Version++;
        return layer;
    }

    public AnimatorControllerParameter? FindParameter(string name) =>
        _parameterByName.TryGetValue(name, out int index) ? _parameters[index] : null;

    internal bool TryGetParameterIndex(string name, out int index) => _parameterByName.TryGetValue(name, out index);

    internal bool TryGetParameterIndex(int nameHash, out int index) => _parameterByHash.TryGetValue(nameHash, out index);

    public int FindLayerIndex(string name)
    {
        for (int i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].Name == name) return i;
        }
        return -1;
    }

    public override string ToString() => Name;
}
