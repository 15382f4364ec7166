/*
 * Double arithmetic for tweens; weights are formed in double, and only Distance narrows its result
 * to float, as the interface asks.
 */
namespace Platform.Tweening;

internal sealed class DoubleMath : ITweenMath<double>
{
    public double Lerp(double from, double to, float t) => from * (1.0 - t) + to * t;

    public double Add(double a, double b) => a + b;

    public double Subtract(double a, double b) => a - b;

    public double Scale(double value, float factor) => value * factor;

    public float Distance(double a, double b) => (float)Math.Abs(a - b);
}
