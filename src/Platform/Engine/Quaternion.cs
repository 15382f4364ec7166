namespace Platform.Engine;

/// <summary>
/// A rotation. <c>a * b</c> applies b first, then a; <c>q * v</c> rotates v.
/// Euler angles are degrees applied Z, then X, then Y (so Euler(x, y, z) == Y * X * Z).
/// A positive turn about +Y takes +Z (forward) to +X (right).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    private const float DotEpsilon = 1e-6f;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>The Euler angles of this rotation in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    public readonly Quaternion Normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public void Set(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Normalize(Quaternion q)
    {
        float m = MathF.Sqrt(Dot(q, q));
        if (m < 1e-12f) return Identity;
        return new Quaternion(q.X / m, q.Y / m, q.Z / m, q.W / m);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>Rotation of <paramref name="angle"/> degrees about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 n = axis.Normalized;
        if (n.SqrMagnitude == 0f) return Identity;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, MathF.Cos(half));
    }

    /// <summary>The angle in degrees and the axis of this rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        if (q.W < 0f) q = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.W, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        axis = s < 1e-6f ? Vector3.Right : new Vector3(q.X / s, q.Y / s, q.Z / s);
    }

    /// <summary>Rotation by Euler angles in degrees: Z first, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * Mathf.Deg2Rad * 0.5f, hy = y * Mathf.Deg2Rad * 0.5f, hz = z * Mathf.Deg2Rad * 0.5f;
        float sx = MathF.Sin(hx), cx = MathF.Cos(hx);
        float sy = MathF.Sin(hy), cy = MathF.Cos(hy);
        float sz = MathF.Sin(hz), cz = MathF.Cos(hz);
        // qY * qX * qZ expanded.
        return new Quaternion(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    private static Vector3 ToEuler(Quaternion q)
    {
        q = Normalize(q);
        float r12 = 2f * (q.Y * q.Z - q.W * q.X);
        float x, y, z;
        if (r12 < -0.99999f || r12 > 0.99999f)
        {
            // Looking straight up or down: yaw and roll share an axis, keep it all in yaw.
            x = r12 < 0f ? 90f : -90f;
            float r20 = 2f * (q.X * q.Z - q.W * q.Y);
            float r00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            y = MathF.Atan2(-r20, r00) * Mathf.Rad2Deg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(-r12) * Mathf.Rad2Deg;
            float r02 = 2f * (q.X * q.Z + q.W * q.Y);
            float r22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float r10 = 2f * (q.X * q.Y + q.W * q.Z);
            float r11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(r02, r22) * Mathf.Rad2Deg;
            z = MathF.Atan2(r10, r11) * Mathf.Rad2Deg;
        }
        return new Vector3(WrapDegrees(x), WrapDegrees(y), WrapDegrees(z));
    }

    private static float WrapDegrees(float angle)
    {
        angle %= 360f;
        if (angle < 0f) angle += 360f;
        // -0.00001 % 360 + 360 rounds to 360 in single precision.
        return angle >= 360f ? 0f : angle;
    }

    /// <summary>
    /// Rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to
    /// <paramref name="upwards"/> as possible. A zero forward gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 z = forward.Normalized;
        if (z.SqrMagnitude == 0f) return Identity;
        Vector3 x = Vector3.Cross(upwards, z);
        if (x.SqrMagnitude < 1e-12f)
        {
            // Up is parallel to forward: any right-angled up will do; pick one that keeps the turn minimal.
            return FromToRotation(Vector3.Forward, z);
        }
        x = x.Normalized;
        Vector3 y = Vector3.Cross(z, x);
        return FromBasis(x, y, z);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Rotation from an orthonormal basis (the columns of a rotation matrix).</summary>
    internal static Quaternion FromBasis(Vector3 x, Vector3 y, Vector3 z)
    {
        float m00 = x.X, m10 = x.Y, m20 = x.Z;
        float m01 = y.X, m11 = y.Y, m21 = y.Z;
        float m02 = z.X, m12 = z.Y, m22 = z.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    /// <summary>The shortest rotation taking direction <paramref name="from"/> to direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = from.Normalized;
        Vector3 b = to.Normalized;
        if (a.SqrMagnitude == 0f || b.SqrMagnitude == 0f) return Identity;
        float dot = Vector3.Dot(a, b);
        if (dot > 1f - 1e-6f) return Identity;
        if (dot < -1f + 1e-6f) return AngleAxis(180f, Vector3.AnyPerpendicular(a));
        Vector3 axis = Vector3.Cross(a, b);
        return Normalize(new Quaternion(axis.X, axis.Y, axis.Z, 1f + dot));
    }

    public void SetFromToRotation(Vector3 from, Vector3 to) => this = FromToRotation(from, to);

    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);

    public void SetLookRotation(Vector3 view) => this = LookRotation(view, Vector3.Up);

    public static Quaternion Inverse(Quaternion q)
    {
        float n = Dot(q, q);
        if (n < 1e-12f) return Identity;
        return new Quaternion(-q.X / n, -q.Y / n, -q.Z / n, q.W / n);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(Normalize(a), Normalize(b))), 1f);
        return dot > 1f - DotEpsilon ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        if (dot < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            dot = -dot;
        }
        if (dot > 0.9995f) return LerpUnclamped(a, b, t);
        float theta = MathF.Acos(MathF.Min(dot, 1f));
        float sinTheta = MathF.Sin(theta);
        float wa = MathF.Sin((1f - t) * theta) / sinTheta;
        float wb = MathF.Sin(t * theta) / sinTheta;
        return Normalize(new Quaternion(a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb));
    }

    /// <summary>Normalised linear blend along the shorter way; t clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f) b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
        return Normalize(new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));
    }

    /// <summary>Turns from towards to by at most <paramref name="maxDegreesDelta"/> degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w(q×v) + 2 q×(q×v)
        float tx = 2f * (q.Y * v.Z - q.Z * v.Y);
        float ty = 2f * (q.Z * v.X - q.X * v.Z);
        float tz = 2f * (q.X * v.Y - q.Y * v.X);
        return new Vector3(
            v.X + q.W * tx + (q.Y * tz - q.Z * ty),
            v.Y + q.W * ty + (q.Z * tx - q.X * tz),
            v.Z + q.W * tz + (q.X * ty - q.Y * tx));
    }

    /// <summary>Same rotation within a tiny tolerance (q and -q count as the same).</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 1f - DotEpsilon;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F5}, {Y:F5}, {Z:F5}, {W:F5})");
}
