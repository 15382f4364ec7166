/*
 * Holds three floats with the vector arithmetic used for positions, directions and scales.
 * SlerpUnclamped and RotateTowards split a vector into length and unit direction, turn the
 * direction with a quaternion about the cross product of the two directions, and multiply the
 * length back in. Vectors shorter than 1e-5 count as having no direction there, and the methods
 * fall back to straight-line movement. SmoothDamp works per axis through Mathf and relies on the
 * caller to keep the velocity between calls. Hashing follows the exact Equals, not the tolerant
 * ==.
 */
namespace Platform.Engine;

/// <summary>
/// A point or direction in the world: Y up, left-handed (+X right, +Z forward).
/// <c>==</c> compares approximately, as game code expects; <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3 : IEquatable<Vector3>
{
    public const float Epsilon = 1e-5f;
    /// <summary>
    /// Length below which a vector has no usable direction. It is separate from Epsilon, so the
    /// tolerance of == can change without affecting Normalize, SlerpUnclamped and RotateTowards.
    /// </summary>
    private const float NormalizeEpsilon = 1e-5f;

    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    /// <summary>
    /// These properties build a new value at each access, so changing a returned copy does not
    /// affect later reads.
    /// </summary>
    public static Vector3 Zero => new(0f, 0f, 0f);
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y + Z * Z);

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z;

    /// <summary>This vector with length 1, or zero when it is too short to have a direction.</summary>
    public readonly Vector3 Normalized => Normalize(this);

    public void Set(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Makes this vector length 1 (or zero when it has no direction).</summary>
    public void Normalize() => this = Normalize(this);

    public static Vector3 Normalize(Vector3 v)
    {
        float m = v.Magnitude;
        // A NaN length also fails this comparison and gives Zero.
        return m > NormalizeEpsilon ? v / m : Zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>Cross product; in this left-handed world Cross(Up, Forward) == Right.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>
    /// Saves the square root; compare it with a squared limit, such as 25 for a distance of 5.
    /// </summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).SqrMagnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    /// <summary>Turns from a towards b by angle and blends the length linearly; t clamped to 0..1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Angle and length are blended separately: from (1, 0, 0) to (0, 3, 0) at t = 0.5 the length
    /// is 2 and the turn 45 degrees, giving about (1.41, 1.41, 0). A t outside 0..1 carries both on
    /// past the ends.
    /// </summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Magnitude;
        float lengthB = b.Magnitude;
        // Without a direction at one end there is no angle to turn through, and dividing by the
        // length could fail.
        if (lengthA < NormalizeEpsilon || lengthB < NormalizeEpsilon) return LerpUnclamped(a, b, t);

        Vector3 dirA = a / lengthA;
        Vector3 dirB = b / lengthB;
        float length = lengthA + (lengthB - lengthA) * t;
        // Rounding can take the dot product of two unit vectors just outside -1..1, where Acos
        // returns NaN.
        float dot = Mathf.Clamp(Dot(dirA, dirB), -1f, 1f);
        float angle = MathF.Acos(dot);
        // Nearly parallel directions have a cross product too short to serve as an axis, so they
        // are blended in a straight line and brought back to length 1.
        if (angle < 1e-6f) return LerpUnclamped(dirA, dirB, t).Normalized * length;

        Vector3 axis = Cross(dirA, dirB);
        // With the parallel case handled above, a vanishing cross product means opposite
        // directions. Every perpendicular axis then gives a valid half turn, so one is picked.
        if (axis.SqrMagnitude < 1e-12f) axis = AnyPerpendicular(dirA);
        Quaternion turn = Quaternion.AngleAxis(angle * t * Mathf.Rad2Deg, axis);
        return turn * dirA * length;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float sqr = delta.SqrMagnitude;
        // The zero test protects the division below, also for a negative step. A target within
        // reach is returned exactly: with 10 left and a step of 12, 100 is at most 144.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        float distance = MathF.Sqrt(sqr);
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>
    /// Turns current towards target by at most <paramref name="maxRadiansDelta"/> and changes its length by at most
    /// <paramref name="maxMagnitudeDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float lengthCurrent = current.Magnitude;
        float lengthTarget = target.Magnitude;
        // With no direction on one side only the length limit applies, and maxRadiansDelta is not
        // used.
        if (lengthCurrent < NormalizeEpsilon || lengthTarget < NormalizeEpsilon)
            return MoveTowards(current, target, maxMagnitudeDelta);

        Vector3 dirCurrent = current / lengthCurrent;
        Vector3 dirTarget = target / lengthTarget;
        float angle = MathF.Acos(Mathf.Clamp(Dot(dirCurrent, dirTarget), -1f, 1f));
        // The length moves by its own limit, whether or not the turn is finished.
        float length = Mathf.MoveTowards(lengthCurrent, lengthTarget, maxMagnitudeDelta);
        // Already aligned: take the target's direction exactly and change only the length.
        if (angle < 1e-6f) return dirTarget * length;

        // Stops the turn at the target. The step is in radians and is converted for AngleAxis:
        // with 90 degrees to go and a limit of 0.5, it turns about 28.6 degrees. A negative limit
        // turns away from the target.
        float step = MathF.Min(angle, maxRadiansDelta);
        Vector3 axis = Cross(dirCurrent, dirTarget);
        if (axis.SqrMagnitude < 1e-12f) axis = AnyPerpendicular(dirCurrent);
        return Quaternion.AngleAxis(step * Mathf.Rad2Deg, axis) * dirCurrent * length;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = onNormal.SqrMagnitude;
        // float.Epsilon is the smallest positive float, so this catches only a squared length of
        // zero.
        if (sqr < float.Epsilon) return Zero;
        // Dividing by the squared length means onNormal need not be normalised: (3, 4, 0) onto (2,
        // 0, 0) is 6 / 4 = 1.5 times (2, 0, 0), or (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// A zero planeNormal projects to Zero, so the vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Needs a normal of length 1, since the dot product is not divided by its length.
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Dot(normal, direction) * normal;

    /// <summary>Unsigned angle in degrees between two directions (0 when either is zero).</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        float dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed by the side of <paramref name="axis"/> their cross product lies on.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        // From Forward to Right the cross product is Up, so with axis Up the angle is +90. A sign
        // of 0, for parallel vectors or an axis in their plane, leaves the angle positive.
        // MathF.Sign throws on NaN.
        float sign = MathF.Sign(Dot(axis, Cross(from, to)));
        return sign < 0f ? -angle : angle;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>
    /// Changes this instance, whereas the static Scale returns a new vector.
    /// </summary>
    public void Scale(Vector3 by)
    {
        X *= by.X;
        Y *= by.Y;
        Z *= by.Z;
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        // Also lets a zero vector out before the division.
        if (sqr <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqr) * maxLength;
    }

    /// <summary>
    /// The axes are smoothed without a speed limit, and the limit is then applied to the combined
    /// step. Limiting each axis alone would bend the direction of movement and allow a faster
    /// diagonal. Pass the same currentVelocity variable on each call, as it carries the motion
    /// forward.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
    {
        float vx = currentVelocity.X, vy = currentVelocity.Y, vz = currentVelocity.Z;
        var result = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, float.PositiveInfinity, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, float.PositiveInfinity, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, float.PositiveInfinity, deltaTime));
        currentVelocity = new Vector3(vx, vy, vz);
        if (!float.IsPositiveInfinity(maxSpeed))
        {
            float dt = deltaTime ?? Time.DeltaTime;
            // With maxSpeed 5 and a delta of 0.02 the step is at most 0.1 long. A negative delta
            // counts as 0, which returns current.
            Vector3 step = ClampMagnitude(result - current, maxSpeed * MathF.Max(0f, dt));
            result = current + step;
        }
        return result;
    }

    /// <summary>Some unit vector at right angles to <paramref name="v"/>.</summary>
    internal static Vector3 AnyPerpendicular(Vector3 v)
    {
        // Chooses a helper axis that is not close to v, so that the cross product does not vanish:
        // Right is paired with Up and gives Forward. The 0.9 limit assumes v has about length 1,
        // as both callers pass.
        Vector3 other = MathF.Abs(v.X) < 0.9f ? Right : Up;
        return Normalize(Cross(v, other));
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>Approximate equality: the difference is shorter than 1e-5.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Epsilon * Epsilon;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Drops Z without a cast, so a Vector3 is accepted wherever a Vector2 is expected.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares each component exactly, with NaN equal to NaN, in step with GetHashCode.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2})");

    /// <summary>
    /// The format applies to each component, so "F1" gives (1.0, 2.0, 3.0). The invariant culture
    /// keeps the decimal point, which a comma would make hard to tell from the separators.
    /// </summary>
    public readonly string ToString(string format) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}, {1}, {2})",
            X.ToString(format, System.Globalization.CultureInfo.InvariantCulture),
            Y.ToString(format, System.Globalization.CultureInfo.InvariantCulture),
            Z.ToString(format, System.Globalization.CultureInfo.InvariantCulture));
}
