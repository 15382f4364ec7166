/*
 * Finds a model's extent by carrying the corners of each mesh's local box into world space and
 * growing one box around them.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>World-space box around everything a model draws.</summary>
public static class ModelBounds
{
    /// <summary>The box around the meshes of <paramref name="root"/> and its children (inactive ones included).</summary>
    public static Bounds Calculate(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var filters = new List<MeshFilter>();
        root.GetComponentsInChildren(true, filters);
        bool any = false;
        // Returned as is when nothing has a mesh with vertices: a zero-size box at the root's
        // position.
        var bounds = new Bounds(root.Transform.Position, Vector3.Zero);
        foreach (MeshFilter filter in filters)
        {
            Mesh? mesh = filter.SharedMesh;
            if (mesh is null || mesh.VertexCount == 0) continue;
            Bounds local = mesh.Bounds;
            Matrix4x4 toWorld = filter.Transform.LocalToWorldMatrix;
            // Each bit of the number picks a side on one axis, so corner 5 is +X, -Y, +Z. For a
            // turned mesh the result can be larger than a tight fit.
            for (int corner = 0; corner < 8; corner++)
            {
                Vector3 point = local.Center + new Vector3(
                    (corner & 1) == 0 ? -local.Extents.X : local.Extents.X,
                    (corner & 2) == 0 ? -local.Extents.Y : local.Extents.Y,
                    (corner & 4) == 0 ? -local.Extents.Z : local.Extents.Z);
                Vector3 world = toWorld.MultiplyPoint3x4(point);
                if (!any)
                {
                    // The first corner replaces the starting box, or the root's position would be
                    // included even when the meshes lie far from it.
                    bounds = new Bounds(world, Vector3.Zero);
                    any = true;
                }
                else
                {
                    bounds.Encapsulate(world);
                }
            }
        }
        return bounds;
    }
}
