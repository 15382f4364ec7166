namespace Platform.UI;

/// <summary>
/// Measures text for layout. Tests and headless runs use <see cref="ApproximateFontMetrics"/>; the desktop plugs in
/// one backed by its real fonts through <see cref="UISystem.FontMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of the characters in canvas units at the given size (no markup in the text).</summary>
    float MeasureWidth(string? fontName, int fontSize, FontStyle style, ReadOnlySpan<char> text);

    /// <summary>Distance between baselines of two lines at line spacing 1.</summary>
    float LineHeight(string? fontName, int fontSize);
}
