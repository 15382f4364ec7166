using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// One texture for the whole interface: the font's glyphs on top, the procedural sprite shapes and a white block
/// below. Switching textures costs a draw call, and under software GL a few hundred of them cost milliseconds, so
/// panels, fills and texts all sample this one texture and batch together.
/// </summary>
public sealed class UiAtlas
{
    private const int Padding = 2;
    private static readonly SpriteShape[] Shapes = Enum.GetValues<SpriteShape>();
    private readonly Rectangle[] _shapeRects = new Rectangle[Shapes.Length];
    private readonly Dictionary<string, SpriteShape> _shapeByName = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Where a 1 × 1 white texel can be sampled (the centre of a small white block).</summary>
    public Rectangle White { get; private set; }

    public Rectangle ShapeRect(SpriteShape shape) => _shapeRects[(int)shape];

    public SpriteShape ShapeFor(string spriteName)
    {
        if (!_shapeByName.TryGetValue(spriteName, out SpriteShape shape))
        {
            shape = SpriteShapes.For(spriteName);
            _shapeByName[spriteName] = shape;
        }

        return shape;
    }

    /// <summary>
    /// A copy of <paramref name="font"/> whose texture is a new atlas: its glyphs where they were, the shapes below.
    /// The caller owns the returned texture; the font's own texture is left as it was.
    /// </summary>
    public Font Compose(Font font)
    {
        Image glyphs = Raylib.LoadImageFromTexture(font.Texture);
        Image atlas = ComposeImage(glyphs);
        Raylib.UnloadImage(glyphs);
        return Upload(font, atlas);
    }

    /// <summary>
    /// The atlas as an image: <paramref name="glyphs"/> on top, the shapes below. Touches no GL state, so it can be
    /// made on another thread; the caller owns the image.
    /// </summary>
    public Image ComposeImage(Image glyphs)
    {
        int shapesWidth = Shapes.Length * (ProceduralTextures.ShapeSize + Padding) + 8 + Padding;
        int width = Math.Max(glyphs.Width, shapesWidth);
        int top = glyphs.Height + Padding;
        int height = top + ProceduralTextures.ShapeSize + Padding;
        Image atlas = Raylib.GenImageColor(width, height, Color.Blank);
        Raylib.ImageDraw(ref atlas, glyphs, new Rectangle(0, 0, glyphs.Width, glyphs.Height), new Rectangle(0, 0, glyphs.Width, glyphs.Height), Color.White);

        int x = 0;
        for (int i = 0; i < Shapes.Length; i++)
        {
            Image shape = ProceduralTextures.ShapeImage(Shapes[i]);
            var place = new Rectangle(x, top, shape.Width, shape.Height);
            Raylib.ImageDraw(ref atlas, shape, new Rectangle(0, 0, shape.Width, shape.Height), place, Color.White);
            Raylib.UnloadImage(shape);
            _shapeRects[i] = place;
            x += ProceduralTextures.ShapeSize + Padding;
        }

        Raylib.ImageDrawRectangle(ref atlas, x, top, 8, 8, Color.White);
        White = new Rectangle(x + 3, top + 3, 2, 2);
        return atlas;
    }

    /// <summary>A copy of <paramref name="font"/> drawing from <paramref name="atlas"/>, made a texture here (the window's thread); the image is freed.</summary>
    public static Font Upload(Font font, Image atlas)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        font.Texture = texture;
        return font;
    }
}
