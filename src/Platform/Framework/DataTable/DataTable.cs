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

    public List<T>.Enumerator GetEnumerator() => _rows.GetEnumerator();

    internal override void AddRowFromText(string dataRowString, object? userData)
    {
        var row = new T();
        bool parsed;
        try
        {
            parsed = row.ParseDataRow(dataRowString, userData);
        }
        catch (Exception exception) when (exception is not DataTableException)
        {
            throw new DataTableException(TextUtility.Format("Can not parse data row string for data table '{0}' with exception '{1}'.", FullName, exception.Message), exception);
        }
        if (!parsed) throw new DataTableException(TextUtility.Format("Can not parse data row string for data table '{0}' with exception '{1}'.", FullName, $"The row '{dataRowString}' was refused."));
        Add(row);
    }

    internal override void AddRowFromBytes(byte[] bytes, int startIndex, int length, object? userData)
    {
        var row = new T();
        bool parsed;
        try
        {
            parsed = row.ParseDataRow(bytes, startIndex, length, userData);
        }
        catch (Exception exception) when (exception is not DataTableException)
        {
            throw new DataTableException(TextUtility.Format("Can not parse data row bytes for data table '{0}' with exception '{1}'.", FullName, exception.Message), exception);
        }
        if (!parsed) throw new DataTableException(TextUtility.Format("Can not parse data row bytes for data table '{0}' with exception '{1}'.", FullName, $"The row at byte {startIndex} was refused."));
        Add(row);
    }

    internal override void RemoveAllDataRows()
    {
        _rows.Clear();
        _byId.Clear();
        _minIdRow = null;
        _maxIdRow = null;
    }

    private void Add(T row)
    {
        if (!_byId.TryAdd(row.Id, row))
            throw new DataTableException(TextUtility.Format("Already exist '{0}' in data table '{1}'.", row.Id, FullName));
        _rows.Add(row);
        if (_minIdRow is null || row.Id < _minIdRow.Id) _minIdRow = row;
        if (_maxIdRow is null || row.Id > _maxIdRow.Id) _maxIdRow = row;
    }
}
