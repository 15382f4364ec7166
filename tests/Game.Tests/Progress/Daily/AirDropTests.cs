/*
 * Checks when UAVControl lets an air drop come, how many coins it carries and when a video offer
 * goes with it. Streak sets up the battle results that InspectShowUAV looks at, TimerOutUAV starts
 * a drop and ClaimUAV ends it. DailyWorld supplies the manual clock, and the Roll delegate is
 * replaced so that chance-based results are known.
 */
using Korvane;

namespace Game.Tests.Progress.Daily;

[Collection(ProgressCollection.Name)]
public sealed class AirDropTests
{
    private static readonly DateTime Monday = new(2026, 3, 2);

    private static void Streak(bool win, int battles)
    {
        LevelGFManager.Instance.SetBattleNewLv(true);
        for (int i = 0; i < battles; i++) LevelGFManager.Instance.AddBattleFailTimes(null, win);
    }

    /// <summary>
    /// Wins bring a drop at 1 and 3, defeats at 2 and 10. Twelve defeats bring none although the
    /// count is even, so long streaks are cut off, and neither does an empty streak.
    /// </summary>
    public static TheoryData<int, bool, int, bool> Checks => new()
    {
        // progress level, win (else fail) streak, battles, a drop comes
        { 4, true, 1, false },
        { 5, true, 1, true },
        { 5, true, 2, false },
        { 5, true, 3, true },
        { 5, true, 10, false },
        { 5, false, 1, false },
        { 5, false, 2, true },
        { 5, false, 10, true },
        { 5, false, 12, false },
        { 5, true, 0, false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_drop_comes_from_level_5_on_odd_win_streaks_and_even_fail_streaks(int level, bool win, int battles, bool comes)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: level);
        Streak(win, battles);
        Assert.Equal(comes, UAVControl.Instance.InspectShowUAV());
    }

    [Fact]
    public void Drops_are_90_s_apart_and_the_coins_are_fixed_at_the_start()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        Streak(true, 1);
        UAVControl drop = UAVControl.Instance;
        Assert.True(drop.InspectShowUAV());
        // The true answer above itself started the wait: after 89 s the next drop is refused, and
        // at exactly 90 s it is allowed.
        daily.Clock.Advance(89);
        Assert.False(drop.InspectShowUAV());
        daily.Clock.Advance(1);
        Assert.True(drop.InspectShowUAV());

        // Returning the lower bound makes the coins exactly 50 times the per-second amount. They
        // are set by TimerOutUAV, so the later jump to level 20 must not change them.
        drop.Roll = (low, _) => low;
        drop.TimerOutUAV();
        Assert.True(drop.IsShowAirDrop);
        Assert.Equal(UAVControl.FlightSeconds, drop.AirAnimTime);
        float coins = drop.GetCurUAVCoin();
        Assert.Equal(ExpenseControl.Instance.GetToCurrentSecondCoin() * 50, coins);
        PlayerDataHelper.Instance.SetCurNearestLevel(20);
        Assert.Equal(coins, drop.GetCurUAVCoin());
    }

    [Fact]
    public void Every_claim_ends_the_drop_and_the_video_chance_runs_none_certain_90_80_70_then_again()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        UAVControl drop = UAVControl.Instance;
        // A roll of 99 fails the 90, 80 and 70 percent steps, so the one offer in the list comes
        // from the certain step. Five steps make a round, hence six claims leave AdsCountId at 1.
        drop.Roll = (_, _) => 99;
        var offered = new List<bool>();
        for (int claim = 0; claim < 6; claim++)
        {
            drop.TimerOutUAV();
            offered.Add(drop.IsAdsOnUAV());
            drop.ClaimUAV();
            Assert.False(drop.IsShowAirDrop);
        }

        Assert.Equal(new[] { false, true, false, false, false, false }, offered);
        Assert.Equal(1, drop.AdsCountId);
        drop.Roll = (_, _) => 69;
        Assert.True(drop.IsAdsOnUAV());

        // The step is part of the saved record, so a restart does not begin the round again.
        daily.NextRun(Monday.AddHours(11));
        Assert.Equal(1, UAVControl.Instance.AdsCountId);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void The_video_pays_the_free_coins_times_3_to_5(int multiplier)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 5);
        UAVControl drop = UAVControl.Instance;
        // The multiplier draw is recognised by its lower bound of 3; other draws get their lower
        // bound.
        drop.Roll = (low, high) => low == 3 ? multiplier : low;
        drop.TimerOutUAV();
        Assert.Equal(drop.GetCurUAVCoin() * multiplier, drop.GetAdsCoinCount());
        Assert.Equal(multiplier, drop.GetAdsMul());
    }
}
