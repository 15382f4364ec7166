using Platform.Engine;

namespace Korvane;

/// <summary>
/// One shared material per colour (and per kind of surface), so the backend can batch every part drawn in one colour.
/// Renderers that need their own copy (a dissolving enemy, a tinted boss) ask their renderer for <c>Material</c>,
/// which copies the shared one first.
/// </summary>
public static class ArtMaterials
{
    public const string StandardShader = "Standard";

    /// <summary>Enemy surfaces: the dissolve and outline properties exist from the start.</summary>
    public const string DissolveShader = "Dissolve";

    /// <summary>A lit surface with a second colour "_Color0" (white), for hulls a scene tints.</summary>
    public const string TintShader = "Tint";

    /// <summary>Flashes and fire: drawn bright, not shaded.</summary>
    public const string UnlitShader = "Unlit";

    public const string ThresholdProperty = "_Threshold";
    public const string XRayPowerProperty = "_XRayPower";
    public const string SecondColorProperty = "_Color0";
    public const string EmissionColorProperty = "_ColorEmission";

    private static readonly Dictionary<(string Shader, Color Color), Material> Cache = new();
    private static readonly object Gate = new();

    /// <summary>The shared, lit material of a colour.</summary>
    public static Material Solid(Color color) => Get(StandardShader, color);

    /// <summary>The shared enemy material of a colour, with "_Threshold" and "_XRayPower" at 0.</summary>
    public static Material Dissolving(Color color) => Get(DissolveShader, color);

    /// <summary>The shared unlit material of a colour (flashes, fire, lamps).</summary>
    public static Material Glowing(Color color) => Get(UnlitShader, color);

    public static Material Get(string shaderName, Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        lock (Gate)
        {
            if (Cache.TryGetValue((shaderName, color), out Material? material) && material) return material;
            material = new Material(shaderName) { Name = MaterialName(shaderName, color), Color = color };
            if (shaderName == DissolveShader)
            {
                material.SetFloat(ThresholdProperty, 0f);
                material.SetFloat(XRayPowerProperty, 0f);
            }
            if (shaderName == TintShader) material.SetColor(SecondColorProperty, Color.White);
            if (shaderName == UnlitShader) material.SetColor(EmissionColorProperty, color);
            Cache[(shaderName, color)] = material;
            return material;
        }
    }

    private static string MaterialName(string shaderName, Color color) =>
        FormattableString.Invariant($"{shaderName} #{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}");

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
