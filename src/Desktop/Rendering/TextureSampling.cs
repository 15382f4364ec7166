using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Sets up a freshly uploaded engine texture the way its <see cref="Platform.Engine.FilterMode"/> asks.</summary>
public static class TextureSampling
{
    public static void Apply(ref Texture2D texture, Platform.Engine.FilterMode mode)
    {
        switch (mode)
        {
            case Platform.Engine.FilterMode.Bilinear:
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                break;
            case Platform.Engine.FilterMode.Trilinear:
                // The halved copies are made once, on the driver, at upload; a tiling ground then costs one more
                // texture read a pixel and no longer shimmers into the distance.
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                break;
        }

        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
    }
}
