using Korvane;
using Platform.Framework.DataNode;
using Platform.Framework.DataTable;
using Platform.Framework.Logging;
using Platform.Framework.Setting;

namespace Game.Tests.Progress;

/// <summary>
/// One run of the game's progress layer: a fresh data-node tree, the settings store on a temp data
/// folder (shared by the runs of one test), the tables, and a log the test can read.
/// </summary>
public sealed class ProgressWorld : IDisposable
{
    private readonly bool m_OwnsFolder;

    public ProgressWorld(string? dataFolder = null, ProgressTables? tables = null)
    {
        m_OwnsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "progress-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Logs = new MemoryLogSink();
        Log.AddSink(Logs);
        DataNode = new DataNodeComponent();
        Setting = new SettingComponent(DataFolder);
        Setting.Load();
        Tables = tables ?? ShippedTables();
        ProgressServices.Use(DataNode, Setting, Tables);

        // The progress layer alone has no battle camera; one left by an earlier booted game would save its sensitivities.
        GameController.CameraMgr = null!;
    }

    public string DataFolder { get; }

    public MemoryLogSink Logs { get; }

    public DataNodeComponent DataNode { get; }

    public SettingComponent Setting { get; }

    public ProgressTables Tables { get; }

    public static ProgressTables ShippedTables() => With();

    /// <summary>The shipped tables with some of them replaced.</summary>
    public static ProgressTables With(
        DataTable<DRPlayerConfig>? playerConfig = null,
        DataTable<DRGun>? gun = null,
        DataTable<DRGunShop>? gunShop = null,
        DataTable<DRLevel>? level = null,
        DataTable<DRLevelReward>? levelReward = null,
        DataTable<DRLevelUnlockBox>? levelUnlockBox = null,
        DataTable<DRMission>? mission = null,
        DataTable<DRSignIn>? signIn = null,
        DataTable<DROnlineBox>? onlineBox = null) =>
        new(
            playerConfig ?? TableText.Shipped<DRPlayerConfig>("PlayerConfig"),
            gun ?? TableText.Shipped<DRGun>("Gun"),
            gunShop ?? TableText.Shipped<DRGunShop>("GunShop"),
            level ?? TableText.Shipped<DRLevel>("Level"),
            TableText.Shipped<DRLevelHp>("LevelHp"),
            levelReward ?? TableText.Shipped<DRLevelReward>("LevelReward"),
            levelUnlockBox ?? TableText.Shipped<DRLevelUnlockBox>("LevelUnlockBox"),
            mission ?? TableText.Shipped<DRMission>("Mission"),
            signIn ?? TableText.Shipped<DRSignIn>("SignIn"),
            onlineBox ?? TableText.Shipped<DROnlineBox>("OnlineBox"));

    /// <summary>Starts the next run in the same data folder, as a restart of the game does.</summary>
    public ProgressWorld NextRun()
    {
        Log.RemoveSink(Logs);
        return new ProgressWorld(DataFolder, Tables);
    }

    public string SettingsFile => Setting.FilePath;

    public DataNode? StoredRecord() => Setting.GetObject<DataNode>(UserData.SettingName, null);

    /// <summary>The plain stored value of a record entry, by its stored name.</summary>
    public string? StoredPlainValue(string storedName)
    {
        DataNode? record = StoredRecord();
        if (record?.Childs is null || record.ChildDatas is null)
        {
            return null;
        }

        int index = Array.IndexOf(record.Childs, storedName);
        return index < 0 ? null : RunTimeDataEncrypt.DesDataDecrypt(record.ChildDatas[index]);
    }

    public string TreeText(string key) => GameDataHelper.TextOf(DataNode.GetOrAddNode(UserData.PathOf(key)));

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        if (m_OwnsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
