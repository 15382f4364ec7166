/*
 * Checks the result screen from its static arithmetic up to the opened form. The first tests call
 * the pure calculations of ResultForm for rewards, level strip and percent text; the others start
 * a TestGame, set the progress singletons, open the form and move time forward with RunSeconds.
 * Those waits add up within a test, so changing one shifts every later checkpoint. The singletons
 * have to be set before the form is opened, since the tests expect the form to reflect them.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The result screen: reward arithmetic, the level strip, the opening timeline and the claims.</summary>
[Collection("Engine")]
public sealed class ResultScreenTests
{
    /// <summary>
    /// Row one traced: 10 enemies at 12 are 120, a boss adds two more shares for 144, 3 head kills
    /// give 36 and 18, and the win pays 144 + 18 = 162. A loss pays the kill and head rows instead:
    /// 4 head kills at 2.5 and 1.25 give 10 + 5 = 15. The two rows are rounded up to whole coins,
    /// as in 5 * 64.29 = 321.4 becoming 322, while the win total keeps its fraction.
    /// </summary>
    public static TheoryData<bool, double, double, int, int, bool, float, int, int, float> RewardCases => new()
    {
        // won, foe, head foe, enemies, head kills, boss → first row (win), first row (loss), head row, total
        { true, 12d, 6d, 10, 3, true, 144f, 36, 18, 162f },
        { false, 2.5d, 1.25d, 10, 4, false, 25f, 10, 5, 15f },
        { false, 2.5d, 1.25d, 10, 0, false, 25f, 0, 0, 0f },
        { true, 0d, 0d, 0, 0, false, 0f, 0, 0, 0f },
        // Level 33, a boss level of 900 coins and 14 enemies: the two extra shares make 1028.57 coins, paid as they are.
        { true, 900d / 14d, 450d / 14d, 14, 5, true, 1028.571f, 322, 161, 1189.571f },
        // The same share over an ordinary level pays exactly the level's coins.
        { true, 900d / 14d, 450d / 14d, 14, 0, false, 900f, 0, 0, 900f },
    };

    [Theory]
    [MemberData(nameof(RewardCases))]
    public void Rewards_count_kills_after_a_win_and_head_kills_after_a_loss(bool won, double foe, double headFoe, int count, int heads, bool boss,
        float total, int kill, int head, float all)
    {
        var rewards = ResultForm.Rewards(won, foe, headFoe, count, heads, boss);
        // Total and All may carry fractions and are compared to three decimals; Kill and Head are
        // whole numbers and must match exactly.
        Assert.Equal(total, rewards.Total, 3);
        Assert.Equal(kill, rewards.Kill);
        Assert.Equal(head, rewards.Head);
        Assert.Equal(all, rewards.All, 3);
    }

    /// <summary>
    /// The played level sits in the middle, at position 2, unless the strip would run past an end.
    /// Level 98 of 100 starts at 96; level 100 would start at 98, but the last possible start is
    /// 100 - 4 = 96, so it moves to position 4. Level 1 likewise stays at position 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1, 0)]
    [InlineData(3, 100, 1, 2)]
    [InlineData(4, 100, 2, 2)]
    [InlineData(98, 100, 96, 2)]
    [InlineData(100, 100, 96, 4)]
    public void The_strip_shows_five_levels_around_the_played_one(int selected, int max, int first, int position)
    {
        int shown = ResultForm.FirstStripLevel(selected, max, 5);
        Assert.Equal(first, shown);
        Assert.Equal(position, selected - shown);
    }

    /// <summary>
    /// With level 10 played the strip runs from 8 to 12, so 11 lies ahead: its label is hidden and
    /// the badge is on. Once 11 is played or passed, the label reads BOSS and the badge goes.
    /// </summary>
    [Theory]
    // Level 11 is the first boss level; "-" is a label hidden under the boss badge.
    [InlineData(9, "7 8 9 10 -", true)]
    [InlineData(10, "8 9 10 - 12", true)]
    [InlineData(11, "9 10 BOSS 12 13", false)]
    [InlineData(12, "10 BOSS 12 13 14", false)]
    [InlineData(13, "BOSS 12 13 14 15", false)]
    public void The_strip_labels_a_boss_level_and_badges_it_only_when_it_lies_ahead(int selected, string shown, bool badge)
    {
        using var game = new TestGame();
        game.StartUp();
        LevelGFManager.Instance.SetCurSelectLevel(selected);
        // The third argument says whether the level was won, the fourth whether the opening
        // timeline runs. Without the timeline the strip can be read as soon as the form has
        // loaded.
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, false);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        Assert.Equal(shown, result.StripAsShown);
        Assert.Equal(badge, result.IsBossBadgeShown);
    }

    /// <summary>
    /// The float 0.29f lies slightly below 0.29, so cutting off the decimals of its product with
    /// 100 could print 28%; 0.333 still has to come down to 33%.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "29%")]
    [InlineData(0.2f, "20%")]
    [InlineData(1f, "100%")]
    [InlineData(0.333f, "33%")]
    public void Box_progress_prints_the_two_decimal_fill_as_a_percent(float fill, string text) =>
        Assert.Equal(text, ResultForm.PercentText(fill));

    [Fact]
    public void The_timeline_brings_the_rewards_then_the_buttons_then_the_plain_claim_in_order()
    {
        using var game = new TestGame();
        game.StartUp();
        // Paused first, as after a real battle: the timeline has to advance although the game
        // stands still, and the pause must outlast it.
        GameController.Base.PauseGame();
        int? serial = GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, true);
        Assert.NotNull(serial);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);

        // The checkpoints fall at 0.5 s, 1.25 s and 2.25 s after the form was found: nothing yet,
        // then the button group, then the plain claim.
        game.RunSeconds(0.5f);
        Assert.False(result.AreButtonsShown);
        Assert.False(result.IsPlainClaimShown);
        Assert.Equal("+0", result.TotalRowText);
        game.RunSeconds(0.75f);
        Assert.True(result.AreButtonsShown);
        Assert.False(result.IsPlainClaimShown);
        Assert.True(result.IsVideoClaimShown);
        game.RunSeconds(1f);
        Assert.True(result.IsPlainClaimShown);
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, result.StripLabels);
        Assert.Equal(0f, result.StripFill);
        Assert.True(GameController.Base.IsGamePaused);
    }

    [Fact]
    public void A_lost_result_shows_the_trial_guns_preview_through_a_window_nothing_covers()
    {
        using var game = new TestGame();
        game.StartUp();
        LevelGFManager.Instance.SetNeweastLevelGM(5);
        WeaponUseGFManager offers = WeaponUseGFManager.Instance;
        AnalyzeControl.Instance.battleCounts = 4;
        // Returning the lower bound takes chance out of the draw, so the same offer comes on every
        // run.
        offers.RandomRange = (min, _) => min;
        // Confirms the precondition before the form opens, so that a missing offer is not mistaken
        // for a panel that failed to show.
        Assert.True(offers.IsCanBattleTryGun());
        GameController.Base.PauseGame();
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, false, true);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        game.RunSeconds(2.5f);
        Assert.True(result.IsTrialPanelShown);

        // The showcase draws under the interface: its viewport is the window, and no graphic is drawn over the window.
        Camera camera = Assert.IsType<Camera>(GameController.GunShop.GetArmsCamera()?.TryUseCam);
        Assert.True(camera.GameObject.ActiveInHierarchy && camera.Enabled);
        var window = Assert.IsType<RectTransform>(result.CachedTransform.FindDeep(ResultFormPrefab.TryGunWindowName));
        // Two opposite corners are enough. World units are screen pixels here, so dividing by the
        // screen size gives the camera's 0 to 1 viewport: a window from 270 to 810 on a width of
        // 1080 has X 0.25 and width 0.5.
        window.GetWorldCorners(out Vector3 low, out _, out Vector3 high, out _);
        Rect shown = camera.Rect;
        Assert.Equal(low.X / Screen.Width, shown.X, 2);
        Assert.Equal(low.Y / Screen.Height, shown.Y, 2);
        Assert.Equal((high.X - low.X) / Screen.Width, shown.Width, 2);
        Assert.Equal((high.Y - low.Y) / Screen.Height, shown.Height, 2);

        // Only the centre is tested, so a frame drawn around the window's edge does not count as
        // covering it.
        Vector2 centre = ScreenDriver.CentreOf(window);
        var covering = new List<string>();
        foreach (Platform.Framework.UI.UIForm form in GameController.UI.GetAllLoadedUIForms())
        {
            // A battle's result opens over the battle, not over the menu this test starts from.
            if (form.Logic is not UGuiForm screen || screen is MainForm) continue;
            foreach (Graphic graphic in screen.CachedTransform.GameObject.GetComponentsInChildren<Graphic>(false))
            {
                // What can hardly be seen is passed over. The graphic's own alpha is multiplied by
                // that of its canvas groups: 0.5 * 0.08 = 0.04 is skipped, 0.5 * 0.2 = 0.1 is not.
                if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.A * CanvasGroup.GetEffectiveAlpha(graphic.Transform) < 0.05f) continue;
                ((RectTransform)graphic.Transform).GetWorldCorners(out Vector3 a, out _, out Vector3 b, out _);
                if (centre.X > a.X && centre.X < b.X && centre.Y > a.Y && centre.Y < b.Y) covering.Add(graphic.GameObject.Name);
            }
        }

        // The names are collected first, so a failure lists all the covering graphics together.
        Assert.True(covering.Count == 0, "drawn over the window: " + string.Join(", ", covering));
    }

    [Fact]
    public void A_claim_of_nothing_leaves_at_once_and_resumes_the_game()
    {
        using var game = new TestGame();
        game.StartUp();
        GameController.Base.PauseGame();
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, false, true);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        // Longer than the 2.25 s by which the timeline test sees the plain claim, so the button is
        // there to be tapped.
        game.RunSeconds(2.5f);
        Assert.Equal(0f, result.AllGainReward);
        Assert.True(result.IsAgainShown);
        Assert.False(result.IsVideoClaimShown);

        ScreenDriver.Tap(game, result, ResultFormPrefab.PlainClaimButtonName);
        // The tap takes just two frames, so the form must close without any delay for flying
        // coins.
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.ResultForm));
        Assert.False(GameController.Base.IsGamePaused);
    }

    [Fact]
    public void The_top_coin_bar_stands_where_the_main_menu_shows_it()
    {
        using var game = new TestGame();
        game.StartUp();
        MainForm menu = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        game.RunSeconds(0.5f);
        // Taken while the menu owns the bar and before the result opens, as the place to which the
        // bar must return.
        Vector3 menuPlace = ScreenDriver.Screen<TopCoinForm>(game, EnumUIForm.TopCoinForm).ShownItem!.Transform.Position;
        Assert.Equal(menu.CoinAnchor.Position, menuPlace);

        GameController.Base.PauseGame();
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, false);
        ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        // One more frame after the form has loaded, before the bar's state and position are read.
        game.Step();
        TopCoinForm bar = ScreenDriver.Screen<TopCoinForm>(game, EnumUIForm.TopCoinForm);
        Assert.True(bar.IsBarShown);
        Assert.Equal(menuPlace, bar.ShownItem!.Transform.Position);
    }

    [Fact]
    public void Reopening_without_the_timeline_shows_the_final_state_at_once()
    {
        using var game = new TestGame();
        game.StartUp();
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, false);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        game.Step();
        Assert.True(result.AreButtonsShown);
        Assert.True(result.IsPlainClaimShown);
        Assert.True(result.IsVideoClaimShown);
        // A position of -1 marks a timeline that is not running.
        Assert.Equal(-1f, result.TimelinePosition);
        Assert.Equal("0%", result.BoxProgressText);
    }

    [Fact]
    public void A_win_that_reaches_a_box_level_opens_the_box_hides_the_coin_bar_and_hands_over_without_buttons()
    {
        using var game = new TestGame();
        game.StartUp();
        // Level 5 holds a role box; the win has advanced the progress level to it.
        PlayerDataHelper.Instance.SetCurNearestLevel(5);
        GameController.Base.PauseGame();
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, true);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        var bar = ScreenDriver.Screen<TopCoinForm>(game, EnumUIForm.TopCoinForm);

        // Kept from before the wait, so that the later check can tell a fill that grew to 1 from
        // one that started there.
        float from = result.BoxProgressFill;
        // The steps end at 1.4, 1.6, 2.3 and 2.8 s: the fill is complete but the box still shut,
        // the box opens, the coin bar hides under a form that is still up, and the form closes.
        game.RunSeconds(1.4f);
        Assert.Equal(1f, result.BoxProgressFill, 3);
        Assert.True(from < 1f);
        Assert.NotEqual("BoxOpenAnim", result.LastBoxAnimation);
        game.RunSeconds(0.2f);
        Assert.Equal("BoxOpenAnim", result.LastBoxAnimation);
        Assert.False(result.AreButtonsShown);
        // Nor the plain claim, which stands apart from the button group: unseen, it would still take a tap past the box.
        Assert.False(result.IsPlainClaimShown);
        game.RunSeconds(0.7f);
        Assert.False(bar.IsBarShown);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.ResultForm));
        game.RunSeconds(0.5f);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.ResultForm));
        Assert.False(result.AreButtonsShown);
        // A claim resumes the game, but here the pause must survive the closing because the road
        // goes on to the box.
        Assert.True(GameController.Base.IsGamePaused);
    }

    [Fact]
    public void A_win_short_of_a_box_level_fills_toward_it_and_then_brings_the_buttons()
    {
        using var game = new TestGame();
        game.StartUp();
        // One level short of the role box at 5, so the fill stops below full and the box keeps its
        // normal animation.
        PlayerDataHelper.Instance.SetCurNearestLevel(4);
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, true);
        var result = ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
        game.RunSeconds(2.5f);
        Assert.Equal("BoxNormalAnim", result.LastBoxAnimation);
        // The expected text is built from the manager's own progress value, so the test holds even
        // if the box levels are moved.
        Assert.Equal(ResultForm.PercentText((float)UnlockBoxGFManager.Instance.GetUnlockProg(4)), result.BoxProgressText);
        Assert.True(result.AreButtonsShown);
        Assert.True(result.IsPlainClaimShown);
    }
}
