/*
 * Checks that coins flown across the menu pay exactly what was requested. A test fires
 * GoldUpdateAnimEventArgs with a total, a start point, a source name and an optional completion
 * event; the live menu page plays it, and the balance grows as coins land. The tests follow
 * FloatItem.InFlightCount, the WalletAnimation.InFlight entry under the source name and the
 * player's balance. They wait for the TopCoinForm or take the menu procedure before firing, and
 * step the game so that the event is handled.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.Framework.Event;

namespace Game.Tests.Screens;

/// <summary>Menu coin bursts played by the live main page: coins flown, credit on each landing, one completion.</summary>
[Collection("Engine")]
public sealed class CoinBurstTests
{
    /// <summary>
    /// Total requested, then coins flown. The count is the total without its fraction, at most ten:
    /// 7.5 flies 7 and 1000 flies 10. Totals of 0.5 and 0 fly none, yet must still be credited and
    /// completed.
    /// </summary>
    public static TheoryData<double, int> Bursts => new()
    {
        { 1d, 1 },
        { 9d, 9 },
        { 10d, 10 },
        { 11d, 10 },
        { 1000d, 10 },
        { 7.5d, 7 },
        { 0.5d, 0 },
        { 0d, 0 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_flies_at_most_ten_coins_credits_the_whole_total_and_completes_once(double total, int coins)
    {
        using var game = new TestGame();
        game.StartUp();
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) is TopCoinForm, 30));
        float before = PlayerDataHelper.Instance.GetCurCoinCount();
        int completions = 0;
        GameEventHandler onDone = (_, _) => completions++;
        // The completion event is handed over inside the burst request below, so this handler
        // counts how often the burst reports its end.
        GameController.Event.Subscribe(ResultViewReturnEventArgs.EventId, onDone);

        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(total, new Vector3(540f, 960f, 0f), "test", ResultViewReturnEventArgs.Create()));
        game.Step();
        Assert.Equal(coins, GameController.FloatItem.InFlightCount);
        Assert.Equal(coins, WalletAnimation.MenuCoinCount(total));

        // Both conditions are needed: a burst without coins has nothing in flight from the start,
        // and only its completion shows that it was handled.
        Assert.True(game.RunUntil(() => GameController.FloatItem.InFlightCount == 0 && completions > 0, 600), "the burst did not land");
        // Five more frames give a wrongly repeated completion time to arrive before the count is
        // checked.
        game.RunFrames(5);
        Assert.Equal(before + (float)total, PlayerDataHelper.Instance.GetCurCoinCount(), 3);
        Assert.Equal(1, completions);
        Assert.False(WalletAnimation.InFlight.ContainsKey("test"));
        GameController.Event.Unsubscribe(ResultViewReturnEventArgs.EventId, onDone);
    }

    [Fact]
    public void Each_landing_credits_its_share_and_a_page_switch_mid_burst_loses_nothing()
    {
        using var game = new TestGame();
        game.StartUp();
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) is TopCoinForm, 30));
        var menu = Assert.IsType<ProcedureMainUI>(game.Procedure);
        float before = PlayerDataHelper.Instance.GetCurCoinCount();

        // A total of 1000 over ten coins makes 100 each. No completion event is passed, so this
        // test follows the balance alone.
        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(1000d, new Vector3(300f, 300f, 0f), "goldpool", null));
        game.Step();
        var seen = new SortedSet<float>();
        // The condition also records the balance each time it is checked. It ends with the first
        // landing, so the page switch below happens while the other coins are in the air.
        Assert.True(game.RunUntil(() =>
        {
            seen.Add(PlayerDataHelper.Instance.GetCurCoinCount() - before);
            return GameController.FloatItem.InFlightCount < 10;
        }, 600));

        // The main page goes away while coins are still flying; they land and are paid all the same.
        menu.ChangeMainShowType(MainUIShowPage.WeaponShopPage, new object[] { menu });
        Assert.True(game.RunUntil(() =>
        {
            seen.Add(PlayerDataHelper.Instance.GetCurCoinCount() - before);
            return GameController.FloatItem.InFlightCount == 0;
        }, 600));
        seen.Add(PlayerDataHelper.Instance.GetCurCoinCount() - before);

        Assert.Equal(before + 1000f, PlayerDataHelper.Instance.GetCurCoinCount(), 2);
        // Every step of the balance is a whole number of 100-coin shares (two coins may land in one frame).
        Assert.All(seen, step => Assert.Equal(0f, step % 100f, 2));
        // More than three different steps show that the pay was spread over several landings and
        // not given in one sum.
        Assert.True(seen.Count > 3, "the coins all landed at once");
    }

    [Fact]
    public void Whole_rewards_keep_the_balance_whole_at_every_landing_and_in_the_stored_text()
    {
        using var game = new TestGame();
        game.StartUp();
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) is TopCoinForm, 30));
        PlayerDataHelper player = PlayerDataHelper.Instance;
        // Adding the difference puts the balance at exactly 8000, whatever the game started with.
        player.AddCoin(8000f - player.GetCurCoinCount());

        // Shares of 16.1 coins once drifted the balance to 8321.997 after two such wins.
        var seen = new SortedSet<float>();
        // Three wins of 161 add 483, hence the 8483 expected below. The total does not divide
        // evenly by ten coins, which is what puts the rounding to the test.
        for (int win = 0; win < 3; win++)
        {
            GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(161d, new Vector3(540f, 960f, 0f), "level", null));
            game.Step();
            Assert.True(game.RunUntil(() =>
            {
                // Records the balance at each check, so a fraction that a later landing evens out
                // would still be seen. The wait also needs the "level" entry gone, so one win is
                // closed before the next is fired.
                seen.Add(player.GetCurCoinCount());
                return GameController.FloatItem.InFlightCount == 0 && !WalletAnimation.InFlight.ContainsKey("level");
            }, 600), "the burst did not land");
        }

        // Compared without tolerance, since a small drift is just what this test looks for.
        Assert.Equal(8483f, player.GetCurCoinCount());
        Assert.Equal("8483", GameDataHelper.TextOf(ProgressServices.DataNode.GetOrAddNode(UserData.CoinCount)));
        // Each landed reward is saved at once: a kill before the next pause or quit keeps it.
        Assert.Equal("8483", Persistence.RecordFolder.StoredText(Persistence.RecordFolder.MainFile(game.DataFolder), PersistedKeys.CoinCount));
        Assert.All(seen, balance => Assert.Equal(MathF.Round(balance), balance));
    }

    [Fact]
    public void A_burst_requested_while_a_shop_page_is_live_is_played_by_that_page()
    {
        using var game = new TestGame();
        game.StartUp();
        var menu = Assert.IsType<ProcedureMainUI>(game.Procedure);
        MainUIShowPageBase main = menu.Page(MainUIShowPage.MainPage);
        // Kept so that the return to the main page can be checked by reference: the page must use
        // the same player again and not build a new one.
        WalletAnimation? mainPlayer = main.CoinAnim;

        menu.ChangeMainShowType(MainUIShowPage.ActorShopPage, new object[] { menu, 0 });
        Assert.False(main.IsLive);
        Assert.True(menu.Page(MainUIShowPage.ActorShopPage).IsLive);
        float before = PlayerDataHelper.Instance.GetCurCoinCount();
        // The main page is not live at this point, so a credit shows that the shop page handled
        // the request.
        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(5d, Vector3.Zero, "test", null));
        Assert.True(game.RunUntil(() => PlayerDataHelper.Instance.GetCurCoinCount() >= before + 5f, 600));

        // Back on the main page: the same page object, the same coin player.
        menu.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { menu });
        Assert.Same(mainPlayer, main.CoinAnim);
        Assert.True(main.IsLive);
    }
}
