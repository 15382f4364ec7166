using Platform.Framework.DataNode;
using Platform.Framework.Event;
using Platform.Framework.Setting;

namespace Korvane;

/// <summary>
/// The framework services the progress managers work with. The entry component fills it once at
/// start-up; tests fill it with their own tree, store and tables. <see cref="Use"/> also puts every
/// progress manager back to its state before the first load, so a new run starts clean.
/// </summary>
public static class ProgressServices
{
    private static DataNodeComponent? s_DataNode;
    private static ProgressTables? s_Tables;

    /// <summary>The data-node tree the record lives in below "UserData".</summary>
    public static DataNodeComponent DataNode =>
        s_DataNode ?? throw new InvalidOperationException("The progress services are not set up: call ProgressServices.Use first.");

    /// <summary>The settings store the record is kept in; none while running without storage.</summary>
    public static SettingComponent? Setting { get; private set; }

    /// <summary>Where events are fired; none in tests that do not look at events.</summary>
    public static EventComponent? Event { get; private set; }

    public static ProgressTables Tables =>
        s_Tables ?? throw new InvalidOperationException("The progress services are not set up: call ProgressServices.Use first.");

    public static bool IsReady => s_DataNode is not null && s_Tables is not null;

    public static void Use(DataNodeComponent dataNode, SettingComponent? setting, ProgressTables tables, EventComponent? events = null)
    {
        ArgumentNullException.ThrowIfNull(dataNode);
        ArgumentNullException.ThrowIfNull(tables);
        s_DataNode = dataNode;
        Setting = setting;
        s_Tables = tables;
        Event = events;
        ResetManagers();
    }

    /// <summary>
    /// Start-up, once the tables are loaded: works on the game's own services and saves the record
    /// whenever the game asks for a save (going to the background, quitting).
    /// </summary>
    public static void UseGameServices()
    {
        Use(GameController.DataNode, GameController.Setting, ProgressTables.FromComponent(GameController.DataTable), GameController.Event);
        GameController.SaveRequested -= SaveRecord;
        GameController.SaveRequested += SaveRecord;
    }

    /// <summary>Queues an event when an event component is set; otherwise hands the arguments back to their pool.</summary>
    internal static void Fire(object sender, GameEventArgs e)
    {
        if (Event is not null)
        {
            Event.Fire(sender, e);
            return;
        }

        Platform.Framework.Core.ReferencePool.Release(e);
    }

    private static void SaveRecord() => GameDataHelper.Instance.SaveData();

    private static void ResetManagers()
    {
        RunTimeDataEncrypt.UseKey(RecordKey.Resolve(Environment.GetEnvironmentVariable, Setting));
        GameDataHelper.Instance.ResetState();
        PlayerDataHelper.Instance.ResetState();
        LevelGFManager.Instance.ResetState();
        LevelDataContrll.Instance.ResetState();
        LevelAwardControl.Instance.ResetState();
        LoveController.Instance.ResetState();
        MinimalManagers.ResetAll();
    }
}
