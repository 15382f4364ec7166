/*
 * Builds, combines and takes apart the transforms that carry points between spaces, such as local
 * to world or camera to clip. The factories fill a matrix, operator * chains several into one, and
 * the Multiply methods or the vector operator apply the result. Inverse undoes a transform, while
 * GetPosition, Rotation and LossyScale read back the parts of one built by TRS. Columns 0 to 2
 * hold the transformed axes and column 3 the translation, and TRS, the projections, the accessors
 * and the Multiply methods must all agree on that layout.
 */
namespace Platform.Engine;

/// <summary>
/// A 4×4 matrix applied to column vectors (<c>m * v</c>); M{row}{column}.
/// <see cref="TRS"/> scales, then rotates, then translates.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// Declared row by row, so the fields also lie in memory in row order, although the constructor
    /// takes columns. Code that copies the raw struct has to allow for that.
    /// </summary>
    public float M00, M01, M02, M03;
    public float M10, M11, M12, M13;
    public float M20, M21, M22, M23;
    public float M30, M31, M32, M33;

    /// <summary>
    /// Each argument runs down one column, so a position goes in as column3 = (x, y, z, 1) and ends
    /// up in M03, M13 and M23.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        M00 = column0.X; M01 = column1.X; M02 = column2.X; M03 = column3.X;
        M10 = column0.Y; M11 = column1.Y; M12 = column2.Y; M13 = column3.Y;
        M20 = column0.Z; M21 = column1.Z; M22 = column2.Z; M23 = column3.Z;
        M30 = column0.W; M31 = column1.W; M32 = column2.W; M33 = column3.W;
    }

    /// <summary>
    /// Built anew on each read, so a caller such as Translate can change its copy without affecting
    /// later reads.
    /// </summary>
    public static Matrix4x4 Identity => new()
    {
        M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f,
    };

    /// <summary>
    /// Here M33 is 0 too, unlike in an affine transform. Inverse returns this value when it can't
    /// invert, so callers can compare against it.
    /// </summary>
    public static Matrix4x4 Zero => default;

    public float this[int row, int column]
    {
        // Flattens the pair to row * 4 + column: row 2, column 3 gives 11, which is M23. The
        // setter must keep the same numbering.
        readonly get => (row * 4 + column) switch
        {
            0 => M00, 1 => M01, 2 => M02, 3 => M03,
            4 => M10, 5 => M11, 6 => M12, 7 => M13,
            8 => M20, 9 => M21, 10 => M22, 11 => M23,
            12 => M30, 13 => M31, 14 => M32, 15 => M33,
            _ => throw new IndexOutOfRangeException("Matrix4x4 row and column must be 0 to 3."),
        };
        set
        {
            switch (row * 4 + column)
            {
                case 0: M00 = value; break;
                case 1: M01 = value; break;
                case 2: M02 = value; break;
                case 3: M03 = value; break;
                case 4: M10 = value; break;
                case 5: M11 = value; break;
                case 6: M12 = value; break;
                case 7: M13 = value; break;
                case 8: M20 = value; break;
                case 9: M21 = value; break;
                case 10: M22 = value; break;
                case 11: M23 = value; break;
                case 12: M30 = value; break;
                case 13: M31 = value; break;
                case 14: M32 = value; break;
                case 15: M33 = value; break;
                default: throw new IndexOutOfRangeException("Matrix4x4 row and column must be 0 to 3.");
            }
        }
    }

    /// <summary>
    /// Goes through the indexer, so a column index outside 0 to 3 throws: index 4 reaches slot 16
    /// on its last element.
    /// </summary>
    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    /// <summary>
    /// Reads the translation column as it stands, with no divide by M33, so it is meaningful for
    /// affine matrices and not for projections.
    /// </summary>
    public readonly Vector3 GetPosition() => new(M03, M13, M23);

    /// <summary>The rotation part, assuming no shear.</summary>
    public readonly Quaternion Rotation
    {
        get
        {
            // Dividing each axis column by its length strips the scale that TRS multiplied in,
            // leaving pure directions.
            Vector3 x = new Vector3(M00, M10, M20).Normalized;
            Vector3 y = new Vector3(M01, M11, M21).Normalized;
            Vector3 z = new Vector3(M02, M12, M22).Normalized;
            // LookRotation needs usable directions, so an axis that normalizes to zero falls back
            // to identity. The x axis matters only in this check: z and y alone fix the result, so
            // flipping x doesn't change it.
            if (x.SqrMagnitude == 0f || y.SqrMagnitude == 0f || z.SqrMagnitude == 0f) return Quaternion.Identity;
            return Quaternion.LookRotation(z, y);
        }
    }

    /// <summary>
    /// Takes the lengths of the axis columns, so signs are lost: a TRS scale of (-2, 1, 1) reads
    /// back as (2, 1, 1).
    /// </summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(M00, M10, M20).Magnitude,
        new Vector3(M01, M11, M21).Magnitude,
        new Vector3(M02, M12, M22).Magnitude);

    /// <summary>
    /// Names left of each equals sign belong to the new matrix and those on the right to this one,
    /// so no value is overwritten before it is read. For a pure rotation the result equals the
    /// inverse, at far less cost.
    /// </summary>
    public readonly Matrix4x4 Transpose => new()
    {
        M00 = M00, M01 = M10, M02 = M20, M03 = M30,
        M10 = M01, M11 = M11, M12 = M21, M13 = M31,
        M20 = M02, M21 = M12, M22 = M22, M23 = M32,
        M30 = M03, M31 = M13, M32 = M23, M33 = M33,
    };

    public readonly float Determinant
    {
        get
        {
            // The s terms are 2×2 determinants from rows 0 and 1, the c terms from rows 2 and 3.
            // Each s is paired with the c of the other two columns, with alternating signs. For
            // Scale(2, 3, 4), s0 = 6 and c5 = 4 are the only nonzero pair, giving 24.
            float s0 = M00 * M11 - M10 * M01, s1 = M00 * M12 - M10 * M02, s2 = M00 * M13 - M10 * M03;
            float s3 = M01 * M12 - M11 * M02, s4 = M01 * M13 - M11 * M03, s5 = M02 * M13 - M12 * M03;
            float c5 = M22 * M33 - M32 * M23, c4 = M21 * M33 - M31 * M23, c3 = M21 * M32 - M31 * M22;
            float c2 = M20 * M33 - M30 * M23, c1 = M20 * M32 - M30 * M22, c0 = M20 * M31 - M30 * M21;
            return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
        }
    }

    /// <summary>The inverse; a singular matrix gives <see cref="Zero"/>.</summary>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            // Same terms as in Determinant, computed again here because the entries below reuse
            // them. A change to either set must be made in both.
            float s0 = M00 * M11 - M10 * M01, s1 = M00 * M12 - M10 * M02, s2 = M00 * M13 - M10 * M03;
            float s3 = M01 * M12 - M11 * M02, s4 = M01 * M13 - M11 * M03, s5 = M02 * M13 - M12 * M03;
            float c5 = M22 * M33 - M32 * M23, c4 = M21 * M33 - M31 * M23, c3 = M21 * M32 - M31 * M22;
            float c2 = M20 * M33 - M30 * M23, c1 = M20 * M32 - M30 * M22, c0 = M20 * M31 - M30 * M21;
            float det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            // The cutoff is absolute, not relative to the matrix's size. A uniform scale of 1e-7
            // has a determinant near 1e-21 and counts as singular, while 1e-6 gives 1e-18 and is
            // still inverted.
            if (MathF.Abs(det) < 1e-20f) return Zero;
            float inv = 1f / det;
            // Each entry is a signed 3×3 cofactor, already transposed, over the determinant. For
            // Scale(2, 3, 4), M00 = 3 * 4 / 24 = 0.5.
            return new Matrix4x4
            {
                M00 = (M11 * c5 - M12 * c4 + M13 * c3) * inv,
                M01 = (-M01 * c5 + M02 * c4 - M03 * c3) * inv,
                M02 = (M31 * s5 - M32 * s4 + M33 * s3) * inv,
                M03 = (-M21 * s5 + M22 * s4 - M23 * s3) * inv,
                M10 = (-M10 * c5 + M12 * c2 - M13 * c1) * inv,
                M11 = (M00 * c5 - M02 * c2 + M03 * c1) * inv,
                M12 = (-M30 * s5 + M32 * s2 - M33 * s1) * inv,
                M13 = (M20 * s5 - M22 * s2 + M23 * s1) * inv,
                M20 = (M10 * c4 - M11 * c2 + M13 * c0) * inv,
                M21 = (-M00 * c4 + M01 * c2 - M03 * c0) * inv,
                M22 = (M30 * s4 - M31 * s2 + M33 * s0) * inv,
                M23 = (-M20 * s4 + M21 * s2 - M23 * s0) * inv,
                M30 = (-M10 * c3 + M11 * c1 - M12 * c0) * inv,
                M31 = (M00 * c3 - M01 * c1 + M02 * c0) * inv,
                M32 = (-M30 * s3 + M31 * s1 - M32 * s0) * inv,
                M33 = (M20 * s3 - M21 * s1 + M22 * s0) * inv,
            };
        }
    }

    /// <summary>
    /// The offsets sit in column 3, so they are multiplied by w: points (w = 1) move and directions
    /// (w = 0) don't.
    /// </summary>
    public static Matrix4x4 Translate(Vector3 v)
    {
        Matrix4x4 m = Identity;
        m.M03 = v.X;
        m.M13 = v.Y;
        m.M23 = v.Z;
        return m;
    }

    /// <summary>
    /// M33 must be 1; with 0 there, multiplying a translation by this matrix would wipe out the
    /// translation.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 v) => new() { M00 = v.X, M11 = v.Y, M22 = v.Z, M33 = 1f };

    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.Zero, q, Vector3.One);

    /// <summary>Scale, then rotation, then translation.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The rotation must have unit length, since nothing here normalizes it and another length
        // would distort the axes. A 90° turn about Z has zz = wz = 0.5, so M00 = 0 and M10 = 1: +X
        // goes to +Y. Each scale factor multiplies a whole column, which is what makes scaling
        // happen before rotation.
        Quaternion q = rotation;
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        return new Matrix4x4
        {
            M00 = (1f - 2f * (yy + zz)) * scale.X,
            M01 = 2f * (xy - wz) * scale.Y,
            M02 = 2f * (xz + wy) * scale.Z,
            M03 = position.X,
            M10 = 2f * (xy + wz) * scale.X,
            M11 = (1f - 2f * (xx + zz)) * scale.Y,
            M12 = 2f * (yz - wx) * scale.Z,
            M13 = position.Y,
            M20 = 2f * (xz - wy) * scale.X,
            M21 = 2f * (yz + wx) * scale.Y,
            M22 = (1f - 2f * (xx + yy)) * scale.Z,
            M23 = position.Z,
            M33 = 1f,
        };
    }

    /// <summary>
    /// Perspective projection for a camera looking along +Z: view depth near..far maps to clip z/w −1..1,
    /// and clip w is the view depth (negative behind the camera).
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        // The angle spans the full vertical view, hence the half: 90° gives f = 1. Only x is
        // divided by aspect, so aspect is width over height.
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Mathf.Deg2Rad * 0.5f);
        // Near and far must differ, and near must be above 0: at 0, M23 vanishes and all depths
        // give z/w = 1. With near 1 and far 3, M22 = 2 and M23 = -3, so depth 1 gives -1 and depth
        // 3 gives (6 - 3) / 3 = 1.
        float range = far - near;
        return new Matrix4x4
        {
            M00 = f / aspect,
            M11 = f,
            M22 = (far + near) / range,
            M23 = -2f * far * near / range,
            M32 = 1f,
        };
    }

    /// <summary>Orthographic projection for a camera looking along +Z; clip w is 1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M00 = 2f / (right - left),
        M03 = -(right + left) / (right - left),
        M11 = 2f / (top - bottom),
        M13 = -(top + bottom) / (top - bottom),
        M22 = 2f / (far - near),
        M23 = -(far + near) / (far - near),
        M33 = 1f,
    };

    /// <summary>Transforms a point with the perspective divide.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = M00 * p.X + M01 * p.Y + M02 * p.Z + M03;
        float y = M10 * p.X + M11 * p.Y + M12 * p.Z + M13;
        float z = M20 * p.X + M21 * p.Y + M22 * p.Z + M23;
        float w = M30 * p.X + M31 * p.Y + M32 * p.Z + M33;
        // A w of 0 has no finite point, so the undivided values are returned. A negative w, from
        // behind a perspective camera, is still divided and flips the signs; callers who care
        // should use m * Vector4 and test w.
        if (w == 0f) return new Vector3(x, y, z);
        float inv = 1f / w;
        return new Vector3(x * inv, y * inv, z * inv);
    }

    /// <summary>Transforms a point by an affine matrix (no perspective divide).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        M00 * p.X + M01 * p.Y + M02 * p.Z + M03,
        M10 * p.X + M11 * p.Y + M12 * p.Z + M13,
        M20 * p.X + M21 * p.Y + M22 * p.Z + M23);

    /// <summary>Transforms a direction (ignores translation).</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    /// <summary>
    /// Leaves w undivided, so the caller can clip or test it before projecting.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z + m.M03 * v.W,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z + m.M13 * v.W,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z + m.M23 * v.W,
        m.M30 * v.X + m.M31 * v.Y + m.M32 * v.Z + m.M33 * v.W);

    /// <summary>
    /// The right-hand matrix acts first: (a * b) * v equals a * (b * v). Translate by 5 times Scale
    /// by 2 takes x = 1 to 7, while the reverse order gives 12.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new()
    {
        M00 = a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20 + a.M03 * b.M30,
        M01 = a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21 + a.M03 * b.M31,
        M02 = a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22 + a.M03 * b.M32,
        M03 = a.M00 * b.M03 + a.M01 * b.M13 + a.M02 * b.M23 + a.M03 * b.M33,
        M10 = a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20 + a.M13 * b.M30,
        M11 = a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31,
        M12 = a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32,
        M13 = a.M10 * b.M03 + a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        M20 = a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20 + a.M23 * b.M30,
        M21 = a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31,
        M22 = a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32,
        M23 = a.M20 * b.M03 + a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        M30 = a.M30 * b.M00 + a.M31 * b.M10 + a.M32 * b.M20 + a.M33 * b.M30,
        M31 = a.M30 * b.M01 + a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31,
        M32 = a.M30 * b.M02 + a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32,
        M33 = a.M30 * b.M03 + a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33,
    };

    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    /// <summary>
    /// Compares column by column through Vector4.Equals, which therefore decides how strict the
    /// match is. Both operators and the object overload end up here.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1)) &&
        GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Hashes the same four columns that Equals compares; keep the two in step so that equal
    /// matrices hash alike.
    /// </summary>
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    /// <summary>
    /// Prints rows separated by semicolons, with a dot as the decimal mark in any culture. Three
    /// decimals hide small differences, so equal text doesn't mean equal matrices.
    /// </summary>
    public override readonly string ToString() =>
        FormattableString.Invariant($"[{M00:F3} {M01:F3} {M02:F3} {M03:F3}; {M10:F3} {M11:F3} {M12:F3} {M13:F3}; {M20:F3} {M21:F3} {M22:F3} {M23:F3}; {M30:F3} {M31:F3} {M32:F3} {M33:F3}]");
}
