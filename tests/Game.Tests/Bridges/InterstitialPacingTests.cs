/*
 * Checks when InterHelper lets an interstitial start after a battle. Most tests load a remote
 * document with UseRemote, which also makes the helper read its settings again, then move a manual
 * clock and run the check through CheckAfter. The outcome is read from the helper's own counters,
 * mainly startCount. Test mode takes the interval out of play where the cap or the spread rule is
 * being tested, and the decision and the interval lookup are also called directly.
 */
using Game.Tests.Progress;
using Korvane;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Game.Tests.Bridges;

/// <summary>The after-battle interstitial gates, on the game's clock, with ads in no-ads mode (a show completes at once).</summary>
[Collection(ProgressCollection.Name)]
public sealed class InterstitialPacingTests : IDisposable
{
    private readonly AdsGame m_Game = new(noAds: true);

    public InterstitialPacingTests()
    {
        m_Game.Game.RunToMainMenu();
        // A check-version reply arriving later could replace the document a test puts into
        // ServerData, so it is awaited first.
        Assert.True(m_Game.Until(() => m_Game.Game.Procedure<ProcedurePreload>().CheckVersionComplete));
    }

    private static InterHelper Pacing => InterHelper.Instance;

    public void Dispose()
    {
        GameController.Base.TestMode = false;
        m_Game.Dispose();
    }

    // (seconds since the previous check, shows requested so far after this check)
    public static TheoryData<string, (float Wait, int Shown)[]> Sequences => new()
    {
        // The first check only starts the clock; then 10 s between shows.
        { "1:1", new[] { (0f, 0), (9f, 0), (1f, 1), (5f, 1), (5f, 2), (30f, 3) } },
        // Nothing ever shows with no shows per cycle.
        { "1:0", new[] { (0f, 0), (20f, 0), (20f, 0) } },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Interstitials_keep_the_minimum_interval_from_the_table(string spread, (float Wait, int Shown)[] steps)
    {
        // With two dollar signs only the doubled braces are filled in; the single ones stay part
        // of the JSON.
        UseRemote($$"""{"rv_ads_dopenlevel_dinterstitial":"1","rv_ads_dint_dinterval":"{{spread}}"}""");
        foreach (var (wait, shown) in steps)
        {
            CheckAfter(wait);
            // For "1:1" the waits add up to 0, 9, 10, 15, 20 and 50 s. The last wait of 30 s gives
            // one show, not three: missed intervals are not made up.
            Assert.Equal(shown, Pacing.startCount);
        }
    }

    [Fact]
    public void The_level_gate_and_the_cap_stop_everything_and_test_mode_skips_only_the_interval()
    {
        UseRemote("""{"rv_ads_dopenlevel_dinterstitial":"2"}""");
        CheckAfter(0f);
        // The check stops at the level gate before it starts the clock, so spTime is still 0.
        Assert.Equal(0d, Pacing.spTime);

        UseRemote("""{"rv_ads_dopenlevel_dinterstitial":"1","rv_ads_dint_dcount":"2","rv_ads_dint_dinterval":"1:1"}""");
        GameController.Base.TestMode = true;
        // No time is waited between these checks, so the count can reach the cap of 2 only because
        // test mode skips the interval.
        for (int i = 0; i < 5; i++) CheckAfter(0f);
        Assert.Equal(2, Pacing.startCount);
        Assert.True(Pacing.IsInterMax());
    }

    [Fact]
    public void The_spread_rule_shows_once_per_cycle_of_three_battles()
    {
        UseRemote("""{"rv_ads_dopenlevel_dinterstitial":"1","rv_ads_dint_dinterval":"3:1"}""");
        GameController.Base.TestMode = true;
        // A fixed seed makes the draws, and so any failure, repeatable.
        Platform.Engine.Random.InitState(7);
        var shownAt = new List<int>();
        for (int battle = 1; battle <= 30; battle++)
        {
            AnalyzeControl.Instance.battleCounts = battle;
            int before = Pacing.startCount;
            CheckAfter(0f);
            if (Pacing.startCount > before) shownAt.Add(battle);
        }

        // Battle 1 starts the clock; battle 2 closes the first cycle and must show; then one show per cycle 3–5, 6–8, …
        Assert.Equal(2, shownAt[0]);
        // The last cycle checked is 27–29. Battle 30 opens a new cycle that the loop does not
        // finish, so it may or may not show.
        for (int cycleStart = 3; cycleStart <= 27; cycleStart += 3)
        {
            Assert.Single(shownAt, b => b >= cycleStart && b < cycleStart + 3);
        }
    }

    /// <summary>
    /// A cycle owes its shows: with one battle left and one show open the answer is certain, with
    /// three left it is a draw. Cycle lengths of 0 and -1 must still give an answer.
    /// </summary>
    public static TheoryData<int, int, int, int, bool?> Decisions => new()
    {
        // battles per cycle, shows per cycle, position in cycle, shows completed → answer (null: a draw)
        { 3, 1, 2, 0, true },
        { 3, 1, 2, 1, false },
        { 3, 2, 2, 0, true },
        { 1, 0, 0, 0, false },
        { 0, 1, 7, 0, true },
        { -1, 1, 0, 0, true },
        { 3, 1, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_spread_decision_owes_the_cycle_its_shows(int battles, int shows, int position, int completed, bool? expected)
    {
        Pacing.roundShowCount = completed;
        Platform.Engine.Random.InitState(3);
        int yes = Enumerable.Range(0, 3000).Count(_ => Pacing.NewMethod(battles, shows, position));

        // One in three of 3000 is 1000, with a standard deviation of about 26, so the range leaves
        // ample room for chance.
        if (expected is null) Assert.InRange(yes, 850, 1150); // one chance in three
        else Assert.Equal(expected.Value ? 3000 : 0, yes);
    }

    [Fact]
    public void The_interval_table_is_read_once_with_bad_entries_skipped()
    {
        UseRemote("""{"rv_ads_dinterstitial_GtimeF":"1:5, x:9 ,3:20","rv_ads_dinterstitial_defaultGF_dtimeGF":"30"}""");
        var spans = new List<int>();
        for (int shown = 0; shown <= 4; shown++)
        {
            // The count is set by hand, because the interval depends on the number of shows so far
            // and no real show is needed.
            Pacing.startCount = shown;
            spans.Add(Pacing.GetSpanTime());
        }

        // An entry holds up to and including its count: 0 and 1 shows give 5 s, 2 and 3 give 20 s,
        // and 4 is past the table and gets the default of 30 s.
        Assert.Equal(new[] { 5, 5, 20, 20, 30 }, spans);
        Assert.True(m_Game.Log.Contains(LogLevel.Warning, "interval entry 'x:9' is not two integers"));

        UseRemote("""{"rv_ads_dinterstitial_GtimeF":"","rv_ads_dinterstitial_defaultGF_dtimeGF":"12"}""");
        // An empty table still leaves one pair, reaching up to 1000 shows with the default
        // interval.
        Assert.Equal(new[] { 1000 }, Pacing.countConfig);
        Assert.Equal(new[] { 12 }, Pacing.spanConfig);
    }

    [Fact]
    public void A_spread_that_does_not_parse_falls_back_to_the_default_rule()
    {
        UseRemote("""{"rv_ads_dint_dinterval":"every now and then"}""");
        AnalyzeControl.Instance.battleCounts = 2;

        Assert.True(Pacing.CheckAndDisplayBattleInt()); // "3:1" below progress level 5: position 2 of 3 must show
        Assert.True(m_Game.Log.Contains(LogLevel.Warning, "'every now and then' is not two integers joined by ':'; '3:1' is used"));
    }

    private static void UseRemote(string json)
    {
        GameController.BuiltinData.ServerData = RemoteConfigDocument.Parse(json, out _, out _);
        // Init reads the settings into the helper's own fields, so replacing ServerData alone
        // would leave the old ones in force.
        Pacing.Init();
    }

    // The show itself follows 0.1 s after the check, on real time.
    private void CheckAfter(float seconds)
    {
        if (seconds > 0f) ((ManualClock)Time.Clock).Advance(seconds);
        Pacing.CheckAndDisplayBattle();
        // The frame of 0.2 s outlasts that delay, so startCount is settled when the caller reads
        // it.
        m_Game.Frame(0.2f);
    }
}
