/*
 * Opens the battle display in a test game, fires the events a battle would send and reads the
 * resulting texts, fills and flags from the form. Most tests go through OpenDisplay and Fire,
 * which each step the game once so that the form is up to date before it is read. Tests of timed
 * effects then run the game for some seconds, and those about game time pause it to tell the two
 * clocks apart. The game mode is read on opening, so tests of a mode set it first.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>The battle display's rules, driven by the HUD events it listens to.</summary>
[Collection("Engine")]
public sealed class BattleDisplayTests
{
    /// <summary>
    /// Starts the game, opens the form and steps one frame, so callers get a display that has
    /// already updated once.
    /// </summary>
    private static BattleForm OpenDisplay(TestGame game)
    {
        game.StartUp();
        var form = Assert.IsType<BattleForm>(game.Open(EnumUIForm.BattleForm));
        game.Step();
        return form;
    }

    /// <summary>
    /// Fires the event and steps one frame, so its effect can be read on return. That frame also
    /// counts for running animations, so a value may already have moved a little.
    /// </summary>
    private static void Fire(TestGame game, Platform.Framework.Event.GameEventArgs e)
    {
        GameController.Event.Fire(game, e);
        game.Step();
    }

    /// <summary>
    /// The bar fill is 0.3 + 0.62 * current / maximum: 50 of 100 gives 0.3 + 0.31 = 0.61. Below
    /// zero the text is held at 0 but the fill is not, so -5 gives 0.3 - 0.031 = 0.269. Blinking
    /// starts at 30 percent and pulsing just under it, so 30 only blinks while 29 does both.
    /// </summary>
    public static TheoryData<int, int, string, float, bool, bool> HitPoints => new()
    {
        // current, maximum, text, fill, blink, pulse
        { 100, 100, "100/100", 0.92f, false, false },
        { -5, 100, "0/100", 0.269f, true, true },
        { 50, 100, "50/100", 0.61f, false, false },
        { 40, 100, "40/100", 0.548f, false, false },
        { 30, 100, "30/100", 0.486f, true, false },
        { 29, 100, "29/100", 0.4798f, true, true },
        // No maximum: the empty bar and the strongest warning, not a division by zero.
        { 0, 0, "0/0", 0.3f, true, true },
    };

    [Theory]
    [MemberData(nameof(HitPoints))]
    public void Hit_points_set_the_text_the_bar_and_the_low_health_warnings(int cur, int max, string text, float fill, bool blink, bool pulse)
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        Fire(game, BattleViewPlayerHpEventArgs.Create(cur, max));
        Assert.Equal(text, form.HpText);
        Assert.Equal(fill, form.HpFill, 3);
        Assert.Equal(blink, form.IsHpBlinking);
        Assert.Equal(pulse, form.IsHurtPulsing);
    }

    [Fact]
    public void A_flash_between_40_and_50_percent_shows_the_overlay_and_fades_it_out()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        Fire(game, BattleViewPlayerHpEventArgs.Create(45, 100));
        Assert.Equal(1f, form.HurtAlpha, 3);
        // At 45 percent the overlay is a single flash: full at once and gone within 1.6 seconds,
        // unlike the pulse that 20 percent starts below.
        game.RunSeconds(1.6f);
        Assert.Equal(0f, form.HurtAlpha, 3);
        Fire(game, BattleViewPlayerHpEventArgs.Create(20, 100));
        Assert.True(form.IsHurtPulsing);
        // Recovering to 80 percent must stop both warnings, not just keep them from starting.
        Fire(game, BattleViewPlayerHpEventArgs.Create(80, 100));
        Assert.False(form.IsHurtPulsing);
        Assert.False(form.IsHpBlinking);
    }

    [Fact]
    public void Opening_shows_no_kills_zero_coins_no_tip_no_boss_and_hides_the_coin_bar()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        Assert.Equal("0/0", form.EnemyCountText);
        Assert.Equal("0", form.CoinText);
        Assert.False(form.IsLevelTipShown);
        Assert.False(form.IsBossBarShown);
        Assert.False(form.IsBossNoticeShown);
        Assert.False(form.IsReticleShown);
        Assert.Equal("Level 1", form.LevelText);
        // The coin bar may be missing altogether; a null form counts as hidden in the next line.
        TopCoinForm? bar = GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) as TopCoinForm;
        Assert.False(bar?.IsBarShown ?? false);
    }

    [Fact]
    public void The_enemy_counter_counts_kills_and_an_empty_level_does_not_divide_by_zero()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        // The event carries the enemies left and the total, while the display shows kills: 12 - 9
        // = 3, and 3 / 12 fills a quarter.
        Fire(game, BattleViewEnemyCountEventArgs.Create(9, 12));
        Assert.Equal("3/12", form.EnemyCountText);
        Assert.Equal(0.25f, form.EnemyCountFill, 4);
        Fire(game, BattleViewEnemyCountEventArgs.Create(0, 0));
        Assert.Equal("0/0", form.EnemyCountText);
        Assert.Equal(0f, form.EnemyCountFill);
    }

    [Fact]
    public void Only_the_first_level_tip_of_an_opening_shows_and_it_goes_after_its_hold()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        Fire(game, BattleViewTipsEventArgs.Create("Wave one"));
        Assert.True(form.IsLevelTipShown);
        // The second tip arrives while the first is showing and is dropped, so the text stays at
        // the first one.
        Fire(game, BattleViewTipsEventArgs.Create("Wave two"));
        Assert.Equal("Wave one", form.LevelTipText);
        game.RunSeconds(3.7f);
        Assert.False(form.IsLevelTipShown);
    }

    [Fact]
    public void The_boss_bar_enters_once_then_lets_the_boss_be_shot_and_the_warning_hides_the_top_elements()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        // Counts how often the form announces that the boss can be shot.
        int canBeShot = 0;
        Platform.Framework.Event.GameEventHandler count = (_, _) => canBeShot++;
        GameController.Event.Subscribe(EnemyBossCanBeShootEventArgs.EventId, count);

        Fire(game, BattleViewBossShowHpEventArgs.Create());
        // The repeated event must not restart the entrance; the count of 1 below proves that the
        // announcement came once.
        Fire(game, BattleViewBossShowHpEventArgs.Create());
        game.RunSeconds(0.8f);
        Assert.True(form.IsBossBarShown);
        Assert.Equal(1f, form.BossHpFill, 3);
        Assert.Equal(1, canBeShot);

        Fire(game, BattleViewBossHpValueEventArgs.Create(0.4f));
        // The fill moves to its new value over a short time, so it is read after 0.2 seconds.
        game.RunSeconds(0.2f);
        Assert.Equal(0.4f, form.BossHpFill, 3);

        Fire(game, BattleViewBossWarningEventArgs.Create(false));
        // The top elements are still there right after the warning event and are gone 1.2 seconds
        // later, so hiding them is delayed.
        Assert.True(form.AreBossHiddenElementsShown);
        game.RunSeconds(1.2f);
        Assert.False(form.AreBossHiddenElementsShown);
        GameController.Event.Unsubscribe(EnemyBossCanBeShootEventArgs.EventId, count);
    }

    [Fact]
    public void A_shot_kicks_the_reticle_to_140_and_it_shrinks_back_to_70_on_game_time_only()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        Fire(game, BattleViewShootAnimEventArgs.Create());
        // Fire has already run one frame, in which the reticle may begin to shrink, hence a range
        // below 140 and not an exact value.
        Assert.InRange(form.TommyReticleSize, 130f, 140f);

        GameController.Base.PauseGame();
        game.RunSeconds(0.5f);
        float paused = form.TommyReticleSize;
        // Half a second is longer than the 0.3 seconds that bring it back to its default once
        // resumed, so a size above 100 shows that the pause held it.
        Assert.True(paused > 100f, $"the reticle shrank while paused ({paused})");
        GameController.Base.ResumeGame();
        game.RunSeconds(0.3f);
        Assert.Equal(BattleForm.ReticleDefaultSize, form.TommyReticleSize);
    }

    [Fact]
    public void Aim_events_show_and_recolour_the_reticle_and_bullet_counts_never_go_below_zero()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        Fire(game, BattleViewAimEnableEventArgs.Create(true));
        Assert.True(form.IsReticleShown);
        Fire(game, BattleViewAimColorEventArgs.Create(true));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), form.TommyReticleColor);
        Fire(game, BattleViewAimColorEventArgs.Create(false));
        Assert.Equal(Color.White, form.TommyReticleColor);

        // A negative count is shown as zero.
        Fire(game, BattleViewBulletCountEventArgs.Create(-1, 0f, false));
        Assert.Equal("X0", form.BulletCountText);
        Fire(game, BattleViewBulletCountEventArgs.Create(12, 1.5f, true));
        // With the reload flag set the event's 12 is not shown yet; the text keeps X0 while the
        // reload panel is up.
        Assert.Equal("X0", form.BulletCountText);
        Assert.True(form.IsReloadPanelShown);
        game.RunSeconds(0.5f);
        // The fill runs down with the time left: after 0.5 of 1.5 seconds about 1 - 0.5 / 1.5 =
        // 0.67 remains, slightly less for the extra frame in Fire.
        Assert.InRange(form.ReloadFill, 0.6f, 0.7f);
        Fire(game, BattleViewStopReloadBulletEventArgs.Create());
        Assert.False(form.IsReloadPanelShown);
    }

    [Fact]
    public void A_kill_flies_four_coins_to_the_counter_each_adding_a_quarter_to_the_battle_tally()
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        // The tally is cleared first, so the 10 expected at the end comes from this kill alone.
        ExpenseControl.Instance.ResetToBattleCoinFunc();
        float balance = PlayerDataHelper.Instance.GetCurCoinCount();
        Fire(game, BattleGoldUpdateAnimEventArgs.Create(new Vector3(0f, 0f, 0f), 10d, 14f));
        Assert.Equal(4, GameController.FloatItem.InFlightCount);
        // Each of the four coins brings 10 / 4 = 2.5 to the tally. The wait ends when none is in
        // flight, or fails after 300 frames.
        Assert.True(game.RunUntil(() => GameController.FloatItem.InFlightCount == 0, 300));
        game.Step();
        Assert.Equal(10d, ExpenseControl.Instance.GetToCurrentBattleCoin(), 5);
        Assert.Equal("10", form.CoinText);
        // The battle tally grows but the player's balance stays as it was, so the kill does not
        // pay into the balance directly.
        Assert.Equal(balance, PlayerDataHelper.Instance.GetCurCoinCount());
    }

    /// <summary>Measures as the desktop's fonts do: spacing between glyphs and a bold face's extra once per piece.</summary>
    private sealed class DesktopLikeMetrics : Platform.UI.IFontMetrics
    {
        /// <summary>
        /// Pieces measured apart do not add up to the whole. At size 24 in bold, "1.0K" is 57.6 +
        /// 1.8 + 1 = 60.4 wide, but "1.0" and "K" give 45.4 + 15.4 = 60.8, since the bold extra
        /// counts twice and one gap is lost. Text that just fits as a whole could so break when
        /// laid out in pieces.
        /// </summary>
        public float MeasureWidth(string? fontName, int fontSize, Platform.UI.FontStyle style, ReadOnlySpan<char> text) =>
            text.Length == 0 ? 0f : text.Length * fontSize * 0.6f + (text.Length - 1) * fontSize / 40f + (style == Platform.UI.FontStyle.Bold ? fontSize / 24f : 0f);

        public float LineHeight(string? fontName, int fontSize) => fontSize * 1.15f;
    }

    [Theory]
    [InlineData(1050d, "1.0K")]
    [InlineData(367d, "367")]
    [InlineData(12500d, "12.5K")]
    public void The_coin_counter_shows_the_whole_tally_with_its_unit_on_one_line(double coins, string shown)
    {
        using var game = new TestGame();
        BattleForm form = OpenDisplay(game);
        // These widths must be in place before the coin event, so that the new text is measured
        // with them.
        Platform.UI.UISystem.FontMetrics = new DesktopLikeMetrics();
        ExpenseControl.Instance.ResetToBattleCoinFunc();
        ExpenseControl.Instance.SetUpBattleCoin(coins);
        Fire(game, BattleViewCoinEventArgs.Create());

        Assert.Equal(shown, form.CoinText);
        Platform.UI.Text counter = form.GameObject.GetComponentsInChildren<Platform.UI.Text>().Single(t => t.GameObject.Name == "CollectCoin_Txt");
        Assert.Equal(1, counter.LineCount);
        // The counter's text may be split into several runs, so they are joined to make sure that
        // neither digits nor unit got lost.
        Assert.Equal(shown, string.Concat(counter.Runs.Select(r => r.Text)));
    }

    /// <summary>
    /// Rounding goes up, never to the nearest: 0.011 is 1.1 hundredths and becomes 0.02, and 0.995
    /// is 99.5 hundredths and becomes a full 1, written without decimals.
    /// </summary>
    public static TheoryData<float, string> Intervals => new()
    {
        { 1f, "1s" },
        { 0.995f, "1s" },
        { 0.5f, "0.5s" },
        { 0.011f, "0.02s" },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_firing_interval_text_rounds_the_remaining_fraction_up_to_hundredths(float fraction, string text) =>
        Assert.Equal(text, BattleForm.FiringIntervalTextOf(fraction));

    /// <summary>
    /// Five icons reach from -114 to 70, so their middle is at -22, left of zero, which leaves room
    /// on the right for the count. A single icon sits at -20.
    /// </summary>
    [Theory]
    [InlineData(0, 5, -114f)]
    [InlineData(4, 5, 70f)]
    [InlineData(0, 1, -20f)]
    public void Sniper_bullet_icons_sit_around_the_centre_with_the_count_beside_them(int i, int n, float x) =>
        Assert.Equal(x, BattleForm.SniperBulletX(i, n, 56f, 40f), 4);

    [Theory]
    [InlineData(GameMode.TommyMode)]
    [InlineData(GameMode.SniperMode)]
    [InlineData(GameMode.RocketMode)]
    public void Every_mode_shows_its_magazine_count_once(GameMode mode)
    {
        using var game = new TestGame();
        game.StartUp();
        // The mode is stored as a byte in the procedure's data and has to be there before the form
        // opens.
        GameController.Procedure.ProcedureFsm!.SetData(Constant.GameGlobalData.GameMode, (byte)mode);
        var form = Assert.IsType<BattleForm>(game.Open(EnumUIForm.BattleForm));
        game.Step();

        var counts = new List<string>();
        foreach (Platform.UI.Text text in form.GameObject.GetComponentsInChildren<Platform.UI.Text>(false))
        {
            // Magazine counts are recognised by their leading X. Texts on inactive objects are
            // skipped, so the list holds what the player sees, and a second visible count would
            // fail the comparison.
            if (text.GameObject.ActiveInHierarchy && text.Content.StartsWith('X')) counts.Add(text.GameObject.Name);
        }
        Assert.Equal(new[] { mode == GameMode.SniperMode ? "txt_sniperBulletCount" : "BulletCount_Txt" }, counts);
    }

    [Fact]
    public void In_the_sniper_mode_a_shot_counts_the_firing_interval_down_on_game_time_and_the_scope_follows_the_aim()
    {
        using var game = new TestGame();
        game.StartUp();
        GameController.Procedure.ProcedureFsm!.SetData(Constant.GameGlobalData.GameMode, (byte)GameMode.SniperMode);
        var form = Assert.IsType<BattleForm>(game.Open(EnumUIForm.BattleForm));
        game.Step();
        Assert.Equal(GameMode.SniperMode, form.Mode);
        Assert.False(form.IsScopeShown);
        Assert.False(form.IsReloadButtonShown);
        Fire(game, BattleViewIsSniperShootEventArgs.Create(true));
        Assert.True(form.IsScopeShown);

        Fire(game, BattleViewShootAnimEventArgs.Create());
        Assert.True(form.IsFiringIntervalShown);
        // The interval is read from the form, so the waits below follow the equipped gun and not a
        // fixed number.
        float interval = form.FiringIntervalTime;
        Assert.True(interval > 0f);
        GameController.Base.PauseGame();
        string held = form.FiringIntervalText;
        // A whole interval passes while paused; if the countdown ran on real time it would be over
        // by now.
        game.RunSeconds(interval);
        Assert.Equal(held, form.FiringIntervalText);
        GameController.Base.ResumeGame();
        float before = form.FiringIntervalFill;
        game.Step();
        // One frame should lower the fill by 1/60 divided by the interval. Half of that is
        // demanded, which leaves room for rounding: with an interval of 1 second the fill must
        // drop by at least 0.0083 of the expected 0.0167.
        Assert.InRange(form.FiringIntervalFill, 0f, before - 0.5f / 60f / interval);
        // Two frames beyond the interval make sure that the countdown has ended despite rounding.
        game.RunSeconds(interval + 2f / 60f);
        Assert.False(form.IsFiringIntervalShown);

        Fire(game, BattleViewIsSniperShootEventArgs.Create(false));
        Assert.False(form.IsScopeShown);
    }
}
