namespace Platform.Engine;

/// <summary>
/// Clips blended by one float parameter (a 1D blend): each clip has a threshold, a value between two thresholds
/// mixes their two clips in proportion, and a value outside the thresholds plays the nearest end clip alone. The
/// clips run in step: a state playing the tree keeps one normalized time, each clip samples that fraction of its
/// own length, and a pass lasts the weighted mean of the clips' lengths.
/// </summary>
public sealed class BlendTree
{
    private readonly List<BlendTreeChild> _children = new();

    public BlendTree(string name, string parameter, bool isLooping = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Name = name;
        Parameter = parameter;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>The float parameter that picks the blend.</summary>
    public string Parameter { get; }

    /// <summary>The loop flag a state playing this tree starts with.</summary>
    public bool IsLooping { get; }

    /// <summary>The children in rising threshold order.</summary>
    public IReadOnlyList<BlendTreeChild> Children => _children;

    /// <summary>Adds a clip at <paramref name="threshold"/>; children are kept sorted (a tie keeps the order added).</summary>
    public BlendTree AddChild(AnimationClip clip, float threshold)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "A threshold must be a finite number.");
        int index = _children.Count;
        while (index > 0 && _children[index - 1].Threshold > threshold) index--;
        _children.Insert(index, new BlendTreeChild(clip, threshold));
        return this;
    }

    /// <summary>
    /// The two neighbouring children that <paramref name="value"/> mixes and how far it is toward the upper one
    /// (0: the lower alone). Outside the thresholds, and for NaN (taken as the lowest), one child plays alone. False
    /// for a tree without children.
    /// </summary>
    public bool Evaluate(float value, out int lower, out int upper, out float blend)
    {
        int count = _children.Count;
        lower = upper = 0;
        blend = 0f;
        if (count == 0) return false;
        if (float.IsNaN(value) || value <= _children[0].Threshold) return true;
        if (value >= _children[count - 1].Threshold)
        {
            lower = upper = count - 1;
            return true;
        }
        int i = 0;
        while (_children[i + 1].Threshold <= value) i++;
        lower = i;
        upper = i + 1;
        float span = _children[upper].Threshold - _children[lower].Threshold;
        blend = (value - _children[lower].Threshold) / span;
        return true;
    }

    /// <summary>The share of child <paramref name="child"/> in the blend at <paramref name="value"/> (the shares add up to 1).</summary>
    public float WeightOf(int child, float value)
    {
        if (!Evaluate(value, out int lower, out int upper, out float blend)) return 0f;
        float weight = 0f;
        if (child == lower) weight += 1f - blend;
        if (child == upper) weight += blend;
        return lower == upper && child == lower ? 1f : weight;
    }

    /// <summary>Seconds one pass takes at speed 1 for <paramref name="value"/>: the lengths of the mixed clips, weighted.</summary>
    public float LengthAt(float value)
    {
        if (!Evaluate(value, out int lower, out int upper, out float blend)) return 0f;
        float a = _children[lower].Clip.Length, b = _children[upper].Clip.Length;
        return a + (b - a) * blend;
    }

    public override string ToString() => $"{Name} ({Parameter})";
}
