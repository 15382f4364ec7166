using NVector3 = System.Numerics.Vector3;
using NMatrix = System.Numerics.Matrix4x4;

namespace Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed, Y-up world becomes Raylib's right-handed, Y-up space:
/// Z is negated (a mirror through the XY plane). Positions and directions flip Z; a rotation's quaternion
/// becomes (-x, -y, z, w); a matrix M becomes S·M·S with S = diag(1, 1, -1, 1). The mirror also reverses triangle
/// winding, so <see cref="GpuMeshCache"/> swaps two corners of every triangle when it uploads a mesh.
/// </summary>
public static class RaylibSpace
{
    public static NVector3 Point(Platform.Engine.Vector3 v) => new(v.X, v.Y, -v.Z);

    public static NVector3 Point(float x, float y, float z) => new(x, y, -z);

    public static System.Numerics.Quaternion Rotation(Platform.Engine.Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// An engine matrix (row/column, column vectors, translation in the last column) as a Raylib matrix.
    /// Raylib-cs keeps Raylib's layout in System.Numerics: M14, M24, M34 hold the translation.
    /// </summary>
    public static NMatrix Matrix(in Platform.Engine.Matrix4x4 m) => new(
        m.M00, m.M01, -m.M02, m.M03,
        m.M10, m.M11, -m.M12, m.M13,
        -m.M20, -m.M21, m.M22, -m.M23,
        m.M30, m.M31, -m.M32, m.M33);
}
