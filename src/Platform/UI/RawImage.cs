/*
 * Holds a texture and the part of it to show, and fills the whole rectangle with that part in the
 * graphic's colour. Both setters mark the vertices dirty only on a real change.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>Draws a texture (a render target or a picture) through a normalized texture rectangle.</summary>
public class RawImage : MaskableGraphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect.Equals(value)) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _texture;

    public override void SetNativeSize()
    {
        if (_texture is null) return;
        RectTransform rect = RectTransform;
        // With the anchors together the parent's size adds nothing, so the size delta is the full
        // size: a 256x128 texture with a UV width of 0.5 gives 128x128.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        vh.AddRect(RectTransform.Rect, _uvRect, Color);
    }
}
