namespace Platform.UI;

/// <summary>
/// A font-less estimate: Latin characters advance half the font size, wide (CJK, full-width) characters the whole
/// size, bold text 5% more; a line is 1.2 font sizes high. Good enough to lay out and test without fonts.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static ApproximateFontMetrics Instance { get; } = new();

    public float MeasureWidth(string? fontName, int fontSize, FontStyle style, ReadOnlySpan<char> text)
    {
        float units = 0f;
        for (int i = 0; i < text.Length; i++) units += IsWide(text[i]) ? 1f : 0.5f;
        float width = units * fontSize;
        return style is FontStyle.Bold or FontStyle.BoldAndItalic ? width * 1.05f : width;
    }

    public float LineHeight(string? fontName, int fontSize) => fontSize * 1.2f;

    internal static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';
}
