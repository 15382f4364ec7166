using System.Globalization;

namespace Korvane;

/// <summary>
/// The text forms of persisted numbers: "en-US", floats with at most 7 significant digits, doubles with
/// at most 15, booleans "True"/"False". Parsing never throws: a text that does not parse, or is not a finite number, gives false.
/// </summary>
public static class RecordText
{
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    public static string FromInt(int value) => value.ToString(Culture);

    public static string FromLong(long value) => value.ToString(Culture);

    public static string FromFloat(float value) => value.ToString("G7", Culture);

    public static string FromDouble(double value) => value.ToString("G15", Culture);

    public static string FromBool(bool value) => value ? "True" : "False";

    public static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, Culture, out value);

    /// <summary>A finite number only: "NaN", "Infinity" and numbers beyond the type's range are no value.</summary>
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Culture, out value) && float.IsFinite(value) || Fail(out value);

    /// <summary>A finite number only, as <see cref="TryFloat"/>.</summary>
    public static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Culture, out value) && double.IsFinite(value) || Fail(out value);

    private static bool Fail<T>(out T value)
        where T : struct
    {
        value = default;
        return false;
    }

    /// <summary>"True" or "False" in any case, with surrounding blanks.</summary>
    public static bool TryBool(string text, out bool value) => bool.TryParse(text, out value);
}
