using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>
/// No screen is a dead end: every screen the game can open, built or still a placeholder, leads back to where the
/// player came from through what the player sees on it (or the back key, a phone's back button).
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class NoDeadEndTests
{
    /// <summary>The main menu's buttons and the screens they open.</summary>
    private static readonly (string Button, EnumUIForm Screen)[] MenuRoads =
    {
        ("button_SignCpm", EnumUIForm.SignInForm),
        ("button_TaskCpm", EnumUIForm.RoutineTaskForm),
        ("button_actorShopCpm", EnumUIForm.ActorShopForm),
        ("button_weaponShopCpm", EnumUIForm.GunShopForm),
        ("button_settingCpm", EnumUIForm.SettingForm),
        (TopCoinFormPrefab.AddButtonName, EnumUIForm.GetCoinForm),
    };

    /// <summary>Screens the game opens over the menu by itself (offers, rewards, the debug panel, a shop's unlock reveal).</summary>
    private static readonly EnumUIForm[] MenuOverlays =
    {
        EnumUIForm.GMForm, EnumUIForm.AirDropForm, EnumUIForm.BoxRewardTypeForm, EnumUIForm.BoxRewardForm, EnumUIForm.GradeForm,
        EnumUIForm.GuidanceForm, EnumUIForm.TryUseForm, EnumUIForm.UnlockForm, EnumUIForm.BonusH5Form, EnumUIForm.BonusAppForm,
    };

    public static TheoryData<string, EnumUIForm> MenuButtons
    {
        get
        {
            var data = new TheoryData<string, EnumUIForm>();
            foreach ((string button, EnumUIForm screen) in MenuRoads) data.Add(button, screen);
            return data;
        }
    }

    public static TheoryData<EnumUIForm> OpenedOverTheMenu => new(MenuOverlays);

    /// <summary>
    /// Screens of the battle's road, each walked by a scenario: the pause screen (battle scenarios), the revive offer
    /// and the result (result road), the level boxes and the reveal (the first levels played in order).
    /// </summary>
    private static readonly EnumUIForm[] BattleScreens =
    {
        EnumUIForm.PauseForm, EnumUIForm.ContinueForm, EnumUIForm.ResultForm, EnumUIForm.ActorBoxForm, EnumUIForm.GunBoxForm,
    };

    /// <summary>Not screens a player goes into: the menu and battle display themselves, the coin bar, toasts and the banner's strip.</summary>
    private static readonly EnumUIForm[] NotEntered =
    {
        EnumUIForm.None, EnumUIForm.MainForm, EnumUIForm.BattleForm, EnumUIForm.TopCoinForm, EnumUIForm.TipForm, EnumUIForm.BannerBgForm,
    };

    /// <summary>The names a screen's way back goes by: a placeholder's button, the real screens' close buttons.</summary>
    private static readonly string[] WaysBack =
    {
        ScreenPlaceholders.CloseButtonName, BoxRewardTypeForm.ClaimButtonName, "button_close", "button_close_Cpm", "btn_close", "btn_Close",
        "btn_closeUI_Cpm", "btn_closeUICpm", "Shut_Btn", "Shut1_Btn", "Close_Btn", "Back_Btn",
    };

    [Fact]
    public void Every_screen_id_is_walked_by_one_of_the_roads()
    {
        var walked = MenuRoads.Select(static r => r.Screen).Concat(MenuOverlays).Concat(BattleScreens).Concat(NotEntered).ToHashSet();
        EnumUIForm[] unwalked = Enum.GetValues<EnumUIForm>().Where(id => !walked.Contains(id)).ToArray();
        Assert.True(unwalked.Length == 0, "screens no road walks: " + string.Join(", ", unwalked));
    }

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void A_screen_opened_from_the_menu_leads_back_to_the_menu(string button, EnumUIForm screen)
    {
        using var folder = new TempFolder();
        if (screen == EnumUIForm.GunShopForm)
        {
            // The gun shop opens from a later level on: a record that has reached it, saved at quit.
            using var earlier = new GameSession(RepositoryRoot.Path, folder.Path);
            BattleRoad.ToMainMenu(earlier);
            LevelGFManager.Instance.SetNeweastLevelGM(LevelConstantSetting.OpenGunShopLevel);
        }
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(session);
        BattleRoad.DismissTutorial(session);
        ScreenTaps.Tap(session, button);
        WalkBack(session, screen);
    }

    [Theory]
    [MemberData(nameof(OpenedOverTheMenu))]
    public void A_screen_the_game_opens_over_the_menu_leads_back_to_it(EnumUIForm screen)
    {
        using var folder = new TempFolder();
        // The debug panel opens in test mode only.
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, testMode: screen == EnumUIForm.GMForm);
        BattleRoad.ToMainMenu(session);
        BattleRoad.DismissTutorial(session);
        ProcedureMainUI menu = Assert.IsType<ProcedureMainUI>(session.Procedure);
        object? userData = screen switch
        {
            EnumUIForm.TryUseForm => menu,
            // The gun shop's reveal of a gun just bought.
            EnumUIForm.UnlockForm => new object?[] { LevelUnlockBoxType.GunBox, 101, true, null, null, null },
            // The idle box's reward after a video: with nothing to pay the screen closes itself at once.
            EnumUIForm.BoxRewardTypeForm => new object[] { true, -1 },
            _ => null,
        };
        GameController.UI.OpenUIForm(screen, userData);
        if (screen == EnumUIForm.TryUseForm)
        {
            // The trial-gun offer stands between the start button and the battle: every way out of it starts the battle.
            session.Until("the offer opens", () => GameController.UI.GetUIForm(screen) is not null, 120);
            session.Frames(20);
            ScreenTaps.Tap(session, BattleRoad.DeclineTrialGunButton);
            session.Until("into the battle from the offer", () => session.Procedure is ProcedureBattle, 180);
            Assert.Empty(session.Errors);
            return;
        }

        WalkBack(session, screen);
    }

    /// <summary>Waits for the screen, takes its visible way back (or the back key), and waits for the menu's start button to take a tap.</summary>
    private static void WalkBack(GameSession session, EnumUIForm screen)
    {
        session.Until($"{screen} opens", () => GameController.UI.GetUIForm(screen) is not null, 120);
        string? way = null;
        for (int frame = 0; frame < 120 && way is null; frame++)
        {
            way = WaysBack.FirstOrDefault(static n => ScreenTaps.TappableCentre(n) is not null);
            if (way is null) session.Step();
        }
        if (way is not null) ScreenTaps.Tap(session, way);
        else PressBack(session);
        session.Until($"back at the menu from {screen}",
            () => GameController.UI.GetUIForm(screen) is null && ScreenTaps.TappableCentre(BattleRoad.StartButtonShown()) is not null, 180,
            () => $"{ScreenTaps.Describe(BattleRoad.StartButtonShown())} on {ScreenRoad.StuckOn()}");
        Assert.IsType<ProcedureMainUI>(session.Procedure);
        Assert.Empty(session.Errors);
    }

    private static void PressBack(GameSession session)
    {
        session.Input.KeyDown(KeyCode.Escape);
        session.Step();
        session.Input.KeyUp(KeyCode.Escape);
        session.Step();
    }
}
