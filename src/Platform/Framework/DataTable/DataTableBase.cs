using Platform.Framework.Utility;

namespace Platform.Framework.DataTable;

/// <summary>
/// What every data table shares: its identity and the reading of its text or binary form into rows.
/// Text form: one row per line (CR, LF or CR LF); empty lines and lines starting with '#' are skipped.
/// Binary form: records of (7-bit varint row length, row bytes) up to the end.
/// Any row that fails makes the whole read fail; the table then holds no rows.
/// </summary>
public abstract class DataTableBase
{
    protected DataTableBase(string? name)
    {
        Name = name ?? string.Empty;
    }

    /// <summary>The table's name, empty for the one unnamed table of a row type.</summary>
    public string Name { get; }

    public abstract Type RowType { get; }

    /// <summary>The row type's full name, followed by "." and the name for a named table.</summary>
    public string FullName => Name.Length == 0 ? RowType.FullName ?? RowType.Name : $"{RowType.FullName}.{Name}";

    public abstract int Count { get; }

    public override string ToString() => FullName;

    /// <summary>Reads every row of a text table; throws <see cref="DataTableException"/> on the first bad row.</summary>
    public void ParseText(string text, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        int position = 0;
        int line = 0;
        while (position < text.Length)
        {
            line++;
            int end = position;
            while (end < text.Length && text[end] != '\r' && text[end] != '\n') end++;
            if (end > position && text[position] != '#')
            {
                string row = text.Substring(position, end - position);
                AddRowFromText(row, line, userData);
            }
            position = end;
            if (position < text.Length && text[position] == '\r') position++;
            if (position < text.Length && text[position] == '\n') position++;
        }
    }

    /// <summary>Reads every row of a binary table; throws <see cref="DataTableException"/> on the first bad row.</summary>
    public void ParseBytes(byte[] bytes, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        int position = 0;
        int record = 0;
        while (position < bytes.Length)
        {
            record++;
            int length;
            try
            {
                length = BinaryReaderExtensions.Read7BitEncodedInt32(bytes, ref position);
            }
            catch (FormatException exception)
            {
                throw new DataTableException(RowFailure(TextUtility.Format("record {0}", record), "no row id", exception.Message), exception);
            }
            if (length < 0 || length > bytes.Length - position)
            {
                throw new DataTableException(RowFailure(TextUtility.Format("record {0}", record), "no row id",
                    $"row length {length} at byte {position} runs past the end of the data ({bytes.Length} bytes)."));
            }
            AddRowFromBytes(bytes, position, length, record, userData);
            position += length;
        }
    }

    /// <summary>The row at <paramref name="index"/> in file order.</summary>
    public abstract DataRowBase GetRowAt(int index);

    /// <summary>Where the row at <paramref name="index"/> came from: its line in a text table, its record number in a binary one (from 1).</summary>
    public abstract int GetLineAt(int index);

    internal abstract void AddRowFromText(string dataRowString, int line, object? userData);

    internal abstract void AddRowFromBytes(byte[] bytes, int startIndex, int length, int record, object? userData);

    /// <summary>"Data table 'X' line 12 (row id 5): cause", the one form every row failure is told in.</summary>
    protected string RowFailure(string where, string rowId, string cause) =>
        TextUtility.Format("Data table '{0}' {1} ({2}): {3}", FullName, where, rowId, cause);

    internal abstract void RemoveAllDataRows();
}
