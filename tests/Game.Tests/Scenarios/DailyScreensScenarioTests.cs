/*
 * Each test starts its own TestGame through MenuAtLevel, brings the record or a control singleton
 * into the state it needs, then works the screens through ScreenDriver. Outcomes are read back
 * from the coin count, from flags on the forms and from the text StoredText fetches after a save.
 * The game's state is reached through static Instance properties, so the TestGame must be running
 * before they are used, and the using declaration ends it with the test. Stretches of simulated
 * time separate the taps from checks on payments, badges and closing forms.
 */
using Game.Tests.Screens;
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>The daily screens played through their buttons from the main menu, without ads (every video counts as watched).</summary>
[Collection("Engine")]
public sealed class DailyScreensScenarioTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose of it. The level is set on the already
    /// started game, and half a second then runs so the menu has frames to act in before a test
    /// looks at it.
    /// </summary>
    private static TestGame MenuAtLevel(int level)
    {
        var game = new TestGame(noAds: true);
        game.StartUp();
        PlayerDataHelper.Instance.SetCurNearestLevel(level);
        game.RunSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// Reads the live balance on each access, so a test has to copy it into a local before the
    /// action whose payment it measures.
    /// </summary>
    private static float Coins => PlayerDataHelper.Instance.GetCurCoinCount();

    /// <summary>
    /// Saves first, so that the text read reflects the present state and not that of an earlier
    /// save.
    /// </summary>
    private static string StoredText(string key)
    {
        GameDataHelper.Instance.SaveData();
        return PlayerDataHelper.Instance.GetString(key, string.Empty);
    }

    /// <summary>
    /// The panel's close button pays the plain reward and its video button three times as much: a
    /// mission worth 50 coins must add 50 or 150.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_finished_mission_is_claimed_through_the_award_panel_once_or_three_times_by_video(bool video, int times)
    {
        using TestGame game = MenuAtLevel(4);
        // One login count is enough to finish the first mission. It is given before the form
        // opens, so the row already offers its claim while the second row does not.
        DayAssignmentController.Instance.SetAssignmentCount(PursuitType.LoginTask);
        DayAssignmentInfo login = DayAssignmentController.Instance.GetAssignmentInfoList()[0];
        int gold = login.GetAssignmentGold();
        Assert.True(gold > 0);
        float before = Coins;

        var form = (RoutineTaskForm)game.Open(EnumUIForm.RoutineTaskForm);
        RoutineTaskEach row = form.Rows[0];
        Assert.True(row.IsClaimShown);
        Assert.False(form.Rows[1].IsClaimShown);
        // The row's claim button only opens the award panel. The payment hangs on the button
        // tapped inside the panel.
        ScreenDriver.Tap(game, row.Transform.FindDeep(RoutineTaskEach.ClaimButtonName)!);
        game.Step();
        Assert.True(form.IsAwardPanelShown);
        game.RunSeconds(3.6f);
        ScreenDriver.Tap(game, form, video ? RoutineTaskForm.PanelVideoButtonName : RoutineTaskForm.PanelCloseButtonName);
        game.RunSeconds(0.2f);
        Assert.False(form.IsAwardPanelShown);
        Assert.True(row.IsClaimedShown);
        // The row is marked claimed before the balance is checked; the extra seconds give the
        // coins time to arrive.
        game.RunSeconds(3f);

        Assert.Equal(before + gold * times, Coins);
        // Only the beginning is compared, which leaves the rest of the stored text free to vary.
        Assert.StartsWith("1:2:", StoredText(PersistedKeys.DailyTaskInfo));
    }

    [Fact]
    public void The_final_mission_is_claimed_by_video_only_and_pays_its_coins_once()
    {
        using TestGame game = MenuAtLevel(4);
        DayAssignmentController missions = DayAssignmentController.Instance;
        // Counts each of the first five missions up to its own target, so a target of 3 takes
        // three calls. The mission's id doubles as the PursuitType to count.
        foreach (DayAssignmentInfo m in missions.GetAssignmentInfoList().Take(5))
        {
            for (int i = 0; i < m.GetAssignmentDefultCount(); i++) missions.SetAssignmentCount((PursuitType)m.GetAssignmentId());
        }

        // The sixth mission gets no count of its own here; its finished status has to follow from
        // the other five.
        DayAssignmentInfo final = missions.GetAssignmentInfoList()[5];
        Assert.Equal(DayAssignmentInfo.StatusFinished, final.GetAssignmentStatus());
        var form = (RoutineTaskForm)game.Open(EnumUIForm.RoutineTaskForm);
        RoutineTaskEach row = form.Rows[5];
        Assert.False(row.IsClaimShown);
        Assert.True(row.IsVideoClaimShown);
        float before = Coins;

        // Unlike the other rows' claim, this video button pays without a further tap in the award
        // panel, and pays the gold once, not three times.
        ScreenDriver.Tap(game, row.Transform.FindDeep(RoutineTaskEach.VideoButtonName)!);
        game.RunSeconds(3f);

        Assert.Equal(before + final.GetAssignmentGold(), Coins);
        Assert.Equal(DayAssignmentInfo.StatusClaimed, final.GetAssignmentStatus());
        Assert.True(row.IsClaimedShown);
    }

    [Fact]
    public void Closing_the_screen_with_the_award_panel_open_pays_nothing()
    {
        using TestGame game = MenuAtLevel(4);
        DayAssignmentController.Instance.SetAssignmentCount(PursuitType.LoginTask);
        float before = Coins;
        var form = (RoutineTaskForm)game.Open(EnumUIForm.RoutineTaskForm);
        ScreenDriver.Tap(game, form.Rows[0].Transform.FindDeep(RoutineTaskEach.ClaimButtonName)!);
        game.Step();
        // Makes sure the panel really is open when the back key is pressed; otherwise the
        // unchanged balance would prove nothing about it.
        Assert.True(form.IsAwardPanelShown);
        // The panel covers the screen's close cross: back closes the screen.
        ScreenDriver.PressKey(game, Platform.Engine.KeyCode.Escape);
        // Long enough for the form to close and for a wrongly started payment to show up in the
        // balance.
        game.RunSeconds(2f);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.RoutineTaskForm));
        Assert.Equal(before, Coins);
        // The mission must still be finished after the panel is abandoned, or the player would
        // lose it together with the screen.
        Assert.True(DayAssignmentController.Instance.IsFinishAssignment(1));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Todays_sign_in_is_claimed_once_from_the_main_screen_and_the_day_is_stored(bool video, int times)
    {
        using TestGame game = MenuAtLevel(4);
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        // Badges are read only after 1.2 s here and in the gun shop test, since they need not
        // change in the frame that alters their condition.
        game.RunSeconds(1.2f);
        Assert.True(menu.IsBadgeShown(ObserveType.SignInEnum));
        // The reward of day 1 is looked up, not written out, so the test keeps holding when the
        // reward table changes.
        int reward = RemarkGFControl.Instance.GetRewardCountByDaySignIn(1);
        float before = Coins;

        ScreenDriver.Tap(game, menu, "button_SignCpm");
        SignInForm signIn = ScreenDriver.Screen<SignInForm>(game, EnumUIForm.SignInForm);
        game.RunSeconds(0.5f);
        Assert.True(signIn.IsClaimShown);
        Assert.True(signIn.IsLightRunning);
        Assert.True(signIn.Items[0].IsCurrent);
        ScreenDriver.Tap(game, signIn, video ? SignInForm.VideoButtonName : SignInForm.ClaimButtonName);
        game.RunSeconds(3f);

        Assert.Equal(before + reward * times, Coins);
        Assert.True(signIn.IsClaimedShown);
        Assert.False(signIn.IsClaimShown);
        Assert.False(signIn.IsLightRunning);
        Assert.True(signIn.Items[0].IsGot);
        Assert.Equal("1", StoredText(PersistedKeys.CheckInDay));
        // Calls the control directly, past the hidden buttons: a second claim of the same day has
        // to be refused with -1.
        Assert.Equal(-1, RemarkGFControl.Instance.SigninSignIn(1, Platform.Engine.Vector3.Zero));

        // The close cross takes a click once the claim's coins have flown (the back key is not the only way out).
        ScreenDriver.Tap(game, signIn, SignInForm.CloseButtonName);
        game.RunSeconds(1.2f);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.SignInForm));
        Assert.False(menu.IsBadgeShown(ObserveType.SignInEnum));
    }

    [Fact]
    public void A_kept_idle_box_counts_down_on_the_main_screen_and_opens_for_free_when_it_ends()
    {
        using TestGame game = MenuAtLevel(5);
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        // Forces an offer instead of waiting for one, so that the fresh-offer form has a box to
        // show.
        HandUpBoxControl.Instance.GMForcedPopOnlineBox(1);
        var offer = (BoxRewardForm)game.Open(EnumUIForm.BoxRewardForm, BoxRewardForm.FreshOffer);
        Assert.True(offer.IsShown(BoxRewardForm.KeepButtonName));
        Assert.False(offer.IsShown(BoxRewardForm.CloseButtonName));
        ScreenDriver.Tap(game, offer, BoxRewardForm.KeepButtonName);
        game.Step();
        // Keeping the offer is what puts the box into the list, and the same object is used below
        // to follow its countdown.
        HandUpBoxInfo box = Assert.Single(HandUpBoxControl.Instance._boxInfoList);
        Assert.True(menu.IsSupplyBoxShown);
        Assert.False(menu.IsSupplyBoxReady);
        StringAssert(menu.SupplyCountdownText);

        // While the countdown runs, the supply button leads back to the box form, now with an
        // early opening in place of the free one. Closing it must leave the box waiting.
        ScreenDriver.Tap(game, menu, MainFormPrefab.SupplyButtonName);
        var waiting = ScreenDriver.Screen<BoxRewardForm>(game, EnumUIForm.BoxRewardForm);
        Assert.True(waiting.IsShown(BoxRewardForm.OpenEarlyButtonName));
        Assert.False(waiting.IsShown(BoxRewardForm.FreeButtonName));
        ScreenDriver.Tap(game, waiting, BoxRewardForm.CloseButtonName);
        Assert.True(menu.IsSupplyBoxShown);

        // Runs two seconds past whatever time remains: with 600 s left, 602 s pass. The remainder
        // must then stand at 0 and not fall below it.
        game.RunSeconds(box.GetBoxRemainderTime() + 2f, 0.25f);
        Assert.Equal(0, box.GetBoxRemainderTime());
        Assert.True(menu.IsSupplyBoxReady);
        float before = Coins;
        // Once the box is ready, the same button leads straight to the reward screen.
        ScreenDriver.Tap(game, menu, MainFormPrefab.SupplyButtonName);
        var reward = ScreenDriver.Screen<BoxRewardTypeForm>(game, EnumUIForm.BoxRewardTypeForm);
        int amount = reward.AwardCount;
        Assert.True(amount > 0);
        Assert.False(menu.IsSupplyBoxShown);
        // The box stays stored until its reward is claimed.
        Assert.Single(HandUpBoxControl.Instance._boxInfoList);
        ScreenDriver.Tap(game, reward, BoxRewardTypeForm.ClaimButtonName);
        game.RunSeconds(3f);

        Assert.Equal(before + amount, Coins);
        Assert.Empty(HandUpBoxControl.Instance._boxInfoList);
        Assert.Equal(string.Empty, StoredText(PersistedKeys.OnlineChest));
    }

    [Fact]
    public void A_fresh_offer_opened_by_video_pays_its_reward_and_stores_nothing()
    {
        using TestGame game = MenuAtLevel(5);
        HandUpBoxControl.Instance.GMForcedPopOnlineBox(2);
        var offer = (BoxRewardForm)game.Open(EnumUIForm.BoxRewardForm, BoxRewardForm.FreshOffer);
        float before = Coins;
        // The offer is opened without being kept first, so the box must not be in the list once
        // its reward is paid.
        ScreenDriver.Tap(game, offer, BoxRewardForm.OpenNowButtonName);
        var reward = ScreenDriver.Screen<BoxRewardTypeForm>(game, EnumUIForm.BoxRewardTypeForm);
        int amount = reward.AwardCount;
        ScreenDriver.Tap(game, reward, BoxRewardTypeForm.ClaimButtonName);
        game.RunSeconds(3f);
        Assert.Equal(before + amount, Coins);
        Assert.Empty(HandUpBoxControl.Instance._boxInfoList);
    }

    [Fact]
    public void An_air_drop_on_a_level_5_record_crosses_the_main_screen_and_its_claim_pays_and_ends_it()
    {
        using TestGame game = MenuAtLevel(5);
        LevelGFManager.Instance.SetBattleNewLv(true);
        LevelGFManager.Instance.AddBattleFailTimes(null, true);
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        // The main screen is closed and opened anew so that its opening happens with the new
        // record in place. The old reference is then stale and has to be fetched again.
        GameController.UI.CloseUIForm(menu);
        game.Step();
        GameController.UI.OpenUIForm(EnumUIForm.MainForm, game.Procedure);
        menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        game.RunSeconds(3f);
        Assert.True(UAVControl.Instance.IsShowAirDrop);
        Assert.True(menu.IsAirDropShown);
        float x = menu.AirDropButtonX;
        game.RunSeconds(1f);
        Assert.True(menu.AirDropButtonX > x, "the drone does not move");
        // Read before the claim, because the claim ends the drop this amount belongs to.
        float coins = UAVControl.Instance.GetCurUAVCoin();
        Assert.True(coins > 0f);
        float before = Coins;

        ScreenDriver.Tap(game, menu, MainFormPrefab.AirDropButtonName);
        UAVForm claim = ScreenDriver.Screen<UAVForm>(game, EnumUIForm.AirDropForm);
        Assert.False(menu.IsAirDropShown);
        // The first drop of a record offers no video.
        Assert.False(claim.IsVideoOffered);
        ScreenDriver.Tap(game, claim, UAVForm.FreeOnlyButtonName);
        game.RunSeconds(3f);

        // Compared to two decimals, since the drop's coins are a float that need not be whole.
        Assert.Equal(before + coins, Coins, 2);
        Assert.False(UAVControl.Instance.IsShowAirDrop);
        Assert.Equal("1", StoredText(PersistedKeys.UAVAdsGFCountId));
    }

    [Fact]
    public void The_gun_shop_badge_shows_when_a_gun_is_affordable_and_goes_when_the_coins_are_spent()
    {
        using TestGame game = MenuAtLevel(4);
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        game.RunSeconds(1.2f);
        Assert.False(menu.IsBadgeShown(ObserveType.GunShopEnum));
        PlayerDataHelper.Instance.AddCoin(1_000_000f);
        game.RunSeconds(1.2f);
        Assert.True(menu.IsBadgeShown(ObserveType.GunShopEnum));
        // Spends the entire balance, not just the million added above, so that no gun stays
        // affordable.
        PlayerDataHelper.Instance.ConsumeCoin(Coins);
        game.RunSeconds(1.2f);
        Assert.False(menu.IsBadgeShown(ObserveType.GunShopEnum));
    }

    [Fact]
    public void An_unclaimed_air_drop_leaves_the_screen_after_its_44_s_flight()
    {
        using TestGame game = MenuAtLevel(5);
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        // Starts the drop directly, without the level record the other air drop test goes through.
        UAVControl.Instance.TimerOutUAV();
        game.RunSeconds(1f);
        Assert.True(menu.IsAirDropShown);
        // The full flight time comes on top of the second already run, which leaves a second's
        // margin for the drop to end.
        game.RunSeconds(UAVControl.FlightSeconds, 0.1f);
        Assert.False(UAVControl.Instance.IsShowAirDrop);
        Assert.False(menu.IsAirDropShown);
    }

    /// <summary>
    /// Accepts exactly two digits on each side of the colon: "04:59" passes, "4:59" and "1:00:00"
    /// do not.
    /// </summary>
    private static void StringAssert(string countdown) => Assert.Matches("^[0-9]{2}:[0-9]{2}$", countdown);
}
