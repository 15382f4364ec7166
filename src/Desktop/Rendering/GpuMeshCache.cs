using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Platform.Engine.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's meshes, uploaded once per mesh id and version. Vertices are mirrored into Raylib's
/// space at upload (see <see cref="RaylibSpace"/>) and triangles are written out unindexed, with two corners swapped
/// so the winding stays front-facing after the mirror. Arrays come from NativeMemory so Raylib may free them.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _destroyed = new();

    public GpuMeshCache() => EngineMesh.Destroyed += OnDestroyed;

    public int UploadCount { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>, uploading it first if it is new or changed; false when it is empty.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        ReleaseDestroyed();
        if (_entries.TryGetValue(mesh.Id, out Entry entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Mesh;
            return entry.Valid;
        }

        if (_entries.ContainsKey(mesh.Id)) Raylib.UnloadMesh(entry.Mesh);
        entry = new Entry { Version = mesh.Version };
        entry.Valid = Upload(mesh, out entry.Mesh);
        UploadCount++;
        _entries[mesh.Id] = entry;
        gpu = entry.Mesh;
        return entry.Valid;
    }

    public void Dispose()
    {
        EngineMesh.Destroyed -= OnDestroyed;
        foreach (Entry entry in _entries.Values)
        {
            if (entry.Valid) Raylib.UnloadMesh(entry.Mesh);
        }

        _entries.Clear();
    }

    /// <summary>Turns plain vertex arrays (engine space) into an uploaded Raylib mesh, indexed where it can be.</summary>
    public static unsafe bool Upload(
        ReadOnlySpan<Platform.Engine.Vector3> vertices,
        ReadOnlySpan<Platform.Engine.Vector3> normals,
        ReadOnlySpan<Platform.Engine.Vector2> uv,
        ReadOnlySpan<Platform.Engine.Color> colors,
        ReadOnlySpan<int> triangles,
        out Mesh gpu)
    {
        gpu = default;
        int triangleCount = triangles.Length / 3;
        if (triangleCount == 0 || vertices.Length == 0) return false;
        // The mirror into Raylib's space reverses winding: corners 0, 2, 1 restore it.
        int Corner(int i) => i - i % 3 + (i % 3 == 0 ? 0 : 3 - i % 3);
        (int[] Sources, ushort[] Indices)? welded = MeshWeld.Weld(vertices, normals, uv, colors, triangles, Corner);
        int count = welded?.Sources.Length ?? triangleCount * 3;
        gpu.VertexCount = count;
        gpu.TriangleCount = triangleCount;
        gpu.Vertices = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)NativeMemory.Alloc((nuint)(count * 2 * sizeof(float)));
        bool hasColors = colors.Length == vertices.Length;
        if (hasColors) gpu.Colors = (byte*)NativeMemory.Alloc((nuint)(count * 4));
        if (welded is { } indexed)
        {
            gpu.Indices = (ushort*)NativeMemory.Alloc((nuint)(indexed.Indices.Length * sizeof(ushort)));
            indexed.Indices.AsSpan().CopyTo(new Span<ushort>(gpu.Indices, indexed.Indices.Length));
        }

        for (int v = 0; v < count; v++)
        {
            int source = welded is { } w ? w.Sources[v] : triangles[Corner(v)];
            if ((uint)source >= (uint)vertices.Length) source = 0;
            Platform.Engine.Vector3 p = vertices[source];
            gpu.Vertices[v * 3] = p.X;
            gpu.Vertices[v * 3 + 1] = p.Y;
            gpu.Vertices[v * 3 + 2] = -p.Z;
            Platform.Engine.Vector3 n = source < normals.Length ? normals[source] : Platform.Engine.Vector3.Up;
            gpu.Normals[v * 3] = n.X;
            gpu.Normals[v * 3 + 1] = n.Y;
            gpu.Normals[v * 3 + 2] = -n.Z;
            Platform.Engine.Vector2 st = source < uv.Length ? uv[source] : default;
            gpu.TexCoords[v * 2] = st.X;
            gpu.TexCoords[v * 2 + 1] = 1f - st.Y; // textures are stored top row first
            if (hasColors)
            {
                Platform.Engine.Color c = colors[source];
                gpu.Colors[v * 4] = ToByte(c.R);
                gpu.Colors[v * 4 + 1] = ToByte(c.G);
                gpu.Colors[v * 4 + 2] = ToByte(c.B);
                gpu.Colors[v * 4 + 3] = ToByte(c.A);
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        return true;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static bool Upload(EngineMesh mesh, out Mesh gpu)
    {
        bool ok = Upload(mesh.Vertices, mesh.Normals, mesh.Uv, mesh.Colors, mesh.Triangles, out gpu);
        return ok;
    }

    private void OnDestroyed(EngineMesh mesh)
    {
        // Unload at the next draw, on the window's thread.
        _destroyed.Add(mesh.Id);
    }

    private void ReleaseDestroyed()
    {
        if (_destroyed.Count == 0) return;
        foreach (int id in _destroyed)
        {
            if (_entries.Remove(id, out Entry entry) && entry.Valid) Raylib.UnloadMesh(entry.Mesh);
        }

        _destroyed.Clear();
    }

    private struct Entry
    {
        public int Version;
        public Mesh Mesh;
        public bool Valid;
    }
}
