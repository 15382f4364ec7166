/*
 * Takes a snapshot of an engine material's colour, texture and effect values, replacing whatever
 * the material lacks with defaults, so drawing code need not test for null or missing properties.
 * Later changes to the material's values show only in a newly built snapshot.
 */
using Platform.Engine;

namespace Desktop.Rendering;

/// <summary>What the lit shader needs from an engine material, read once per draw.</summary>
public readonly struct MaterialLook
{
    public const string DissolveProperty = "_Threshold";
    public const string XRayProperty = "_XRayPower";
    public const string RimColorProperty = "_RimColor";
    public const string EdgeColorProperty = "_EdgeColor";

    private static readonly Color DefaultRim = new(1f, 0.35f, 0.1f, 1f);
    private static readonly Color DefaultEdge = new(1f, 0.55f, 0.1f, 1f);

    public MaterialLook(Material? material)
    {
        // No material means plain white, opaque and undissolved, with both effects at zero.
        if (material is null)
        {
            Color = Color.White;
            Dissolve = 0f;
            XRay = 0f;
            Rim = DefaultRim;
            Edge = DefaultEdge;
            Texture = null;
            Transparent = false;
            return;
        }

        Color = material.Color;
        Texture = material.MainTexture;
        // Clamped so that 1.4 becomes 1 and counts as Invisible; without the property it is 0,
        // fully present.
        Dissolve = material.HasProperty(DissolveProperty) ? Math.Clamp(material.GetFloat(DissolveProperty), 0f, 1f) : 0f;
        // Negative powers become 0, but there is no upper limit.
        XRay = material.HasProperty(XRayProperty) ? MathF.Max(0f, material.GetFloat(XRayProperty)) : 0f;
        Rim = material.HasProperty(RimColorProperty) ? material.GetColor(RimColorProperty) : DefaultRim;
        Edge = material.HasProperty(EdgeColorProperty) ? material.GetColor(EdgeColorProperty) : DefaultEdge;
        // Either test is enough: queue 2000 with alpha 0.5 is transparent, while alpha 0.9995 in
        // that queue stays opaque. Color must already be assigned here.
        Transparent = material.RenderQueue >= 3000 || Color.A < 0.999f;
    }

    public Color Color { get; }

    public Texture? Texture { get; }

    public float Dissolve { get; }

    public float XRay { get; }

    public Color Rim { get; }

    public Color Edge { get; }

    public bool Transparent { get; }

    /// <summary>Fully dissolved: nothing left to draw.</summary>
    public bool Invisible => Dissolve >= 1f;
}
