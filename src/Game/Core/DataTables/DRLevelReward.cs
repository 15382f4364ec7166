/*
 * Holds one level's three gold amounts as integers and fills them from text or from a slice of a
 * byte array, in the same order in both parsers.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>The coin value of one level; the id is the level number.</summary>
public sealed class DRLevelReward : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int GFFirstWinGold { get; private set; }
    public int GFRepeatGold { get; private set; }
    public int GFFailGold { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFFirstWinGold = row.ReadInt32(nameof(GFFirstWinGold));
        GFRepeatGold = row.ReadInt32(nameof(GFRepeatGold));
        GFFailGold = row.ReadInt32(nameof(GFFailGold));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        // The three amounts have the same type and no names in this form, so first win, repeat and
        // fail gold are told apart by the order of these lines alone.
        GFFirstWinGold = row.ReadInt32();
        GFRepeatGold = row.ReadInt32();
        GFFailGold = row.ReadInt32();
        return true;
    }
}
