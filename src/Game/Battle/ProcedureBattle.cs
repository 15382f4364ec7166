using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// Runs one level: builds the scene index, starts the play mode's battle game, opens the battle display, keeps the
/// level loading page until every battle resource has reported in and the camera is loaded, then plays the intro
/// flight. A battle that cannot load says what failed on the page and goes back to the menu on a tap.
/// </summary>
public sealed class ProcedureBattle : ProcedureBase
{
    public const string BackToMenuHint = ProcedureChangeScene.BackToMenuHint;

    private readonly Dictionary<GameMode, GameBase> m_Games = new();

    /// <summary>The running battle game; its actorControl is the player controller.</summary>
    public GameBase? m_CurrentGame;

    /// <summary>The battle screen flow, created once and shared with the running battle game.</summary>
    public BattleUIControl m_BattleUIControl { get; } = new();

    /// <summary>The scene index of the running battle.</summary>
    public SceneOracle? m_SceneData;

    /// <summary>Set: at the next update the battle display closes and the main menu takes over.</summary>
    public bool m_GotoMenu;

    private int? m_BattleFormSeriizeId;
    private readonly Dictionary<string, bool> m_BattleAllLoadFinish = new(StringComparer.Ordinal);
    private bool m_IsCloseLoading;
    private Fsm<ProcedureComponent>? m_ProcedureOwner;
    private readonly List<string> m_LoadFailures = new();

    public override bool UseNativeDialog => false;

    public GameBase? CurrentGame => m_CurrentGame;

    public SceneOracle? SceneData => m_SceneData;

    public BattleUIControl BattleUIControl => m_BattleUIControl;

    public bool GotoMenu
    {
        get => m_GotoMenu;
        set => m_GotoMenu = value;
    }

    /// <summary>The loading page has closed: the battle runs.</summary>
    public bool IsLoadingClosed => m_IsCloseLoading;

    /// <summary>What failed while the battle loaded, in order; empty while all is well.</summary>
    public IReadOnlyList<string> LoadFailures => m_LoadFailures;

    public IReadOnlyDictionary<string, bool> LoadFlags => m_BattleAllLoadFinish;

    public GameBase GetGame(GameMode mode) => m_Games[mode];

    public override void OnInit(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnInit(procedureOwner);
        m_Games[GameMode.TommyMode] = new TommyGame();
        m_Games[GameMode.SniperMode] = new Korvane();
        m_Games[GameMode.RocketMode] = new RocketGame();
    }

    public override void OnDestroy(Fsm<ProcedureComponent> procedureOwner)
    {
        m_Games.Clear();
        base.OnDestroy(procedureOwner);
    }

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        LevelGFManager levels = LevelGFManager.Instance;
        if (levels.IsOpenBanner()) AdsSDKManager.Instance.ShowBanner(GameController.DataNode.GetData(Constant.GameGlobalData.BANNER, string.Empty), string.Empty);
        m_LoadFailures.Clear();
        BattleAssets.RegisterFromTables();
        // The flying coins' canvas is painted a second after the first screen; a player who starts a battle sooner
        // would pay its 10 to 25 ms in a battle frame, so it is painted here, under the loading page, at the latest.
        _ = GameController.FloatItem?.InstanceRoot;
        if (levels.GetCurSelectLevel() == levels.GetNeweastLevel()) levels.SetBattleNewLv(true);
        m_SceneData = new SceneOracle();
        m_SceneData.InitSceneOracle();
        base.OnEnter(procedureOwner);
        m_ProcedureOwner = procedureOwner;
        GameController.Event.Subscribe(BattleResLoadEventArgs.EventId, BattleResLoadEvent);

        GameMode mode = procedureOwner.HasData(Constant.GameGlobalData.GameMode)
            ? (GameMode)procedureOwner.GetData<byte>(Constant.GameGlobalData.GameMode)
            : (GameMode)(LevelDataContrll.Instance.GetDRLevel()?.GFLevelOfAimType ?? 0);
        m_CurrentGame = m_Games.TryGetValue(mode, out GameBase? game) ? game : m_Games[GameMode.TommyMode];

        m_BattleAllLoadFinish.Clear();
        m_IsCloseLoading = false;
        m_BattleUIControl.Enter(this);
        m_GotoMenu = false;
        foreach (string problem in m_SceneData.Problems) m_LoadFailures.Add(problem);
        if (m_LoadFailures.Count == 0) m_CurrentGame.Initialize(this);

        BattleEvents.Fire(TipViewClearEventArgs.Create());
        m_SceneData.ActiveSunHalo(true);
        GameController.DataNode.SetData(LevelGFManager.IsClearLevelPath, false);
        AudioListener.Pause = false;
        m_BattleFormSeriizeId = GameController.UI.OpenUIForm(EnumUIForm.BattleForm, this);
        GameController.CameraMgr?.m_SceneCamera.TrainSceneDoMovePath();
        UAVControl.Instance.ClearAirDrop();
        if (m_LoadFailures.Count > 0) ShowFailure();
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        m_BattleUIControl.Update(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!m_IsCloseLoading)
        {
            if (m_LoadFailures.Count > 0)
            {
                if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.Escape)) LeaveAfterFailure(procedureOwner);
                return;
            }
            foreach (bool done in m_BattleAllLoadFinish.Values)
            {
                if (!done) return;
            }
            GameCameraController? camera = GameController.CameraMgr?.m_SceneCamera;
            if (camera is null || !camera.IsLoadedCameraFinish) return;
            camera.InitCameraEntity();
            camera.ActiveCamera(true);
            camera.PlayCameraDoMoveAnim(null);
            GameController.Loading.OpenLevelLoadingPage(false);
            m_IsCloseLoading = true;
        }

        if (!m_GotoMenu) return;
        CloseBattleForm();
        m_GotoMenu = false;
        ChangeState<ProcedureMainUI>(procedureOwner);
    }

    public override void OnLeave(Fsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        GameController.Event.Unsubscribe(BattleResLoadEventArgs.EventId, BattleResLoadEvent);
        if (m_CurrentGame is { } game)
        {
            game.Shutdown();
            m_CurrentGame = null;
        }
        m_BattleUIControl.Shutdown();
        m_GotoMenu = false;
        ResetBattleRes();
        m_SceneData = null;
        LevelTimerControl.Instance.CancelAllLevelTimer();
    }

    /// <summary>Re-enters this procedure, so the level is left and entered again.</summary>
    public void RestartGame()
    {
        if (m_ProcedureOwner is { } owner) ChangeState<ProcedureBattle>(owner);
    }

    /// <summary>Closes the battle display when it is open.</summary>
    public void CloseBattleForm()
    {
        if (m_BattleFormSeriizeId is not { } id) return;
        if (GameController.UI.HasUIForm(id)) GameController.UI.CloseUIForm(id);
        m_BattleFormSeriizeId = null;
    }

    /// <summary>A battle resource that can not load: the page says so and offers the way back to the menu.</summary>
    public void ReportLoadFailure(string what)
    {
        if (m_IsCloseLoading) return;
        Log.Error("Battle loading failed: {0}", what);
        m_LoadFailures.Add(what);
        ShowFailure();
    }

    public void BattleResLoadEvent(object? sender, GameEventArgs e)
    {
        var args = (BattleResLoadEventArgs)e;
        if (m_IsCloseLoading) return;
        m_BattleAllLoadFinish[args.ResName] = args.IsLoadingFinish;
    }

    private void ShowFailure() =>
        GameController.Loading.ShowLoadFailure(TextUtility.Format("Loading failed: {0}. {1}", string.Join("; ", m_LoadFailures), BackToMenuHint));

    private void LeaveAfterFailure(Fsm<ProcedureComponent> procedureOwner)
    {
        GameController.Loading.ShowLoadFailure(string.Empty);
        GameController.Loading.OpenLevelLoadingPage(false);
        CloseBattleForm();
        ChangeState<ProcedureMainUI>(procedureOwner);
    }

    private void ResetBattleRes()
    {
        GameCameraController? camera = GameController.CameraMgr?.m_SceneCamera;
        if (camera?.IsAreaFarAway() == true) camera.ResetTransSetFarAway();
        camera?.ResetTrainScene();
        BattleEvents.Fire(OnRecycleBombEventArgs.Create());
        GameController.Entity.HideAllLoadingEntities();
        GameController.Entity.HideAllLoadedEntities();
        // The HUD stops with the battle camera, so it would not notice its owners going.
        GameController.ShowHp?.ReturnAllWidgets();
        GameController.Sound.StopAllLoadedSounds();
        m_SceneData?.ActiveSunHalo(false);
        camera?.ResetCamera();
        camera?.ActiveCamera(false);
        GameController.EnemyController?.monsterControl.OnDestroy();
        GameController.DataNode.SetData(GameBase.ReviveCountPath, (short)0);
        GameController.ObjectPool?.ReleaseAllUnused();
    }
}
