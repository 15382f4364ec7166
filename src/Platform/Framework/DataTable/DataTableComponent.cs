using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.DataTable;

/// <summary>
/// Data tables, one per row type and optional name. Tables are read asynchronously through the resources:
/// an asset name ending in ".bytes" is read as a binary table, any other as a text table. The result is
/// reported by <see cref="LoadDataTableSuccessEventArgs"/> or <see cref="LoadDataTableFailureEventArgs"/>.
/// Row types are registered by name so a table name can pick its row type (<see cref="LoadDataTable"/>).
/// </summary>
public sealed class DataTableComponent : FrameworkComponent
{
    public const int DefaultPriority = 0;

    private readonly ResourceComponent _resources;
    private readonly EventComponent _events;
    private readonly Dictionary<(Type RowType, string Name), DataTableBase> _tables = new();
    private readonly Dictionary<string, Func<string?, DataTableBase>> _rowTypes = new(StringComparer.Ordinal);
    private readonly LoadAssetCallbacks _callbacks;

    public DataTableComponent(ResourceComponent resources, EventComponent events)
    {
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
    }

    public int Count => _tables.Count;

    /// <summary>Put in front of a table name to find its row type name in <see cref="LoadDataTable"/> (e.g. "MyGame.DR").</summary>
    public string RowTypeNamePrefix { get; set; } = string.Empty;

    /// <summary>Registers a row type under its full type name.</summary>
    public void RegisterRowType<T>() where T : DataRowBase, new() => RegisterRowType<T>(typeof(T).FullName ?? typeof(T).Name);

    public void RegisterRowType<T>(string rowTypeName) where T : DataRowBase, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(rowTypeName);
        _rowTypes[rowTypeName] = static name => new DataTable<T>(name);
    }

    public bool HasRowType(string rowTypeName) => _rowTypes.ContainsKey(rowTypeName);

    public bool HasDataTable<T>(string? name = null) where T : DataRowBase, new() => _tables.ContainsKey((typeof(T), name ?? string.Empty));

    public DataTable<T>? GetDataTable<T>(string? name = null) where T : DataRowBase, new() =>
        _tables.TryGetValue((typeof(T), name ?? string.Empty), out var table) ? (DataTable<T>)table : null;

    public DataTableBase? GetDataTable(Type rowType, string? name = null) =>
        _tables.TryGetValue((rowType, name ?? string.Empty), out var table) ? table : null;

    public IReadOnlyCollection<DataTableBase> GetAllDataTables() => _tables.Values;

    public DataTable<T> CreateDataTable<T>(string? name = null) where T : DataRowBase, new()
    {
        var table = new DataTable<T>(name);
        Add(table);
        return table;
    }

    /// <summary>Creates the table of a registered row type; null (logged) when the name has no row type.</summary>
    public DataTableBase? CreateDataTable(string rowTypeName, string? name = null)
    {
        if (!_rowTypes.TryGetValue(rowTypeName, out var factory))
        {
            Log.Error("Data row type '{0}' is not registered.", rowTypeName);
            return null;
        }
        var table = factory(name);
        Add(table);
        return table;
    }

    public bool DestroyDataTable<T>(string? name = null) where T : DataRowBase, new() => _tables.Remove((typeof(T), name ?? string.Empty));

    public bool DestroyDataTable(DataTableBase table) => _tables.Remove((table.RowType, table.Name));

    /// <summary>
    /// Creates and reads a table by its table name: "Level" loads the row type <see cref="RowTypeNamePrefix"/> + "Level"
    /// into an unnamed table; "Level_Extra" loads the same row type into a table named "Extra". Returns the table,
    /// or null when the name is invalid or has no registered row type (logged; no event follows).
    /// </summary>
    public DataTableBase? LoadDataTable(string? dataTableName, string dataTableAssetName, int priority, object? userData = null)
    {
        if (string.IsNullOrEmpty(dataTableName))
        {
            Log.Warning("Data table name is invalid.");
            return null;
        }
        string[] parts = dataTableName.Split('_');
        if (parts.Length > 2)
        {
            Log.Warning("Data table name is invalid.");
            return null;
        }
        string rowTypeName = RowTypeNamePrefix + parts[0];
        if (!_rowTypes.TryGetValue(rowTypeName, out var factory))
        {
            Log.Error("新表格需执行一下Korvane/Generate DataTables，class name '{0}'.", rowTypeName);
            return null;
        }
        var table = factory(parts.Length == 2 ? parts[1] : null);
        Add(table);
        ReadData(table, dataTableAssetName, priority, userData);
        return table;
    }

    /// <summary>Starts reading <paramref name="dataTableAssetName"/> into <paramref name="table"/>.</summary>
    public void ReadData(DataTableBase table, string dataTableAssetName, int priority = DefaultPriority, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentException.ThrowIfNullOrEmpty(dataTableAssetName);
        _resources.LoadAsset(dataTableAssetName, priority, _callbacks, new ReadRequest(table, userData));
    }

    public override void Shutdown() => _tables.Clear();

    private void Add(DataTableBase table)
    {
        if (!_tables.TryAdd((table.RowType, table.Name), table))
            throw new InvalidOperationException($"Data table '{table.FullName}' already exists.");
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (ReadRequest)userData!;
        try
        {
            if (asset is not TextAsset textAsset)
            {
                // The requester's failure handler logs it, once.
                string invalid = TextUtility.Format("Data table asset '{0}' is invalid.", assetName);
                _events.Fire(this, LoadDataTableFailureEventArgs.Create(assetName, invalid, request.UserData));
                return;
            }
            bool binary = assetName.EndsWith(".bytes", StringComparison.OrdinalIgnoreCase);
            try
            {
                if (binary) request.Table.ParseBytes(textAsset.Bytes, request.UserData);
                else request.Table.ParseText(textAsset.Text, request.UserData);
            }
            catch (DataTableException exception)
            {
                request.Table.RemoveAllDataRows();
                _events.Fire(this, LoadDataTableFailureEventArgs.Create(assetName, exception.Message, request.UserData));
                return;
            }
            _events.Fire(this, LoadDataTableSuccessEventArgs.Create(assetName, request.Table, duration, request.UserData));
        }
        finally
        {
            // The rows hold everything the table needs; the text is not kept.
            _resources.UnloadAsset(asset);
        }
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData)
    {
        var request = (ReadRequest)userData!;
        string message = TextUtility.Format("the asset can not be loaded: {0}", errorMessage);
        _events.Fire(this, LoadDataTableFailureEventArgs.Create(assetName, message, request.UserData));
    }

    private sealed record ReadRequest(DataTableBase Table, object? UserData);
}
