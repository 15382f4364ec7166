/*
 * Carries one OnlineBox table row from its text or byte form into properties that only this class
 * can set. Both overloads read the columns in the same fixed order, so adding, removing or moving
 * a column means changing both of them and the data.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>One reward row of the idle reward box, weighted within its box type.</summary>
public sealed class DROnlineBox : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string GFOnlineBoxDesc { get; private set; } = string.Empty;
    public int GFOnlineBoxType { get; private set; }
    public int GFCostTime { get; private set; }
    /// <summary>
    /// Kept as the raw cell text: a non-numeric value is not rejected here, unlike in the int
    /// columns.
    /// </summary>
    public string GFRewardTime { get; private set; } = string.Empty;
    public string GFRewardAds { get; private set; } = string.Empty;
    public int GFRate { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFOnlineBoxDesc = row.ReadString(nameof(GFOnlineBoxDesc));
        GFOnlineBoxType = row.ReadInt32(nameof(GFOnlineBoxType));
        GFCostTime = row.ReadInt32(nameof(GFCostTime));
        GFRewardTime = row.ReadString(nameof(GFRewardTime));
        GFRewardAds = row.ReadString(nameof(GFRewardAds));
        GFRate = row.ReadInt32(nameof(GFRate));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        // The reader sees only the length bytes from startIndex, and the id must be read first
        // because it leads the row.
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFOnlineBoxDesc = row.ReadString();
        GFOnlineBoxType = row.ReadInt32();
        GFCostTime = row.ReadInt32();
        GFRewardTime = row.ReadString();
        GFRewardAds = row.ReadString();
        GFRate = row.ReadInt32();
        return true;
    }
}
