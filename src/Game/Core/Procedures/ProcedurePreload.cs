/*
 * Drives start-up loading as a gate of named flags. OnEnter subscribes to the load events, sends
 * the check-version request and starts the loads, each of which first writes a false tag. Success
 * callbacks and event handlers turn tags true, while failures only log and report to the start
 * page. OnUpdate waits until no tag is false, then calls RunPostLoad and changes to
 * ProcedureMainUI. The check-version reply has no tag and may arrive after the procedure has been
 * left.
 */
using System.Text;
using System.Text.Json.Nodes;
using Platform.Engine;
using Platform.Framework.Config;
using Platform.Framework.DataTable;
using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Framework.Localization;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.Resource;
using Platform.Framework.Utility;
using Platform.Framework.WebRequest;
using Platform.UI;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// Loads everything the first screen needs (the font, the 22 tables, the global configuration and the
/// bundle of the game's own components), each recorded as a finish tag. When every tag is set it runs the
/// post-load initialisation and hands over to the main menu. A failed load keeps its tag unset: the start
/// page stays and says what failed. The check-version request goes out too; nothing waits for it.
/// </summary>
public sealed partial class ProcedurePreload : ProcedureBase
{
    public const string FontName = "Font";
    public const string GlobalConfigName = "GlobalConfig";
    public const string DynamicComponentTag = "CustomDynamicComponent";

    /// <summary>
    /// Keys must be spelled alike where a load starts and where it reports: the asset name for
    /// tables and the configuration, "Font." plus the font name for the font, and
    /// DynamicComponentTag for the bundle.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadFinishTag = new(StringComparer.Ordinal);
    private LoadAssetCallbacks? m_FontCallbacks;
    private LoadAssetCallbacks? m_DynamicComponentCallbacks;
    private bool m_CheckVersionComplete;
    /// <summary>
    /// Set on the first entry and never reset, because OnLeave keeps these two handlers subscribed
    /// and a second entry would add them again.
    /// </summary>
    private bool m_WebRequestHandlersSubscribed;

    public override bool UseNativeDialog => true;

    /// <summary>The check-version reply has come, successfully or not.</summary>
    public bool CheckVersionComplete => m_CheckVersionComplete;

    /// <summary>The first load that failed, as the start page says it, or null: the game can not start past it.</summary>
    public string? StartFailure { get; private set; }

    /// <summary>The finish tags by name; a tag is true once its load has succeeded.</summary>
    public IReadOnlyDictionary<string, bool> LoadFinishTag => m_LoadFinishTag;

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        var events = GameController.Event;
        events.Subscribe(LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        events.Subscribe(LoadConfigFailureEventArgs.EventId, OnLoadConfigFailure);
        events.Subscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        events.Subscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        events.Subscribe(LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);
        events.Subscribe(LoadDictionaryFailureEventArgs.EventId, OnLoadDictionaryFailure);
        if (!m_WebRequestHandlersSubscribed)
        {
            // Kept for the life of the game, so a late check-version reply still becomes the remote configuration.
            events.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
            events.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
            m_WebRequestHandlersSubscribed = true;
        }

        GameController.Loading.OpenStartLoadingPage(true);
        GameController.Loading.ShowStartLoadPercentage(0);
        // Emptied so that tags left true by an earlier entry cannot count for this one;
        // PreloadAssets fills it again before OnEnter returns.
        m_LoadFinishTag.Clear();
        SendCheckVersion();
        PreloadAssets();
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        // One false tag is enough to wait for another update. An empty dictionary would pass at
        // once, so the tags have to be registered during OnEnter, not later.
        foreach (bool finished in m_LoadFinishTag.Values)
        {
            if (!finished) return;
        }

        // Runs once per entry, since the state change follows directly. RunStep catches and logs
        // what a step throws, so a failed step does not keep the game from the main menu.
        RunPostLoad();
        ChangeState<ProcedureMainUI>(procedureOwner);
    }

    public override void OnLeave(Fsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        var events = GameController.Event;
        events.Unsubscribe(LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        events.Unsubscribe(LoadConfigFailureEventArgs.EventId, OnLoadConfigFailure);
        events.Unsubscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        events.Unsubscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        events.Unsubscribe(LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);
        events.Unsubscribe(LoadDictionaryFailureEventArgs.EventId, OnLoadDictionaryFailure);
        base.OnLeave(procedureOwner, isShutdown);
    }

    private void PreloadAssets()
    {
        GameController.Loading.ShowStartLoadPercentage(30);
        LoadFont(FontName);
        foreach (string dataTableName in DataTableConfig.DataTableNames) LoadDataTable(dataTableName);
        LoadGlobalConfig(GlobalConfigName);
        LoadDynamicComponent();
    }

    private void LoadFont(string fontName)
    {
        // The tag goes in as false before the request. In the other order, a load that completed
        // inside the call would have its true overwritten, and OnUpdate would keep waiting.
        m_LoadFinishTag[TextUtility.Format("Font.{0}", fontName)] = false;
        m_FontCallbacks ??= new LoadAssetCallbacks(OnFontLoaded, OnFontFailed);
        GameController.Resource.LoadAsset(AssetUtility.GetFontAsset(fontName), Constant.AssetPriority.FontAsset, m_FontCallbacks, fontName);
    }

    private void LoadDataTable(string dataTableName)
    {
        string dataTableAssetName = AssetUtility.GetDataTableAsset(dataTableName, false);
        // Keyed by asset name, not table name, because the success handler sets the tag from the
        // event's DataTableAssetName.
        m_LoadFinishTag[dataTableAssetName] = false;
        GameController.DataTable.LoadDataTable(dataTableName, dataTableAssetName, this);
    }

    private void LoadGlobalConfig(string configName)
    {
        string configAssetName = AssetUtility.GetConfigAsset(configName, false);
        m_LoadFinishTag[configAssetName] = false;
        GameController.Config.ReadData(configAssetName, userData: this);
    }

    private void LoadDynamicComponent()
    {
        m_LoadFinishTag[DynamicComponentTag] = false;
        m_DynamicComponentCallbacks ??= new LoadAssetCallbacks(OnDynamicComponentLoaded, OnDynamicComponentFailed);
        GameController.Resource.LoadAsset(AssetUtility.GetDynamicComponent(), Constant.AssetPriority.DataTableAsset, m_DynamicComponentCallbacks);
    }

    private void SendCheckVersion()
    {
        m_CheckVersionComplete = false;
        BuildInfo? buildInfo = GameController.BuiltinData.BuildInfo;
        // Covers a missing BuildInfo as well as a null or empty address. The check then counts as
        // complete at once, because no reply will come to set the flag.
        if (string.IsNullOrEmpty(buildInfo?.CheckVersionUrl))
        {
            Log.Warning("Check version is skipped: the build information names no check-version address.");
            m_CheckVersionComplete = true;
            return;
        }

        string address = TextUtility.Format(buildInfo.CheckVersionUrl, BuildSettings.AppStoreId, buildInfo.GameVersion ?? BuildSettings.FallbackVersion);
        GameController.WebRequest.AddWebRequest(ResolveCheckVersionAddress(address), this);
    }

    /// <summary>
    /// An http(s) address is used as it is. Anything else names a file shipped under the content folder: its
    /// query is dropped and the path resolved under the content root (never outside it).
    /// </summary>
    internal static string ResolveCheckVersionAddress(string address)
    {
        if (address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return address;
        }

        // For "version.txt?app=7" the question mark is at index 11, so path becomes "version.txt";
        // without one, IndexOf gives -1 and the whole address is kept.
        int query = address.IndexOf('?');
        string path = query >= 0 ? address[..query] : address;
        return AssetPath.TryResolve(GameController.Resource.ContentRoot, path, out string fullPath, out _) ? fullPath : path;
    }

    /// <summary>
    /// Writing to an unknown key adds it instead of failing, so a misspelt tag would leave the real
    /// one false and hold the game on the start page.
    /// </summary>
    private void SetFinished(string tag) => m_LoadFinishTag[tag] = true;

    private void ShowFailure(string item, string cause)
    {
        string message = TextUtility.Format("Loading failed: {0} — {1}", item, cause);
        // Only the first message is kept here, while the page is given each new one: if a table
        // fails and then the font, StartFailure still names the table.
        StartFailure ??= message;
        GameController.Loading.ShowLoadFailure(message);
    }

    private void OnFontLoaded(string assetName, object asset, float duration, object? userData)
    {
        string fontName = (string)userData!;
        SetFinished(TextUtility.Format("Font.{0}", fontName));
        // UGuiForm gives this font to a screen's texts only once per instance, so it has to be in
        // place before the first screen opens. An asset that is not a Font arrives as null, which
        // SetMainFont logs and ignores.
        UGuiForm.SetMainFont(asset as Font);
    }

    private void OnFontFailed(string assetName, string errorMessage, object? userData)
    {
        Log.Error("load font '{0}' from '{1}' with error message '{2}'.", userData, assetName, errorMessage);
        ShowFailure(assetName, errorMessage);
    }

    private void OnDynamicComponentLoaded(string assetName, object asset, float duration, object? userData)
    {
        SetFinished(DynamicComponentTag);
        // The tag is already true here, so another kind of asset does not block start-up;
        // RunPostLoad null-checks the components it uses and closes the start page itself when
        // there is no gun shop.
        if (asset is not GameObject template) return;
        GameController? controller = GameController.Current;
        GameObject instance = Object.Instantiate(template, controller?.Transform);
        instance.Name = template.Name;
        instance.SetActive(true);
        GameController.InitDynamicComponent();
        GameController.Loading.ShowStartLoadPercentage(100);
    }

    private void OnDynamicComponentFailed(string assetName, string errorMessage, object? userData)
    {
        Debug.LogError("load LoadDynamicComponent error:" + errorMessage);
        ShowFailure(assetName, errorMessage);
    }

    private void OnLoadConfigSuccess(object sender, GameEventArgs e)
    {
        var ne = (LoadConfigSuccessEventArgs)e;
        // Other callers' loads can raise the same event, so only one carrying this procedure as
        // user data may touch the tags. LoadGlobalConfig passes that reference, and the other
        // handlers filter in the same way.
        if (ne.UserData != this) return;
        SetFinished(ne.ConfigAssetName);
    }

    private void OnLoadConfigFailure(object sender, GameEventArgs e)
    {
        var ne = (LoadConfigFailureEventArgs)e;
        if (ne.UserData != this) return;
        Log.Error("Can not load config '{0}' from '{1}' with error message '{2}'.", ne.ConfigAssetName, ne.ConfigAssetName, ne.ErrorMessage);
        ShowFailure(ne.ConfigAssetName, ne.ErrorMessage);
    }

    private void OnLoadDataTableSuccess(object sender, GameEventArgs e)
    {
        var ne = (LoadDataTableSuccessEventArgs)e;
        if (ne.UserData != this) return;
        // FirstBroken gives a description of a broken rule, or null when it finds none. An event
        // without a table skips the check and counts as loaded.
        string? broken = ne.DataTable is null ? null : DataTableRules.FirstBroken(ne.DataTable);
        if (broken is not null)
        {
            // A table that parses but breaks a rule stops start-up the same way a row that does not parse does.
            Log.Error("Data table asset '{0}' can not be used: {1}", ne.DataTableAssetName, broken);
            ShowFailure(ne.DataTableAssetName, broken);
            return;
        }

        // Compared with a name built the same way as in LoadDataTable. The texts are parsed before
        // the tag is set, so an exception from ParseData would leave the Language table
        // unfinished.
        if (ne.DataTableAssetName == AssetUtility.GetDataTableAsset("Language", false))
        {
            // The texts are needed by every screen; they come from the rows just read.
            GameController.Localization.ParseData(string.Empty, this);
        }

        SetFinished(ne.DataTableAssetName);
    }

    private void OnLoadDataTableFailure(object sender, GameEventArgs e)
    {
        var ne = (LoadDataTableFailureEventArgs)e;
        if (ne.UserData != this) return;
        Log.Error("Data table asset '{0}' can not be used: {1}", ne.DataTableAssetName, ne.ErrorMessage);
        ShowFailure(ne.DataTableAssetName, ne.ErrorMessage);
    }

    private void OnLoadDictionarySuccess(object sender, GameEventArgs e)
    {
        var ne = (LoadDictionarySuccessEventArgs)e;
        if (ne.UserData != this) return;
        SetFinished(ne.DictionaryAssetName);
    }

    private void OnLoadDictionaryFailure(object sender, GameEventArgs e)
    {
        var ne = (LoadDictionaryFailureEventArgs)e;
        if (ne.UserData != this) return;
        Log.Error("Can not load dictionary '{0}' from '{1}' with error message '{2}'.", ne.DictionaryAssetName, ne.DictionaryAssetName, ne.ErrorMessage);
        ShowFailure(ne.DictionaryAssetName, ne.ErrorMessage);
    }

    private void OnWebRequestSuccess(object sender, GameEventArgs e)
    {
        var ne = (WebRequestSuccessEventArgs)e;
        if (ne.UserData != this) return;
        try
        {
            string text = Encoding.UTF8.GetString(ne.GetWebResponseBytes());
            JsonObject? serverData = RemoteConfigDocument.Parse(text, out string? error, out IReadOnlyList<string> wrongTypes);
            if (serverData is null)
            {
                // A bad reply leaves the remote configuration as it was; its readers use their defaults.
                Log.Warning("Check version reply can not be used: {0}", error);
            }
            else
            {
                if (wrongTypes.Count > 0) Log.Warning("Check version reply has values that are neither a string nor a number, which are ignored: {0}", string.Join(", ", wrongTypes));
                // Assigned only once parsing has given a document, and before SyncServerData, so
                // that the sync does not run ahead of the new configuration.
                GameController.BuiltinData.ServerData = serverData;
                SyncServerData();
            }
        }
        catch (Exception exception)
        {
            // Whatever goes wrong with a reply, it is complete, and the game goes on without it.
            Log.Warning("Check version reply can not be read: {0}", exception);
        }

        // Reached after a good, a bad and an unreadable reply alike, since the catch does not
        // rethrow.
        m_CheckVersionComplete = true;
    }

    /// <summary>
    /// Unlike a failed load, this only logs and marks the check complete: it shows nothing on the
    /// start page and leaves StartFailure alone, because no tag depends on the reply.
    /// </summary>
    private void OnWebRequestFailure(object sender, GameEventArgs e)
    {
        var ne = (WebRequestFailureEventArgs)e;
        if (ne.UserData != this) return;
        Log.Warning("Check version request to '{0}' failed: {1}", ne.WebRequestUri, ne.ErrorMessage);
        m_CheckVersionComplete = true;
    }
}
