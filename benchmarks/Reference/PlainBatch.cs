/*
 * Groups a scene's visible mesh placements into batches that can each be drawn with one instanced
 * call. FromScene reads the renderers once, uploads each mesh, drops what the frustum cannot see
 * and records a start matrix, pivot and speed per placement. Spin then fills Current for a given
 * time, and must run before the first draw because Current holds zero matrices until then.
 */
using System.Numerics;
using Desktop.Demo;
using Desktop.Rendering;
using Platform.Engine;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector3 = System.Numerics.Vector3;
using Raylib_cs;
using EngineMesh = Platform.Engine.Mesh;
using RColor = Raylib_cs.Color;
using RMesh = Raylib_cs.Mesh;

namespace BenchReference;

/// <summary>Every placement of one mesh in one colour, turning about its object's root like the scene's spinners.</summary>
public sealed class PlainBatch
{
    private readonly List<Matrix4x4> _start = new();
    /// <summary>
    /// Runs parallel to _start: entry i of both lists and of Current describes the same placement.
    /// </summary>
    private readonly List<(Vector3 Pivot, float DegreesPerSecond)> _spins = new();

    private PlainBatch(RMesh gpu, RColor color)
    {
        Gpu = gpu;
        Color = color;
    }

    public RMesh Gpu { get; }

    public RColor Color { get; }

    public Matrix4x4[] Current { get; private set; } = Array.Empty<Matrix4x4>();

    /// <summary>Batches of what the camera can see, like the game sends: a spinner whose sweep is out of view is left out.</summary>
    public static List<PlainBatch> FromScene(IEnumerable<Renderer> renderers, in ViewFrustum frustum)
    {
        // The key is mesh id and material instance id, so two materials of equal colour still give
        // two batches.
        var byKey = new Dictionary<(int, int), PlainBatch>();
        var gpuMeshes = new Dictionary<int, RMesh>();
        foreach (Renderer renderer in renderers)
        {
            if (renderer is not MeshRenderer { Filter.SharedMesh: EngineMesh mesh } || renderer.SharedMaterial is not Platform.Engine.Material material) continue;
            // Batches that share a mesh but differ in material reuse a single upload.
            if (!gpuMeshes.TryGetValue(mesh.Id, out RMesh gpu))
            {
                GpuMeshCache.Upload(mesh.Vertices, mesh.Normals, mesh.Uv, mesh.Colors, mesh.Triangles, out gpu);
                gpuMeshes[mesh.Id] = gpu;
            }

            Platform.Engine.Transform root = renderer.Transform.Root;
            Matrix4x4 model = RaylibSpace.Matrix(renderer.Transform.LocalToWorldMatrix);
            Vector3 pivot = RaylibSpace.Point(root.Position);
            (Vector3 center, float radius) = ViewFrustum.Sphere(model, RaylibSpace.Point(mesh.Bounds.Center), RaylibSpace.Point(mesh.Bounds.Extents));
            // The sphere is centred on the pivot and covers the whole turn: a mesh 3 units from
            // the pivot with radius 1 is tested with radius 4.
            if (!frustum.Intersects(pivot, Vector3.Distance(center, pivot) + radius)) continue;

            (int, int) key = (mesh.Id, material.GetInstanceID());
            if (!byKey.TryGetValue(key, out PlainBatch? batch)) byKey[key] = batch = new PlainBatch(gpu, Colors.ToRaylib(material.Color));
            // A root without DemoMotion gets speed 0 and stays where it is.
            float spin = root.GameObject.GetComponent<DemoMotion>()?.Spin ?? 0f;
            batch._start.Add(model);
            batch._spins.Add((pivot, spin));
        }

        // The arrays are sized only now, when each batch's number of placements is known.
        foreach (PlainBatch batch in byKey.Values) batch.Current = new Matrix4x4[batch._start.Count];
        return byKey.Values.ToList();
    }

    /// <summary>
    /// Takes the total elapsed time, not a frame's share. Each matrix is computed from its start
    /// placement, so rounding errors do not build up.
    /// </summary>
    public void Spin(float seconds)
    {
        for (int i = 0; i < _start.Count; i++)
        {
            (Vector3 pivot, float speed) = _spins[i];
            // Raymath applies the left matrix first: move the pivot to the origin, turn about Y,
            // move back. At 90 degrees per second, 2 seconds give a turn of pi radians.
            Matrix4x4 turn = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Raymath.MatrixTranslate(-pivot.X, -pivot.Y, -pivot.Z), Raymath.MatrixRotateY(speed * seconds * MathF.PI / 180f)), Raymath.MatrixTranslate(pivot.X, pivot.Y, pivot.Z));
            Current[i] = Raymath.MatrixMultiply(_start[i], turn);
        }
    }
}
