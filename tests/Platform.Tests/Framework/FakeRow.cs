/*
 * Gives the table tests a small row type that reads the same four fields from a text line or a
 * slice of bytes, and reports bad input by letting the parse helpers throw.
 */
using Platform.Framework.DataTable;

namespace Platform.Tests.Framework;

/// <summary>A row with an id, an int, a string and a float: cells 1 to 4 in text, the same order in binary.</summary>
public sealed class FakeRow : DataRowBase
{
    private int _id;

    public override int Id => _id;

    public int Count { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public float Scale { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitCells(dataRowString);
        // Cell 0 is the empty text before the leading tab, so fields start at index 1.
        _id = DataRowText.ParseInt32(DataRowText.Cell(cells, 1));
        Count = DataRowText.ParseInt32(DataRowText.Cell(cells, 2));
        Name = DataRowText.Cell(cells, 3);
        Scale = DataRowText.ParseSingle(DataRowText.Cell(cells, 4));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        // The stream covers just this row's slice, so a short row fails instead of reading into
        // the next.
        using var stream = new MemoryStream(dataRowBytes, startIndex, length, false);
        using var reader = new BinaryReader(stream);
        // Fields have no tags, so the read order is the format.
        _id = reader.Read7BitEncodedInt32();
        Count = reader.Read7BitEncodedInt32();
        Name = reader.ReadVarString();
        Scale = reader.ReadSingle();
        return true;
    }
}
