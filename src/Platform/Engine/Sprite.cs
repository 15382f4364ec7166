namespace Platform.Engine;

/// <summary>A rectangle of a texture with a pivot, drawn by sprite renderers and UI images.</summary>
public sealed class Sprite : Object
{
    private Sprite(string name, Texture2D? texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite over part of a texture; the pivot is normalized (0.5, 0.5 = centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        return new Sprite(texture.Name, texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>A sprite the backend draws by name (an atlas entry or a generated image) of a given pixel size.</summary>
    public static Sprite Named(string name, float width, float height, float pixelsPerUnit = 100f) =>
        new(name, null, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit, default);

    public Texture2D? Texture { get; }

    /// <summary>The area of the texture in pixels.</summary>
    public Rect Rect { get; }

    /// <summary>Normalized pivot.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units at the sprite's pixels per unit.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);
}
