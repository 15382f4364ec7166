/*
 * Checks the daily sign-in cycle and the timed reward box on the singletons that run them, each
 * test in a world it starts on a fixed date and disposes at the end. Sign-in cases move from run
 * to run and compare the day number each claim returns. Box cases replace the Roll delegate, so it
 * has to be set before the call that draws; they follow a box from offer to storage, countdown,
 * reward and removal. NextRun begins another run, after which the control is fetched again through
 * Instance.
 */
using Korvane;
using Platform.Engine;
using Platform.Timers;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Progress.Daily;

[Collection(ProgressCollection.Name)]
public sealed class SignInAndBoxTests
{
    private static readonly DateTime Monday = new(2026, 3, 2);

    private static void WinStreak(int wins)
    {
        // The flag has to be set first: results on an older level leave the streak alone, so
        // without it these wins would not count.
        LevelGFManager.Instance.SetBattleNewLv(true);
        for (int i = 0; i < wins; i++) LevelGFManager.Instance.AddBattleFailTimes(null, true);
    }

    private static int Claim() => RemarkGFControl.Instance.SigninSignIn(1, Vector3.Zero);

    public static TheoryData<string, double[], int[]> SignInDays => new()
    {
        // days after Monday 10:00 of each attempt → the day each attempt claims (−1: already claimed today)
        { "a second claim on one day", new[] { 0d, 0.4 }, new[] { 1, -1 } },
        { "a missed day is no penalty", new[] { 0d, 2 }, new[] { 1, 2 } },
        { "just after midnight is a new day", new[] { 0d, 0.59 }, new[] { 1, 2 } },
        { "seven claims then day 1 again", new[] { 0d, 1, 2, 3, 5, 6, 9, 9.1, 10 }, new[] { 1, 2, 3, 4, 5, 6, 7, -1, 1 } },
        { "clock set back before the last claim", new[] { 0d, -1, -0.2 }, new[] { 1, -1, -1 } },
    };

    [Theory]
    [MemberData(nameof(SignInDays))]
    public void The_sign_in_cycle_claims_one_day_per_calendar_day(string what, double[] days, int[] claimed)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        var got = new List<int>();
        foreach (double day in days)
        {
            // A new run starts before each attempt, so the last claim has to be known from what
            // was stored, not from memory.
            daily.NextRun(Monday.AddHours(10).AddDays(day));
            got.Add(Claim());
        }

        Assert.True(claimed.SequenceEqual(got), what + ": " + string.Join(",", got));
    }

    [Fact]
    public void A_sign_in_day_pays_its_factor_times_the_coin_unit_and_a_day_without_a_row_pays_nothing_but_counts()
    {
        // Rows 1 and 3 only: day 2 is a gap inside the table and day 8 lies beyond it, and both
        // must give 0 instead of failing.
        var signIn = Rows<DRSignIn>("SignIn", Row(("Id", 1), ("GFRewardCount", 2)), Row(("Id", 3), ("GFRewardCount", 5)));
        var clock = new ManualClock(new DateTime(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc));
        Time.Reset(clock);
        try
        {
            using var world = new ProgressWorld(tables: ProgressWorld.With(signIn: signIn));
            GameDataHelper.Instance.LoadData();
            RemarkGFControl control = RemarkGFControl.Instance;
            Assert.Equal((int)(2 * DailyWorld.CoinUnit), control.GetRewardCountByDaySignIn(1));
            Assert.Equal(0, control.GetRewardCountByDaySignIn(2));
            Assert.Equal(0, control.GetRewardCountByDaySignIn(8));
            // Asking for reward amounts must not itself mark the day as signed in.
            Assert.False(control.IsSignIn());
        }
        finally
        {
            // Time is shared by the whole process, so a fresh clock goes back even when an
            // assertion fails; otherwise later tests would run on this one.
            Time.Reset(new ManualClock());
        }
    }

    /// <summary>
    /// The first draw decides whether a box is offered: 70 passes and 71 does not, giving 71
    /// winning values from 0 to 70. The second picks the type: 10 gives 1 and 70 gives 2. The level
    /// 4 and even or zero streak rows use draws of 0, which would otherwise win, so only the level
    /// or streak can refuse them.
    /// </summary>
    public static TheoryData<int, int, bool, int[], bool, int> Offers => new()
    {
        // progress level, win streak, stored high box, draws, offered, type
        { 4, 1, false, new[] { 0, 0 }, false, 0 },
        { 5, 1, false, new[] { 70, 10 }, true, 1 },
        { 5, 1, false, new[] { 71 }, false, 0 },
        { 5, 2, false, new[] { 0, 0 }, false, 0 },
        { 5, 0, false, new[] { 0, 0 }, false, 0 },
        { 5, 3, false, new[] { 0, 70 }, true, 2 },
        { 5, 1, true, new[] { 0, 99 }, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_idle_box_is_offered_from_level_5_on_odd_win_streaks_71_draws_in_100(int level, int streak, bool highStored, int[] draws, bool offered, int type)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: level);
        WinStreak(streak);
        HandUpBoxControl box = HandUpBoxControl.Instance;
        // Put straight into the list, so no offer or draw is used up before the call under test.
        // With this box stored, even a second draw of 99 yields type 1.
        if (highStored) box._boxInfoList.Add(new HandUpBoxInfo(4, 2, 100, "1|6~10", "1|12~18"));
        var queue = new Queue<int>(draws);
        // Bounds are ignored and the draws are handed out in order; once the queue is empty,
        // further draws give 0.
        box.Roll = (_, _) => queue.Count > 0 ? queue.Dequeue() : 0;

        Assert.Equal(offered, box.IsRandomShowOneBox());
        Assert.Equal(type, box.CurOnlineBoxType);
    }

    [Fact]
    public void Offers_are_80_s_apart_and_keeping_one_while_one_is_stored_stores_nothing()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        WinStreak(1);
        HandUpBoxControl box = HandUpBoxControl.Instance;
        box.Roll = (_, _) => 0;
        Assert.True(box.IsRandomShowOneBox());
        daily.Clock.Advance(79);
        // Refused at 79 s and accepted at 80 s, so the limit is inclusive, and the refused attempt
        // in between does not restart the wait.
        Assert.False(box.IsRandomShowOneBox());
        daily.Clock.Advance(1);
        Assert.True(box.IsRandomShowOneBox());

        Assert.True(box.AddBoxIntoList());
        // The second call reports false and leaves the list at one box, even though a newer offer
        // was open.
        Assert.False(box.AddBoxIntoList());
        Assert.Single(box._boxInfoList);
    }

    /// <summary>
    /// A range is drawn: 2~4 with one above the low end gives 3. Text without an amount gives kind
    /// 0 and count 0, while a bad amount or a three-part range keeps the kind and counts 0.
    /// </summary>
    [Theory]
    [InlineData("1|2", 0, 1, 2)]
    [InlineData("1|2~4", 1, 1, 3)]
    [InlineData("3|5", 0, 3, 5)]
    [InlineData("1", 0, 0, 0)]
    [InlineData("1|x", 0, 1, 0)]
    [InlineData("1|1~2~3", 0, 1, 0)]
    public void Reward_texts_read_as_kind_and_amount_with_coins_scaled_by_the_unit(string text, int drawAboveLow, int kind, int units)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        HandUpBoxControl box = HandUpBoxControl.Instance;
        box.Roll = (low, _) => low + drawAboveLow;
        HandUpBox reward = box.OnlineBoxReward(text);
        Assert.Equal(kind, reward.GetBoxRewardType());
        // Only kind 1 is multiplied by the coin unit, then cut to a whole number; kind 3 pays its
        // 5 as written.
        Assert.Equal(kind == 1 ? (int)(DailyWorld.CoinUnit * units) : units, reward.GetBoxRewardCount());
    }

    /// <summary>
    /// The draw is compared with the running sum, inclusive: with 50 and 50, a draw of 50 stays on
    /// row 0 and 51 moves to row 1. Weights that are all zero still give row 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50 }, 50, 0)]
    [InlineData(new[] { 50, 50 }, 51, 1)]
    [InlineData(new[] { 60, 40 }, 0, 0)]
    [InlineData(new[] { 0, 0 }, 0, 0)]
    public void The_weighted_pick_gives_the_first_row_one_draw_more(int[] weights, int draw, int picked)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        HandUpBoxControl.Instance.Roll = (_, _) => draw;
        Assert.Equal(picked, HandUpBoxControl.Instance.GetOnlineBoxTypeByRandom(weights));
    }

    [Fact]
    public void A_kept_box_counts_down_on_real_time_survives_a_restart_and_is_removed_only_when_claimed()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        HandUpBoxControl box = HandUpBoxControl.Instance;
        // Forces an offer, so this test needs no win streak.
        box.GMForcedPopOnlineBox(1);
        box.Roll = (_, _) => 0;
        Assert.True(box.AddBoxIntoList());
        Assert.Equal(300, box._boxInfoList[0].GetBoxRemainderTime());
        box.UpdateOnlineBoxTime();
        // Ten ticks here and five after the save take one second each: 300 - 15 = 285.
        for (int i = 0; i < 10; i++) TimerService.Default.Update(1f, 1f);
        // A save does not stop the countdown.
        GameDataHelper.Instance.SaveData();
        for (int i = 0; i < 5; i++) TimerService.Default.Update(1f, 1f);
        Assert.Equal(285, box._boxInfoList[0].GetBoxRemainderTime());

        daily.NextRun(Monday.AddHours(12));
        box = HandUpBoxControl.Instance;
        // Two hours passed between the runs, yet 285 s remain: the countdown moves with timer
        // ticks, not with the clock's date.
        Assert.Equal(285, box._boxInfoList[0].GetBoxRemainderTime());
        HandUpBox? reward = box.GetOnlineBoxRewardByOpenTime(0);
        Assert.NotNull(reward);
        // Reading the reward leaves the box stored; RemoveOnlineBox is what takes it out. After
        // that, index 0 gives null instead of throwing.
        Assert.Single(box._boxInfoList);
        box.RemoveOnlineBox(0, reward!.GetBoxRewardCount());
        Assert.Empty(box._boxInfoList);
        Assert.Null(box.GetOnlineBoxRewardByOpenTime(0));
    }

    [Fact]
    public void A_stored_box_that_does_not_read_is_dropped_and_the_rest_kept()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        // The first entry has a letter in its third field, the second reads fully. InitOnlineBox
        // is called again because the text was written after the world had started.
        PlayerDataHelper.Instance.SetString(PersistedKeys.OnlineChest, "1:1:x:1|2:1|3,2:1:40:1|2:1|3");
        HandUpBoxControl.Instance.InitOnlineBox();
        HandUpBoxInfo kept = Assert.Single(HandUpBoxControl.Instance._boxInfoList);
        Assert.Equal("2:1:40:1|2:1|3", kept.GetOnlineBoxInfo());
    }
}
