/*
 * Holds one row of the Music table, filled from text or bytes by the matching ParseDataRow
 * overload; DataTableRules also wants its AssetName not to be blank.
 */
namespace Korvane;

/// <summary>A music track, played by music id.</summary>
public sealed class DRMusic : SoundDataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string MusicName { get; private set; } = string.Empty;
    public string AssetName { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // Column reads start at cell 3, past the comment cell, so IsMp3 is cell 5 and a row needs
        // at least six cells.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        MusicName = row.ReadString(nameof(MusicName));
        AssetName = row.ReadString(nameof(AssetName));
        SetIsMp3(row.ReadBoolean(nameof(IsMp3)));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        MusicName = row.ReadString();
        AssetName = row.ReadString();
        SetIsMp3(row.ReadBoolean());
        return true;
    }
}
