/*
 * Int arithmetic for tweens; Lerp and Scale compute in double and round, halves to even, so 2.5
 * becomes 2.
 */
namespace Platform.Tweening;

internal sealed class IntMath : ITweenMath<int>
{
    public int Lerp(int from, int to, float t) => (int)Math.Round(from * (1.0 - t) + to * (double)t);

    public int Add(int a, int b) => a + b;

    public int Subtract(int a, int b) => a - b;

    public int Scale(int value, float factor) => (int)Math.Round(value * (double)factor);

    public float Distance(int a, int b) => Math.Abs((float)a - b);
}
