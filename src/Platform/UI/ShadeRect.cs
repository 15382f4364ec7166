using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The highlight shapes of a tutorial: rectangles and circles in the normalised space of the graphic's own
/// rectangle (a circle's radius in units of its height), drawn in the graphic's colour. As a mask's graphic under a
/// darkened screen they are its lit holes. Touches inside a shape are refused, so they reach what lies below;
/// anywhere else the graphic takes them.
/// </summary>
public class ShadeRect : MaskableGraphic
{
    public const int CircleSegments = 36;

    private readonly List<Rect> m_ShadeRectList = new();
    private readonly List<(Vector2 Centre, float Radius)> m_ShadeCircleList = new();

    public IReadOnlyList<Rect> Rects => m_ShadeRectList;

    public IReadOnlyList<(Vector2 Centre, float Radius)> Circles => m_ShadeCircleList;

    public void Clear()
    {
        m_ShadeRectList.Clear();
        m_ShadeCircleList.Clear();
        SetAllDirty();
    }

    public void AddRect(Rect rect)
    {
        m_ShadeRectList.Add(rect);
        SetAllDirty();
    }

    public void AddCircle(Vector2 centre, float radius)
    {
        m_ShadeCircleList.Add((centre, radius));
        SetAllDirty();
    }

    /// <summary>
    /// Refused (false) inside a rectangle (lower edges in, upper edges out) or strictly inside a circle, in screen
    /// units; taken (true) elsewhere.
    /// </summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsInsideShape(screenPoint, Screen.Width, Screen.Height);

    public bool IsInsideShape(Vector2 screenPoint, float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f) return false;
        float u = screenPoint.X / screenWidth;
        float v = screenPoint.Y / screenHeight;
        foreach (Rect r in m_ShadeRectList)
        {
            if (u >= r.X && u < r.X + r.Width && v >= r.Y && v < r.Y + r.Height) return true;
        }

        foreach ((Vector2 centre, float radius) in m_ShadeCircleList)
        {
            float dx = screenPoint.X - centre.X * screenWidth;
            float dy = screenPoint.Y - centre.Y * screenHeight;
            if (MathF.Sqrt(dx * dx + dy * dy) < radius * screenHeight) return true;
        }

        return false;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        Rect bounds = RectTransform.Rect;
        Color color = Color;
        int start = 0;
        foreach (Rect r in m_ShadeRectList)
        {
            float x0 = bounds.X + bounds.Width * r.X, x1 = bounds.X + bounds.Width * (r.X + r.Width);
            float y0 = bounds.Y + bounds.Height * r.Y, y1 = bounds.Y + bounds.Height * (r.Y + r.Height);
            vh.AddVert(new Vector3(x0, y0, 0f), color, new Vector2(0f, 0f));
            vh.AddVert(new Vector3(x0, y1, 0f), color, new Vector2(0f, 1f));
            vh.AddVert(new Vector3(x1, y1, 0f), color, new Vector2(1f, 1f));
            vh.AddVert(new Vector3(x1, y0, 0f), color, new Vector2(1f, 0f));
            vh.AddTriangle(start, start + 1, start + 2);
            vh.AddTriangle(start + 2, start + 3, start);
            start += 4;
        }

        foreach ((Vector2 centre, float radius) in m_ShadeCircleList)
        {
            float cx = bounds.X + bounds.Width * centre.X, cy = bounds.Y + bounds.Height * centre.Y;
            float rim = bounds.Height * radius;
            vh.AddVert(new Vector3(cx, cy, 0f), color, Vector2.Zero);
            for (int k = 0; k < CircleSegments; k++)
            {
                float a = k * 10f * MathF.PI / 180f;
                vh.AddVert(new Vector3(cx + rim * MathF.Cos(a), cy + rim * MathF.Sin(a), 0f), color, Vector2.Zero);
            }

            for (int k = 0; k < CircleSegments - 1; k++) vh.AddTriangle(start, start + 2 + k, start + 1 + k);
            vh.AddTriangle(start, start + 1, start + CircleSegments);
            start += CircleSegments + 1;
        }
    }
}
