using Platform.Engine;

namespace Korvane;

/// <summary>
/// Bakes several meshes, each with its own placement, into one mesh, for parts that must be a single renderer
/// (the spare rocket a hand takes over, the boss hull that one tint reaches).
/// </summary>
public sealed class MeshCombiner
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public MeshCombiner Add(Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Matrix4x4 toTarget = Matrix4x4.TRS(position, Quaternion.Euler(euler), scale);
        // Normals follow the inverse transpose so stretched parts still shade correctly.
        Matrix4x4 normalMatrix = toTarget.Inverse.Transpose;
        int start = _vertices.Count;
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Vector2[] uv = mesh.Uv;
        for (int i = 0; i < vertices.Length; i++)
        {
            _vertices.Add(toTarget.MultiplyPoint3x4(vertices[i]));
            _normals.Add(i < normals.Length ? normalMatrix.MultiplyVector(normals[i]).Normalized : Vector3.Up);
            _uv.Add(i < uv.Length ? uv[i] : Vector2.Zero);
        }
        int[] triangles = mesh.Triangles;
        for (int i = 0; i < triangles.Length; i++) _triangles.Add(start + triangles[i]);
        return this;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public MeshCombiner AddBox(Vector3 size, Vector3 center, Vector3 euler) =>
        Add(PrimitiveMesh.Get(PrimitiveType.Cube), center, euler, size);

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="length"/>, standing unless turned.</summary>
    public MeshCombiner AddCylinder(float radius, float length, Vector3 center, Vector3 euler) =>
        Add(PrimitiveMesh.Get(PrimitiveType.Cylinder), center, euler, new Vector3(radius * 2f, length * 0.5f, radius * 2f));

    public MeshCombiner AddSphere(Vector3 size, Vector3 center) =>
        Add(PrimitiveMesh.Get(PrimitiveType.Sphere), center, Vector3.Zero, size);

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = _vertices.ToArray() };
        mesh.Normals = _normals.ToArray();
        mesh.Uv = _uv.ToArray();
        mesh.Triangles = _triangles.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }
}
