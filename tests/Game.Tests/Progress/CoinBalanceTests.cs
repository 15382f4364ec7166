/*
 * Checks spending, adding and refreshing coins through PlayerDataHelper, and how its stored texts
 * are read back as numbers and flags. The balance lives as text under "CoinCount", which is why
 * its precision matters. Tests that watch events register their own EventComponent through
 * ProgressServices before touching the coins, since events wait in its queue until Update runs.
 */
using Korvane;
using Platform.Framework.Event;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class CoinBalanceTests
{
    /// <summary>
    /// A cost equal to the balance is allowed, and a cost of 0 on an empty balance counts as
    /// spending too, so it also queues both events. A refused cost leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(500f, 500f, true, 0f)]
    [InlineData(500f, 501f, false, 500f)]
    [InlineData(500f, 499.5f, true, 0.5f)]
    [InlineData(0f, 0f, true, 0f)]
    [InlineData(0f, 1f, false, 0f)]
    public void Consume_spends_up_to_the_whole_balance_and_fires_two_events_only_when_it_spends(float balance, float cost, bool spent, float after)
    {
        using var world = new ProgressWorld();
        var events = new EventComponent();
        ProgressServices.Use(world.DataNode, world.Setting, world.Tables, events);
        PlayerDataHelper.Instance.SetFloat("CoinCount", balance);

        bool result = PlayerDataHelper.Instance.ConsumeCoin(cost);

        Assert.Equal(spent, result);
        Assert.Equal(after, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.Equal(spent ? 2 : 0, events.QueuedCount);
    }

    [Fact]
    public void Add_changes_the_balance_without_an_event_and_refresh_reports_the_new_balance()
    {
        using var world = new ProgressWorld();
        var events = new EventComponent();
        ProgressServices.Use(world.DataNode, world.Setting, world.Tables, events);
        // Starts at a value no refresh here reports, so an event that never arrives cannot pass
        // for a balance.
        float reported = -1f;
        events.Subscribe(CoinRefreshEventArgs.EventId, (_, e) => reported = ((CoinRefreshEventArgs)e).CoinCount);

        PlayerDataHelper.Instance.AddCoin(120f);
        Assert.Equal(0, events.QueuedCount);
        PlayerDataHelper.Instance.RefreshCoin(75f);
        // Delivers the queued event; before this call the handler has not run.
        events.Update(0f, 0f);

        Assert.Equal(75f, reported);
    }

    /// <summary>
    /// 12345678 has eight digits, so it is stored rounded as 1.234568E+07 and reads back two coins
    /// higher, while 9999999 just fits and survives unchanged.
    /// </summary>
    [Theory]
    [InlineData(12345678f, "1.234568E+07", 12345680f)]
    [InlineData(9999999f, "9999999", 9999999f)]
    [InlineData(1234.5f, "1234.5", 1234.5f)]
    [InlineData(0.1f, "0.1", 0.1f)]
    public void The_balance_is_stored_with_seven_significant_digits(float balance, string text, float readBack)
    {
        using var world = new ProgressWorld();

        PlayerDataHelper.Instance.SetFloat("CoinCount", balance);

        Assert.Equal(text, world.TreeText("CoinCount"));
        Assert.Equal(readBack, PlayerDataHelper.Instance.GetCurCoinCount());
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData("   ", 3)]
    [InlineData(" 12 ", 12)]
    [InlineData("-4", -4)]
    public void Blank_texts_read_as_the_default(string text, int expected)
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetString("Prefs_HasRemark_Data", text);

        Assert.Equal(expected, PlayerDataHelper.Instance.GetInt("Prefs_HasRemark_Data", 3));
    }

    /// <summary>
    /// The default passed is true, so " FALSE " shows that parsed text wins over it, while "1" is
    /// no boolean text and falls back to it.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    [InlineData("1", true)]
    public void Booleans_read_either_case_and_anything_else_is_the_default(string text, bool expected)
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetString("Prefs_IsFinishGdance_data", text);

        Assert.Equal(expected, PlayerDataHelper.Instance.GetBool("Prefs_IsFinishGdance_data", true));
    }

    /// <summary>
    /// Thousands are cut, not rounded: 15999 gives 15k, and shortening starts at exactly 1000.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(15999, "15k")]
    public void Counts_shorten_to_thousands(int count, string text) => Assert.Equal(text, PlayerDataHelper.AlterCountString(count));
}
