/*
 * Drives the main menu on a started TestGame by taps, keys, fired events and page changes, then
 * checks the form, the open screens and the current procedure. OpenMenu is the usual way in and
 * waits for both the menu and the coin bar. The static hooks MainForm.OfferedTrialGun and
 * MainForm.ShowAfterBattlePopUp belong to no single game, so a test that replaces one puts the old
 * delegate back in a finally block; otherwise the replacement would leak into later tests. Tests
 * reopen the main screen through ProcedureMainUI.ChangeMainShowType, passing the procedure itself
 * in the argument array.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>The main menu driven by taps on its buttons: the start button, the badges, the coin bar, the shops.</summary>
[Collection("Engine")]
public sealed class MainMenuTests
{
    /// <summary>
    /// The half second carries the menu past its first 0.4 s, during which pressing start cancels
    /// the after-battle pop-up. A test of that window must not come in this way.
    /// </summary>
    private static MainForm OpenMenu(TestGame game)
    {
        game.StartUp();
        MainForm form = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        ScreenDriver.Screen<TopCoinForm>(game, EnumUIForm.TopCoinForm);
        game.RunSeconds(0.5f);
        return form;
    }

    [Fact]
    public void Start_leads_through_the_scene_change_into_the_level_and_a_second_press_starts_nothing_more()
    {
        using var game = new TestGame();
        MainForm form = OpenMenu(game);
        var menu = Assert.IsType<ProcedureMainUI>(game.Procedure);

        ScreenDriver.Tap(game, form, MainFormPrefab.StartButtonName);
        Assert.True(form.IsStartPressed);
        // Pressed again while the menu may still be up; the count of procedure lines at the end
        // shows whether this press started a second change.
        ScreenDriver.Tap(game, form, MainFormPrefab.StartButtonName);
        Assert.True(game.RunUntil(() => game.CurrentProcedure != typeof(ProcedureMainUI), 60), "the start button did not leave the menu");

        // Checked as soon as the menu is left, while the scene change is still the current
        // procedure and the data handed to it can be read.
        Assert.Equal(typeof(ProcedureChangeScene), game.CurrentProcedure);
        DRLevel level = LevelDataContrll.Instance.GetDRLevel()!;
        var fsm = GameController.Procedure.ProcedureFsm!;
        // The target travels as data on the procedure state machine: the scene id as an int, the
        // aim type as a byte. Both are read back with the type they are stored under, and both
        // must match the current level's row.
        Assert.Equal(level.GFSceneId, fsm.GetData<int>(ProcedureChangeScene.NextSceneIdKey));
        Assert.Equal((byte)level.GFLevelOfAimType, fsm.GetData<byte>(Constant.GameGlobalData.GameMode));
        Assert.False(menu.IsChangeToBattle);
        Assert.Equal(1, game.ProcedureLines.Count(line => line == "Procedure: ProcedureChangeScene"));
    }

    [Fact]
    public void With_a_trial_gun_on_offer_start_opens_the_offer_instead_of_the_battle()
    {
        using var game = new TestGame();
        MainForm form = OpenMenu(game);
        Func<ArmAimType, int> offers = MainForm.OfferedTrialGun;
        // Offers gun 7 whatever the aim type, so the test doesn't depend on which level is
        // current.
        MainForm.OfferedTrialGun = _ => 7;
        try
        {
            ScreenDriver.Tap(game, form, MainFormPrefab.StartButtonName);
            Assert.True(game.RunUntil(() => GameController.UI.HasUIForm(EnumUIForm.TryUseForm), 60));
            Assert.Equal(typeof(ProcedureMainUI), game.CurrentProcedure);
        }
        finally
        {
            MainForm.OfferedTrialGun = offers;
        }
    }

    [Fact]
    public void Starting_within_the_first_0_4_s_cancels_the_after_battle_pop_up()
    {
        using var game = new TestGame();
        int popUps = 0;
        Action? show = MainForm.ShowAfterBattlePopUp;
        MainForm.ShowAfterBattlePopUp = () => popUps++;
        try
        {
            game.StartUp();
            MainForm form = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
            // Presses start as soon as the form is there, without OpenMenu's half second. Running
            // a full second then passes the 0.4 s mark, so a pop-up still pending would have
            // raised the count to 1.
            form.PressEnterGame();
            game.RunSeconds(1f);
            Assert.Equal(0, popUps);
        }
        finally
        {
            MainForm.ShowAfterBattlePopUp = show;
        }
    }

    /// <summary>
    /// Columns are the notice's type, its value and whether the badge should show. The last row is
    /// the odd one: NULL stands for no badge, so even a true notice shows nothing.
    /// </summary>
    public static TheoryData<ObserveType, bool, bool> BadgeCases => new()
    {
        { ObserveType.DailyMissionEnum, true, true },
        { ObserveType.SignInEnum, true, true },
        { ObserveType.GunShopEnum, true, true },
        { ObserveType.ActorShopEnum, true, true },
        { ObserveType.ActorShopEnum, false, false },
        { ObserveType.NULL, true, false },
    };

    [Theory]
    [MemberData(nameof(BadgeCases))]
    public void A_badge_follows_its_notice_and_every_opening_hides_them_all(ObserveType type, bool notice, bool shown)
    {
        using var game = new TestGame();
        MainForm form = OpenMenu(game);
        Assert.All(Enum.GetValues<ObserveType>(), t => Assert.False(form.IsBadgeShown(t)));

        GameController.Event.Fire(this, NoticeShowEventArgs.Create(notice, type));
        // The step gives the fired event a frame to reach the form before the badge is read.
        game.Step();
        Assert.Equal(shown, form.IsBadgeShown(type));

        var menu = Assert.IsType<ProcedureMainUI>(game.Procedure);
        // Asks for the main page while already on it, which opens the main screen anew; a badge
        // lit by the notice above must be gone afterwards.
        menu.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { menu });
        ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        Assert.False(form.IsBadgeShown(type));
    }

    [Fact]
    public void The_coin_bar_shows_the_balance_at_the_main_screen_and_is_reopened_when_something_closed_it()
    {
        using var game = new TestGame();
        MainForm form = OpenMenu(game);
        TopCoinForm bar = ScreenDriver.Screen<TopCoinForm>(game, EnumUIForm.TopCoinForm);
        Assert.True(bar.IsBarShown);
        Assert.Same(bar.Items[0], bar.ShownItem);
        Assert.Equal(GameExtensions.CoverFloatToUnit(PlayerDataHelper.Instance.GetCurCoinCount()), bar.ShownItem!.coinText_Var!.Content);
        // The bar is a form of its own, so its item has to be moved onto the menu's coin anchor;
        // equal positions show that it was.
        Assert.Equal(form.CoinAnchor.Position, bar.ShownItem.Transform.Position);

        // With 5 as the last argument the bar must keep the item it shows and log the message, not
        // switch to another item.
        GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(true, new Vector3(100f, 200f, 0f), 5));
        game.Step();
        Assert.Same(bar.Items[0], bar.ShownItem);
        Assert.Contains(game.LogSink.Entries, e => e.Message == "Error Not Money");

        GameController.UI.CloseUIForm(bar);
        var menu = Assert.IsType<ProcedureMainUI>(game.Procedure);
        menu.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { menu });
        // The bar was closed behind the menu's back, so opening the main page has to notice that
        // and open it again.
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) is TopCoinForm, 30));
    }

    [Fact]
    public void The_gun_shop_button_leaves_for_the_shop_page_and_closing_the_shop_brings_the_main_screen_back()
    {
        using var game = new TestGame();
        OpenMenu(game);
        var menu = Assert.IsType<ProcedureMainUI>(game.Procedure);
        // The gun shop opens at level 2; the next opening of the main screen shows its button.
        PlayerDataHelper.Instance.SetCurNearestLevel(3);
        menu.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { menu });
        MainForm form = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        game.RunSeconds(0.5f);

        ScreenDriver.Tap(game, form, "button_weaponShopCpm");
        Assert.Equal(MainUIShowPage.WeaponShopPage, menu.CurrentPageType);
        var shop = ScreenDriver.Screen<GunShopForm>(game, EnumUIForm.GunShopForm);
        // The shop replaces the main screen instead of lying over it, so closing the shop has to
        // open the main screen again.
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.MainForm));

        ScreenDriver.Tap(game, shop, GunShopFormPrefab.CloseButtonName);
        ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        Assert.Equal(MainUIShowPage.MainPage, menu.CurrentPageType);
    }

    [Fact]
    public void Esc_closes_a_pop_up_and_does_nothing_on_the_main_screen()
    {
        using var game = new TestGame();
        MainForm form = OpenMenu(game);
        ScreenDriver.Tap(game, form, "button_settingCpm");
        ScreenDriver.Screen<UGuiForm>(game, EnumUIForm.SettingForm);

        ScreenDriver.PressKey(game, KeyCode.Escape);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.SettingForm));
        // The same key with no pop-up left: the main screen must survive it.
        ScreenDriver.PressKey(game, KeyCode.Escape);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.MainForm));
    }
}
