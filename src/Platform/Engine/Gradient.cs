/*
 * Samples colour and alpha separately and joins them in Evaluate. Keys enter through the two
 * property setters, which store clones sorted by time, and both search loops rely on that
 * ascending order. SetKeys, Between and Copy go through the same setters, so a gradient does not
 * keep an array it was handed and a copy has key arrays of its own.
 */
namespace Platform.Engine;

/// <summary>
/// Colour along 0..1 from colour keys and alpha keys: a linear blend between neighbouring keys, or in the fixed
/// mode the colour and alpha of the first key at or after the point, without blending.
/// </summary>
public sealed class Gradient
{
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    private GradientColorKey[] _colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    private GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };

    public GradientColorKey[] ColorKeys
    {
        // Hands out the stored array itself, so a key time edited in place is not sorted again;
        // assigning an array restores the order.
        get => _colorKeys;
        set => _colorKeys = Sorted(value, static k => k.Time);
    }

    public GradientAlphaKey[] AlphaKeys
    {
        get => _alphaKeys;
        set => _alphaKeys = Sorted(value, static k => k.Time);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    /// <summary>A gradient from one colour (and its alpha) to another.</summary>
    public static Gradient Between(Color start, Color end)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(start, 0f), new GradientColorKey(end, 1f) },
            new[] { new GradientAlphaKey(start.A, 0f), new GradientAlphaKey(end.A, 1f) });
        return g;
    }

    public Gradient Copy()
    {
        var g = new Gradient { Mode = Mode };
        g.SetKeys(_colorKeys, _alphaKeys);
        return g;
    }

    public Color Evaluate(float time)
    {
        time = Mathf.Clamp01(time);
        Color rgb = EvaluateColor(time);
        // Overwrites the alpha that came with the colour keys, so the alpha keys alone decide
        // opacity.
        rgb.A = EvaluateAlpha(time);
        return rgb;
    }

    private Color EvaluateColor(float time)
    {
        GradientColorKey[] keys = _colorKeys;
        if (keys.Length == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            // The first key at or after the point closes the span. With keys at 0, 0.5, 0.5 and 1,
            // time 0.5 stops at the second key while 0.6 blends from the third, which makes a hard
            // step.
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Color;
            float span = keys[i].Time - keys[i - 1].Time;
            // Keys at 0.2 and 0.6 with time 0.3 give 0.1 / 0.4 = 0.25. The guard keeps a span of
            // zero or less out of the division.
            float t = span <= 0f ? 1f : (time - keys[i - 1].Time) / span;
            return Color.Lerp(keys[i - 1].Color, keys[i].Color, t);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        GradientAlphaKey[] keys = _alphaKeys;
        if (keys.Length == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Alpha;
            float span = keys[i].Time - keys[i - 1].Time;
            float t = span <= 0f ? 1f : (time - keys[i - 1].Time) / span;
            return Mathf.Lerp(keys[i - 1].Alpha, keys[i].Alpha, t);
        }
        return keys[^1].Alpha;
    }

    private static T[] Sorted<T>(T[] keys, Func<T, float> time)
    {
        ArgumentNullException.ThrowIfNull(keys);
        // Sorting a clone leaves the caller's array in its own order.
        var copy = (T[])keys.Clone();
        Array.Sort(copy, (a, b) => time(a).CompareTo(time(b)));
        return copy;
    }
}
