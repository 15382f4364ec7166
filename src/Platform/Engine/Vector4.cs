/*
 * Holds four floats and treats W like the other three components in length, dot product,
 * interpolation and equality, with no special homogeneous handling. Vector2 and Vector3 convert to
 * it implicitly with the missing components set to 0, and converting to Vector3 drops W. As in the
 * smaller vectors, == is tolerant while Equals and GetHashCode are exact.
 */
namespace Platform.Engine;

/// <summary>Four floats: homogeneous points, shader parameters, padding values. <c>==</c> compares approximately.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public const float Epsilon = 1e-5f;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Vector4 Zero => new(0f, 0f, 0f, 0f);
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException("Vector4 index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException("Vector4 index must be 0 to 3.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z + W * W;

    public readonly Vector4 Normalized
    {
        get
        {
            float m = Magnitude;
            // Lengths up to 1e-5, and NaN, give Zero instead of a division. W counts in the
            // length, so (0, 0, 3, 4) becomes (0, 0, 0.6, 0.8).
            return m > 1e-5f ? this / m : Zero;
        }
    }

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>
    /// Clamping t keeps the result between a and b; use LerpUnclamped to go past them.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);
    public static Vector4 operator *(float d, Vector4 a) => a * d;
    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);

    /// <summary>
    /// The limit is on the length of the whole difference, so small differences in several
    /// components add up. A NaN component makes == false, even against itself.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < Epsilon * Epsilon;

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>
    /// W becomes 0, which in homogeneous coordinates marks a direction; set W to 1 for a point that
    /// a matrix should translate.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    /// <summary>
    /// W is dropped, not divided by: (2, 4, 6, 2) gives (2, 4, 6), not (1, 2, 3).
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0f, 0f);

    public readonly bool Equals(Vector4 other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Must use the same exact components as Equals, so that equal values share a hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2}, {W:F2})");
}
