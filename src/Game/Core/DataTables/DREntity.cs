/*
 * Holds one entity row, whose three columns are all strings, and fills it from text or from a
 * slice of a byte array, reading the id first in both cases.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>An entity kind: the asset an entity of this type id is shown from.</summary>
public sealed class DREntity : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string EnityName { get; private set; } = string.Empty;
    public string GFAssetName { get; private set; } = string.Empty;
    public string GFEntityGroup { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // The text form of this table begins at FirstColumnCellAfterComment, unlike tables such as
        // DREnemy that use FirstColumnCell; the constant has to fit the table's own layout.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        EnityName = row.ReadString(nameof(EnityName));
        GFAssetName = row.ReadString(nameof(GFAssetName));
        GFEntityGroup = row.ReadString(nameof(GFEntityGroup));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        EnityName = row.ReadString();
        GFAssetName = row.ReadString();
        GFEntityGroup = row.ReadString();
        return true;
    }
}
