/*
 * Draws white shapes whose alpha holds the coverage, uploads them through Raylib and keeps the
 * results, so the GPU needs to be ready before any texture is asked for. Load makes the two fixed
 * textures and has to run first, since For falls back to White. For turns an engine texture into a
 * GPU one, from its pixels or, lacking those, through ForName, which draws the shape SpriteShapes
 * picks for the name. Both keep what they upload in dictionaries owned here: callers borrow the
 * handles, and Dispose unloads them.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Textures drawn in code, looked up by name: rounded panels, circles, soft particles, icons. Every name gets
/// something (unknown names a rounded panel), so a sprite the game names never draws as nothing.
/// </summary>
public sealed class ProceduralTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _byName = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Keyed by engine texture id; the version kept beside each copy tells For when the pixels have
    /// changed since the upload.
    /// </summary>
    private readonly Dictionary<int, (int Version, Texture2D Texture)> _byEngineId = new();

    public Texture2D White { get; private set; }

    public Texture2D SoftDot { get; private set; }

    public void Load()
    {
        White = Make(4, 4, static (_, _) => 1f);
        // The squared falloff fades gently to nothing at the rim: halfway out, d = 0.5 gives 0.25,
        // and the corners, where d exceeds 1, clamp to 0.
        SoftDot = Make(32, 32, static (x, y) =>
        {
            float d = MathF.Sqrt(x * x + y * y);
            return Math.Clamp(1f - d, 0f, 1f) * Math.Clamp(1f - d, 0f, 1f);
        });
    }

    /// <summary>Whether a sprite name should be stretched as a nine-slice panel.</summary>
    public static bool IsPanel(string name) => SpriteShapes.For(name) == SpriteShape.RoundedPanel;

    public Texture2D ForName(string name)
    {
        if (_byName.TryGetValue(name, out Texture2D texture)) return texture;
        Image image = ShapeImage(SpriteShapes.For(name));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _byName[name] = texture;
        return texture;
    }

    public const int ShapeSize = 64;

    /// <summary>A white 64 × 64 image of the shape, its alpha the shape's coverage (the caller unloads it).</summary>
    public static Image ShapeImage(SpriteShape shape) => shape switch
    {
        SpriteShape.Circle => MakeImage(ShapeSize, ShapeSize, static (x, y) => Edge(1f - MathF.Sqrt(x * x + y * y), 0.05f)),
        SpriteShape.Ring => MakeImage(ShapeSize, ShapeSize, static (x, y) =>
        {
            float d = MathF.Sqrt(x * x + y * y);
            // The nearer of the two rims decides, so coverage is solid between radius 0.7 and 1
            // and fades at both.
            return Edge(MathF.Min(1f - d, d - 0.7f), 0.05f);
        }),
        SpriteShape.Star => MakeImage(ShapeSize, ShapeSize, static (x, y) =>
        {
            float angle = MathF.Atan2(y, x);
            float r = MathF.Sqrt(x * x + y * y);
            // The cosine peaks five times a turn, moving the outline between radius 0.95 at the
            // tips and 0.15 in the notches; one tip points right, at angle 0.
            float limit = 0.55f + 0.4f * MathF.Cos(5f * angle);
            return Edge(limit - r, 0.05f);
        }),
        SpriteShape.Arrow => MakeImage(ShapeSize, ShapeSize, static (x, y) => Edge(MathF.Min(0.8f - MathF.Abs(y) - MathF.Max(0f, x) * 0.8f, x + 0.8f), 0.05f)),
        SpriteShape.Cross => MakeImage(ShapeSize, ShapeSize, static (x, y) => Edge(MathF.Min(0.9f - MathF.Abs(x + y) * 0.2f, 0.22f - MathF.Min(MathF.Abs(x - y), MathF.Abs(x + y)) * 0.7071f), 0.05f)),
        SpriteShape.Heart => MakeImage(ShapeSize, ShapeSize, static (x, y) =>
        {
            // Image rows run downward, so y is negated to put the lobes at the top.
            float yy = -y * 1.2f + 0.25f;
            float value = (x * x + yy * yy - 0.5f);
            // The cubic is negative inside the heart; negating it gives Edge the positive-inside
            // value it expects.
            return Edge(-(value * value * value - x * x * yy * yy * yy) * 6f, 0.05f);
        }),
        _ => MakeImage(ShapeSize, ShapeSize, static (x, y) => RoundedBox(x, y, 0.35f)),
    };

    /// <summary>The GPU copy of an engine texture: its pixels when it has some, else the texture its name draws.</summary>
    public unsafe Texture2D For(Platform.Engine.Texture? texture)
    {
        if (texture is not Platform.Engine.Texture2D t2) return White;
        if (!t2.HasPixels) return string.IsNullOrEmpty(t2.Name) ? White : ForName(t2.Name);
        if (_byEngineId.TryGetValue(t2.Id, out var cached) && cached.Version == t2.Version) return cached.Texture;
        // Reached with an entry only when its version is stale: the old copy is freed before its
        // replacement is made, so a handle returned earlier for this id must not be kept across
        // versions.
        if (_byEngineId.TryGetValue(t2.Id, out cached)) Raylib.UnloadTexture(cached.Texture);

        int w = t2.Width, h = t2.Height;
        Image image = Raylib.GenImageColor(w, h, Color.Blank);
        var data = (byte*)image.Data;
        ReadOnlySpan<Platform.Engine.Color32> pixels = t2.Pixels;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Platform.Engine.Color32 c = pixels[y * w + x];
                int row = h - 1 - y; // the engine counts rows from the bottom
                byte* p = data + (row * w + x) * 4;
                p[0] = c.R;
                p[1] = c.G;
                p[2] = c.B;
                p[3] = c.A;
            }
        }

        Texture2D gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Passed by reference because making mipmaps updates the struct; this comes before the
        // caching so that the stored copy matches.
        TextureSampling.Apply(ref gpu, t2);
        _byEngineId[t2.Id] = (t2.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (Texture2D t in _byName.Values) Raylib.UnloadTexture(t);
        foreach (var t in _byEngineId.Values) Raylib.UnloadTexture(t.Texture);
        _byName.Clear();
        _byEngineId.Clear();
        if (White.Id != 0) Raylib.UnloadTexture(White);
        if (SoftDot.Id != 0) Raylib.UnloadTexture(SoftDot);
    }

    /// <summary>
    /// Turns a distance, positive inside, into alpha: 0.5 on the outline, reaching 0 and 1 half a
    /// softness to either side (±0.025 for 0.05).
    /// </summary>
    private static float Edge(float signedDistance, float softness) => Math.Clamp(signedDistance / softness + 0.5f, 0f, 1f);

    private static float RoundedBox(float x, float y, float radius)
    {
        float qx = MathF.Abs(x) - (1f - radius);
        float qy = MathF.Abs(y) - (1f - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        // Negative inside, zero on the outline. With radius 0.35, (1, 0) gives 0.35 - 0.35 = 0,
        // while the corner (1, 1) gives about 0.495 - 0.35 = 0.145, which is cut away.
        float distance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        return Edge(-distance, 0.04f);
    }

    private static Texture2D Make(int w, int h, Func<float, float, float> coverage)
    {
        Image image = MakeImage(w, h, coverage);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>A white image whose alpha comes from a coverage function over -1..1 on both axes.</summary>
    private static unsafe Image MakeImage(int w, int h, Func<float, float, float> coverage)
    {
        Image image = Raylib.GenImageColor(w, h, Color.Blank);
        var data = (byte*)image.Data;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Samples at pixel centres, so the shape stays symmetric: a width of 4 gives
                // -0.75, -0.25, 0.25 and 0.75.
                float u = (x + 0.5f) / w * 2f - 1f;
                float v = (y + 0.5f) / h * 2f - 1f;
                byte* p = data + (y * w + x) * 4;
                // Transparent pixels are white too, so bilinear filtering does not pull dark
                // fringes into the edges.
                p[0] = p[1] = p[2] = 255;
                p[3] = (byte)Math.Clamp((int)(coverage(u, v) * 255f), 0, 255);
            }
        }

        return image;
    }
}
