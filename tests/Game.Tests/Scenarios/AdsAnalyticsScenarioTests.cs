/*
 * Runs whole game sessions with scripted ad outcomes and checks both what the player receives and
 * what the analytics log says. The script is queued before the session starts, and each show of a
 * rewarded video takes the next outcome. The tests drive battles with BattleRoad and
 * ScriptedPlayer, press screen buttons with ScreenTaps and wait with session.Until under a frame
 * limit. Two of them end by reading the log file and matching it with AssertInOrder, which allows
 * other events in between.
 */
using System.Text.Json;
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Framework.Event;

namespace Game.Tests.Scenarios;

/// <summary>
/// Level one played through the pointer with the scripted ad stand-in in place of the phone library: the analytics
/// log tells the level's story in order, and a rewarded video grants its revive or doubled reward only once it has
/// played to the end.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class AdsAnalyticsScenarioTests
{
    /// <summary>
    /// Limit for a single wait, in frames: 600, or ten seconds at sixty frames a second.
    /// </summary>
    private const int AdFrames = 60 * 10;

    [Fact]
    public void A_won_level_is_logged_from_start_to_end_and_the_doubled_reward_waits_for_a_whole_video()
    {
        using var folder = new TempFolder();
        // The first rewarded video is closed early and the second plays through, so one run covers
        // both the refusal and the payment.
        var script = new StandInScript().QueueShow(AdKind.Reward, AdOutcome.Abort, AdOutcome.Reward);
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, script);
        StartLevelOneWithVideoReady(session);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.BannerBgForm), "level one is below the banner level");
        var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
        BattleRoad.Play(session, player);

        session.Until("until the result screen offers its video claim", () => ResultScreen() is { AreButtonsShown: true, IsVideoClaimShown: true }, AdFrames);
        ResultForm result = ResultScreen()!;
        // Read before any video is shown, because the expected payment is worked out from the
        // undoubled reward.
        float reward = result.AllGainReward;
        Assert.True(reward > 0f, "a won level pays for its kills");
        var bursts = new List<double>();
        void OnBurst(object? sender, GameEventArgs e)
        {
            // The source filter leaves out coins that reach the balance for other reasons, so the
            // list holds nothing but video claims.
            if (e is GoldUpdateAnimEventArgs { GoldSource: "ResultViewAdsClaim" } paid) bursts.Add(paid.GoldCount);
        }

        // Subscribed before the first tap so that a payment made too early is caught. The finally
        // block removes the handler even when an assertion throws, since the event hub is reached
        // statically and not through this test's session.
        GameController.Event.Subscribe(GoldUpdateAnimEventArgs.EventId, OnBurst);
        try
        {
            // Closed early: nothing is paid and the offer stays.
            ScreenTaps.Tap(session, ResultFormPrefab.VideoClaimButtonName);
            session.Seconds(2f);
            Assert.Empty(bursts);
            Assert.Same(result, ResultScreen());

            // The first show used up the loaded video; a tap before the next one is ready would
            // not test the reward.
            session.Until("until the next video is ready", () => session.Ads!.IsRewardLoaded(), AdFrames);
            ScreenTaps.Tap(session, ResultFormPrefab.VideoClaimButtonName);
            session.Seconds(0.5f);
            // Half a second in, the video is still playing, so a payment at this point would have
            // come from the tap alone.
            Assert.Empty(bursts);
            session.Until("until the doubled reward is paid", () => bursts.Count > 0, AdFrames);
            // The extra second gives a second payment time to arrive; the comparison with a
            // one-element list would then fail.
            session.Seconds(1f);
            Assert.Equal(new double[] { reward * ResultForm.mAdsGainMul }, bursts);
        }
        finally
        {
            GameController.Event.Unsubscribe(GoldUpdateAnimEventArgs.EventId, OnBurst);
        }

        // Level two reaches the banner level: the banner shows in its battle and goes with it.
        BattleRoad.StartLevel(session, 1);
        session.Until("until the battle banner shows", () => GameController.UI.HasUIForm(EnumUIForm.BannerBgForm), AdFrames);
        // Left as a player leaves it: through the pause screen.
        ScreenTaps.Tap(session, "Pause_Btn");
        ScreenTaps.Tap(session, "BackMain_Btn");
        BattleRoad.ToMainMenu(session);
        // Two more frames let the form's closing take effect before the check.
        session.Frames(2);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.BannerBgForm), "the banner outlived its battle");

        List<(string Name, JsonElement Params)> events = ReadAnalytics(session);
        // The 0 and 1 of isHasDisPlay are the aborted and the completed video. The cast applies
        // before the multiplication in the AddDollars amount: a reward of 12.7 is expected as 12 *
        // 2 = 24, not 25.
        AssertInOrder(events,
            ("EnterGameLevel", "selectGameLvId", "1"),
            ("EndGameLevel", "finish", "1"),
            ("BattleOperation", "suc", "1"),
            ("DisplayRV", "isHasDisPlay", "0"),
            ("DisplayRV", "isHasDisPlay", "1"),
            ("DisplayRVFinish", "type", ResultForm.AdsClaimPlacement),
            ("AddDollars", "num", ((int)reward * 2).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("GameResultDollars", "isHasAds", "1"),
            ("EnterGameLevel", "selectGameLvId", "2"));
        Assert.DoesNotContain(events, e => e.Name is "FailGameLevel" or "RevGameLevel");
        // Level two was entered and left through the pause screen, so it adds an EnterGameLevel
        // but no EndGameLevel.
        Assert.Equal(2, events.Count(e => e.Name == "EnterGameLevel"));
        Assert.Equal(1, events.Count(e => e.Name == "EndGameLevel"));
        // The screen and the ad service each report every video: two aborted, two watched.
        Assert.Equal(4, events.Count(e => e.Name == "DisplayRV" && Param(e, "type") == ResultForm.AdsClaimPlacement));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_revive_comes_only_from_a_whole_video_and_the_lost_level_reports_its_revive()
    {
        using var folder = new TempFolder();
        // The abort comes first, so the test sees the offer survive a closed video before the
        // revive is granted.
        var script = new StandInScript().QueueShow(AdKind.Reward, AdOutcome.Abort, AdOutcome.Reward);
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, script);
        StartLevelOneWithVideoReady(session);
        var finger = new PointerRelay(session.Input);
        var player = new ScriptedPlayer(session, finger);
        // Held for the kill-share check below, which compares whole numbers: with 13 enemies, 5
        // kills give 50 < 52 and 6 give 60 >= 52.
        LevelData level = session.Battle!.LevelEnemyControl.LevelData;

        // Kill enough for the revive offer, then stand exposed until the player falls.
        PlayUntil(session, player, "kill 40 % of the enemies", () => level.KillEnemyCount * 10 >= level.AllEnemyCount * 4);
        // A press made while the player runs to the next cover is lost, so stop fighting only once he is in cover.
        PlayUntil(session, player, "reach cover", () => session.Battle is { } game && BattleRoad.IsInCover(game));
        // Switched off after both PlayUntil calls, as the kills and the run to cover need a player
        // who fights.
        player.PlaysToWin = false;
        FallExposed(session, player, "fall and get the revive offer", () => GameController.UI.HasUIForm(EnumUIForm.ContinueForm));
        // The battle finger is lifted so that the tap on the offer's button is a press of its own.
        finger.Up();

        ScreenTaps.Tap(session, ContinueFormPrefab.VideoButtonName);
        // Two seconds let the aborted video close and its result come back before the state is
        // checked.
        session.Seconds(2f);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.ContinueForm), "an aborted video keeps the offer open");
        Assert.True(session.Battle!.ActorData!.IsDeath);
        Assert.Equal(0, AnalyzeControl.Instance.reviveRecord);

        session.Until("until the next video is ready", () => session.Ads!.IsRewardLoaded(), AdFrames);
        ScreenTaps.Tap(session, ContinueFormPrefab.VideoButtonName);
        session.Seconds(0.5f);
        // The offer must still be open while the video runs, which shows that the tap itself does
        // not revive.
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.ContinueForm), "no revive before the video has ended");
        session.Until("until the video revives the player", () => !GameController.UI.HasUIForm(EnumUIForm.ContinueForm), AdFrames);
        Assert.Equal(1, AnalyzeControl.Instance.reviveRecord);
        // The offer closing and the player standing are separate conditions, so the second is
        // waited for before he is made to fall again.
        session.Until("until the player stands again", () => session.Battle is { IsRunning: true, ActorData.IsDeath: false }, AdFrames);

        // The second fall is final: the level is lost.
        FallExposed(session, player, "fall for good", () => BattleRoad.HasResult(session));
        Assert.False(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false));

        List<(string Name, JsonElement Params)> events = ReadAnalytics(session);
        // The lost level is reported after the revive, and its failure and revive events carry the
        // revive that was used.
        AssertInOrder(events,
            ("EnterGameLevel", "selectGameLvId", "1"),
            ("DisplayRV", "isHasDisPlay", "0"),
            ("DisplayRV", "isHasDisPlay", "1"),
            ("DisplayRVFinish", "type", ContinueForm.RevivePlacement),
            ("EndGameLevel", "finish", "0"),
            ("FailGameLevel", "revZQType", "1"),
            ("RevGameLevel", "revType", "1"),
            ("BattleOperation", "suc", "0"));
        // The player fell twice, but the fall that led to a revive must not be logged as an end of
        // the level.
        Assert.Equal(1, events.Count(e => e.Name == "EndGameLevel"));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_result_the_pacing_lets_through_is_followed_by_an_interstitial()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, new StandInScript());
        BattleRoad.ToMainMenu(session);
        // Waiting here puts the ad in its slot before the battle, so a missing interstitial cannot
        // be blamed on loading.
        session.Until("until an interstitial is ready", () => session.Ads!.IsStarted && session.Ads.IsInterLoaded(), AdFrames);
        // Level two opens the interstitials; the last interstitial is long past, and this battle ends a cycle of
        // three, so the spread must let one through.
        LevelGFManager.Instance.SetNeweastLevelGM(2);
        InterHelper pacing = InterHelper.Instance;
        // The last show is placed 3600 seconds back, so the time since then does not hold the next
        // one up.
        pacing.spTime = GameExtensions.GetActTime() - 3600;
        AnalyzeControl.Instance.battleCounts = 1;
        // Counted after the first ad is ready; a higher count later therefore means a request made
        // after this point.
        int loadsBefore = session.Ads!.LoadRequests(AdKind.Interstitial);
        BattleRoad.TapStart(session);

        var player = new ScriptedPlayer(session, new PointerRelay(session.Input)) { PlaysToWin = false };
        FallExposed(session, player, "fall for good", () => BattleRoad.HasResult(session));
        // At the result the interstitial has not started yet; startCount reaches 1 by the time the
        // show has been counted.
        Assert.Equal(0, pacing.startCount);
        session.Until("until the interstitial has shown and closed", () => pacing.roundShowCount == 1, AdFrames);
        Assert.Equal(1, pacing.startCount);
        // A show empties the slot: the next interstitial is asked for.
        session.Until("until the next interstitial is asked for", () => session.Ads.LoadRequests(AdKind.Interstitial) > loadsBefore, AdFrames);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Stands exposed and takes, each frame it lands, a hit of all the player's health: how hard the enemies
    /// shoot is not what these tests are about.
    /// </summary>
    private static void FallExposed(GameSession session, ScriptedPlayer player, string step, Func<bool> done)
    {
        // The condition is tested before each frame, so nothing is played if it already holds, and
        // the frame limit keeps a stuck battle from hanging the run.
        for (int frame = 0; frame < BattleRoad.BattleFrames && !done(); frame++)
        {
            player.Tick();
            // The damage equals the current health, so one hit that lands is fatal. It is repeated
            // each frame because a hit may not land, and skipped while the battle is stopped or
            // the player is already down.
            if (session.Battle is { IsRunning: true, ActorData: { IsDeath: false } data } game) game.ActorControl.PlayerHurt(data.HP, null, false, false);
            session.Step();
        }

        // Asked again because the loop may have ended on the frame limit with the condition met by
        // the last step.
        if (!done()) throw new StepFailedException(step, session.DescribeState());
    }

    /// <summary>
    /// Null while the result screen is not open, which lets the waits use it in a property pattern.
    /// </summary>
    private static ResultForm? ResultScreen() => GameController.UI.GetUIForm(EnumUIForm.ResultForm) as ResultForm;

    private static void StartLevelOneWithVideoReady(GameSession session)
    {
        BattleRoad.ToMainMenu(session);
        // The ad service and the game's own SDK manager must both report a video, since a loaded
        // ad alone does not show that the game would offer it.
        session.Until("until a rewarded video is ready", () => session.Ads!.IsStarted && session.Ads.IsRewardLoaded()
            && AdsSDKManager.Instance.IsLoad(GameController.DataNode.GetData(Constant.GameGlobalData.VEDIO, string.Empty), ContinueForm.RevivePlacement), AdFrames);
        BattleRoad.TapStart(session);
    }

    /// <summary>
    /// Ticks the player before stepping the session, so his input is in place for the frame that is
    /// run.
    /// </summary>
    private static void PlayUntil(GameSession session, ScriptedPlayer player, string step, Func<bool> done)
    {
        for (int frame = 0; frame < BattleRoad.BattleFrames && !done(); frame++)
        {
            player.Tick();
            session.Step();
        }

        if (!done())
        {
            // Adds the player's state and health to the failure text. The null-conditional access
            // keeps the message from throwing when the battle is already gone.
            throw new StepFailedException(step, session.DescribeState() + ", player " + session.Battle?.ActorControl.GetPlayerEnity()?.CurrentPlayerFsmState
                + ", hp " + session.Battle?.ActorData?.HP);
        }
    }

    private static List<(string Name, JsonElement Params)> ReadAnalytics(GameSession session)
    {
        string path = StandInSettings.AnalyticsPath(session.DataFolder)!;
        Assert.True(File.Exists(path), "no analytics log at " + path);
        // Every line is one JSON object with "event" and "params"; a line without either property
        // makes the read throw. Clone detaches the element from its JsonDocument.
        return File.ReadAllLines(path)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone())
            .Select(root => (root.GetProperty("event").GetString()!, root.GetProperty("params")))
            .ToList();
    }

    /// <summary>
    /// Returns null for an absent key, so the event simply does not match. Values are read as
    /// strings, which is why numbers are expected as "1" and not 1.
    /// </summary>
    private static string? Param((string Name, JsonElement Params) e, string key) =>
        e.Params.TryGetProperty(key, out JsonElement value) ? value.GetString() : null;

    /// <summary>Each expected event (name and one parameter) appears after the one before it.</summary>
    private static void AssertInOrder(List<(string Name, JsonElement Params)> events, params (string Name, string Key, string Value)[] expected)
    {
        // The position in the log moves forward only. Expecting A then B passes on A, X, B and
        // fails on B, A.
        int at = 0;
        foreach ((string name, string key, string value) in expected)
        {
            while (at < events.Count && !(events[at].Name == name && Param(events[at], key) == value)) at++;
            Assert.True(at < events.Count, $"no {name} with {key} = {value} after the events before it; the log: "
                + string.Join(", ", events.Select(e => e.Name)));
            // Steps past the match so that one logged event cannot satisfy two expectations in a
            // row.
            at++;
        }
    }
}
