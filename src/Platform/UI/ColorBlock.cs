/*
 * Carries a selectable's state tints as a plain value, so editing a copy leaves the source
 * unchanged; a zero-initialised block has a multiplier of 0, unlike Default.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>The tints of a selectable's target graphic per state.</summary>
public struct ColorBlock
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color DisabledColor;
    public float ColorMultiplier;
    public float FadeDuration;

    /// <summary>
    /// Each read builds a new value; disabled shares the pressed grey but at half alpha.
    /// </summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
        PressedColor = new Color(0.7843137f, 0.7843137f, 0.7843137f, 1f),
        DisabledColor = new Color(0.7843137f, 0.7843137f, 0.7843137f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}
