namespace Platform.Tweening;

/// <summary>
/// The arithmetic a tween needs on its value type. Engine types (vectors, colours) plug in through
/// <see cref="TweenMath.Create{T}"/>; float, double and int are built in.
/// </summary>
public interface ITweenMath<T>
{
    /// <summary>Unclamped interpolation; exactly <paramref name="from"/> at 0 and <paramref name="to"/> at 1.</summary>
    T Lerp(T from, T to, float t);

    T Add(T a, T b);

    T Subtract(T a, T b);

    T Scale(T value, float factor);

    /// <summary>Distance between two values; paths use it to move at an even speed.</summary>
    float Distance(T a, T b);
}
