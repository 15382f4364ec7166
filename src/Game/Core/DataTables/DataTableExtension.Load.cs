using Platform.Framework.DataTable;
using Platform.Framework.Logging;

namespace Korvane;

public static partial class DataTableExtension
{
    private const char TableNameSeparator = '_';

    /// <summary>
    /// Creates the table of one row type and starts reading its asset. "Level" reads the Level rows into the
    /// unnamed table; "Level_Extra" reads them into a table named "Extra". A name that is empty, has more
    /// than one '_' or has no row type is logged and nothing is created (no load event follows).
    /// </summary>
    public static void LoadDataTable(this DataTableComponent dataTableComponent, string? dataTableName, string dataTableAssetName, object? userData)
    {
        ArgumentNullException.ThrowIfNull(dataTableComponent);
        if (string.IsNullOrEmpty(dataTableName))
        {
            Log.Warning("Data table name is invalid.");
            return;
        }

        string[] parts = dataTableName.Split(TableNameSeparator);
        if (parts.Length > 2)
        {
            Log.Warning("Data table name is invalid.");
            return;
        }

        string rowTypeName = DataRowClassPrefixName + parts[0];
        if (!DataRowTypes.TryGetByTypeName(rowTypeName, out _))
        {
            Log.Error("新表格需执行一下Korvane/Generate DataTables，class name '{0}'.", rowTypeName);
            return;
        }

        if (!dataTableComponent.HasRowType(rowTypeName)) RegisterRowTypes(dataTableComponent);
        string? tableName = parts.Length == 2 ? parts[1] : null;
        DataTableBase? table = dataTableComponent.CreateDataTable(rowTypeName, tableName);
        if (table is null) return;
        dataTableComponent.ReadData(table, dataTableAssetName, Constant.AssetPriority.DataTableAsset, userData);
    }

    /// <summary>Registers the 22 row types under "Korvane.DR" + table name.</summary>
    public static void RegisterRowTypes(DataTableComponent dataTableComponent)
    {
        ArgumentNullException.ThrowIfNull(dataTableComponent);
        dataTableComponent.RowTypeNamePrefix = DataRowClassPrefixName;
        dataTableComponent.RegisterRowType<DRLanguage>();
        dataTableComponent.RegisterRowType<DREntity>();
        dataTableComponent.RegisterRowType<DRMusic>();
        dataTableComponent.RegisterRowType<DRScene>();
        dataTableComponent.RegisterRowType<DRPlayerConfig>();
        dataTableComponent.RegisterRowType<DRSound>();
        dataTableComponent.RegisterRowType<DRUIForm>();
        dataTableComponent.RegisterRowType<DRUISound>();
        dataTableComponent.RegisterRowType<DRMainMap>();
        dataTableComponent.RegisterRowType<DRLevel>();
        dataTableComponent.RegisterRowType<DRGun>();
        dataTableComponent.RegisterRowType<DRGunShop>();
        dataTableComponent.RegisterRowType<DRHitObs>();
        dataTableComponent.RegisterRowType<DRLevelHp>();
        dataTableComponent.RegisterRowType<DRLevelReward>();
        dataTableComponent.RegisterRowType<DRLevelUnlockBox>();
        dataTableComponent.RegisterRowType<DRMission>();
        dataTableComponent.RegisterRowType<DRObs>();
        dataTableComponent.RegisterRowType<DROnlineBox>();
        dataTableComponent.RegisterRowType<DRSignIn>();
        dataTableComponent.RegisterRowType<DREnemy>();
        dataTableComponent.RegisterRowType<DRBonusReward>();
    }
}
