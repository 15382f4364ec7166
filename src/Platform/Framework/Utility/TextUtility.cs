using System.Globalization;

namespace Platform.Framework.Utility;

/// <summary>Text formatting in the game's fixed culture, en-US, whatever the machine's culture is.</summary>
public static class TextUtility
{
    public static CultureInfo Culture { get; } = CultureInfo.GetCultureInfo("en-US");

    public static string Format(string format, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(format);
        return args.Length == 0 ? format : string.Format(Culture, format, args);
    }

    /// <summary>A float the way the game stores it: at most 7 significant digits.</summary>
    public static string FormatFloat(float value) => value.ToString("G7", Culture);

    /// <summary>A double the way the game stores it: at most 15 significant digits.</summary>
    public static string FormatDouble(double value) => value.ToString("G15", Culture);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Culture, out value);
}
