/*
 * Holds two floats with the arithmetic, length, angle and interpolation helpers built on them. The
 * static methods and operators return new values, while Set, Normalize and the index setter change
 * the instance in place, so calling them on a copy leaves the source as it was. Equality comes in
 * two kinds: == accepts a small difference, but Equals and GetHashCode use the exact components,
 * so a hashed collection can keep two keys apart that == calls equal.
 */
namespace Platform.Engine;

/// <summary>A 2D point or direction (screen pixels, UI, texture coordinates). <c>==</c> compares approximately.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>
    /// Limit on the length of the difference for ==, which compares squares to avoid a square root.
    /// </summary>
    public const float Epsilon = 1e-5f;

    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => new(0f, 0f);
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);

    public readonly float SqrMagnitude => X * X + Y * Y;

    public readonly Vector2 Normalized
    {
        get
        {
            float m = Magnitude;
            // Lengths up to 1e-5 give Zero, which avoids dividing by zero; (3, 4) gives (0.6,
            // 0.8).
            return m > 1e-5f ? this / m : Zero;
        }
    }

    public void Set(float x, float y)
    {
        X = x;
        Y = y;
    }

    public void Normalize() => this = Normalized;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float sqr = delta.SqrMagnitude;
        // Equal points return here, which keeps the division below away from zero. The target is
        // also returned when it is within reach, so a step does not overshoot. A negative step
        // skips that test and moves away from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        // From (0, 0) towards (3, 4) with a step of 2, the distance is 5 and the result is (1.2,
        // 1.6).
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    /// <summary>Unsigned angle in degrees.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        // A vector with no length has no angle, so the result is 0 rather than NaN.
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1, where Acos returns NaN, hence the clamp.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees, positive counter-clockwise (from +X towards +Y).</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        // The sign is that of the 2D cross product: from (1, 0) to (0, -1) it is -1, giving -90.
        // For exactly opposite vectors such as (1, 0) and (-1, 0) it is 0, and the angle stays
        // +180.
        return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        // A zero vector returns here, before the division.
        if (sqr <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqr) * maxLength;
    }

    /// <summary>
    /// A quarter turn counter-clockwise: (1, 0) becomes (0, 1). The length is kept.
    /// </summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>
    /// The normal must have length 1. With normal (0, 1), direction (1, -1) becomes (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2f * Dot(normal, direction) * normal;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    /// <summary>
    /// Not transitive: with X at 0, 0.000008 and 0.000016, neighbours are equal but the first and
    /// last are not.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < Epsilon * Epsilon;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Float Equals treats NaN as equal to NaN, so such a value equals itself here but not under
    /// ==.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2})");
}
