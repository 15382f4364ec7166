using System.Text.Json;
using Game.Tests.Progress;
using Korvane;

namespace Game.Tests.Bridges;

/// <summary>The event catalogue and the battle statistics it reports, as they land in the analytics log.</summary>
[Collection(ProgressCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own game and
    /// an empty event log; the constructor then boots it to the menu.
    /// </summary>
    private readonly AdsGame m_Game = new();

    public AnalyticsTests() => m_Game.Game.RunToMainMenu();

    private static AnalyzeControl Stats => AnalyzeControl.Instance;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_won_level_with_a_revive_reports_its_events_in_order_with_the_battle_figures()
    {
        Stats.StartGame(7);
        FireSDKEventUtil.EnterGameLevel();
        // Three of the seven enemies are dead, about 42.86 percent, which is reported as 42
        // without rounding up.
        for (int i = 0; i < 3; i++) Stats.AddCurDeadEnemys();
        Stats.AddMoveCount();
        Stats.AddReloadCount();
        Stats.AddReloadCount();
        Stats.SetRestart(1);

        FireSDKEventUtil.EndGameLevel(true);
        Stats.EndGame();

        Assert.Equal(new[] { "EnterGameLevel", "EndGameLevel", "RevGameLevel", "BattleOperation" }, m_Game.EventNames());
        Assert.Equal(File.ReadAllLines(m_Game.AnalyticsPath), m_Game.StandIn.EventLines);
        var end = Params(1);
        // The order of the keys is part of the check, which works because Params adds them in file
        // order and removes none.
        Assert.Equal(new[] { "revZQType", "firearmZQUseId", "failZQCountToCare", "winZQCountToCare", "DeadRate", "isNewLv", "selectLvId", "finish", "gameTime" }, end.Keys);
        Assert.Equal(("1", "-1", "42", "1"), (end["revZQType"], end["firearmZQUseId"], end["DeadRate"], end["finish"]));
        var operation = Params(3);
        Assert.Equal(("1", "1", "2", "0"), (operation["suc"], operation["runZQCount"], operation["reloadZQCount"], operation["exchangeZQCount"]));
    }

    [Fact]
    public void Battle_statistics_keep_their_edge_rules()
    {
        // A level without enemies must give 0 percent and not divide by its size.
        Stats.StartGame(0);
        Stats.AddCurDeadEnemys();
        Assert.Equal(0, Stats.GetKillPercepe());
        Assert.Equal(0, Stats.GetMaxHurtEnity());

        Stats.AddGameHit(3, 5);
        Stats.AddGameHit(9, 8);
        Stats.AddGameHit(3, 3);
        Assert.Equal(3, Stats.GetMaxHurtEnity()); // 8 against 8: the earlier kind

        // The statistics are a singleton that outlives a test, so the battle count is compared
        // with its earlier value and not with a fixed number.
        int battles = Stats.battleCounts;
        Stats.SetGameUseZQGun(12);
        Stats.EndGame();
        Stats.StartGame(4);
        Assert.Equal((battles + 1, -1, 0), (Stats.battleCounts, Stats.gunZQUseId, Stats.GetMaxHurtEnity()));

        // A call with 1 adds one to the streak and a call with 0 clears it.
        Stats.SetCareWinCount(1);
        Stats.SetCareWinCount(1);
        Assert.Equal(2, Stats.CareWinCount);
        Stats.SetCareWinCount(0);
        Assert.Equal(0, Stats.CareWinCount);
    }

    [Fact]
    public void Events_without_a_count_send_nothing_and_booleans_travel_as_one_and_zero()
    {
        // The call with 0 leaves no line, so index 0 belongs to the next call. The gun call
        // accounts for two events, which puts the last one at index 3.
        FireSDKEventUtil.GameResultDollars(0, true);
        FireSDKEventUtil.GameResultDollars(1, true);
        FireSDKEventUtil.TryGunUseDisplay(1, 1, 4, 2, 2);
        FireSDKEventUtil.PromoteH5Finish(false);

        Assert.Equal(new[] { "GameResultDollars", "TryFirearmUseDisplay", "FirearmUseAds", "BonusH5FormTypeFinish" }, m_Game.EventNames());
        Assert.Equal("1", Params(0)["isHasAds"]);
        Assert.Equal("Close", Params(3)["FinishType"]);
    }

    /// <summary>
    /// Fails if a value is not a JSON string or a key occurs twice. The strings are copied out, so
    /// the result stays usable after the document is disposed.
    /// </summary>
    private Dictionary<string, string> Params(int index)
    {
        using JsonDocument line = JsonDocument.Parse(m_Game.StandIn.EventLines[index]);
        // Insertion order matters, so the keys are read in file order.
        var result = new Dictionary<string, string>();
        foreach (JsonProperty p in line.RootElement.GetProperty("params").EnumerateObject()) result.Add(p.Name, p.Value.GetString()!);
        return result;
    }
}
