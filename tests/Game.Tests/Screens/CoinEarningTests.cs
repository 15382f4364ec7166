/*
 * Covers two ways of earning coins: claims for watched ads, whose reward rises with the claim
 * count, and the pool, which fills by timed cycles. GainMoneyControl and JackpotController are
 * reached as shared instances, so the tests reset their counters or timer before counting. The
 * pool is advanced by game time or directly with AddCycles, and the last test empties it through
 * the menu's collect button and follows the coins to the balance.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Event;

namespace Game.Tests.Screens;

/// <summary>The ad-coin claims and the coin pool's cycles.</summary>
[Collection("Engine")]
public sealed class CoinEarningTests
{
    [Fact]
    public void Ad_claims_pay_300_360_480_540_600_then_1200_and_both_limits_hold_at_five()
    {
        using var game = new TestGame();
        game.StartUp();
        GainMoneyControl coins = GainMoneyControl.Instance;
        coins.ResetGetCoinAtNextDay();
        var paid = new List<int>();
        for (int claim = 0; claim < 7; claim++)
        {
            // The price is read before the claim is counted, because SetCurShowAdsCount moves on
            // to the next one. At index 5 five claims are counted, both limits report true and the
            // price is 1200.
            paid.Add(coins.GetCurClaimCoin());
            if (claim == 5) Assert.True(coins.IsMaxClaimTimes() && coins.IsClaimMaxTimes());
            coins.SetCurShowAdsCount();
        }

        Assert.Equal(new[] { 300, 360, 480, 540, 600, 1200, 1200 }, paid);
        // After seven counted claims IsClaimMaxTimes is false again: it marks the fifth claim
        // itself, not everything from there on.
        Assert.False(coins.IsClaimMaxTimes());
        coins.ResetGetCoinAtNextDay();
        Assert.Equal(0, coins.GetCurShowAdsCount());
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, PlayerDataHelper.Instance.GetInt(PersistedKeys.GetCoinsLimitAdsCount, -1));
    }

    [Fact]
    public void The_pool_fills_one_cycle_every_6_s_stops_at_80_without_paying_the_last_cycle_and_a_collection_restarts_it()
    {
        using var game = new TestGame();
        game.StartUp();
        JackpotController pool = JackpotController.Instance;
        pool.CollectResetTimer();
        int fullSignals = 0;
        GameEventHandler onPool = (_, e) => { if (((MainViewOnlineEventArgs)e).IsMax) fullSignals++; };
        GameController.Event.Subscribe(MainViewOnlineEventArgs.EventId, onPool);
        // One cycle lasts 6 seconds, and its pay is cut to whole coins.
        int perCycle = (int)(pool.GetSecondCoin() * 6f);

        game.RunSeconds(6.05f);
        Assert.Equal(1, pool.GetCurCycles());
        Assert.Equal(perCycle, pool.GetCurCacheCoin());
        // One cycle is already counted, so these 18 make 19, one short of the 20 at which
        // IsShowForm turns true.
        for (int i = 1; i < 19; i++) pool.AddCycles();
        Assert.False(pool.IsShowForm());
        pool.AddCycles();
        Assert.True(pool.IsShowForm());
        while (pool.GetCurCycles() < 79) pool.AddCycles();
        // Taken at 79 cycles. The 80th raises the count but must leave the cached coins as they
        // are.
        int before = pool.GetCurCacheCoin();
        pool.AddCycles();
        game.Step();
        Assert.True(pool.IsMaxCycles());
        Assert.Equal(before, pool.GetCurCacheCoin());
        Assert.True(fullSignals >= 1);
        // Twelve seconds would be two more cycles, but a full pool stays at 80.
        game.RunSeconds(12f);
        Assert.Equal(80, pool.GetCurCycles());

        pool.CollectResetTimer();
        game.RunSeconds(6.05f);
        Assert.Equal(1, pool.GetCurCycles());
        GameController.Event.Unsubscribe(MainViewOnlineEventArgs.EventId, onPool);
    }

    [Fact]
    public void Collecting_the_pool_from_the_main_screen_pays_it_by_a_burst_also_after_20_cycles()
    {
        using var game = new TestGame();
        game.StartUp();
        MainForm form = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        ScreenDriver.Screen<TopCoinForm>(game, EnumUIForm.TopCoinForm);
        JackpotController pool = JackpotController.Instance;
        for (int i = 0; i < 25; i++) pool.AddCycles();
        // Read before the tap, because collecting resets the pool at once, before the first coin
        // flies.
        int coins = pool.GetCurCacheCoin();
        Assert.True(coins > 0);
        float before = PlayerDataHelper.Instance.GetCurCoinCount();
        game.RunSeconds(0.5f);

        ScreenDriver.Tap(game, form, MainFormPrefab.CollectButtonName);
        Assert.Equal(0, pool.GetCurCycles());
        Assert.True(game.RunUntil(() => GameController.FloatItem.InFlightCount > 0, 10), "no coin flew");
        Assert.True(game.RunUntil(() => GameController.FloatItem.InFlightCount == 0, 600));
        Assert.Equal(before + coins, PlayerDataHelper.Instance.GetCurCoinCount(), 2);
    }
}
