using Korvane;

namespace GamePlay;

/// <summary>The steps of a battle road that scenario tests and the soak harness share, each bounded in frames.</summary>
public static class BattleRoad
{
    public const int StartUpFrames = 600;
    public const int LoadFrames = 600;
    /// <summary>A level of two areas takes well under two minutes of play.</summary>
    public const int BattleFrames = 60 * 240;

    public const string StartButton = "button_enterGamecpmCpm";

    /// <summary>The first-battle tutorial's start button, laid over the menu's until the player presses it.</summary>
    public const string TutorialStartButton = "button_start_Cpm";

    /// <summary>The start button the player sees: the tutorial's while its overlay is up, else the menu's.</summary>
    public static string StartButtonShown() =>
        GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset("GuidanceForm")) && ScreenTaps.CentreOf(TutorialStartButton) is not null
            ? TutorialStartButton
            : StartButton;

    public static void ToMainMenu(GameSession session) =>
        session.Until("until the main menu", () => session.Procedure is ProcedureMainUI && !GameController.Loading.IsStartPageOpen
            && GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset("MainForm")), StartUpFrames);

    /// <summary>The trial-gun offer's close button: declining the offer starts the battle.</summary>
    public const string DeclineTrialGunButton = "btn_closeUI";

    public static void TapStart(GameSession session)
    {
        WaitForTutorial(session);
        PutAwayAfterBattlePopUp(session);
        PageMapToChapterOf(session, LevelGFManager.Instance.GetCurSelectLevel());
        ScreenTaps.Tap(session, StartButtonShown());
        DeclineTrialGun(session);
        session.Until("until the battle runs", () => session.Procedure is ProcedureBattle { IsLoadingClosed: true } && session.Battle is { IsRunning: true }, LoadFrames);
    }

    /// <summary>
    /// When the map shows a lock or the coming-soon note instead of the start button, pages it with its arrow buttons towards the chapter of
    /// <paramref name="level"/>, as a player does: the map opens on the progress level's chapter (after the last level,
    /// the coming-soon page) and does not follow a record changed under it, and a chapter not reached yet shows its
    /// lock instead of the start button. Any reached chapter's start button plays the selected level.
    /// </summary>
    public static void PageMapToChapterOf(GameSession session, int level)
    {
        if (GameController.UI.GetUIForm(EnumUIForm.MainForm) is not MainForm main) return;
        int chapter = LevelGFManager.Instance.GetChapterId(level);
        for (int page = 0; main.ShownChapter != chapter && (main.IsLockShown || main.IsComingSoonShown); page++)
        {
            if (page > LevelGFManager.Instance.MaxChapterId() + 1)
                throw new StepFailedException($"page the map to chapter {chapter}", $"the map shows chapter {main.ShownChapter}; {session.DescribeState()}");
            ScreenTaps.Tap(session, main.ShownChapter > chapter ? PreviousChapterButton : NextChapterButton);
        }
    }

    public const string PreviousChapterButton = MainFormPrefab.PreviousChapterButtonName;
    public const string NextChapterButton = MainFormPrefab.NextChapterButtonName;

    /// <summary>
    /// Puts a new player's tutorial overlay away with the back key, as a player who wants the menu first would;
    /// it shows again at the next visit to the menu.
    /// </summary>
    public static void DismissTutorial(GameSession session)
    {
        WaitForTutorial(session);
        if (!GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset("GuidanceForm"))) return;
        session.Frames(2);
        session.Input.KeyDown(Platform.Engine.KeyCode.Escape);
        session.Step();
        session.Input.KeyUp(Platform.Engine.KeyCode.Escape);
        session.Step();
        session.Until("until the tutorial is put away", () => !GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset("GuidanceForm")), 30);
    }

    /// <summary>The pop-ups a battle's end may queue for the menu: the sign-in, the idle box, the rating prompt.</summary>
    public static readonly string[] AfterBattlePopUps = { "SignInForm", "BoxRewardForm", "GradeForm" };

    /// <summary>
    /// Back at the menu after a battle, the queued pop-up comes 0.4 s after the main screen opened: waits for it
    /// and closes it with the back key, as a player in a hurry to play would.
    /// </summary>
    public static void PutAwayAfterBattlePopUp(GameSession session)
    {
        if (AutoDialogControl.Instance.Queue.Count > 0) session.Seconds(0.6f);
        for (int tries = 0; tries < 3 && AfterBattlePopUpShown() is { } popUp; tries++)
        {
            session.Frames(20);
            session.Input.KeyDown(Platform.Engine.KeyCode.Escape);
            session.Step();
            session.Input.KeyUp(Platform.Engine.KeyCode.Escape);
            session.Step();
            session.Until("until " + popUp + " is put away", () => !GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset(popUp)), 60);
        }
    }

    private static string? AfterBattlePopUpShown() =>
        AfterBattlePopUps.FirstOrDefault(static name => GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset(name)));

    /// <summary>A new player's menu opens the tutorial's overlay: waits until it is up.</summary>
    public static void WaitForTutorial(GameSession session)
    {
        BeginnerGuidanceControll guidance = BeginnerGuidanceControll.Instance;
        if (guidance.GetIsFinishLead() || guidance.Stage != GuidanceStage.FirstEnterBattle) return;
        session.Until("until the tutorial's start button", () => ScreenTaps.CentreOf(TutorialStartButton) is not null, 120);
    }

    /// <summary>When the start button brought the trial-gun offer, declines it as a player would.</summary>
    public static void DeclineTrialGun(GameSession session)
    {
        session.Until("until the battle loads or the trial-gun offer shows",
            () => session.Procedure is not ProcedureMainUI || GameController.UI.HasUIForm(AssetUtility.GetUIFormAsset("TryUseForm")), LoadFrames);
        if (session.Procedure is not ProcedureMainUI) return;
        session.Frames(20);
        ScreenTaps.Tap(session, DeclineTrialGunButton);
    }

    /// <summary>From a fresh start: to the main menu, the record moved on to <paramref name="level"/>, into its running battle.</summary>
    public static GameBase StartLevel(GameSession session, int level)
    {
        ToMainMenu(session);
        WaitForTutorial(session);
        if (level > 1) LevelGFManager.Instance.SetNeweastLevelGM(level);
        TapStart(session);
        return session.Battle!;
    }

    /// <summary>
    /// Plays (to win or to lose) until the level has a result: won, or the player's death has run its course.
    /// <paramref name="afterEachFrame"/> looks at the battle after every frame.
    /// </summary>
    public static void Play(GameSession session, ScriptedPlayer player, int maxFrames = BattleFrames, Action? afterEachFrame = null)
    {
        int frames = 0;
        while (!HasResult(session))
        {
            if (++frames > maxFrames)
                throw new StepFailedException(player.PlaysToWin ? "play to win" : "stand still and lose", session.DescribeState());
            player.Tick();
            session.Step();
            afterEachFrame?.Invoke();
        }
    }

    public static bool HasResult(GameSession session) =>
        session.Battle is { GameLevelStatus: LevelStatus.GAME_RESULT } || session.Procedure is not ProcedureBattle;

    /// <summary>The player crouches in cover with the camera settled: a press now is taken (one made on the run is lost).</summary>
    public static bool IsInCover(GameBase game) =>
        game.IsRunning && game.ActorControl.GetPlayerEnity() is { CurrentPlayerFsmState: GamerFsmState.HideIdleState }
        && GameController.CameraMgr?.m_SceneCamera is { } camera && !camera.IsPlayDoPathMoveAnim();
}
