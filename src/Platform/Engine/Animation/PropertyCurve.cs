namespace Platform.Engine;

/// <summary>What a property curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    /// <summary>The alpha of the object's graphic or canvas group.</summary>
    Alpha,

    /// <summary>The colour of the object's graphic.</summary>
    Color,

    /// <summary>Whether the object is active (keys hold until the next one).</summary>
    Active,
}

/// <summary>
/// Keys of one interface property (alpha, colour or active state) of the object at a path under the animated
/// object; alpha and colour are interpolated linearly, the active state steps.
/// </summary>
public sealed class PropertyCurve
{
    private readonly List<(float Time, Color Value)> _keys = new();

    public PropertyCurve(string path, AnimatedProperty property)
    {
        Path = path ?? string.Empty;
        Property = property;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public float LastKeyTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    internal void Add(float time, Color value)
    {
        int index = _keys.Count;
        while (index > 0 && _keys[index - 1].Time > time) index--;
        _keys.Insert(index, (time, value));
    }

    /// <summary>The value at <paramref name="time"/>: alpha in R for <see cref="AnimatedProperty.Alpha"/>, 1 or 0 for active.</summary>
    public Color Sample(float time)
    {
        if (_keys.Count == 0) return Color.White;
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            if (time > _keys[i].Time) continue;
            (float t0, Color a) = _keys[i - 1];
            (float t1, Color b) = _keys[i];
            if (Property == AnimatedProperty.Active || t1 <= t0) return time >= t1 ? b : a;
            return Color.Lerp(a, b, (time - t0) / (t1 - t0));
        }

        return _keys[^1].Value;
    }
}

/// <summary>An object whose alpha an animation can drive (interface graphics and canvas groups).</summary>
public interface IAnimatedAlpha
{
    float AnimatedAlpha { get; set; }
}

/// <summary>An object whose colour an animation can drive (interface graphics).</summary>
public interface IAnimatedColor
{
    Color AnimatedColor { get; set; }
}
