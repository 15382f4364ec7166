using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>
/// Reads one text row cell by cell: cell 0 is ignored, cell 1 is the id, and the columns follow
/// from the first column cell (2, or 3 in tables that carry a comment cell).
/// </summary>
internal sealed class DataRowTextReader
{
    public const int FirstColumnCell = 2;
    public const int FirstColumnCellAfterComment = 3;

    private const int IdCell = 1;

    private readonly string[] m_Cells;
    private int m_NextCell;

    public DataRowTextReader(string dataRowString, int firstColumnCell)
    {
        // The framework's splitting: every tab separates cells, each cell loses its surrounding quotes.
        m_Cells = DataRowText.SplitCells(dataRowString);
        m_NextCell = firstColumnCell;
    }

    public int ReadId()
    {
        return Parse(IdCell, "Id", DataTableExtension.ParseInt32);
    }

    public int ReadInt32(string column) => Parse(TakeCell(), column, DataTableExtension.ParseInt32);

    public float ReadSingle(string column) => Parse(TakeCell(), column, DataTableExtension.ParseSingle);

    public bool ReadBoolean(string column) => Parse(TakeCell(), column, DataTableExtension.ParseBoolean);

    public string ReadString(string column) => Parse(TakeCell(), column, static value => value);

    public int[] ReadInt32Array(string column) => Parse(TakeCell(), column, DataTableExtension.ParseInt32Array);

    public float[] ReadSingleArray(string column) => Parse(TakeCell(), column, DataTableExtension.ParseSingleArray);

    public string[] ReadStringArray(string column) => Parse(TakeCell(), column, DataTableExtension.ParseStringArray);

    private int TakeCell()
    {
        return m_NextCell++;
    }

    private T Parse<T>(int cell, string column, Func<string, T> parse)
    {
        if (cell >= m_Cells.Length)
        {
            // Cells are counted from 1 here, the way a person counts them in the file.
            throw new FormatException(
                $"column '{column}' is cell {cell + 1}, but the row has only {m_Cells.Length} cells.");
        }

        try
        {
            return parse(m_Cells[cell]);
        }
        catch (FormatException exception)
        {
            throw new FormatException($"column '{column}' (cell {cell + 1}): {exception.Message}", exception);
        }
    }
}
