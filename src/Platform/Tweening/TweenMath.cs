namespace Platform.Tweening;

/// <summary>The built-in value arithmetics and a factory for other value types.</summary>
public static class TweenMath
{
    public static ITweenMath<float> Float { get; } = new FloatMath();

    public static ITweenMath<double> Double { get; } = new DoubleMath();

    /// <summary>Int values round to the nearest whole number (halves to even).</summary>
    public static ITweenMath<int> Int { get; } = new IntMath();

    /// <summary>
    /// Arithmetic for a value type from its operators, e.g.
    /// <c>TweenMath.Create&lt;Vector3&gt;((a, b) =&gt; a + b, (a, b) =&gt; a - b, (v, s) =&gt; v * s, Vector3.Distance)</c>.
    /// Without <paramref name="distance"/> the value cannot drive a path.
    /// </summary>
    public static ITweenMath<T> Create<T>(
        Func<T, T, T> add,
        Func<T, T, T> subtract,
        Func<T, float, T> scale,
        Func<T, T, float>? distance = null)
    {
        ArgumentNullException.ThrowIfNull(add);
        ArgumentNullException.ThrowIfNull(subtract);
        ArgumentNullException.ThrowIfNull(scale);
        return new DelegateTweenMath<T>(add, subtract, scale, distance);
    }
}
