/*
 * Loads one PlayerConfig table row from text or bytes. The two ParseDataRow overloads fill the
 * same properties through different readers: the text one takes the id from its own cell and then
 * steps through the columns, while the binary one consumes a stream from the id onward. Neither
 * looks a column up by name, so the order of the read calls is the row format.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A playable character (role) with its weapon class, unlock cost and attributes.</summary>
public sealed class DRPlayerConfig : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string GFSkinName { get; private set; } = string.Empty;
    public string GFSkinValue { get; private set; } = string.Empty;
    public string GFHeadResName { get; private set; } = string.Empty;
    public int GFHealthValue { get; private set; }
    public int GFGetActorType { get; private set; }
    public int GFNeedCountsToGet { get; private set; }
    public int GFAimType { get; private set; }
    public string GFActorRes { get; private set; } = string.Empty;
    public float GFFireValue { get; private set; }
    public float GFRewardValue { get; private set; }
    public int GFDeathAudio { get; private set; }
    public string GFTextureName { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // The twelve columns run from cell 3 to cell 14, so a row needs at least 15 cells; a
        // shorter one throws a FormatException naming the first column it lacks.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        GFSkinName = row.ReadString(nameof(GFSkinName));
        GFSkinValue = row.ReadString(nameof(GFSkinValue));
        GFHeadResName = row.ReadString(nameof(GFHeadResName));
        // The name passed in only labels errors: the text "abc" here fails with "column
        // 'GFHealthValue' (cell 7)", counted from 1 although the index is 6.
        GFHealthValue = row.ReadInt32(nameof(GFHealthValue));
        GFGetActorType = row.ReadInt32(nameof(GFGetActorType));
        GFNeedCountsToGet = row.ReadInt32(nameof(GFNeedCountsToGet));
        GFAimType = row.ReadInt32(nameof(GFAimType));
        GFActorRes = row.ReadString(nameof(GFActorRes));
        // The decimal sign is '.' whatever the machine's culture is: "1.5" parses and "1,5"
        // throws.
        GFFireValue = row.ReadSingle(nameof(GFFireValue));
        GFRewardValue = row.ReadSingle(nameof(GFRewardValue));
        GFDeathAudio = row.ReadInt32(nameof(GFDeathAudio));
        GFTextureName = row.ReadString(nameof(GFTextureName));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFSkinName = row.ReadString();
        GFSkinValue = row.ReadString();
        GFHeadResName = row.ReadString();
        GFHealthValue = row.ReadInt32();
        GFGetActorType = row.ReadInt32();
        GFNeedCountsToGet = row.ReadInt32();
        GFAimType = row.ReadInt32();
        GFActorRes = row.ReadString();
        GFFireValue = row.ReadSingle();
        GFRewardValue = row.ReadSingle();
        GFDeathAudio = row.ReadInt32();
        GFTextureName = row.ReadString();
        return true;
    }
}
