using Platform.Framework.DataTable;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The rules a loaded table must keep beyond parsing row by row; start-up and the shipped-content test check
/// the same ones. Numbers that are NaN or infinite never get this far: the cell parser refuses them.
/// </summary>
public static class DataTableRules
{
    // Tables the game walks by id from the first one on: a missing row is a hole in the walk.
    private static readonly Dictionary<string, int> GaplessFrom = new(StringComparer.Ordinal)
    {
        ["Gun"] = 0,
        ["Scene"] = 1,
        ["UIForm"] = 1,
        ["Enemy"] = 1,
        ["LevelHp"] = 1,
        ["Level"] = 1,
    };

    private static readonly Dictionary<string, Func<DataRowBase, string>> AssetNames = new(StringComparer.Ordinal)
    {
        ["UIForm"] = static row => ((DRUIForm)row).AssetName,
        ["Music"] = static row => ((DRMusic)row).AssetName,
        ["Sound"] = static row => ((DRSound)row).AssetName,
        ["UISound"] = static row => ((DRUISound)row).AssetName,
        ["Entity"] = static row => ((DREntity)row).GFAssetName,
        ["Scene"] = static row => ((DRScene)row).GFSceneName,
        ["Gun"] = static row => ((DRGun)row).GFGunPrefabName,
    };

    /// <summary>The first rule a loaded table breaks, told with the table, line, row id and rule; null when it keeps them all.</summary>
    public static string? FirstBroken(DataTableBase table)
    {
        ArgumentNullException.ThrowIfNull(table);
        string tableName = TableNameOf(table.RowType);
        return FirstBroken(tableName, table.Count, table.GetRowAt, table.GetLineAt);
    }

    /// <summary>The same rules over rows given one by one in file order, with the line each came from.</summary>
    public static string? FirstBroken(string tableName, int count, Func<int, DataRowBase> rowAt, Func<int, int> lineAt)
    {
        ArgumentNullException.ThrowIfNull(tableName);
        ArgumentNullException.ThrowIfNull(rowAt);
        ArgumentNullException.ThrowIfNull(lineAt);
        if (count == 0)
        {
            return $"Data table '{tableName}' has no rows; the game needs at least one.";
        }

        bool gapless = GaplessFrom.TryGetValue(tableName, out int firstId);
        AssetNames.TryGetValue(tableName, out Func<DataRowBase, string>? assetName);
        for (int i = 0; i < count; i++)
        {
            DataRowBase row = rowAt(i);
            string where = $"Data table '{tableName}' line {lineAt(i)} (row id {row.Id})";
            if (row.Id < 0)
            {
                return where + ": ids must not be negative.";
            }

            if (gapless && row.Id != firstId + i)
            {
                return where + $": ids must run from {firstId} in steps of 1, so this row must be id {firstId + i}.";
            }

            if (assetName is not null && string.IsNullOrWhiteSpace(assetName(row)))
            {
                return where + ": the asset name is empty.";
            }
        }

        return null;
    }

    private static string TableNameOf(Type rowType)
    {
        foreach (DataRowTypeInfo info in DataRowTypes.All)
        {
            if (info.RowType == rowType)
            {
                return info.TableName;
            }
        }

        return LogText.Quote(rowType.Name);
    }
}
