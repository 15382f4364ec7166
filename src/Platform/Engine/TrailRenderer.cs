namespace Platform.Engine;

/// <summary>
/// A ribbon behind a moving object: the transform's world position is sampled once per frame while
/// <see cref="Emitting"/>, and points older than <see cref="Time"/> seconds (game time) fade out.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<Vector3> _points = new();
    private readonly List<double> _born = new();

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 5f;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>A new point is added once the object moved at least this far.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    /// <summary>Colour from the newest point (0) to the oldest (1).</summary>
    public Gradient ColorGradient { get; set; } = new();

    public int PositionCount => _points.Count;

    /// <summary>World points from the oldest to the newest.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Age of a point as a fraction of <see cref="Time"/> (0 new, 1 about to vanish).</summary>
    public float AgeOf(int index) =>
        Time <= 0f ? 1f : Mathf.Clamp01((float)(Platform.Engine.Time.GameTime - _born[index]) / Time);

    public void Clear()
    {
        _points.Clear();
        _born.Clear();
    }

    internal void Sample()
    {
        double now = Platform.Engine.Time.GameTime;
        int expired = 0;
        while (expired < _born.Count && now - _born[expired] > Time) expired++;
        if (expired > 0)
        {
            _points.RemoveRange(0, expired);
            _born.RemoveRange(0, expired);
        }
        if (!Emitting) return;
        Vector3 position = Transform.Position;
        if (_points.Count > 0 && Vector3.Distance(_points[^1], position) < MinVertexDistance) return;
        _points.Add(position);
        _born.Add(now);
    }

    internal override void ResetEngineStateForCopy()
    {
        base.ResetEngineStateForCopy();
        ColorGradient = ColorGradient.Copy();
    }

    internal override void OnEngineDisable()
    {
        base.OnEngineDisable();
        Clear();
    }
}
