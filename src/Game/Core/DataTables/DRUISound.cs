/*
 * Loads one UISound table row from text or bytes; ids may have gaps but not be negative, and
 * AssetName must not be blank, or DataTableRules reports the table as broken.
 */
namespace Korvane;

/// <summary>An interface sound, played by UI sound id.</summary>
public sealed class DRUISound : SoundDataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string AssetName { get; private set; } = string.Empty;
    public int Priority { get; private set; }
    public float Volume { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // With FirstColumnCell instead, the comment cell would be read as AssetName and each later
        // column would get its left neighbour's text.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        AssetName = row.ReadString(nameof(AssetName));
        Priority = row.ReadInt32(nameof(Priority));
        Volume = row.ReadSingle(nameof(Volume));
        SetIsMp3(row.ReadBoolean(nameof(IsMp3)));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        AssetName = row.ReadString();
        Priority = row.ReadInt32();
        Volume = row.ReadSingle();
        SetIsMp3(row.ReadBoolean());
        return true;
    }
}
