namespace Desktop.Rendering;

/// <summary>
/// Which paths one compiled form of the lit shader has: instanced or not, the scene's fog mode, and the dissolve,
/// x-ray rim and rim-only (see-through pass) paths of the material being drawn.
/// </summary>
public readonly record struct LitVariant(bool Instanced, int FogMode, bool Dissolve, bool XRay, bool RimOnly)
{
    /// <summary>A small number that tells variants apart (for a cache key).</summary>
    public int Key => (Instanced ? 1 : 0) | (Dissolve ? 2 : 0) | (XRay ? 4 : 0) | (RimOnly ? 8 : 0) | (Math.Clamp(FogMode, 0, 3) << 4);

    /// <summary>The fragment position in world space is needed by fog and by the rim.</summary>
    public bool NeedsWorldPosition => FogMode != 0 || XRay;

    /// <summary>The #define lines that switch this variant's paths on.</summary>
    public string Defines()
    {
        var text = new System.Text.StringBuilder();
        if (Instanced) text.Append("#define INSTANCED\n");
        if (NeedsWorldPosition) text.Append("#define WORLD_POSITION\n");
        if (Dissolve) text.Append("#define DISSOLVE\n");
        if (XRay) text.Append("#define XRAY\n");
        if (RimOnly) text.Append("#define RIM_ONLY\n");
        text.Append("#define FOG_MODE ").Append(Math.Clamp(FogMode, 0, 3)).Append('\n');
        return text.ToString();
    }
}
