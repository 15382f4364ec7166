/*
 * Carries a successful table read from DataTableComponent to event handlers. Create takes an
 * instance from ReferencePool and fills it; Clear drops the table and user data, so a cleared
 * instance keeps neither alive.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.DataTable;

/// <summary>A data table was read.</summary>
public sealed class LoadDataTableSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadDataTableSuccessEventArgs>();

    public override int Id => EventId;

    public string DataTableAssetName { get; private set; } = string.Empty;

    public DataTableBase? DataTable { get; private set; }

    /// <summary>
    /// Comes from the asset load callback and is fixed before parsing starts, so it leaves out the
    /// time spent parsing rows.
    /// </summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDataTableSuccessEventArgs Create(string dataTableAssetName, DataTableBase? dataTable, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDataTableSuccessEventArgs>();
        e.DataTableAssetName = dataTableAssetName;
        e.DataTable = dataTable;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataTableAssetName = string.Empty;
        DataTable = null;
        Duration = 0f;
        UserData = null;
    }
}
