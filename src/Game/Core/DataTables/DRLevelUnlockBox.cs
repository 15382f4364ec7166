/*
 * Holds one unlock row, filled from text or from a slice of a byte array. Both parsers read the
 * id, one string and then five integers, in declaration order. The row only carries the values;
 * nothing here checks a level or performs an unlock.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A role or gun that winning the level before GFTargetLvId unlocks.</summary>
public sealed class DRLevelUnlockBox : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>
    /// A string in this table, while DRLevel and DRLevelHp read a column of the same name as an
    /// integer, so the values cannot be compared without a conversion.
    /// </summary>
    public string GFLevelOfAimType { get; private set; } = string.Empty;
    public int GFTargetLvId { get; private set; }
    public int GFTargetType { get; private set; }
    public int GFTargetId { get; private set; }
    public int GFTargetCostType { get; private set; }
    public int GFTargetCostNum { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFLevelOfAimType = row.ReadString(nameof(GFLevelOfAimType));
        GFTargetLvId = row.ReadInt32(nameof(GFTargetLvId));
        GFTargetType = row.ReadInt32(nameof(GFTargetType));
        GFTargetId = row.ReadInt32(nameof(GFTargetId));
        GFTargetCostType = row.ReadInt32(nameof(GFTargetCostType));
        GFTargetCostNum = row.ReadInt32(nameof(GFTargetCostNum));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFLevelOfAimType = row.ReadString();
        // The string before these five integers has to be read first, or the reader would take its
        // bytes as numbers.
        GFTargetLvId = row.ReadInt32();
        GFTargetType = row.ReadInt32();
        GFTargetId = row.ReadInt32();
        GFTargetCostType = row.ReadInt32();
        GFTargetCostNum = row.ReadInt32();
        return true;
    }
}
