using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Config;
using Platform.Framework.Core;
using Platform.Framework.DataNode;
using Platform.Framework.DataTable;
using Platform.Framework.Debugger;
using Platform.Framework.Download;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.FileSystem;
using Platform.Framework.Fsm;
using Platform.Framework.Localization;
using Platform.Framework.Network;
using Platform.Framework.ObjectPool;
using Platform.Framework.Procedure;
using Platform.Framework.Resource;
using Platform.Framework.Scene;
using Platform.Framework.Setting;
using Platform.Framework.Sound;
using Platform.Framework.UI;
using Platform.Framework.WebRequest;

namespace Korvane;

/// <summary>
/// The entry component of the start scene and the static registry every subsystem reaches its services
/// through. The framework components and the two built-in game components are fetched when it starts;
/// the eight components of the dynamic bundle once the preload has placed the bundle under this object.
/// </summary>
public sealed class GameController : MonoBehaviour
{
    private static GameController? s_Current;

    public static BaseComponent Base { get; set; } = null!;
    public static ConfigComponent Config { get; set; } = null!;
    public static DataNodeComponent DataNode { get; set; } = null!;
    public static DataTableComponent DataTable { get; set; } = null!;
    public static DebuggerComponent Debugger { get; set; } = null!;
    public static DownloadComponent Download { get; set; } = null!;
    public static EntityComponent Entity { get; set; } = null!;
    public static EventComponent Event { get; set; } = null!;
    public static FileSystemComponent FileSystem { get; set; } = null!;
    public static FsmComponent Fsm { get; set; } = null!;
    public static LocalizationComponent Localization { get; set; } = null!;
    public static NetworkComponent Network { get; set; } = null!;
    public static ObjectPoolComponent ObjectPool { get; set; } = null!;
    public static ProcedureComponent Procedure { get; set; } = null!;
    public static ResourceComponent Resource { get; set; } = null!;
    public static SceneComponent Scene { get; set; } = null!;
    public static SettingComponent Setting { get; set; } = null!;
    public static SoundComponent Sound { get; set; } = null!;
    public static UIComponent UI { get; set; } = null!;
    public static WebRequestComponent WebRequest { get; set; } = null!;
    public static BuiltinDataComponent BuiltinData { get; set; } = null!;
    public static ShowHpComponent ShowHp { get; set; } = null!;
    public static CameraController CameraMgr { get; set; } = null!;
    public static ArmsShopController GunShop { get; set; } = null!;
    public static Loading Loading { get; set; } = null!;
    public static FlyWalletComponet FloatItem { get; set; } = null!;
    public static ActorBoxController ActorBox { get; set; } = null!;
    public static AltofrequencyPool AltofrequencyPool { get; set; } = null!;
    public static MonsterComponent EnemyController { get; set; } = null!;
    public static TipCompoment Tip { get; set; } = null!;

    /// <summary>
    /// Raised when the application goes to the background and when it quits: the player record is saved
    /// here (the progress code subscribes its save, which itself refuses to save a record never loaded).
    /// </summary>
    public static event Action? SaveRequested;

    /// <summary>The entry component of the running start scene.</summary>
    public static GameController? Current => s_Current;

    protected override void Awake()
    {
        s_Current = this;
    }

    protected override void Start()
    {
        InitBuiltinComponents();
        InitCustomComponents();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveRequested?.Invoke();
    }

    protected override void OnApplicationQuit()
    {
        SaveRequested?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Current, this)) s_Current = null;
    }

    /// <summary>Forgets every reference; a new start-up (a new host in the same process) fills them again.</summary>
    internal static void ClearRegistry()
    {
        foreach (var property in typeof(GameController).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (property.CanWrite) property.SetValue(null, null);
        }

        SaveRequested = null;
        s_Current = null;
    }

    public static void InitBuiltinComponents()
    {
        Base = FrameworkComponents.Get<BaseComponent>()!;
        Config = FrameworkComponents.Get<ConfigComponent>()!;
        DataNode = FrameworkComponents.Get<DataNodeComponent>()!;
        DataTable = FrameworkComponents.Get<DataTableComponent>()!;
        Debugger = FrameworkComponents.Get<DebuggerComponent>()!;
        Download = FrameworkComponents.Get<DownloadComponent>()!;
        Entity = FrameworkComponents.Get<EntityComponent>()!;
        Event = FrameworkComponents.Get<EventComponent>()!;
        FileSystem = FrameworkComponents.Get<FileSystemComponent>()!;
        Fsm = FrameworkComponents.Get<FsmComponent>()!;
        Localization = FrameworkComponents.Get<LocalizationComponent>()!;
        Network = FrameworkComponents.Get<NetworkComponent>()!;
        ObjectPool = FrameworkComponents.Get<ObjectPoolComponent>()!;
        Procedure = FrameworkComponents.Get<ProcedureComponent>()!;
        Resource = FrameworkComponents.Get<ResourceComponent>()!;
        Scene = FrameworkComponents.Get<SceneComponent>()!;
        Setting = FrameworkComponents.Get<SettingComponent>()!;
        Sound = FrameworkComponents.Get<SoundComponent>()!;
        UI = FrameworkComponents.Get<UIComponent>()!;
        WebRequest = FrameworkComponents.Get<WebRequestComponent>()!;
    }

    /// <summary>The built-in game components; also fixes the frame rate and turns multi-touch off.</summary>
    public static void InitCustomComponents()
    {
        BuiltinData = Find<BuiltinDataComponent>()!;
        Loading = Find<Loading>()!;
        Application.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
    }

    /// <summary>The eight components of the dynamic bundle, once it sits under this object.</summary>
    public static void InitDynamicComponent()
    {
        ShowHp = Find<ShowHpComponent>()!;
        CameraMgr = Find<CameraController>()!;
        GunShop = Find<ArmsShopController>()!;
        FloatItem = Find<FlyWalletComponet>()!;
        ActorBox = Find<ActorBoxController>()!;
        AltofrequencyPool = Find<AltofrequencyPool>()!;
        EnemyController = Find<MonsterComponent>()!;
        Tip = Find<TipCompoment>()!;
    }

    // Looked up under this object only: the bundle's template sits inactive elsewhere and must not be found.
    private static T? Find<T>() where T : Component =>
        s_Current is null ? null : s_Current.GetComponentInChildren<T>(includeInactive: true);
}
