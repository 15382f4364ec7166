/*
 * Holds one level row, filled from text or from a slice of a byte array. Both parsers read the id,
 * a description, three integers and then six floats, in declaration order. The rates are stored as
 * read and are not applied to anything here.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A level: play mode, boss flag, scene and difficulty rates.</summary>
public sealed class DRLevel : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string GFDesc { get; private set; } = string.Empty;
    public int GFLevelOfAimType { get; private set; }
    /// <summary>
    /// An integer, not a bool, and stored without being interpreted here.
    /// </summary>
    public int GFBossId { get; private set; }
    public int GFSceneId { get; private set; }
    public float GFhealthRate { get; private set; }
    public float GFattackRate { get; private set; }
    public float GFhitRate { get; private set; }
    public float GFhpToObsRate { get; private set; }
    public float GFattackToObsRate { get; private set; }
    /// <summary>
    /// A float column despite its yes-or-no name. Both parsers use ReadSingle for it, so changing
    /// the type means changing both reads and the stored binary data.
    /// </summary>
    public float GFIsShowKillTimeGun { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFDesc = row.ReadString(nameof(GFDesc));
        GFLevelOfAimType = row.ReadInt32(nameof(GFLevelOfAimType));
        GFBossId = row.ReadInt32(nameof(GFBossId));
        GFSceneId = row.ReadInt32(nameof(GFSceneId));
        GFhealthRate = row.ReadSingle(nameof(GFhealthRate));
        GFattackRate = row.ReadSingle(nameof(GFattackRate));
        GFhitRate = row.ReadSingle(nameof(GFhitRate));
        GFhpToObsRate = row.ReadSingle(nameof(GFhpToObsRate));
        GFattackToObsRate = row.ReadSingle(nameof(GFattackToObsRate));
        GFIsShowKillTimeGun = row.ReadSingle(nameof(GFIsShowKillTimeGun));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFDesc = row.ReadString();
        GFLevelOfAimType = row.ReadInt32();
        GFBossId = row.ReadInt32();
        GFSceneId = row.ReadInt32();
        // From here on the row is six floats in sequence, so two exchanged lines would still parse
        // and give the level the wrong rates.
        GFhealthRate = row.ReadSingle();
        GFattackRate = row.ReadSingle();
        GFhitRate = row.ReadSingle();
        GFhpToObsRate = row.ReadSingle();
        GFattackToObsRate = row.ReadSingle();
        GFIsShowKillTimeGun = row.ReadSingle();
        return true;
    }
}
