using Platform.Engine;

namespace Desktop.Rendering;

/// <summary>
/// The points of a trail or a line as a ribbon: world position, width and colour (tinted by the renderer's material)
/// at each point, in order. Shared by the world pass and the screens' pass, which widen them differently.
/// </summary>
public sealed class RibbonPoints
{
    private readonly List<Vector3> _points = new();
    private readonly List<float> _widths = new();
    private readonly List<Color> _colors = new();

    public int Count => _points.Count;

    public Vector3 Point(int i) => _points[i];

    public float Width(int i) => _widths[i];

    public Color Color(int i) => _colors[i];

    /// <summary>Reads the renderer's points; false when there are fewer than two (nothing to draw).</summary>
    public bool Read(Renderer renderer) => renderer switch
    {
        TrailRenderer trail => Read(trail),
        LineRenderer line => Read(line),
        _ => false,
    };

    public bool Read(TrailRenderer trail)
    {
        Clear();
        IReadOnlyList<Vector3> points = trail.Points;
        if (points.Count < 2) return false;
        float life = MathF.Max(trail.Time, 0.0001f);
        for (int i = 0; i < points.Count; i++)
        {
            float t = Math.Clamp(trail.AgeOf(i) / life, 0f, 1f);
            Add(points[i], Mathf.Lerp(trail.StartWidth, trail.EndWidth, t) * trail.WidthMultiplier, Tint(trail, trail.ColorGradient.Evaluate(t)));
        }

        return true;
    }

    public bool Read(LineRenderer line)
    {
        Clear();
        int count = line.PositionCount;
        if (count < 2) return false;
        Matrix4x4 toWorld = line.Transform.LocalToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            Vector3 p = line.UseWorldSpace ? line.GetPosition(i) : toWorld.MultiplyPoint3x4(line.GetPosition(i));
            Add(p, line.WidthAt(t), Tint(line, line.ColorGradient.Evaluate(t)));
        }

        if (line.Loop) Add(line.UseWorldSpace ? line.GetPosition(0) : toWorld.MultiplyPoint3x4(line.GetPosition(0)), line.WidthAt(0f), Tint(line, line.ColorGradient.Evaluate(0f)));
        return true;
    }

    /// <summary>A colour times the renderer's material colour, when it has a material.</summary>
    public static Color Tint(Renderer renderer, Color c)
    {
        ReadOnlySpan<Material> materials = renderer.DrawMaterials;
        return materials.Length == 0 || materials[0] is null ? c : c * materials[0].Color;
    }

    private void Clear()
    {
        _points.Clear();
        _widths.Clear();
        _colors.Clear();
    }

    private void Add(Vector3 point, float width, Color color)
    {
        _points.Add(point);
        _widths.Add(width);
        _colors.Add(color);
    }
}
