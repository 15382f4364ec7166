/*
 * Checks the painted ground pictures and the mesh that carries them. The six looks drive a theory
 * through their indexes and also the comparison of average colours. Pictures are judged by reading
 * pixels back: Step measures the change between two pixels and Mean averages a whole picture. The
 * mesh test paints nothing; it scales the vertices by the vector given to TopFace and compares
 * positions, UVs and winding with the expected size in the world.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Art;

public sealed class GroundTextureTests
{
    /// <summary>
    /// Theory cases carry only an index into this array, so reordering it renumbers the cases.
    /// </summary>
    private static readonly GroundLook[] Looks =
    {
        new(GroundKind.Concrete, new Color(0.5f, 0.49f, 0.46f), new Color(0.4f, 0.4f, 0.38f), 6f),
        new(GroundKind.Asphalt, new Color(0.3f, 0.3f, 0.32f), new Color(0.22f, 0.22f, 0.23f), 8f),
        new(GroundKind.Sand, new Color(0.84f, 0.72f, 0.5f), new Color(0.7f, 0.58f, 0.4f), 8f),
        new(GroundKind.Dirt, new Color(0.66f, 0.5f, 0.33f), new Color(0.52f, 0.5f, 0.28f), 6f),
        new(GroundKind.Gravel, new Color(0.33f, 0.28f, 0.24f), new Color(0.5f, 0.48f, 0.45f), 4f),
        new(GroundKind.Grass, new Color(0.27f, 0.37f, 0.21f), new Color(0.36f, 0.46f, 0.24f), 6f),
    };

    public static TheoryData<int> LookIndexes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Looks.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(LookIndexes))]
    public void A_ground_picture_repeats_without_a_seam_and_keeps_its_base_colour(int index)
    {
        GroundLook look = Looks[index];
        Texture2D picture = GroundTexturePainter.Paint(look);
        int n = GroundTexturePainter.Size;

        // Across the wrap (last column to first, last row to first) the picture changes no more than between
        // neighbouring columns and rows inside it.
        double inside = 0, across = 0;
        // Both sums collect one column step and one row step per pass, so they hold 2n steps each
        // and compare directly without averaging. The inside steps are taken at the middle,
        // between n/2 and n/2 + 1.
        for (int i = 0; i < n; i++)
        {
            inside += Step(picture.GetPixel(n / 2, i), picture.GetPixel(n / 2 + 1, i)) + Step(picture.GetPixel(i, n / 2), picture.GetPixel(i, n / 2 + 1));
            across += Step(picture.GetPixel(n - 1, i), picture.GetPixel(0, i)) + Step(picture.GetPixel(i, n - 1), picture.GetPixel(i, 0));
        }
        // The + 1 leaves room for an almost flat picture, where the inside sum is near zero. An
        // inside sum of 10 allows anything below 17 across the wrap.
        Assert.True(across < inside * 1.6 + 1, $"{look.Kind}: a seam at the wrap ({across:F1} against {inside:F1} inside)");

        Color mean = Mean(picture);
        // Grain and patches may darken the base more than they brighten it: a base of 0.5 allows a
        // mean from 0.3 to 0.625.
        Assert.InRange(mean.R, look.Base.R * 0.6f, look.Base.R * 1.25f);
        Assert.InRange(mean.G, look.Base.G * 0.6f, look.Base.G * 1.25f);
        Assert.True(picture.MipMaps && picture.FilterMode == FilterMode.Bilinear);
    }

    [Fact]
    public void A_look_is_painted_once_and_the_six_differ_in_colour()
    {
        // Same compares references, so a second Get that painted an equal picture would still
        // fail.
        Assert.Same(GroundTexturePainter.Get(Looks[0]), GroundTexturePainter.Get(Looks[0]));
        Color[] means = Looks.Select(l => Mean(GroundTexturePainter.Get(l))).ToArray();
        for (int a = 0; a < means.Length; a++)
        {
            // Starting at a + 1 compares each pair once, 15 pairs for six looks, and never a look
            // with itself.
            for (int b = a + 1; b < means.Length; b++)
            {
                float d = MathF.Abs(means[a].R - means[b].R) + MathF.Abs(means[a].G - means[b].G) + MathF.Abs(means[a].B - means[b].B);
                Assert.True(d > 0.08f, $"{Looks[a].Kind} and {Looks[b].Kind} look alike ({d:F3})");
            }
        }
    }

    [Theory]
    [InlineData(70f, 168f, 6f, 0f)]
    [InlineData(70f, 168f, 8f, 260f)]
    [InlineData(1f, 1f, 2f, 10f)]
    public void The_top_face_repeats_the_picture_every_tile_in_metres_and_reaches_the_skirt(float width, float length, float tile, float skirt)
    {
        Mesh top = GroundSurface.TopFace(new Vector3(width, 1f, length), tile, skirt);
        var scale = new Vector3(width, 1f, length);
        for (int i = 0; i < top.VertexCount; i++)
        {
            // TopFace returns vertices in the local space of an object scaled by the given size.
            // With width 70 and skirt 260 the world edge is at 35 + 260 = 295, so the local X is
            // 295 / 70, about 4.21.
            Vector3 world = Vector3.Scale(top.Vertices[i], scale);
            Assert.Equal(0.5f, top.Vertices[i].Y);
            Assert.Equal(width / 2f + skirt, MathF.Abs(world.X), 3);
            Assert.Equal(length / 2f + skirt, MathF.Abs(world.Z), 3);
            // UVs count tiles from the centre of the face: with width 70, tile 6 and no skirt the
            // edge is at 35 / 6, about 5.833.
            Assert.Equal(world.X / tile, top.Uv[i].X, 3);
            Assert.Equal(world.Z / tile, top.Uv[i].Y, 3);
        }

        // Both triangles face up (clockwise from above in this left-handed world).
        for (int t = 0; t < top.Triangles.Length; t += 3)
        {
            Vector3 a = top.Vertices[top.Triangles[t]], b = top.Vertices[top.Triangles[t + 1]], c = top.Vertices[top.Triangles[t + 2]];
            // For a = (0,0,0), b = (0,0,1), c = (1,0,0) the cross product has Y = 1. Swapping b
            // and c gives -1, and a triangle without area gives 0, which fails too.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        }
    }

    private static double Step(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static Color Mean(Texture2D picture)
    {
        float r = 0, g = 0, b = 0;
        ReadOnlySpan<Color32> pixels = picture.Pixels;
        foreach (Color32 p in pixels)
        {
            r += p.R;
            g += p.G;
            b += p.B;
        }
        // Channels are bytes, so dividing by the pixel count times 255 brings the mean back to the
        // 0 to 1 range of the look's colours.
        float n = pixels.Length * 255f;
        return new Color(r / n, g / n, b / n);
    }
}
