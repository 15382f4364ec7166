namespace Platform.Engine;

/// <summary>How a texture is sampled between and across its pixels.</summary>
public enum FilterMode
{
    /// <summary>The nearest pixel: crisp, and what a texture gets unless it asks for more.</summary>
    Point,

    /// <summary>Blended between the four nearest pixels (of the halved copy that fits, with <see cref="Texture.MipMaps"/>).</summary>
    Bilinear,

    /// <summary>As <see cref="Bilinear"/>, and blended between the two halved copies that fit best: smoother, but
    /// twice the reads a pixel.</summary>
    Trilinear,
}
