using Platform.UI;

namespace Korvane;

/// <summary>
/// The game's fonts by name. Texts name a font ("Font" is the main one); each name the screens use maps to a
/// face: the numbers of the battle and revive screens and the chapter map's title are drawn bold. The desktop
/// draws every face with the TrueType file <see cref="FilePathOf"/> gives, and falls back to its built-in font
/// when there is none. A name not listed here is drawn in the main face with one warning.
/// </summary>
public static class GameFonts
{
    public const string MainFontName = "Font";
    public const string BattleNumbers = "battlenumfont";
    public const string ReviveNumbers = "ContinueNum";
    public const string MapTitle = "mapfontTarget";
    public const string PercentNumbers = "percentnumfont";

    /// <summary>The font the font asset loads as: the main font, known by name.</summary>
    public static Font CreateMainFont() => new(MainFontName);

    /// <summary>Maps the font names the screens use to their faces.</summary>
    public static void RegisterFaces()
    {
        FontFaces.Register(MainFontName, FontStyle.Normal);
        FontFaces.Register(BattleNumbers, FontStyle.Bold);
        FontFaces.Register(ReviveNumbers, FontStyle.Bold);
        FontFaces.Register(MapTitle, FontStyle.Bold);
        FontFaces.Register(PercentNumbers, FontStyle.Bold);
    }

    /// <summary>The TrueType file of a font name, or null when the machine has none for it.</summary>
    public static string? FilePathOf(string? fontName) =>
        fontName is null || FontFaces.IsKnown(fontName) ? SystemFonts.FindSans() : null;
}
