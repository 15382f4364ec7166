/*
 * Bundles the data tables that the progress rules read into one object, so that they can come from
 * the game's data-table component or be passed in directly. FromComponent looks up each table
 * through Find and hands them to the constructor; ProgressServices then holds the result. The
 * properties have no setters, so using other tables means building a new object and passing it to
 * ProgressServices.Use, which also resets the progress managers.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>The data tables the progress rules read, loaded once at start and never changed.</summary>
public sealed class ProgressTables
{
    /// <summary>
    /// The first seven tables are required and null throws, while the last three may be left out.
    /// Either way no property is null afterwards, so readers need no null checks.
    /// </summary>
    public ProgressTables(
        DataTable<DRPlayerConfig> playerConfig,
        DataTable<DRGun> gun,
        DataTable<DRGunShop> gunShop,
        DataTable<DRLevel> level,
        DataTable<DRLevelHp> levelHp,
        DataTable<DRLevelReward> levelReward,
        DataTable<DRLevelUnlockBox> levelUnlockBox,
        DataTable<DRMission>? mission = null,
        DataTable<DRSignIn>? signIn = null,
        DataTable<DROnlineBox>? onlineBox = null)
    {
        PlayerConfig = playerConfig ?? throw new ArgumentNullException(nameof(playerConfig));
        Gun = gun ?? throw new ArgumentNullException(nameof(gun));
        GunShop = gunShop ?? throw new ArgumentNullException(nameof(gunShop));
        Level = level ?? throw new ArgumentNullException(nameof(level));
        LevelHp = levelHp ?? throw new ArgumentNullException(nameof(levelHp));
        LevelReward = levelReward ?? throw new ArgumentNullException(nameof(levelReward));
        LevelUnlockBox = levelUnlockBox ?? throw new ArgumentNullException(nameof(levelUnlockBox));
        // A table left out becomes an empty one, so a lookup meets no rows instead of a null
        // table.
        Mission = mission ?? new DataTable<DRMission>();
        SignIn = signIn ?? new DataTable<DRSignIn>();
        OnlineBox = onlineBox ?? new DataTable<DROnlineBox>();
    }

    public DataTable<DRPlayerConfig> PlayerConfig { get; }
    public DataTable<DRGun> Gun { get; }
    public DataTable<DRGunShop> GunShop { get; }
    public DataTable<DRLevel> Level { get; }
    public DataTable<DRLevelHp> LevelHp { get; }
    public DataTable<DRLevelReward> LevelReward { get; }
    public DataTable<DRLevelUnlockBox> LevelUnlockBox { get; }
    public DataTable<DRMission> Mission { get; }
    public DataTable<DRSignIn> SignIn { get; }
    public DataTable<DROnlineBox> OnlineBox { get; }

    /// <summary>The tables as the data-table component loaded them; a missing table is an empty one (logged).</summary>
    public static ProgressTables FromComponent(DataTableComponent dataTables)
    {
        // Only a null component throws here. If the DRMission table is not loaded, for example,
        // Find logs its name and Mission is empty; the same goes for the seven tables the
        // constructor requires.
        ArgumentNullException.ThrowIfNull(dataTables);
        return new ProgressTables(
            Find<DRPlayerConfig>(dataTables),
            Find<DRGun>(dataTables),
            Find<DRGunShop>(dataTables),
            Find<DRLevel>(dataTables),
            Find<DRLevelHp>(dataTables),
            Find<DRLevelReward>(dataTables),
            Find<DRLevelUnlockBox>(dataTables),
            Find<DRMission>(dataTables),
            Find<DRSignIn>(dataTables),
            Find<DROnlineBox>(dataTables));
    }

    private static DataTable<T> Find<T>(DataTableComponent dataTables)
        where T : DataRowBase, new()
    {
        DataTable<T>? table = dataTables.GetDataTable<T>();
        if (table is not null)
        {
            return table;
        }

        Platform.Framework.Logging.Log.Error("Data table '{0}' is not loaded; the progress rules see it empty.", typeof(T).Name);
        // This new table is not registered with the component, so a table loaded there later does
        // not reach an object already built.
        return new DataTable<T>();
    }
}
