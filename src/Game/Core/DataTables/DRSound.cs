/*
 * Loads one Sound table row from text or bytes, keeping the playback settings here and passing the
 * mp3 flag to the base class. A row needs a non-blank AssetName to pass DataTableRules.
 */
namespace Korvane;

/// <summary>A game sound, played by sound id.</summary>
public sealed class DRSound : SoundDataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string AssetName { get; private set; } = string.Empty;
    public int Priority { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; private set; }
    public float SpatialBlend { get; private set; }
    public float MaxDistance { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        AssetName = row.ReadString(nameof(AssetName));
        Priority = row.ReadInt32(nameof(Priority));
        // The text must be True or False, in any case; "1" throws, although the binary form takes
        // a non-zero byte as true.
        Loop = row.ReadBoolean(nameof(Loop));
        Volume = row.ReadSingle(nameof(Volume));
        SpatialBlend = row.ReadSingle(nameof(SpatialBlend));
        MaxDistance = row.ReadSingle(nameof(MaxDistance));
        // This is the seventh column, cell 9, and must stay last: each read takes the next cell,
        // whatever name it is given.
        SetIsMp3(row.ReadBoolean(nameof(IsMp3)));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        AssetName = row.ReadString();
        Priority = row.ReadInt32();
        Loop = row.ReadBoolean();
        Volume = row.ReadSingle();
        SpatialBlend = row.ReadSingle();
        MaxDistance = row.ReadSingle();
        SetIsMp3(row.ReadBoolean());
        return true;
    }
}
