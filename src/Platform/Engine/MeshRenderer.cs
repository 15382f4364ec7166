namespace Platform.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The filter beside this renderer (looked up once, again if it went away).</summary>
    public MeshFilter? Filter
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter;
        }
    }

    internal override void ResetEngineStateForCopy()
    {
        base.ResetEngineStateForCopy();
        _filter = null;
    }
}
