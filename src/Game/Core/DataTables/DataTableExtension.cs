using System.Globalization;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// Shared constants and cell parsers of the data tables. Loading a table through the framework's
/// data-table component lives with the game core; this part only knows the row format.
/// </summary>
public static partial class DataTableExtension
{
    public const string DataRowClassPrefixName = "Korvane.DR";

    /// <summary>Cells of a text row are separated by tabs; there is no quoting.</summary>
    public static readonly char[] DataSplitSeparators = { '\t' };

    /// <summary>Leading and trailing double quotes are stripped from every cell.</summary>
    public static readonly char[] DataTrimSeparators = { '"' };

    private const char ArraySeparator = ',';

    // Tables are authored with '.' decimals whatever the machine's culture is.
    internal static readonly CultureInfo TableCulture = CultureInfo.GetCultureInfo("en-US");

    public static float[] ParseSingleArray(string value)
    {
        string[] items = value.Split(ArraySeparator);
        var result = new float[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            result[i] = ParseSingle(items[i]);
        }

        return result;
    }

    public static int[] ParseInt32Array(string value)
    {
        string[] items = value.Split(ArraySeparator);
        var result = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            result[i] = ParseInt32(items[i]);
        }

        return result;
    }

    /// <summary>Items are kept exactly as written, empty ones included.</summary>
    public static string[] ParseStringArray(string value)
    {
        return value.Split(ArraySeparator);
    }

    internal static int ParseInt32(string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, TableCulture, out int result))
        {
            throw new FormatException($"'{LogText.Quote(value)}' is not a 32-bit integer.");
        }

        return result;
    }

    internal static float ParseSingle(string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, TableCulture, out float result))
        {
            throw new FormatException($"'{LogText.Quote(value)}' is not a decimal number.");
        }

        // NaN and infinity parse, and then poison every sum and comparison they meet.
        if (!float.IsFinite(result))
        {
            throw new FormatException($"'{LogText.Quote(value)}' is not a finite number.");
        }

        return result;
    }

    internal static bool ParseBoolean(string value)
    {
        // bool.TryParse accepts "True"/"False" in any case with surrounding white space, and nothing else.
        if (!bool.TryParse(value, out bool result))
        {
            throw new FormatException($"'{LogText.Quote(value)}' is not True or False.");
        }

        return result;
    }
}
