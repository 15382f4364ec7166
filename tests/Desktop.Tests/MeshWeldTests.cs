/*
 * Checks how MeshWeld.Weld turns a triangle list into shared vertices and a 16-bit index list.
 * Each test passes attribute arrays, the triangle corners and a function that picks which corner
 * to read at each output position. It gets back a nullable pair: Sources, which names the given
 * vertex behind each welded one, and the indices into Sources. AsGiven is the identity order for
 * tests that do not reorder corners.
 */
using Desktop.Rendering;
using Platform.Engine;

namespace Desktop.Tests;

public class MeshWeldTests
{
    private static readonly Func<int, int> AsGiven = static i => i;

    [Fact]
    public void SharedCornersBecomeOneVertexAndEveryCornerKeepsItsSource()
    {
        Mesh sphere = PrimitiveMesh.Sphere(0.5f, segments: 12, rings: 8);
        var welded = MeshWeld.Weld(sphere.Vertices, sphere.Normals, sphere.Uv, sphere.Colors, sphere.Triangles, AsGiven);

        Assert.NotNull(welded);
        (int[] sources, ushort[] indices) = welded.Value;
        Assert.Equal(sphere.Triangles.Length, indices.Length);
        // A smooth body shares each vertex between its neighbouring quads: far fewer vertices than corners.
        Assert.True(sources.Length * 3 < indices.Length, $"{sources.Length} vertices for {indices.Length} corners");
        for (int i = 0; i < indices.Length; i++)
        {
            // Sources may name a different vertex than the corner did, as long as the two are
            // equal, so attributes are compared and not vertex numbers.
            int drawn = sources[indices[i]], given = sphere.Triangles[i];
            Assert.Equal(sphere.Vertices[given], sphere.Vertices[drawn]);
            Assert.Equal(sphere.Normals[given], sphere.Normals[drawn]);
            Assert.Equal(sphere.Uv[given], sphere.Uv[drawn]);
        }
    }

    [Fact]
    public void CornersThatDifferInAnyAttributeStayApart()
    {
        // A flat-shaded cube: each corner point carries three normals (and its own uv per face).
        Mesh cube = PrimitiveMesh.Box(Vector3.One);
        var welded = MeshWeld.Weld(cube.Vertices, cube.Normals, cube.Uv, cube.Colors, cube.Triangles, AsGiven);
        // Six faces of four corners give 24; welding by position alone would give 8.
        Assert.Equal(24, welded!.Value.Sources.Length);

        Vector3[] points = { Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Zero };
        int[] triangles = { 0, 1, 2, 3, 1, 2, 9, 1, 2 }; // corner 3 repeats corner 0; 9 is out of range (vertex 0)
        Color[] plain = { Color.White, Color.White, Color.White, Color.White };
        Color[] tinted = { Color.White, Color.White, Color.White, Color.Red };
        Assert.Equal(3, MeshWeld.Weld(points, default, default, plain, triangles, AsGiven)!.Value.Sources.Length);
        // Only the colour of vertex 3 differs here, which is enough to part it from vertex 0 at
        // the same position.
        Assert.Equal(4, MeshWeld.Weld(points, default, default, tinted, triangles, AsGiven)!.Value.Sources.Length);
    }

    [Fact]
    public void CornersAreReadInTheOrderAskedAndTooManyVerticesFallBack()
    {
        Vector3[] points = { Vector3.Zero, Vector3.Right, Vector3.Up };
        // Positions 0, 1, 2 read corners 0, 3 - 1 = 2 and 3 - 2 = 1, so the winding is reversed
        // around a fixed first corner.
        var welded = MeshWeld.Weld(points, default, default, default, new[] { 0, 1, 2 }, static i => i == 0 ? 0 : 3 - i);
        Assert.Equal(new[] { 0, 2, 1 }, welded!.Value.Sources);

        var many = new Vector3[MeshWeld.MaxVertices + 3];
        // Each point gets its own x, so nothing can weld and the count stays above the limit.
        for (int i = 0; i < many.Length; i++) many[i] = new Vector3(i, 0, 0);
        int[] fan = Enumerable.Range(0, many.Length).ToArray();
        Assert.Null(MeshWeld.Weld(many, default, default, default, fan, AsGiven));
    }
}
