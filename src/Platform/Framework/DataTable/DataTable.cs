/*
 * Keeps parsed rows in a list for file order and in a dictionary for lookup by id. ParseText and
 * ParseBytes in the base class cut the input into rows and call AddRowFromText or AddRowFromBytes,
 * which let a new T parse itself and hand it to Add, where all five fields are updated together.
 * Rows added before a failing one stay until RemoveAllDataRows, which DataTableComponent calls
 * when it catches the DataTableException.
 */
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Platform.Framework.DataTable;

/// <summary>
/// The rows of one row type, keyed by id (unique). Rows keep file order. The indexer takes an id,
/// never a position, and gives null for an id that is not there.
/// </summary>
public sealed class DataTable<T> : DataTableBase where T : DataRowBase, new()
{
    private readonly List<T> _rows = new();
    private readonly Dictionary<int, T> _byId = new();
    /// <summary>
    /// Runs parallel to _rows: entry i tells where row i came from, so both lists must grow and be
    /// cleared together.
    /// </summary>
    private readonly List<int> _lines = new();
    private T? _minIdRow;
    private T? _maxIdRow;

    public DataTable(string? name = null) : base(name)
    {
    }

    public override Type RowType => typeof(T);

    public override int Count => _rows.Count;

    public T? this[int id] => GetDataRow(id);

    public T? MinIdDataRow => _minIdRow;

    public T? MaxIdDataRow => _maxIdRow;

    public bool HasDataRow(int id) => _byId.ContainsKey(id);

    public bool HasDataRow(Predicate<T> condition) => GetDataRow(condition) is not null;

    public T? GetDataRow(int id) => _byId.TryGetValue(id, out var row) ? row : null;

    /// <summary>The first row, in file order, that satisfies <paramref name="condition"/>.</summary>
    public T? GetDataRow(Predicate<T> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        foreach (var row in _rows)
        {
            if (condition(row)) return row;
        }
        return null;
    }

    /// <summary>Every row that satisfies <paramref name="condition"/>, in file order.</summary>
    public T[] GetDataRows(Predicate<T> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var results = new List<T>();
        foreach (var row in _rows)
        {
            if (condition(row)) results.Add(row);
        }
        return results.ToArray();
    }

    /// <summary>All rows in file order (no copy).</summary>
    public IReadOnlyList<T> GetAllDataRows() => _rows;

    /// <summary>
    /// Returns the list's struct enumerator, so foreach over the table allocates nothing; adding or
    /// removing rows during the loop makes it throw.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => _rows.GetEnumerator();

    /// <summary>
    /// Takes a position, not an id, and throws when it is out of range, where the indexer would
    /// give null.
    /// </summary>
    public override DataRowBase GetRowAt(int index) => _rows[index];

    public override int GetLineAt(int index) => _lines[index];

    internal override void AddRowFromText(string dataRowString, int line, object? userData)
    {
        var row = new T();
        string where = TextUtility.Format("line {0}", line);
        bool parsed;
        // Any exception from the row's parse is rewrapped with its place in the table, because
        // DataTableComponent turns only DataTableException into a failure event.
        try
        {
            parsed = row.ParseDataRow(dataRowString, userData);
        }
        catch (Exception exception) when (exception is not DataTableException)
        {
            throw new DataTableException(RowFailure(where, TextRowId(dataRowString), exception.Message), exception);
        }
        if (!parsed) throw new DataTableException(RowFailure(where, TextRowId(dataRowString), $"the row '{LogText.Quote(dataRowString)}' was refused."));
        Add(row, line, where);
    }

    internal override void AddRowFromBytes(byte[] bytes, int startIndex, int length, int record, object? userData)
    {
        var row = new T();
        string where = TextUtility.Format("record {0}", record);
        bool parsed;
        try
        {
            parsed = row.ParseDataRow(bytes, startIndex, length, userData);
        }
        catch (Exception exception) when (exception is not DataTableException)
        {
            throw new DataTableException(RowFailure(where, "no row id", exception.Message), exception);
        }
        if (!parsed) throw new DataTableException(RowFailure(where, "no row id", $"the row at byte {startIndex} was refused."));
        Add(row, record, where);
    }

    internal override void RemoveAllDataRows()
    {
        _rows.Clear();
        _lines.Clear();
        _byId.Clear();
        _minIdRow = null;
        _maxIdRow = null;
    }

    // The id cell of the text form, for telling which row failed; the row's own parse may not have got that far.
    private static string TextRowId(string dataRowString)
    {
        string[] cells = DataRowText.SplitCells(dataRowString);
        // The id is taken from the second cell: a tab, "12", a tab and "Sword" split into "", "12"
        // and "Sword", giving "row id 12".
        return cells.Length > 1 && TextUtility.TryParseInt(cells[1], out int id) ? TextUtility.Format("row id {0}", id) : "no row id";
    }

    private void Add(T row, int line, string where)
    {
        // TryAdd comes first so that a duplicate id throws before the lists change. The row's Id
        // must not change afterwards, as the dictionary keeps the old key.
        if (!_byId.TryAdd(row.Id, row))
            throw new DataTableException(RowFailure(where, TextUtility.Format("row id {0}", row.Id), TextUtility.Format("the id {0} is already used by an earlier row.", row.Id)));
        _rows.Add(row);
        _lines.Add(line);
        // The first row sets both ends. Ids 5, 2, 9 move the minimum 5, 2, 2 and the maximum 5, 5,
        // 9.
        if (_minIdRow is null || row.Id < _minIdRow.Id) _minIdRow = row;
        if (_maxIdRow is null || row.Id > _maxIdRow.Id) _maxIdRow = row;
    }
}
