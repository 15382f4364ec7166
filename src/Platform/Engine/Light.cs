namespace Platform.Engine;

/// <summary>A light the backend shades with; a directional light shines along its transform's +Z.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light in world units.</summary>
    public float Range { get; set; } = 10f;

    public float SpotAngle { get; set; } = 30f;

    /// <summary>Layers this light shines on.</summary>
    public int CullingMask { get; set; } = -1;

    internal override void OnEngineEnable() => RenderRegistry.Add(this);

    internal override void OnEngineDisable() => RenderRegistry.Remove(this);
}
