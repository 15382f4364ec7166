/*
 * Times reading and writing a complete player record through a settings file in a temporary
 * folder. Setup parses the game's tables once, then fills a record and saves it, so the benchmarks
 * start from a file that already holds data. StartRun hands ProgressServices a new settings
 * component and new data nodes, and comes before each LoadData so that values are read from disk
 * and not left over in memory. Saving needs a loaded record, which an iteration setup supplies
 * outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Framework.DataNode;
using Platform.Framework.DataTable;
using Platform.Framework.Setting;

namespace Benchmarks.Game;

/// <summary>
/// Load and save of a full player record (every persisted key, every gun's ownership and sensitivity)
/// through the real settings file in a temp data folder. Target: under 20 ms each.
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private const string DataTablesFolder = "Assets/GameProject/Data/DataTables";

    private string _dataFolder = string.Empty;
    private ProgressTables _tables = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("record-bench-").FullName;
        _tables = LoadShippedTables();

        // One run fills and saves a full record; every benchmark reads or writes that file.
        StartRun(out _);
        GameDataHelper.Instance.LoadData();
        FillEveryKey();
        GameDataHelper.Instance.SaveData();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>
    /// The measured time covers building the settings component and reading its file as well as
    /// LoadData. Returning the coin count keeps the loaded data in use.
    /// </summary>
    [Benchmark]
    public float LoadFullRecord()
    {
        StartRun(out _);
        GameDataHelper.Instance.LoadData();
        return PlayerDataHelper.Instance.GetCurCoinCount();
    }

    /// <summary>
    /// BenchmarkDotNet runs this before each iteration of SaveFullRecord only and does not time it.
    /// </summary>
    [IterationSetup(Target = nameof(SaveFullRecord))]
    public void LoadBeforeSave() => LoadFullRecord();

    [Benchmark]
    public void SaveFullRecord() => GameDataHelper.Instance.SaveData();

    private void StartRun(out SettingComponent settings)
    {
        settings = new SettingComponent(_dataFolder);
        settings.Load();
        ProgressServices.Use(new DataNodeComponent(), settings, _tables);
    }

    private void FillEveryKey()
    {
        PlayerDataHelper data = PlayerDataHelper.Instance;
        data.AddCoin(123456f);
        data.SetCurNearestLevel(17);
        data.SetInt(PersistedKeys.GetCoinsLimitAdsCount, 3);
        data.SetString(PersistedKeys.DailyTaskInfo, "1:3:0,2:5:1,3:0:0,4:2:1,5:0:0,6:1:0");
        data.SetString(PersistedKeys.OnlineChest, "2,1735196400000,0");
        // Walking the gun table makes the record grow with the game's data: each row adds one
        // unlock entry and one sensitivity.
        foreach (DRGun gun in _tables.Gun)
        {
            data.GamerData.SaveUnlockWeapon(gun.GFGunID, true);
            GameDataToPrefsGFHelper.Instance.SetGunSensitivity(gun.GFGunID, 0.65f);
        }
    }

    private static ProgressTables LoadShippedTables()
    {
        string root = FindRepositoryRoot();
        return new ProgressTables(
            Table<DRPlayerConfig>(root, "PlayerConfig"),
            Table<DRGun>(root, "Gun"),
            Table<DRGunShop>(root, "GunShop"),
            Table<DRLevel>(root, "Level"),
            Table<DRLevelHp>(root, "LevelHp"),
            Table<DRLevelReward>(root, "LevelReward"),
            Table<DRLevelUnlockBox>(root, "LevelUnlockBox"));
    }

    private static DataTable<T> Table<T>(string root, string name)
        where T : DataRowBase, new()
    {
        var table = new DataTable<T>();
        table.ParseText(File.ReadAllText(Path.Combine(root, DataTablesFolder, name + ".txt")));
        return table;
    }

    /// <summary>
    /// Climbs from the benchmark's output folder until a parent contains the data tables. Parent is
    /// null at the drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (Directory.Exists(Path.Combine(directory.FullName, DataTablesFolder)))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds {DataTablesFolder}.");
    }
}
