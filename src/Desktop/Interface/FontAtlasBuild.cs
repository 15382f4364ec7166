using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// A font file's glyphs rasterised and laid into the interface atlas image, not yet a texture. Making it touches no
/// GL state, so the start makes it on another thread while the window opens; the window's thread only uploads it.
/// </summary>
public sealed unsafe class FontAtlasBuild
{
    // Room around each glyph, as Raylib's own font loading leaves it (bilinear sampling must not bleed).
    private const int GlyphPadding = 4;

    private FontAtlasBuild(string path, Font glyphs, Image image, UiAtlas layout)
    {
        Path = path;
        Glyphs = glyphs;
        Image = image;
        Layout = layout;
    }

    public string Path { get; }

    /// <summary>The glyph data and their places in the atlas; no texture yet.</summary>
    public Font Glyphs { get; }

    /// <summary>The whole atlas: glyphs on top, the shapes below.</summary>
    public Image Image { get; }

    /// <summary>Where the shapes and the white block are in <see cref="Image"/>.</summary>
    public UiAtlas Layout { get; }

    /// <summary>Null when the file can not be read or yields no glyphs.</summary>
    public static FontAtlasBuild? Make(string path, int[] codepoints, int fontSize, UiAtlas layout)
    {
        if (codepoints.Length == 0) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (data.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, fontSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) return null;
        Rectangle* places = null;
        Image glyphImage = Raylib.GenImageFontAtlas(glyphs, &places, codepoints.Length, fontSize, GlyphPadding, 0);
        if (glyphImage.Data == null || places == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (places != null) Raylib.MemFree(places);
            return null;
        }

        var font = new Font { BaseSize = fontSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = places };
        Image atlas = layout.ComposeImage(glyphImage);
        Raylib.UnloadImage(glyphImage);
        return new FontAtlasBuild(path, font, atlas, layout);
    }

    /// <summary>Frees the glyph data of a font loaded this way (its texture is the caller's).</summary>
    public static void FreeGlyphs(Font font)
    {
        if (font.Glyphs != null) Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        if (font.Recs != null) Raylib.MemFree(font.Recs);
    }

    /// <summary>Frees a build that was never uploaded.</summary>
    public void Discard()
    {
        FreeGlyphs(Glyphs);
        Raylib.UnloadImage(Image);
    }
}
