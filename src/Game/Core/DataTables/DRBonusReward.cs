/*
 * Holds one row of the reward table and fills it from either a text row or a slice of a byte
 * array. Both parsers read the id first and then the same three columns in the same order.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A cross-promotion reward, indexed by its reward type.</summary>
public sealed class DRBonusReward : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string Reward { get; private set; } = string.Empty;
    public int RewardType { get; private set; }
    public int RewardCount { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        Reward = row.ReadString(nameof(Reward));
        RewardType = row.ReadInt32(nameof(RewardType));
        RewardCount = row.ReadInt32(nameof(RewardCount));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        // The binary reads carry no column names, so their order alone decides which property gets
        // which value.
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        Reward = row.ReadString();
        RewardType = row.ReadInt32();
        RewardCount = row.ReadInt32();
        return true;
    }
}
