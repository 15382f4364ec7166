/*
 * Builds the mesh for a sprite or plain coloured rectangle and reports the sprite's size to
 * layouts. Property setters only store a value and mark the vertices dirty; OnPopulateMesh then
 * reads all of the state at once and picks the simple, sliced or filled path. Each path cuts the
 * rectangle and the texture coordinates in step, so that the picture lines up with the shape
 * drawn. Radial fills go through RadialOutline, which works out the edge points that AddRadial
 * turns into a triangle fan around the centre.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>Draws a sprite (or a plain colour without one): simple, nine-sliced or partly filled.</summary>
public class Image : MaskableGraphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _fillCenter = true;

    // Scratch for the radial fill outline (centre excluded).
    private readonly Vector2[] _outline = new Vector2[8];

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            // Like the other setters, returns early when nothing changes, so code may assign the
            // same value each frame without forcing a mesh rebuild.
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            SetVerticesDirty();
        }
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod == value) return;
            _fillMethod = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set
        {
            if (_fillOrigin == value) return;
            _fillOrigin = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Share shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            // Clamped before the comparison, so setting 1.5 on an already full image counts as no
            // change. The mesh code relies on the 0 to 1 range.
            float clamped = Mathf.Clamp01(value);
            if (_fillAmount == clamped) return;
            _fillAmount = clamped;
            SetVerticesDirty();
        }
    }

    /// <summary>Radial fills turn clockwise (seen on screen).</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set
        {
            if (_fillClockwise == value) return;
            _fillClockwise = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            if (_preserveAspect == value) return;
            _preserveAspect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Draws the centre of a nine-sliced image.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set
        {
            if (_fillCenter == value) return;
            _fillCenter = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _sprite?.Texture;

    public virtual float MinWidth => 0f;

    /// <summary>
    /// One sprite pixel asks for one layout unit; without a sprite the image asks for no room.
    /// </summary>
    public virtual float PreferredWidth => _sprite?.Rect.Width ?? 0f;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float PreferredHeight => _sprite?.Rect.Height ?? 0f;

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (_sprite is null) return;
        RectTransform rect = RectTransform;
        // With both anchors at the same point, SizeDelta is the full size of the rectangle. Left
        // apart, they would add the stretched anchor span to the sprite's size.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = _sprite.Rect.Size;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        Rect rect = RectTransform.Rect;
        Rect uv = UvRectOf(_sprite);
        // Sliced images skip this even when their sprite has no border, so they still stretch to
        // the whole rectangle.
        if (_preserveAspect && _sprite is not null && _type != ImageType.Sliced) rect = FitAspect(rect, _sprite.Rect.Size);
        switch (_type)
        {
            // A sliced image without a sprite or without borders has nothing to cut and falls
            // through to the plain rectangle.
            case ImageType.Sliced when _sprite is not null && HasBorder(_sprite):
                AddSliced(vh, rect, _sprite);
                break;
            case ImageType.Filled:
                AddFilled(vh, rect, uv);
                break;
            default:
                vh.AddRect(rect, uv, Color);
                break;
        }
    }

    /// <summary>The sprite's part of its texture in 0..1 coordinates; a named sprite without a texture uses all of its image.</summary>
    internal static Rect UvRectOf(Sprite? sprite)
    {
        Texture2D? texture = sprite?.Texture;
        if (sprite is null || texture is null || texture.Width <= 0 || texture.Height <= 0) return new Rect(0f, 0f, 1f, 1f);
        float w = texture.Width, h = texture.Height;
        // A sprite at x = 64 and 32 wide in a 256 wide texture gives x = 0.25 and width = 0.125.
        return new Rect(sprite.Rect.X / w, sprite.Rect.Y / h, sprite.Rect.Width / w, sprite.Rect.Height / h);
    }

    private static bool HasBorder(Sprite sprite) =>
        sprite.Border.X > 0f || sprite.Border.Y > 0f || sprite.Border.Z > 0f || sprite.Border.W > 0f;

    private Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        // A side of zero or less has no usable ratio, so the rectangle is returned unchanged
        // instead of dividing by it.
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        float rectRatio = rect.Width / rect.Height;
        Vector2 pivot = RectTransform.Pivot;
        // The sprite is proportionally wider, so the width is kept and the height reduced. A 200 x
        // 100 sprite in a 100 x 100 rectangle becomes 50 high, and the pivot places the 50 left
        // over: at pivot 0.5 it sits 25 up.
        if (spriteRatio > rectRatio)
        {
            float height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        float width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    private void AddSliced(VertexHelper vh, Rect rect, Sprite sprite)
    {
        // Component order is X left, Y bottom, Z right, W top, in sprite pixels.
        Vector4 border = sprite.Border;
        Rect uv = UvRectOf(sprite);
        Rect px = sprite.Rect;
        // Borders shrink together when the rectangle is smaller than they are.
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        // Left and right borders of 30 each in a width of 40 are scaled by 40 / 60 to 20 each; the
        // middle column then has no width. The two axes scale independently.
        float sx = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        float sy = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        // Four cut lines on each axis bound the three columns and three rows of the nine cells.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left * sx, rect.XMax - right * sx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom * sy, rect.YMax - top * sy, rect.YMax };
        // Texture coordinate distance per sprite pixel. The cuts below use the unscaled borders,
        // so a shrunken corner shows its whole picture squeezed rather than cropped.
        float uw = px.Width > 0f ? uv.Width / px.Width : 0f;
        float vhh = px.Height > 0f ? uv.Height / px.Height : 0f;
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + left * uw, uv.XMax - right * uw, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + bottom * vhh, uv.YMax - top * vhh, uv.YMax };
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !_fillCenter) continue;
                // Drops cells with no area, such as the middle when the borders take up the full
                // size.
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                vh.AddRect(
                    Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]),
                    Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]),
                    Color);
            }
        }
    }

    private void AddFilled(VertexHelper vh, Rect rect, Rect uv)
    {
        if (_fillAmount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture are cut by the same share, so the fill uncovers the sprite
                // instead of squashing it. At 0.25, a 200 wide image shows a 50 wide strip.
                float w = rect.Width * _fillAmount;
                float uw = uv.Width * _fillAmount;
                // Origin 1 anchors the strip at the right edge; other values start at the left.
                if (_fillOrigin == 1) vh.AddRect(new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), Color);
                else vh.AddRect(new Rect(rect.X, rect.Y, w, rect.Height), new Rect(uv.X, uv.Y, uw, uv.Height), Color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * _fillAmount;
                float vhh = uv.Height * _fillAmount;
                // Origin 1 fills down from the top edge; other values fill up from the bottom.
                if (_fillOrigin == 1) vh.AddRect(new Rect(rect.X, rect.YMax - h, rect.Width, h), new Rect(uv.X, uv.YMax - vhh, uv.Width, vhh), Color);
                else vh.AddRect(new Rect(rect.X, rect.Y, rect.Width, h), new Rect(uv.X, uv.Y, uv.Width, vhh), Color);
                break;
            }
            // Fill methods other than the two straight ones are drawn as a sweep around the full
            // circle.
            default:
                AddRadial(vh, rect, uv);
                break;
        }
    }

    private void AddRadial(VertexHelper vh, Rect rect, Rect uv)
    {
        // A complete turn is just the rectangle, so the fan below only deals with sweeps under 360
        // degrees.
        if (_fillAmount >= 1f)
        {
            vh.AddRect(rect, uv, Color);
            return;
        }
        int count = RadialOutline(rect, _fillOrigin, _fillAmount, _fillClockwise, _outline);
        Vector2 centre = rect.Center;
        // Triangle indices count from the start of the whole mesh, so the centre's index is taken
        // before it is added; outline point i then has index start + 1 + i.
        int start = vh.CurrentVertCount;
        vh.AddVert(new Vector3(centre.X, centre.Y, 0f), Color, UvAt(rect, uv, centre));
        for (int i = 0; i < count; i++) vh.AddVert(new Vector3(_outline[i].X, _outline[i].Y, 0f), Color, UvAt(rect, uv, _outline[i]));
        // Neighbouring outline points share a triangle with the centre, so n points make n - 1
        // triangles.
        for (int i = 0; i + 1 < count; i++) vh.AddTriangle(start, start + 1 + i, start + 2 + i);
    }

    /// <summary>
    /// The boundary points of a radial fill, from the start direction through every rectangle corner inside the
    /// sweep to the end direction; with the centre they form a triangle fan. Returns how many points were written.
    /// </summary>
    internal static int RadialOutline(Rect rect, int origin, float amount, bool clockwise, Vector2[] points)
    {
        // Angles run counterclockwise from the right with y up, so the origins are 1 right, 2 top,
        // 3 left and otherwise bottom. At most six points are written (start, four corners, end),
        // and the caller's array must have room for them.
        float startAngle = origin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        float sweep = Mathf.Clamp01(amount) * 360f;
        float direction = clockwise ? -1f : 1f;
        Vector2 centre = rect.Center;
        int n = 0;
        points[n++] = BoundaryPoint(rect, centre, startAngle);

        Span<float> cornerOffsets = stackalloc float[4];
        int corners = 0;
        for (int i = 0; i < 4; i++)
        {
            // Visits the corners in the order lower left, upper left, upper right, lower right.
            float cx = i is 0 or 1 ? rect.XMin : rect.XMax;
            float cy = i is 0 or 3 ? rect.YMin : rect.YMax;
            float angle = MathF.Atan2(cy - centre.Y, cx - centre.X) * 180f / MathF.PI;
            // Turns the corner's angle into degrees travelled from the start in the fill
            // direction. C# keeps the sign of a remainder, hence the added 360 and second modulo.
            // In a square filled clockwise from the bottom, the lower left corner at -135 gives
            // (-135 - 270) * -1 = 405, which wraps to 45.
            float offset = ((angle - startAngle) * direction % 360f + 360f) % 360f;
            // Strict on both sides because a corner exactly at the start or end is already written
            // as an end point. In the same square, a half fill (sweep 180) keeps the offsets 45
            // and 135, four points in all.
            if (offset > 0f && offset < sweep) cornerOffsets[corners++] = offset;
        }
        // Four values at most: a simple insertion sort keeps them in sweep order.
        for (int i = 1; i < corners; i++)
        {
            float v = cornerOffsets[i];
            int j = i - 1;
            while (j >= 0 && cornerOffsets[j] > v)
            {
                cornerOffsets[j + 1] = cornerOffsets[j];
                j--;
            }
            cornerOffsets[j + 1] = v;
        }
        for (int i = 0; i < corners; i++) points[n++] = BoundaryPoint(rect, centre, startAngle + direction * cornerOffsets[i]);
        points[n++] = BoundaryPoint(rect, centre, startAngle + direction * sweep);
        return n;
    }

    /// <summary>
    /// Follows a ray from the centre until it meets the nearer pair of sides. In a 200 x 100
    /// rectangle at 45 degrees, the top is reached at t = 70.7 and the right side at 141.4, so the
    /// point lies 50 right and 50 up from the centre.
    /// </summary>
    private static Vector2 BoundaryPoint(Rect rect, Vector2 centre, float angleDegrees)
    {
        float radians = angleDegrees * MathF.PI / 180f;
        float dx = MathF.Cos(radians), dy = MathF.Sin(radians);
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        // A ray almost parallel to a pair of sides never meets them; infinity lets the other pair
        // win and avoids dividing by a near-zero value.
        float tx = MathF.Abs(dx) > 1e-6f ? halfW / MathF.Abs(dx) : float.PositiveInfinity;
        float ty = MathF.Abs(dy) > 1e-6f ? halfH / MathF.Abs(dy) : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return new Vector2(centre.X + dx * t, centre.Y + dy * t);
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 point)
    {
        // Takes the point's relative position in the rectangle and applies it to the texture area,
        // so the centre gets the middle of the sprite. A side without length maps to the area's
        // start instead of dividing by zero.
        float u = rect.Width > 0f ? (point.X - rect.X) / rect.Width : 0f;
        float v = rect.Height > 0f ? (point.Y - rect.Y) / rect.Height : 0f;
        return new Vector2(uv.X + u * uv.Width, uv.Y + v * uv.Height);
    }
}
