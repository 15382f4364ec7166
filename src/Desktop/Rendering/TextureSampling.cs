using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Sets up a freshly uploaded engine texture the way its filter mode and mipmap wish ask.</summary>
public static class TextureSampling
{
    private const int GlTextureMinFilter = 0x2801;
    private const int GlLinearMipmapNearest = 0x2701;

    public static void Apply(ref Texture2D texture, Platform.Engine.Texture source)
    {
        // The halved copies are made once, on the driver, at upload. With them a bilinear filter reads the one copy
        // that fits (one read a pixel, as without them), so a tiling ground stops shimmering into the distance for free.
        if (source.MipMaps) Raylib.GenTextureMipmaps(ref texture);
        switch (source.FilterMode)
        {
            case Platform.Engine.FilterMode.Bilinear:
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                // The plain bilinear filter leaves minification on the full-size picture; point it at the halved
                // copies, one bilinear read in the nearest of them, so the far ground reads a small, cached copy.
                if (source.MipMaps) Rlgl.TextureParameters(texture.Id, GlTextureMinFilter, GlLinearMipmapNearest);
                break;
            case Platform.Engine.FilterMode.Trilinear:
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                break;
        }

        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
    }
}
