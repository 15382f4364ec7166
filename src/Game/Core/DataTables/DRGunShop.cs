/*
 * Holds one shop row and fills it from text or from a slice of a byte array. Both parsers read the
 * id, the name and then three integers in the same order.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>The shop price and list position of one gun; the id is the gun id.</summary>
public sealed class DRGunShop : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string GFGunName { get; private set; } = string.Empty;
    public int GFUnlockType { get; private set; }
    public int GFCost { get; private set; }
    public int GFSort { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFGunName = row.ReadString(nameof(GFGunName));
        GFUnlockType = row.ReadInt32(nameof(GFUnlockType));
        GFCost = row.ReadInt32(nameof(GFCost));
        GFSort = row.ReadInt32(nameof(GFSort));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFGunName = row.ReadString();
        // Three integers in a row: with stored values 1, 500 and 3 the row gets unlock type 1,
        // cost 500 and sort 3, and a changed order would mix them up without an error.
        GFUnlockType = row.ReadInt32();
        GFCost = row.ReadInt32();
        GFSort = row.ReadInt32();
        return true;
    }
}
