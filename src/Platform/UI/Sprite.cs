using Platform.Engine;

namespace Platform.UI;

/// <summary>A region of a texture drawn as an image, with an optional nine-slice border (left, bottom, right, top, in pixels).</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit is above 0.");
        Name = name;
        Texture = texture;
        Rect = rect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Create(Texture texture, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0f, 0f, texture.Width, texture.Height));

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels (origin bottom-left).</summary>
    public Rect Rect { get; }

    /// <summary>Nine-slice border in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;

    /// <summary>The region as normalized texture coordinates.</summary>
    public Rect UvRect
    {
        get
        {
            float w = Texture.Width > 0 ? Texture.Width : 1f;
            float h = Texture.Height > 0 ? Texture.Height : 1f;
            return new Rect(Rect.X / w, Rect.Y / h, Rect.Width / w, Rect.Height / h);
        }
    }

    public override string ToString() => Name;
}
