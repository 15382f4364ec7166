/*
 * Supplies the add, subtract, scale and, for the vectors, distance functions that TweenManager's
 * To and Path take as first argument; each set is built once and then shared.
 */
using Platform.Tweening;

namespace Platform.Engine;

/// <summary>Tween arithmetic for the engine's value types.</summary>
public static class EngineTweenMath
{
    public static ITweenMath<Vector2> Vector2 { get; } =
        TweenMath.Create<Vector2>((a, b) => a + b, (a, b) => a - b, (v, s) => v * s, Engine.Vector2.Distance);

    public static ITweenMath<Vector3> Vector3 { get; } =
        TweenMath.Create<Vector3>((a, b) => a + b, (a, b) => a - b, (v, s) => v * s, Engine.Vector3.Distance);

    public static ITweenMath<Vector4> Vector4 { get; } =
        TweenMath.Create<Vector4>((a, b) => a + b, (a, b) => a - b, (v, s) => v * s, (a, b) => (a - b).Magnitude);

    /// <summary>
    /// No distance function is passed here, unlike for the vectors; alpha is treated like the other
    /// channels.
    /// </summary>
    public static ITweenMath<Color> Color { get; } =
        TweenMath.Create<Color>(
            (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
            (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
            (c, s) => new Color(c.R * s, c.G * s, c.B * s, c.A * s));
}
