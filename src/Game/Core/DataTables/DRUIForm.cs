/*
 * Loads one UIForm table row from text or bytes. DataTableRules then requires ids that run from 1
 * in steps of 1 and an AssetName that is not blank, so deleting a row from the middle means
 * renumbering those after it.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A screen: its asset, UI group and opening rules.</summary>
public sealed class DRUIForm : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string AssetName { get; private set; } = string.Empty;
    public string UIGroupName { get; private set; } = string.Empty;
    public bool AllowMultiInstance { get; private set; }
    public bool PauseCoveredUIForm { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        AssetName = row.ReadString(nameof(AssetName));
        UIGroupName = row.ReadString(nameof(UIGroupName));
        AllowMultiInstance = row.ReadBoolean(nameof(AllowMultiInstance));
        PauseCoveredUIForm = row.ReadBoolean(nameof(PauseCoveredUIForm));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        // The using closes the reader and its stream even when a read throws; the caller's byte
        // array is only read, never written.
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        AssetName = row.ReadString();
        UIGroupName = row.ReadString();
        AllowMultiInstance = row.ReadBoolean();
        PauseCoveredUIForm = row.ReadBoolean();
        return true;
    }
}
