using Platform.UI;

namespace Korvane;

/// <summary>
/// The game's fonts by name. Texts name a font ("Font" is the main one); the desktop draws a name with the
/// TrueType file <see cref="FilePathOf"/> gives, and falls back to its built-in font when there is none.
/// </summary>
public static class GameFonts
{
    public const string MainFontName = "Font";

    /// <summary>The font the font asset loads as: the main font, known by name.</summary>
    public static Font CreateMainFont() => new(MainFontName);

    /// <summary>The TrueType file of a font name, or null when the machine has none for it.</summary>
    public static string? FilePathOf(string? fontName) =>
        string.Equals(fontName, MainFontName, StringComparison.Ordinal) ? SystemFonts.FindSans() : null;
}
