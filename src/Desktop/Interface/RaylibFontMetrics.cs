using Platform.UI;

namespace Desktop.Interface;

/// <summary>The interface toolkit's text measuring, with the font the texts are drawn in.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly FontLibrary _fonts;

    public RaylibFontMetrics(FontLibrary fonts) => _fonts = fonts;

    public float MeasureWidth(string? fontName, int fontSize, FontStyle style, ReadOnlySpan<char> text) =>
        _fonts.MeasureWidth(text, fontSize) + (IsBold(style) ? BoldExtra(fontSize) : 0f);

    public float LineHeight(string? fontName, int fontSize) => _fonts.LineHeight(fontSize);

    /// <summary>Bold is drawn as the regular face twice, a little apart.</summary>
    public static float BoldExtra(float fontSize) => MathF.Max(1f, fontSize / 24f);

    public static bool IsBold(FontStyle style) => style is FontStyle.Bold or FontStyle.BoldAndItalic;
}
