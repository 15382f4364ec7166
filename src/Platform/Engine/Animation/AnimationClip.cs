namespace Platform.Engine;

/// <summary>
/// Keyframed local rotations (and optional positions and scales) of bones named by their path under the animated
/// object ("Hips/Spine/Chest"). Clips are authored in code: <c>clip.AddRotationKey("Hips/Spine", 0.5f, new Vector3(10, 0, 0))</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly List<PropertyCurve> _properties = new();
    private float _length = -1f;

    public AnimationClip(string name, float length = -1f, bool isLooping = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        IsLooping = isLooping;
        if (length > 0f) _length = length;
    }

    public string Name { get; }

    public bool IsLooping { get; set; }

    public KeyInterpolation Interpolation { get; set; } = KeyInterpolation.Smooth;

    /// <summary>
    /// The root bone's horizontal travel in this clip is motion of the whole character (a step out of cover), not
    /// part of the pose: the animator moves its object by it or drops it, as its root-motion flag says.
    /// </summary>
    public bool HasRootMotion { get; set; }

    /// <summary>Seconds; unless set, the time of the last key.</summary>
    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            float last = 0f;
            for (int i = 0; i < _curves.Count; i++) last = MathF.Max(last, _curves[i].LastKeyTime);
            for (int i = 0; i < _properties.Count; i++) last = MathF.Max(last, _properties[i].LastKeyTime);
            return last;
        }
        set => _length = value > 0f ? value : -1f;
    }

    public int CurveCount => _curves.Count;

    public IReadOnlyList<AnimationEvent> Events => _events;

    internal BoneCurve CurveAt(int index) => _curves[index];

    public string GetCurvePath(int index) => _curves[index].Path;

    /// <summary>Local rotation key from Euler angles in degrees (Z, then X, then Y, as everywhere in the engine).</summary>
    public AnimationClip AddRotationKey(string path, float time, Vector3 eulerAngles) =>
        AddRotationKey(path, time, Quaternion.Euler(eulerAngles));

    public AnimationClip AddRotationKey(string path, float time, Quaternion rotation)
    {
        CurveFor(path, time).AddRotation(time, rotation);
        return this;
    }

    public AnimationClip AddPositionKey(string path, float time, Vector3 localPosition)
    {
        CurveFor(path, time).AddPosition(time, localPosition);
        return this;
    }

    public AnimationClip AddScaleKey(string path, float time, Vector3 localScale)
    {
        CurveFor(path, time).AddScale(time, localScale);
        return this;
    }

    public int PropertyCurveCount => _properties.Count;

    public PropertyCurve PropertyCurveAt(int index) => _properties[index];

    /// <summary>Alpha key of the graphic or canvas group at <paramref name="path"/> ("" is the animated object itself).</summary>
    public AnimationClip AddAlphaKey(string path, float time, float alpha) => AddPropertyKey(path, AnimatedProperty.Alpha, time, new Color(alpha, 0f, 0f, 0f));

    public AnimationClip AddColorKey(string path, float time, Color color) => AddPropertyKey(path, AnimatedProperty.Color, time, color);

    public AnimationClip AddActiveKey(string path, float time, bool active) =>
        AddPropertyKey(path, AnimatedProperty.Active, time, active ? Color.White : Color.Clear);

    private AnimationClip AddPropertyKey(string path, AnimatedProperty property, float time, Color value)
    {
        if (time < 0f || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "Key times start at 0.");
        path ??= string.Empty;
        PropertyCurve? curve = _properties.Find(p => p.Path == path && p.Property == property);
        if (curve is null)
        {
            curve = new PropertyCurve(path, property);
            _properties.Add(curve);
        }

        curve.Add(time, value);
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (time < 0f || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "Event times start at 0.");
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        _events.Insert(index, new AnimationEvent(time, name));
        return this;
    }

    public bool TryGetCurveIndex(string path, out int index)
    {
        for (int i = 0; i < _curves.Count; i++)
        {
            if (_curves[i].Path == path)
            {
                index = i;
                return true;
            }
        }
        index = -1;
        return false;
    }

    /// <summary>The local rotation of a bone at <paramref name="time"/> seconds, or false when the clip does not rotate it.</summary>
    public bool TrySampleRotation(string path, float time, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (!TryGetCurveIndex(path, out int i) || !_curves[i].HasRotation) return false;
        rotation = _curves[i].SampleRotation(WrapTime(time), Interpolation);
        return true;
    }

    public bool TrySamplePosition(string path, float time, out Vector3 position)
    {
        position = Vector3.Zero;
        if (!TryGetCurveIndex(path, out int i) || !_curves[i].HasPosition) return false;
        position = _curves[i].SamplePosition(WrapTime(time), Interpolation);
        return true;
    }

    /// <summary>A time in seconds folded into the clip: wrapped when looping, held at the ends otherwise.</summary>
    public float WrapTime(float time)
    {
        float length = Length;
        if (length <= 0f) return 0f;
        if (!IsLooping) return time < 0f ? 0f : time > length ? length : time;
        float wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    private BoneCurve CurveFor(string path, float time)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (time < 0f || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "Key times start at 0.");
        for (int i = 0; i < _curves.Count; i++)
        {
            if (_curves[i].Path == path) return _curves[i];
        }
        var curve = new BoneCurve(path);
        _curves.Add(curve);
        return curve;
    }

    public override string ToString() => Name;
}
