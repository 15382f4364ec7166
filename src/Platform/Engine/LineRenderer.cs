/*
 * Holds the points and styling of a line and answers queries for width and colour along it. Points
 * live in one array whose length is PositionCount, while the end colours are not stored but read
 * from and written into ColorGradient. A copied renderer takes its own array and gradient in
 * ResetEngineStateForCopy.
 */
namespace Platform.Engine;

/// <summary>A strip through points, its width and colour blended from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = Array.Empty<Vector3>();

    /// <summary>True: points are world positions; false: local to this transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Gradient ColorGradient { get; set; } = new();

    public Color StartColor
    {
        get => ColorGradient.Evaluate(0f);
        // Replaces the whole gradient with a two-key blend: keys in between and a fixed mode are
        // lost, and only the colour at the other end is carried over.
        set => ColorGradient = Gradient.Between(value, EndColor);
    }

    public Color EndColor
    {
        get => ColorGradient.Evaluate(1f);
        set => ColorGradient = Gradient.Between(StartColor, value);
    }

    public int PositionCount
    {
        get => _positions.Length;
        // Growing keeps the existing points and adds default ones, shrinking drops the tail, and a
        // negative count becomes 0.
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        if (positions.Length != _positions.Length) _positions = new Vector3[positions.Length];
        positions.CopyTo(_positions, 0);
    }

    /// <summary>Width at a point along the line (0 = start, 1 = end).</summary>
    public float WidthAt(float t) => Mathf.Lerp(StartWidth, EndWidth, t) * WidthMultiplier;

    internal override void ResetEngineStateForCopy()
    {
        base.ResetEngineStateForCopy();
        _positions = (Vector3[])_positions.Clone();
        // Instantiation's field scan passes over Gradient, a plain class, so without this a key
        // change on one line would show on its copy.
        ColorGradient = ColorGradient.Copy();
    }
}
