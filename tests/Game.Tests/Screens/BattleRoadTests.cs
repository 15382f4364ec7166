/*
 * Plays the battle screens on a running game: entering a battle from the menu, pausing, resuming,
 * leaving, touch input and a pause screen that fails to open. EnterBattle takes a new TestGame
 * from start-up to a running battle, and each test goes on from the BattleForm it returns. The
 * tests then drive taps, keys or raw pointer input and read the outcome from the battle procedure,
 * the UI and the time scale. Much of that state is static, so the class sits in the "Engine"
 * collection, whose test classes xUnit does not run side by side.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>The roads through the battle screens, played with taps and keys on the running game.</summary>
[Collection("Engine")]
public sealed class BattleRoadTests
{
    /// <summary>
    /// Limit given to RunUntil for the two long changes, menu to battle and battle to menu; the
    /// shorter waits here use 10 or 30.
    /// </summary>
    private const int BattleFrameBound = 1200;

    private static BattleForm EnterBattle(TestGame game)
    {
        game.StartUp();
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        game.RunSeconds(0.5f);
        ScreenDriver.Tap(game, menu, MainFormPrefab.StartButtonName);
        // The procedure can be in place before its game object, so the pattern skips a null
        // m_CurrentGame. The status, the open BattleForm and the closed loading page must all hold
        // in the same check, otherwise a test could tap a screen that is not ready.
        Assert.True(game.RunUntil(() => game.Procedure is ProcedureBattle battle && battle.m_CurrentGame is { } g
            && (g.m_GameLevelStatus == LevelStatus.GAME_START || g.m_GameLevelStatus == LevelStatus.GAME_CONTINUE)
            && GameController.UI.GetUIForm(EnumUIForm.BattleForm) is BattleForm && !GameController.Loading.IsLevelPageOpen, BattleFrameBound),
            "the battle did not start running");
        // The loading page fades out over the running battle; the display takes touches once it has gone.
        game.RunSeconds(1f);
        return (BattleForm)GameController.UI.GetUIForm(EnumUIForm.BattleForm)!;
    }

    [Fact]
    public void Esc_pauses_the_battle_Esc_again_resumes_it_and_the_pause_screen_leads_back_to_the_menu()
    {
        using var game = new TestGame();
        BattleForm display = EnterBattle(game);
        var battle = (ProcedureBattle)game.Procedure!;

        ScreenDriver.PressKey(game, KeyCode.Escape);
        var pause = ScreenDriver.Screen<PauseForm>(game, EnumUIForm.PauseForm);
        Assert.Equal(LevelStatus.GAME_PAUSE, battle.m_CurrentGame!.m_GameLevelStatus);
        Assert.Equal(0f, Time.TimeScale);
        // The serial id identifies the opened pause screen. If the second press opened another
        // one, the recorded id would change and the comparison below would fail.
        int pauses = battle.m_BattleUIControl.PauseFormSerialId;

        // A second press of the pause button while paused does nothing more.
        display.PressPause();
        game.Step();
        Assert.Equal(pauses, battle.m_BattleUIControl.PauseFormSerialId);

        ScreenDriver.PressKey(game, KeyCode.Escape);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.PauseForm));
        // The time scale gets up to 10 checks to return to 1. Only then is the status read, and it
        // must be GAME_CONTINUE, not the GAME_START of a fresh battle.
        Assert.True(game.RunUntil(() => Time.TimeScale == 1f, 10));
        Assert.Equal(LevelStatus.GAME_CONTINUE, battle.m_CurrentGame.m_GameLevelStatus);

        ScreenDriver.Tap(game, display, BattleFormPrefab.PauseButtonName);
        // The first pause screen was closed by Esc, so the new one has to be fetched before its
        // button can be tapped.
        pause = ScreenDriver.Screen<PauseForm>(game, EnumUIForm.PauseForm);
        ScreenDriver.Tap(game, pause, PauseFormPrefab.BackButtonName);
        // Being in ProcedureMainUI is not enough: a non-null MainFormSerialId shows that the menu
        // screen was requested as well.
        Assert.True(game.RunUntil(() => game.Procedure is ProcedureMainUI { MainFormSerialId: not null }, BattleFrameBound), "the menu did not come back");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.BattleForm));
    }

    [Fact]
    public void The_display_relays_the_press_and_the_release_to_the_player_controller()
    {
        using var game = new TestGame();
        BattleForm display = EnterBattle(game);
        // Every aim and shot ray starts at the reticle, in the middle of the screen.
        Vector3 cursor = ((ProcedureBattle)game.Procedure!).m_CurrentGame!.cursorScreenpoint;
        Assert.Equal(Screen.Width / 2f, cursor.X, 1);
        Assert.Equal(Screen.Height / 2f, cursor.Y, 1);
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        Transform touch = display.CachedTransform.FindDeep(BattleFormPrefab.TouchAreaName)!;
        Vector2 at = ScreenDriver.CentreOf(touch) + new Vector2(0f, -200f);
        var input = Assert.IsType<Platform.Backend.ScriptedInput>(Platform.Backend.Backends.Input);

        input.PointerDown(at);
        game.Step();
        Assert.True(camera.IsOnPointDownScreen());
        // A drag of 30 to the right must not end the press; only the release at that same point
        // does.
        input.PointerMove(at + new Vector2(30f, 0f));
        game.Step();
        Assert.True(camera.IsOnPointDownScreen());
        input.PointerUp(at + new Vector2(30f, 0f));
        game.Step();
        Assert.False(camera.IsOnPointDownScreen());
    }

    [Fact]
    public void A_pause_screen_whose_layout_fails_leaves_the_battle_running_instead_of_frozen()
    {
        using var game = new TestGame();
        BattleForm display = EnterBattle(game);
        var battle = (ProcedureBattle)game.Procedure!;
        // The path is freed first, then given a placeholder layout that carries PauseForm's logic
        // without its widgets, so opening the pause screen fails.
        Platform.Bindings.Prefabs.Unregister(PauseFormPrefab.AssetPath);
        Platform.Bindings.Prefabs.Register(PauseFormPrefab.AssetPath, () => ScreenPlaceholders.Build(EnumUIForm.PauseForm).WithLogic<PauseForm>());
        try
        {
            ScreenDriver.Tap(game, display, BattleFormPrefab.PauseButtonName);
            // The tap pauses the battle before the screen fails, so the status has to come back to
            // GAME_CONTINUE by itself.
            Assert.True(game.RunUntil(() => battle.m_CurrentGame!.m_GameLevelStatus == LevelStatus.GAME_CONTINUE, 30), "the battle stayed paused");
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(GameController.UI.HasUIForm(EnumUIForm.PauseForm));
            Assert.Contains(game.LogSink.Entries, e => e.Message.Contains("pause screen failed", StringComparison.Ordinal));
        }
        finally
        {
            // Prefab registrations outlive this TestGame, so the real layout goes back even when
            // an assertion fails; otherwise later tests would open the broken one.
            Platform.Bindings.Prefabs.Unregister(PauseFormPrefab.AssetPath);
            PauseFormPrefab.Register();
        }
    }
}

internal static class BrokenLayouts
{
    /// <summary>Gives a layout another screen's logic, which then misses its widgets.</summary>
    public static GameObject WithLogic<T>(this GameObject root)
    {
        // Changes the component on the given root in place and returns the same root, so the call
        // can be chained inside a prefab factory. A root without a UIFormLogicType fails here with
        // a null reference.
        root.GetComponent<Platform.Bindings.UIFormLogicType>()!.LogicType = typeof(T);
        return root;
    }
}
