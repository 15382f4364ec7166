using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The six planes of a camera's view volume, from its projection × view matrix in Raylib's layout
/// (M14, M24, M34 hold the translation). Used to skip solids the camera cannot see: under software GL every
/// vertex sent costs, seen or not.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public ViewFrustum(Matrix4x4 projection, Matrix4x4 view)
    {
        Matrix4x4 m = projection * view;
        var r1 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var r2 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var r3 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var r4 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        _left = Normalize(r4 + r1);
        _right = Normalize(r4 - r1);
        _bottom = Normalize(r4 + r2);
        _top = Normalize(r4 - r2);
        _near = Normalize(r4 + r3);
        _far = Normalize(r4 - r3);
    }

    /// <summary>Whether any of the sphere can be inside the view volume.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Distance(_left, center) >= -radius && Distance(_right, center) >= -radius &&
        Distance(_bottom, center) >= -radius && Distance(_top, center) >= -radius &&
        Distance(_near, center) >= -radius && Distance(_far, center) >= -radius;

    /// <summary>A bounding sphere of local bounds under a model matrix (Raylib layout).</summary>
    public static (Vector3 Center, float Radius) Sphere(in Matrix4x4 model, Vector3 localCenter, Vector3 localExtents)
    {
        var center = new Vector3(
            model.M11 * localCenter.X + model.M12 * localCenter.Y + model.M13 * localCenter.Z + model.M14,
            model.M21 * localCenter.X + model.M22 * localCenter.Y + model.M23 * localCenter.Z + model.M24,
            model.M31 * localCenter.X + model.M32 * localCenter.Y + model.M33 * localCenter.Z + model.M34);
        float sx = new Vector3(model.M11, model.M21, model.M31).Length();
        float sy = new Vector3(model.M12, model.M22, model.M32).Length();
        float sz = new Vector3(model.M13, model.M23, model.M33).Length();
        return (center, localExtents.Length() * MathF.Max(sx, MathF.Max(sy, sz)));
    }

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalize(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
