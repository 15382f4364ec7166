using Platform.UI;

namespace Desktop.Interface;

/// <summary>The interface toolkit's text measuring, with the font the texts are drawn in.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly FontLibrary _fonts;

    public RaylibFontMetrics(FontLibrary fonts) => _fonts = fonts;

    public float MeasureWidth(string? fontName, int fontSize, FontStyle style, ReadOnlySpan<char> text)
    {
        // Texts are measured a piece at a time; a piece with a glyph the atlas lacks brings in every glyph the
        // screens' texts use, so the atlas is rebuilt once rather than once per new character.
        if (!_fonts.Holds(text)) _fonts.Require(LiveTexts().Append(text.ToString()));
        return _fonts.MeasureWidth(text, fontSize) + (IsBold(style) ? BoldExtra(fontSize) : 0f);
    }

    /// <summary>The content of every text in the scenes, shown or not, and every drop-down's options.</summary>
    private static IEnumerable<string> LiveTexts() =>
        Platform.Engine.Object.FindObjectsOfType<Text>(includeInactive: true).Select(static text => text.Content)
            .Concat(Platform.Engine.Object.FindObjectsOfType<Dropdown>(includeInactive: true).SelectMany(static list => list.Options));

    public float LineHeight(string? fontName, int fontSize) => _fonts.LineHeight(fontSize);

    /// <summary>Bold is drawn as the regular face twice, a little apart.</summary>
    public static float BoldExtra(float fontSize) => MathF.Max(1f, fontSize / 24f);

    public static bool IsBold(FontStyle style) => style is FontStyle.Bold or FontStyle.BoldAndItalic;
}
