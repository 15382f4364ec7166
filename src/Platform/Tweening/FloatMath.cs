/*
 * Float arithmetic for tweens; the weighted sum in Lerp makes both ends exact for finite values,
 * without special cases.
 */
namespace Platform.Tweening;

internal sealed class FloatMath : ITweenMath<float>
{
    public float Lerp(float from, float to, float t) => from * (1f - t) + to * t;

    public float Add(float a, float b) => a + b;

    public float Subtract(float a, float b) => a - b;

    public float Scale(float value, float factor) => value * factor;

    public float Distance(float a, float b) => MathF.Abs(a - b);
}
