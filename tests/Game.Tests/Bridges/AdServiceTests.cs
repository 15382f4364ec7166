/*
 * Checks the game's ad service against a desktop library that loads, shows and fails as scripted.
 * AdsGame moves the library's clock one frame at a time, and callbacks made on the library's
 * thread wait in a queue until the game's next frames handle them on the main thread. Most tests
 * therefore start an action, let frames or seconds pass, and then compare load counts, results,
 * log lines and analytics events. Some call the game's listener directly to deliver reports that
 * the library would not make by itself.
 */
using Game.Tests.Progress;
using Korvane;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Game.Tests.Bridges;

/// <summary>The ad service over the scripted stand-in: every callback really comes from the library's thread.</summary>
[Collection(ProgressCollection.Name)]
public sealed class AdServiceTests
{
    [Fact]
    public void A_callback_from_the_library_thread_reaches_the_game_only_two_frames_later_on_the_main_thread()
    {
        using var game = new AdsGame();
        game.StartWithAdsReady();
        // Null means that the callback has not run, which false could not tell apart from an
        // aborted video.
        bool? watched = null;
        int callbackThread = -1;

        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE, result =>
        {
            watched = result;
            callbackThread = Environment.CurrentManagedThreadId;
        });
        // AdsGame.Frame steps the game before it lets the library make its due callbacks. When
        // this wait ends, the close has been reported but no game frame has followed, so the
        // action is still queued.
        Assert.True(game.Until(() => game.Library.Saw("OnVedioClose 3 reward"), 120));

        var close = game.Library.Callbacks.Single(c => c.Call == "OnVedioClose 3 reward");
        Assert.NotEqual(game.MainThreadId, close.Thread);
        Assert.True(game.PendingMainThreadActions > 0);
        Assert.Null(watched);

        game.Frame(); // the proxy's action: the video's callback object queues the completion
        Assert.Null(watched);
        game.Frame();
        Assert.True(watched);
        Assert.Equal(game.MainThreadId, callbackThread);
    }

    [Fact]
    public void Until_the_library_reports_its_start_no_ad_is_ready_and_its_errors_have_no_ad_to_name()
    {
        using var game = new AdsGame();
        game.Game.RunToMainMenu();
        var platform = (UGFSDK)AdsGame.Ads.Platform!;

        // The start call answers at once; the library itself starts later.
        Assert.True(GameController.DataNode.GetData("AdsData.IsInitAd", false));
        // The library's clock moves only in AdsGame.Frame. Booting to the menu does not go through
        // it, so the start delay has not begun to pass.
        Assert.False(game.StandIn.IsStarted);
        Assert.False(AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE));
        Assert.False(AdsGame.Ads.IsLoad(AdsGame.BannerId, string.Empty));
        platform.onAdsError("3", "too early");
        Assert.True(game.Log.Contains(LogLevel.Warning, "before its ads were registered is ignored: too early"));
        Assert.False(AdsGame.Ads.IsLoad("never-registered", "somewhere"));
        Assert.True(game.Log.Contains(LogLevel.Error, "IsLoad is not contain:never-registered, path : somewhere"));

        Assert.True(game.Until(() => game.StandIn.IsStarted && platform.BannarAdsIdList.Count == 1));
        int bannerLoads = game.StandIn.LoadRequests(AdKind.Banner);
        Assert.True(AdsGame.Ads.IsLoad(AdsGame.BannerId, string.Empty));
        // Asking about a banner that is loaded must not cause another request.
        Assert.Equal(bannerLoads, game.StandIn.LoadRequests(AdKind.Banner));
        Assert.Equal(new[] { 1, 1 }, new[] { game.StandIn.LoadRequests(AdKind.Reward), game.StandIn.LoadRequests(AdKind.Interstitial) });
    }

    /// <summary>
    /// Each row holds the scripted outcome, the result the callback should get (null if it is never
    /// called) and the event names in order. A watched video gives two events per report and an
    /// aborted one gives one; both are reported twice, by the test's callback and by the service.
    /// </summary>
    public static TheoryData<AdOutcome, bool?, string[]> ShowOutcomes => new()
    {
        // The screen reports first, from its own callback; the service's report follows.
        { AdOutcome.Reward, true, new[] { "DisplayRV", "DisplayRVFinish", "DisplayRV", "DisplayRVFinish" } },
        { AdOutcome.Abort, false, new[] { "DisplayRV", "DisplayRV" } },
        { AdOutcome.NeverAnswers, null, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(ShowOutcomes))]
    public void A_rewarded_video_grants_only_when_watched_and_asks_for_the_next_one(AdOutcome outcome, bool? expected, string[] events)
    {
        using var game = new AdsGame(new StandInScript().QueueShow(AdKind.Reward, outcome));
        game.StartWithAdsReady();
        int loadsBefore = game.StandIn.LoadRequests(AdKind.Reward);
        var results = new List<bool>();

        Assert.True(AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHSIGNIN));
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHSIGNIN, watched =>
        {
            results.Add(watched);
            FireSDKEventUtil.DisplayRV(AdsScenePath.ADS_RV_PATHSIGNIN, watched);
        });
        // Showing uses up the loaded video at once, so the slot is empty before any frame has
        // passed.
        Assert.False(game.StandIn.IsRewardLoaded());
        // Long enough for the scripted show of 0.5 seconds, the frames that hand its close over,
        // and the request for the next video.
        game.Seconds(1.5f);

        Assert.Equal(expected is null ? Array.Empty<bool>() : new[] { expected.Value }, results);
        Assert.Equal(events, game.EventNames());
        // The next video is requested when the current one closes; a show that never answers
        // leaves the count as it was.
        Assert.Equal(expected is null ? loadsBefore : loadsBefore + 1, game.StandIn.LoadRequests(AdKind.Reward));
        if (expected is not null)
        {
            // The first line comes from the callback above. The path travels in lower case and the
            // flag as the text "1" or "0".
            string displayRv = game.StandIn.EventLines[0];
            Assert.Equal("{\"event\":\"DisplayRV\",\"params\":{\"type\":\"ads_rv_pathsignin\",\"isHasDisPlay\":\"" + (expected.Value ? "1" : "0") + "\"}}", displayRv);
            Assert.Equal(game.StandIn.EventLines, File.ReadAllLines(game.AnalyticsPath));
        }
    }

    [Fact]
    public void No_video_ready_answers_false_and_asks_the_library_for_one()
    {
        // The first load ends with no video, which leaves the slot empty for the check below.
        using var game = new AdsGame(new StandInScript().QueueLoad(AdKind.Reward, AdOutcome.NotReady));
        game.Game.RunToMainMenu();
        Assert.True(game.Until(() => game.StandIn.LoadRequests(AdKind.Reward) == 1));
        game.Seconds(1f);
        int loads = game.StandIn.LoadRequests(AdKind.Reward);

        // IsLoad is more than a query: when nothing is ready it also requests a load, so calling
        // it once raises the count by exactly one.
        Assert.False(AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE));
        Assert.Equal(loads + 1, game.StandIn.LoadRequests(AdKind.Reward));
        // The second load fills the slot.
        Assert.True(game.Until(() => AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE), 120));
    }

    [Fact]
    public void A_video_that_closes_after_its_screen_has_closed_grants_nothing()
    {
        using var game = new AdsGame();
        game.StartWithAdsReady();
        int? serialId = GameController.UI.OpenUIForm(EnumUIForm.ContinueForm);
        // The form opens over several frames, and its logic can be passed as the owner only once
        // it exists.
        Assert.True(game.Until(() => GameController.UI.GetUIForm(serialId!.Value) is not null, 30));
        var screen = (UGuiForm)GameController.UI.GetUIForm(serialId!.Value)!.Logic;
        var results = new List<bool>();

        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE, results.Add, screen);
        // The show lasts 0.5 seconds and no frame has passed since it began, so the screen is
        // certain to close first.
        GameController.UI.CloseUIForm(serialId.Value);
        // The same screen opened again is another opening: the late video is still not its own.
        GameController.UI.OpenUIForm(EnumUIForm.ContinueForm);
        game.Seconds(1.5f);

        Assert.Empty(results);
        Assert.True(game.Log.Contains(LogLevel.Warning, "closed after its screen had closed; nothing is granted"));
        // The watched video is still reported to analytics although the screen gets no result.
        Assert.Equal(new[] { "DisplayRV", "DisplayRVFinish" }, game.EventNames());
    }

    [Fact]
    public void Callbacks_the_game_never_asked_for_are_logged_and_grant_nothing()
    {
        using var game = new AdsGame();
        game.StartWithAdsReady();
        var results = new List<bool>();
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHMISSION, results.Add);
        game.Seconds(1.5f);
        Assert.Equal(new[] { true }, results);
        // The listener the game gave to the library; calling it here imitates reports from the
        // library without a show or load behind them.
        IAdsLibraryListener proxy = game.Library.GameListener!;

        proxy.OnVedioClose("3", AdsGame.VideoId, true);      // a second close of the same show
        proxy.OnVedioClose("3", "someone-elses-unit", true);  // a unit the game never registered
        proxy.OnVedioClose("7", AdsGame.VideoId, true);       // an unknown ad kind
        proxy.OnException("9", "boom");
        proxy.OnInitSuccess();                                 // a second start report
        // Reports pass through the main thread's queue, and a video's close takes two frames, so
        // three frames let them all be handled.
        game.Frames(3);

        Assert.Equal(new[] { true }, results);
        Assert.True(game.Log.Contains(LogLevel.Warning, "closed without a show waiting for it"));
        Assert.True(game.Log.Contains(LogLevel.Warning, "'someone-elses-unit', which the game never asked for"));
        Assert.True(game.Log.Contains(LogLevel.Warning, "unknown ad kind '7'"));
        Assert.True(game.Log.Contains(LogLevel.Warning, "unknown ad kind '9'"));
        // The second start report must not register the video's unit again.
        Assert.Equal(new[] { AdsGame.VideoId }, ((UGFSDK)AdsGame.Ads.Platform!).VideoAdsIdList);
    }

    [Theory]
    [InlineData(AdKind.Reward)]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Banner)]
    public void A_load_error_is_retried_10_game_seconds_later(AdKind kind)
    {
        using var game = new AdsGame(new StandInScript().QueueLoad(kind, AdOutcome.Error));
        game.Game.RunToMainMenu();
        Assert.True(game.Until(() => game.Library.Saw("OnException " + (int)kind), 120));
        // Lets the queued error reach the game and start the wait. Even with these two frames,
        // about 0.03 seconds, the 9.9 seconds below end before the tenth second and the further
        // 0.2 go past it.
        game.Frames(2);
        int loads = game.StandIn.LoadRequests(kind);

        game.Seconds(9.9f);
        Assert.Equal(loads, game.StandIn.LoadRequests(kind));
        game.Seconds(0.2f);
        Assert.Equal(loads + 1, game.StandIn.LoadRequests(kind));
    }

    [Fact]
    public void A_second_error_restarts_the_wait_and_a_paused_game_holds_it()
    {
        // A first load without a video keeps the slot empty, so the retry has something to
        // request.
        using var game = new AdsGame(new StandInScript().QueueLoad(AdKind.Reward, AdOutcome.NotReady));
        game.Game.RunToMainMenu();
        Assert.True(game.Until(() => game.StandIn.LoadRequests(AdKind.Reward) == 1));
        game.Seconds(1f);
        IAdsLibraryListener proxy = game.Library.GameListener!;
        int loads = game.StandIn.LoadRequests(AdKind.Reward);

        proxy.OnException("3", "first");
        game.Seconds(5f);
        proxy.OnException("3", "second");
        game.Seconds(9.5f);
        // By now 14.5 seconds have passed since the first error but only 9.5 since the second. An
        // unchanged count shows that the second replaced the first wait.
        Assert.Equal(loads, game.StandIn.LoadRequests(AdKind.Reward));

        // With the time scale at zero these 5 seconds do not count. One more second at normal
        // scale brings the wait to 10.5 and the load is made.
        Time.TimeScale = 0f;
        game.Seconds(5f);
        Assert.Equal(loads, game.StandIn.LoadRequests(AdKind.Reward));
        // The scale is static, so it has to be put back for the rest of this test and for those
        // after it.
        Time.TimeScale = 1f;
        game.Seconds(1f);
        Assert.Equal(loads + 1, game.StandIn.LoadRequests(AdKind.Reward));
        Assert.False(AdsGame.Ads.CallbackOf(AdsGame.VideoId)!.HasPendingRetry);
    }

    [Fact]
    public void In_no_ads_mode_every_show_completes_at_once_and_nothing_is_reported()
    {
        using var game = new AdsGame(noAds: true);
        game.Game.RunToMainMenu();
        var results = new List<bool>();

        Assert.True(AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE));
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE, results.Add);
        AdsGame.Ads.ShowInterstitial(AdsGame.InterId, AdsScenePath.INIT_ADS_INBATTLE_PATH, results.Add);
        // Checked before any frame has run, so both callbacks must have been called inside the
        // show calls.
        Assert.Equal(new[] { true, true }, results);

        // Events and banners are still requested by game code in this mode; they must neither
        // create the platform nor write the analytics file.
        FireSDKEventUtil.EnterGameLevel();
        AdsGame.Ads.ShowBanner(AdsGame.BannerId, string.Empty);
        game.Frames(5);
        Assert.False(AdsGame.Ads.IsPlatformCreated);
        Assert.False(File.Exists(game.AnalyticsPath));
        Assert.IsType<AbsentAdsLibrary>(AdsLibrary.Current);
    }

    [Fact]
    public void A_banner_asked_for_before_it_has_loaded_shows_once_it_has()
    {
        using var game = new AdsGame(interactive: true);
        game.Game.RunToMainMenu();
        AdsGame.Ads.ShowBanner(AdsGame.BannerId, string.Empty);
        // The library has not started yet, so the request can only be remembered until a banner
        // has loaded.
        Assert.Null(game.StandIn.Banner);

        Assert.True(game.Until(() => game.StandIn.Banner is not null, 120));
        Assert.True(game.Until(() => GameController.UI.GetUIForm(EnumUIForm.BannerBgForm) is not null, 30));
        AdsGame.Ads.RemoveBanner();
        Assert.Null(game.StandIn.Banner);
    }

    [Fact]
    public void A_banner_shows_with_its_background_screen_once_the_library_reports_it()
    {
        using var game = new AdsGame();
        game.StartWithAdsReady();
        var platform = (UGFSDK)AdsGame.Ads.Platform!;
        Assert.True(game.Until(() => game.Library.Saw("OnLoadFinish 1"), 120));

        AdsGame.Ads.ShowBanner(AdsGame.BannerId, string.Empty);
        // On the first show the background waits for the library's report, which needs at least a
        // frame to arrive.
        Assert.Null(platform.BannerBackgroundSerialId);
        Assert.True(game.Until(() => platform.BannerBackgroundSerialId is not null, 10));
        Assert.True(game.Until(() => GameController.UI.GetUIForm(EnumUIForm.BannerBgForm) is not null, 30));
        Assert.Same(GameController.Tip.Trans_Tip, GameController.UI.GetUIForm(EnumUIForm.BannerBgForm)!.CachedTransform.Parent);

        AdsGame.Ads.RemoveBanner();
        Assert.Null(platform.BannerBackgroundSerialId);
        // The serial id is cleared by RemoveBanner itself, while the form is given two frames to
        // leave the UI.
        game.Frames(2);
        Assert.Null(GameController.UI.GetUIForm(EnumUIForm.BannerBgForm));

        // Once a banner has been displayed, the next show opens the background at once.
        AdsGame.Ads.ShowBanner(AdsGame.BannerId, string.Empty);
        // No frame lies between the call and this check, so the form must have been requested
        // directly.
        Assert.NotNull(platform.BannerBackgroundSerialId);
    }
}
