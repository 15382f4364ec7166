namespace Platform.Engine;

/// <summary>How a texture is sampled between and across its pixels.</summary>
public enum FilterMode
{
    /// <summary>The nearest pixel: crisp, and what a texture gets unless it asks for more.</summary>
    Point,

    /// <summary>Blended between the four nearest pixels.</summary>
    Bilinear,

    /// <summary>Blended between pixels and between halved copies of the image, so a surface seen far off or at a
    /// grazing angle shows its average colour instead of flickering pixels (ground, walls).</summary>
    Trilinear,
}
