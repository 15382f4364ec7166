/*
 * Turns tab-separated table text into parsed data tables. Shipped parses a table file unchanged,
 * while Rows copies its first data row once per requested row, overwrites the named columns and
 * parses the joined result. Row builds the column-to-text maps that Rows takes. Both table
 * builders get their text from File, which keeps it in a shared dictionary for later calls.
 */
using Game.Tests.Content;
using Korvane;
using Platform.Framework.DataTable;

namespace Game.Tests.Progress;

/// <summary>
/// Builds data tables for tests: the shipped table, or rows made from the shipped table's first row with
/// some columns changed by name (the column names come from the table's header line).
/// </summary>
public static class TableText
{
    /// <summary>
    /// File text by table name, shared by the whole test process and touched only under its own
    /// lock.
    /// </summary>
    private static readonly Dictionary<string, string> s_Files = new(StringComparer.Ordinal);

    /// <summary>
    /// Parses anew on every call, so tests share the text but not the table object.
    /// </summary>
    public static DataTable<T> Shipped<T>(string tableName)
        where T : DataRowBase, new()
    {
        var table = new DataTable<T>();
        table.ParseText(File(tableName));
        return table;
    }

    /// <summary>A table whose rows are the template row with the given columns replaced ("Id" included).</summary>
    public static DataTable<T> Rows<T>(string tableName, params Dictionary<string, string>[] rows)
        where T : DataRowBase, new()
    {
        string[] lines = File(tableName).Split('\n');
        // The column names sit on the line starting with "#", tab, "Id", tab; other "#" lines are
        // passed over. Trimming the carriage return keeps it out of the last column's name.
        string[] header = lines.First(l => l.StartsWith("#\tId\t", StringComparison.Ordinal)).TrimEnd('\r').Split('\t');
        string[] template = lines.First(l => l.Length > 0 && l[0] != '#').TrimEnd('\r').Split('\t');
        var text = new System.Text.StringBuilder();
        foreach (Dictionary<string, string> row in rows)
        {
            // Each row starts from its own copy, so a column changed for one row does not leak
            // into the next.
            string[] cells = (string[])template.Clone();
            foreach (var pair in row)
            {
                int index = Array.IndexOf(header, pair.Key);
                // A misspelt column stops the test instead of leaving the template's value in
                // place unnoticed.
                if (index < 0)
                {
                    throw new ArgumentException($"{tableName} has no column {pair.Key}.");
                }

                cells[index] = pair.Value;
            }

            text.Append(string.Join('\t', cells)).Append('\n');
        }

        var table = new DataTable<T>();
        table.ParseText(text.ToString());
        return table;
    }

    public static Dictionary<string, string> Row(params (string Column, object Value)[] cells)
    {
        var row = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (column, value) in cells)
        {
            // A column given twice keeps the later value. The invariant culture writes 0.5 as
            // "0.5" on any machine, and null becomes an empty cell.
            row[column] = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
        }

        return row;
    }

    private static string File(string tableName)
    {
        // The lock is held during the read, so two threads asking for one table do not both load
        // it. A failed read throws before anything is stored, and the next call tries again.
        lock (s_Files)
        {
            if (!s_Files.TryGetValue(tableName, out string? text))
            {
                string path = Path.Combine(ShippedTables.FindRepositoryRoot(), ShippedTables.DataTablesFolder, tableName + ".txt");
                text = System.IO.File.ReadAllText(path);
                s_Files[tableName] = text;
            }

            return text;
        }
    }
}
