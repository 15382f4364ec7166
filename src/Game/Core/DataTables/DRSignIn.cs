/*
 * Turns one SignIn table row, in text or byte form, into a day id with a reward type and count.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>The reward of one sign-in day; the id is the day, 1 to 7.</summary>
public sealed class DRSignIn : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int GFRewardType { get; private set; }
    public int GFRewardCount { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFRewardType = row.ReadInt32(nameof(GFRewardType));
        GFRewardCount = row.ReadInt32(nameof(GFRewardCount));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        // Binary integers are 7-bit encoded, so a field's width varies with its value (5 takes one
        // byte, 300 takes two) and fields can be reached only in order.
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFRewardType = row.ReadInt32();
        GFRewardCount = row.ReadInt32();
        return true;
    }
}
