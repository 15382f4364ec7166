/*
 * Holds one text row with a column for each of two languages, filled from text or from a slice of
 * a byte array.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>One text of the game; the id in decimal is its text key.</summary>
public sealed class DRLanguage : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>
    /// Both texts start as empty strings, so they are not null before parsing. A further language
    /// needs a property here and a read at the same place in both parsers.
    /// </summary>
    public string English { get; private set; } = string.Empty;
    public string ChineseSimplified { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        English = row.ReadString(nameof(English));
        ChineseSimplified = row.ReadString(nameof(ChineseSimplified));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        English = row.ReadString();
        ChineseSimplified = row.ReadString();
        return true;
    }
}
