using System.Diagnostics.CodeAnalysis;
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>
/// Maps each table name to its row type without reflection, so the game core can hand the
/// framework a row type and a factory for it.
/// </summary>
public static class DataRowTypes
{
    private static readonly DataRowTypeInfo[] s_All =
    {
        Entry<DRLanguage>("Language"),
        Entry<DREntity>("Entity"),
        Entry<DRMusic>("Music"),
        Entry<DRScene>("Scene"),
        Entry<DRPlayerConfig>("PlayerConfig"),
        Entry<DRSound>("Sound"),
        Entry<DRUIForm>("UIForm"),
        Entry<DRUISound>("UISound"),
        Entry<DRMainMap>("MainMap"),
        Entry<DRLevel>("Level"),
        Entry<DRGun>("Gun"),
        Entry<DRGunShop>("GunShop"),
        Entry<DRHitObs>("HitObs"),
        Entry<DRLevelHp>("LevelHp"),
        Entry<DRLevelReward>("LevelReward"),
        Entry<DRLevelUnlockBox>("LevelUnlockBox"),
        Entry<DRMission>("Mission"),
        Entry<DRObs>("Obs"),
        Entry<DROnlineBox>("OnlineBox"),
        Entry<DRSignIn>("SignIn"),
        Entry<DREnemy>("Enemy"),
        Entry<DRBonusReward>("BonusReward"),
    };

    /// <summary>Every row type, in the order of <see cref="DataTableConfig.DataTableNames"/>.</summary>
    public static IReadOnlyList<DataRowTypeInfo> All { get; } = Array.AsReadOnly(s_All);

    /// <summary>The row type of a table name such as "Level" (not "Level_Extra").</summary>
    public static bool TryGet(string tableName, [NotNullWhen(true)] out DataRowTypeInfo? info)
    {
        foreach (DataRowTypeInfo entry in s_All)
        {
            if (string.Equals(entry.TableName, tableName, StringComparison.Ordinal))
            {
                info = entry;
                return true;
            }
        }

        info = null;
        return false;
    }

    /// <summary>The row type of a full class name such as "Korvane.DRLevel".</summary>
    public static bool TryGetByTypeName(string fullTypeName, [NotNullWhen(true)] out DataRowTypeInfo? info)
    {
        foreach (DataRowTypeInfo entry in s_All)
        {
            if (string.Equals(entry.FullTypeName, fullTypeName, StringComparison.Ordinal))
            {
                info = entry;
                return true;
            }
        }

        info = null;
        return false;
    }

    private static DataRowTypeInfo Entry<T>(string tableName)
        where T : DataRowBase, new()
    {
        return new DataRowTypeInfo(tableName, typeof(T), static () => new T());
    }
}
