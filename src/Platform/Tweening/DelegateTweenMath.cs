/*
 * Adapts caller-supplied add, subtract and scale delegates to ITweenMath, so a tween can animate a
 * type that has no math class of its own. The distance delegate is optional: only Distance needs
 * it, and it throws without one.
 */
namespace Platform.Tweening;

internal sealed class DelegateTweenMath<T> : ITweenMath<T>
{
    private readonly Func<T, T, T> _add;
    private readonly Func<T, T, T> _subtract;
    private readonly Func<T, float, T> _scale;
    private readonly Func<T, T, float>? _distance;

    public DelegateTweenMath(Func<T, T, T> add, Func<T, T, T> subtract, Func<T, float, T> scale, Func<T, T, float>? distance)
    {
        _add = add;
        _subtract = subtract;
        _scale = scale;
        _distance = distance;
    }

    public T Lerp(T from, T to, float t)
    {
        // Weighted sum rather than from + (to - from) * t, so both ends are exact.
        if (t == 0f) return from;
        if (t == 1f) return to;
        // Outside 0 to 1 this extrapolates: t = 1.5 gives from * -0.5 + to * 1.5.
        return _add(_scale(from, 1f - t), _scale(to, t));
    }

    public T Add(T a, T b) => _add(a, b);

    public T Subtract(T a, T b) => _subtract(a, b);

    public T Scale(T value, float factor) => _scale(value, factor);

    public float Distance(T a, T b)
    {
        if (_distance is null)
            throw new InvalidOperationException($"No distance was given for {typeof(T).Name}, so it cannot drive a path.");
        return _distance(a, b);
    }
}
