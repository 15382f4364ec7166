using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// One thing the backend draws, in order. Geometry is already in screen pixels (origin bottom-left, y up) with the
/// final colour (the graphic's colour, cross-fade tint and canvas-group alpha applied) in every vertex and run.
/// </summary>
public struct UIDrawItem
{
    public Graphic Graphic;
    public UIDrawKind Kind;

    /// <summary>Index of the canvas batch in <see cref="UIRenderList.Canvases"/>.</summary>
    public int CanvasIndex;

    /// <summary>Texture to sample with the vertices' coordinates (none: plain colour).</summary>
    public Texture? Texture;

    /// <summary>The sprite of an image (a named sprite has no texture: the backend finds it by name).</summary>
    public Sprite? Sprite;

    public Material? Material;

    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;
    public int TextRunStart;
    public int TextRunCount;

    /// <summary>Scissor rectangle in screen pixels from the rectangle masks above (when <see cref="HasClipRect"/>).</summary>
    public bool HasClipRect;
    public Rect ClipRect;

    /// <summary>Stencil test and write; <see cref="UIStencil.None"/> for most items.</summary>
    public UIStencil Stencil;

    /// <summary>
    /// Bounds in screen pixels of the stencil masks that apply (their intersection), for backends that stand in
    /// scissor rectangles for stencils: draw inside it, or, when <see cref="IsInverted"/>, everywhere except in it.
    /// </summary>
    public bool HasMaskRect;
    public Rect MaskRect;
    public bool IsInverted;

    /// <summary>A mask's own graphic: it marks the stencil; it shows only when <see cref="UIStencil.ColorWrite"/> is set.</summary>
    public bool IsMaskWriter;

    /// <summary>Repeats a mask's geometry to clear its stencil bit once its children are drawn (nothing visible).</summary>
    public bool IsMaskClear;

    /// <summary>A shadow or outline copy drawn behind the graphic.</summary>
    public bool IsEffect;
}
