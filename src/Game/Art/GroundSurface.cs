using Platform.Engine;

namespace Korvane;

/// <summary>
/// Dresses a level's ground box in its painted surface: the top face gets a picture that repeats every
/// <see cref="GroundLook.TileMetres"/>, and reaches <see cref="Skirt"/> metres past the box on every side so the
/// ground runs out near the horizon instead of ending in a hard edge against the sky. Only what is drawn grows: the
/// box's collider and walkable area stay the box. Still one mesh and one material, so one draw.
/// </summary>
public sealed class GroundSurface : MonoBehaviour
{
    public GroundLook Look { get; private set; }

    public float Skirt { get; private set; }

    /// <summary>Paints (or reuses) the look's picture and gives the object its tiling top face.</summary>
    public void Apply(GroundLook look, float skirt)
    {
        Look = look;
        Skirt = Math.Max(0f, skirt);
        MeshFilter filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        MeshRenderer renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        filter.SharedMesh = TopFace(Transform.LocalScale, look.TileMetres, Skirt);
        renderer.SharedMaterial = new Material(ArtMaterials.StandardShader) { Name = "Ground" + look.Kind, Color = Color.White, MainTexture = GroundTexturePainter.Get(look) };
    }

    /// <summary>
    /// The box's top face (local y 0.5) grown by the skirt, in the object's local units, its picture coordinates in
    /// metres over the tile size so the picture keeps its size whatever the box's scale.
    /// </summary>
    public static Mesh TopFace(Vector3 scale, float tileMetres, float skirt)
    {
        float sx = MathF.Max(1e-3f, MathF.Abs(scale.X)), sz = MathF.Max(1e-3f, MathF.Abs(scale.Z));
        float tile = MathF.Max(0.1f, tileMetres);
        float halfX = 0.5f + skirt / sx, halfZ = 0.5f + skirt / sz;
        var corners = new[]
        {
            new Vector3(-halfX, 0.5f, -halfZ), new Vector3(halfX, 0.5f, -halfZ), new Vector3(halfX, 0.5f, halfZ), new Vector3(-halfX, 0.5f, halfZ),
        };
        var uv = new Vector2[4];
        for (int i = 0; i < 4; i++) uv[i] = new Vector2(corners[i].X * sx / tile, corners[i].Z * sz / tile);
        var mesh = new Mesh("GroundTop")
        {
            Vertices = corners,
            Normals = new[] { Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up },
            Uv = uv,
            Triangles = new[] { 0, 2, 1, 0, 3, 2 }, // clockwise seen from above
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
