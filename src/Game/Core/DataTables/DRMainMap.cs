/*
 * Holds one map row, an id and three strings, and fills it from text or from a slice of a byte
 * array with the columns in the same order.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A chapter map: picture, name and the level path drawn on it.</summary>
public sealed class DRMainMap : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string GFMapRes { get; private set; } = string.Empty;
    public string GFMapName { get; private set; } = string.Empty;
    public string GFLevelLinePosPath { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // Starts at FirstColumnCellAfterComment, as DREntity and DRLanguage do; the other start
        // constant would begin the reads at a different cell.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        GFMapRes = row.ReadString(nameof(GFMapRes));
        GFMapName = row.ReadString(nameof(GFMapName));
        GFLevelLinePosPath = row.ReadString(nameof(GFLevelLinePosPath));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFMapRes = row.ReadString();
        GFMapName = row.ReadString();
        GFLevelLinePosPath = row.ReadString();
        return true;
    }
}
