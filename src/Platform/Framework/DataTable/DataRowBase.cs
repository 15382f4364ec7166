namespace Platform.Framework.DataTable;

/// <summary>
/// One row of a data table. Row types parse themselves from a text row (tab-separated cells)
/// or a binary row; a parse that cannot read its row throws, which fails the whole table.
/// </summary>
public abstract class DataRowBase
{
    public abstract int Id { get; }

    public abstract bool ParseDataRow(string dataRowString, object? userData);

    public abstract bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData);
}
