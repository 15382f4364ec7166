/*
 * Holds one mission row, filled from text or from a slice of a byte array. Both parsers read the
 * id and then five columns in declaration order. Progress is not kept here, as the row has nothing
 * but the values of the table.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A daily mission; the n-th row is the mission of kind n.</summary>
public sealed class DRMission : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string GFMissionDesc { get; private set; } = string.Empty;
    public int GFLastMission { get; private set; }
    /// <summary>
    /// Both rewards are floats, unlike the integer gold amounts in DRLevelReward, so code that adds
    /// them to a whole-number balance has to choose how to round.
    /// </summary>
    public float GFGoldReward { get; private set; }
    public float GFDiamondReward { get; private set; }
    public int GFMissionCount { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFMissionDesc = row.ReadString(nameof(GFMissionDesc));
        GFLastMission = row.ReadInt32(nameof(GFLastMission));
        GFGoldReward = row.ReadSingle(nameof(GFGoldReward));
        GFDiamondReward = row.ReadSingle(nameof(GFDiamondReward));
        GFMissionCount = row.ReadInt32(nameof(GFMissionCount));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFMissionDesc = row.ReadString();
        GFLastMission = row.ReadInt32();
        GFGoldReward = row.ReadSingle();
        GFDiamondReward = row.ReadSingle();
        GFMissionCount = row.ReadInt32();
        return true;
    }
}
