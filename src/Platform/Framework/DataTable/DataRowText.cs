using System.Globalization;

namespace Platform.Framework.DataTable;

/// <summary>
/// Helpers for row types reading the text form: a row is split at every tab (no quoting, empty cells count),
/// then every cell loses its leading and trailing double quotes. Numbers use the en-US form.
/// </summary>
public static class DataRowText
{
    public const char CellSeparator = '\t';
    public const char TrimCharacter = '"';

    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    public static string[] SplitCells(string dataRowString)
    {
        ArgumentNullException.ThrowIfNull(dataRowString);
        string[] cells = dataRowString.Split(CellSeparator);
        for (int i = 0; i < cells.Length; i++) cells[i] = cells[i].Trim(TrimCharacter);
        return cells;
    }

    /// <summary>The cell at <paramref name="index"/> (from 0); a row too short for it fails naming the cell as people count (from 1).</summary>
    public static string Cell(string[] cells, int index)
    {
        if (index < cells.Length) return cells[index];
        throw new FormatException($"the row has {cells.Length} cells, cell {index + 1} is missing.");
    }

    public static int ParseInt32(string cell) => int.Parse(cell, NumberStyles.Integer, Culture);

    public static float ParseSingle(string cell) => float.Parse(cell, NumberStyles.Float | NumberStyles.AllowThousands, Culture);

    /// <summary>"True" or "False" in any letter case, blanks around allowed; "1" fails.</summary>
    public static bool ParseBoolean(string cell) => bool.Parse(cell);
}
