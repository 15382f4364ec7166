/*
 * Turns one Obs table row, given as tab-separated text or as packed bytes, into an id and two
 * integers.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A destructible cover kind and its base hit points.</summary>
public sealed class DRObs : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int GFObsType { get; private set; }
    public int GFDefaultHp { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // Columns start at cell 2 because this table has no comment cell: cells holding x, 7, 1
        // and 50 give id 7, GFObsType 1 and GFDefaultHp 50.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFObsType = row.ReadInt32(nameof(GFObsType));
        GFDefaultHp = row.ReadInt32(nameof(GFDefaultHp));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFObsType = row.ReadInt32();
        GFDefaultHp = row.ReadInt32();
        return true;
    }
}
