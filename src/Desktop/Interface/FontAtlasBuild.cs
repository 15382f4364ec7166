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
    public static FontAtlasBuild? Make(string path, int[] codepoints, int fontSize, UiAtlas layout) =>
        Make(new FontFace(path), codepoints, null, Array.Empty<int>(), fontSize, layout);

    /// <summary>
    /// One atlas whose glyphs come from two faces: <paramref name="mainPoints"/> from the main face and
    /// <paramref name="fallbackPoints"/> from the fallback, at the same size. Null when the main face yields nothing;
    /// a fallback that yields nothing leaves its code points out.
    /// </summary>
    public static FontAtlasBuild? Make(FontFace main, int[] mainPoints, FontFace? fallback, int[] fallbackPoints, int fontSize, UiAtlas layout)
    {
        GlyphInfo* mainGlyphs = LoadGlyphs(main, mainPoints, fontSize);
        if (mainGlyphs == null) return null;
        int count = mainPoints.Length;
        GlyphInfo* glyphs = mainGlyphs;
        GlyphInfo* extra = fallback is null ? null : LoadGlyphs(fallback, fallbackPoints, fontSize);
        if (extra != null)
        {
            // One array for both, as the font's glyph list; the glyph images move over, so only the old arrays go.
            count += fallbackPoints.Length;
            glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
            Buffer.MemoryCopy(mainGlyphs, glyphs, (long)count * sizeof(GlyphInfo), (long)mainPoints.Length * sizeof(GlyphInfo));
            Buffer.MemoryCopy(extra, glyphs + mainPoints.Length, (long)fallbackPoints.Length * sizeof(GlyphInfo), (long)fallbackPoints.Length * sizeof(GlyphInfo));
            Raylib.MemFree(mainGlyphs);
            Raylib.MemFree(extra);
        }

        Rectangle* places = null;
        Image glyphImage = Raylib.GenImageFontAtlas(glyphs, &places, count, fontSize, GlyphPadding, 0);
        if (glyphImage.Data == null || places == null)
        {
            Raylib.UnloadFontData(glyphs, count);
            if (places != null) Raylib.MemFree(places);
            return null;
        }

        var font = new Font { BaseSize = fontSize, GlyphCount = count, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = places };
        Image atlas = layout.ComposeImage(glyphImage);
        Raylib.UnloadImage(glyphImage);
        return new FontAtlasBuild(main.Path, font, atlas, layout);
    }

    private static GlyphInfo* LoadGlyphs(FontFace face, int[] codepoints, int fontSize)
    {
        byte[]? data = face.Data;
        if (codepoints.Length == 0 || data is null) return null;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            return Raylib.LoadFontData(file, data.Length, fontSize, points, codepoints.Length, FontType.Default);
        }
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
