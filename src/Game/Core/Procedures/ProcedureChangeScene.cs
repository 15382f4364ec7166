using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.Scene;
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// Between the menu and a battle: clears the stage (sounds, entities, game speed, screens), shows the level
/// loading page, unloads every other level scene, loads the target scene unless it is loaded, then enters the
/// battle. A scene that can not be loaded says so on the loading page and in the log, and a tap (or Esc) goes
/// back to the menu.
/// </summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const string NextSceneIdKey = "NextSceneId";
    public const string BackToMenuHint = "Tap to go back to the menu.";

    private readonly List<string> m_LoadedScenes = new();
    private bool m_IsChangeSceneComplete;
    private bool m_HasFailed;
    private bool m_BackToMenuRequested;
    private string m_TargetSceneAsset = string.Empty;

    public override bool UseNativeDialog => false;

    /// <summary>The target scene is loaded; the battle starts at the next update.</summary>
    public bool IsChangeSceneComplete => m_IsChangeSceneComplete;

    /// <summary>The scene change can not finish (no scene row, or the scene did not load).</summary>
    public bool HasFailed => m_HasFailed;

    /// <summary>The scene asset being loaded.</summary>
    public string TargetSceneAsset => m_TargetSceneAsset;

    public override void OnInit(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnInit(procedureOwner);
        LevelSceneAssets.Register();
    }

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_IsChangeSceneComplete = false;
        m_HasFailed = false;
        m_BackToMenuRequested = false;
        m_TargetSceneAsset = string.Empty;

        EventComponent events = GameController.Event;
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        events.Subscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        events.Subscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        events.Subscribe(LoadSceneDependencyAssetEventArgs.EventId, OnLoadSceneDependencyAsset);

        GameController.Sound.StopAllLoadedSounds();
        GameController.Entity.HideAllLoadingEntities();
        GameController.Entity.HideAllLoadedEntities();
        GameController.Base.ResetNormalGameSpeed();

        GameController.Loading.OpenLevelLoadingPage(true);
        GameController.Loading.ShowLevelLoadPercentage(0);

        GameController.UI.CloseAllLoadedUIForms();

        int sceneId = procedureOwner.HasData(NextSceneIdKey) ? procedureOwner.GetData<int>(NextSceneIdKey) : 0;
        DRScene? row = GameController.DataTable.GetDataTable<DRScene>()?.GetDataRow(r => r.Id == sceneId);
        if (row is null)
        {
            Log.Warning("Can not load scene '{0}' from data table.", sceneId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Fail(TextUtility.Format("Loading failed: there is no scene {0}.", sceneId));
            return;
        }

        m_TargetSceneAsset = AssetUtility.GetSceneAsset(row.GFSceneName);
        SceneComponent scenes = GameController.Scene;
        scenes.GetLoadedSceneAssetNames(m_LoadedScenes);
        foreach (string loaded in m_LoadedScenes)
        {
            if (loaded == m_TargetSceneAsset) continue;
            GameController.ObjectPool.ReleaseAllUnused();
            scenes.UnloadScene(loaded);
        }

        if (scenes.SceneIsLoaded(m_TargetSceneAsset))
        {
            m_IsChangeSceneComplete = true;
            return;
        }

        scenes.LoadScene(m_TargetSceneAsset, Constant.AssetPriority.SceneAsset, this);
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_IsChangeSceneComplete)
        {
            ChangeState<ProcedureBattle>(procedureOwner);
            return;
        }

        if (!m_HasFailed) return;
        if (m_BackToMenuRequested || Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.Escape))
        {
            GameController.Loading.ShowLoadFailure(string.Empty);
            GameController.Loading.OpenLevelLoadingPage(false);
            ChangeState<ProcedureMainUI>(procedureOwner);
        }
    }

    public override void OnLeave(Fsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        EventComponent events = GameController.Event;
        events.Unsubscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        events.Unsubscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        events.Unsubscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        events.Unsubscribe(LoadSceneDependencyAssetEventArgs.EventId, OnLoadSceneDependencyAsset);
        base.OnLeave(procedureOwner, isShutdown);
    }

    /// <summary>After a failed scene change: back to the menu at the next update (what a tap on the page does).</summary>
    public void RequestBackToMenu()
    {
        if (m_HasFailed) m_BackToMenuRequested = true;
    }

    /// <summary>Load progress (0 to 1) as the page's whole percentage, truncated: 0.999 shows 99.</summary>
    public static int ProgressPercentage(float progress) => (int)(progress * 100f);

    private void Fail(string message)
    {
        m_HasFailed = true;
        GameController.Loading.ShowLoadFailure(message + " " + BackToMenuHint);
    }

    private void OnLoadSceneSuccess(object sender, GameEventArgs e)
    {
        var ne = (LoadSceneSuccessEventArgs)e;
        if (ne.UserData != this) return;
        GameController.Loading.ShowLevelLoadPercentage(100);
        m_IsChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(object sender, GameEventArgs e)
    {
        var ne = (LoadSceneFailureEventArgs)e;
        if (ne.UserData != this) return;
        Log.Error("Load scene '{0}' failure, error message '{1}'.", ne.SceneAssetName, ne.ErrorMessage);
        Fail(TextUtility.Format("Loading failed: {0} — {1}", ne.SceneAssetName, ne.ErrorMessage));
    }

    private void OnLoadSceneUpdate(object sender, GameEventArgs e)
    {
        var ne = (LoadSceneUpdateEventArgs)e;
        if (ne.UserData != this) return;
        GameController.Loading.ShowLevelLoadPercentage(ProgressPercentage(ne.Progress));
    }

    private void OnLoadSceneDependencyAsset(object sender, GameEventArgs e)
    {
        var ne = (LoadSceneDependencyAssetEventArgs)e;
        if (ne.UserData != this) return;
        Log.Info("Load scene '{0}' dependency asset '{1}', count '{2}/{3}'.", ne.SceneAssetName, ne.DependencyAssetName, ne.LoadedCount, ne.TotalCount);
    }
}
