/*
 * Shows videos, interstitials and a banner through AdsGame.Ads in an interactive game and checks
 * both the screen and the reported result. The constructor runs the game until ads are ready, so a
 * test can show one at once. Time passes through Seconds and Frames, while taps and keys enter
 * through the scripted input backend. The result of a show lands in a list some frames after the
 * input that closes it, so tests run a few frames before reading it.
 */
using Game.Tests.Progress;
using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Bridges;

/// <summary>The stand-in's placeholders as a player meets them: full-screen, above everything, on real time, closed by a tap.</summary>
[Collection(ProgressCollection.Name)]
public sealed class StandInScreenTests : IDisposable
{
    private readonly AdsGame m_Game = new(interactive: true);

    public StandInScreenTests() => m_Game.StartWithAdsReady();

    public void Dispose()
    {
        // The scale is static and outlives the game, and a test can end while the game is paused,
        // as the interstitial one does.
        Time.TimeScale = 1f;
        m_Game.Dispose();
    }

    [Fact]
    public void A_rewarded_video_counts_down_takes_every_touch_and_grants_nothing_when_closed_early()
    {
        var results = new List<bool>();
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE, results.Add);
        StandInAdScreen screen = Assert.IsType<StandInAdScreen>(m_Game.StandIn.Screen);
        Assert.True(GameController.Base.IsGamePaused);
        Assert.Equal("5", screen.CountdownText);

        m_Game.Seconds(2f);
        Assert.Equal("3", screen.CountdownText);
        // The point is high up in the middle of the window. The hit may be a child object, so the
        // placeholder is looked for among its parents.
        Assert.Same(screen.GameObject, TopObjectAt(Screen.Width * 0.5f, Screen.Height * 0.9f)?.GetComponentInParent<StandInAdScreen>()?.GameObject);

        TapCentreOf((RectTransform)screen.CloseButton.Transform);
        m_Game.Frames(3);
        Assert.Equal(new[] { false }, results);
        Assert.Null(m_Game.StandIn.Screen);
        Assert.False(GameController.Base.IsGamePaused);
        // Closing early leaves the display event as the only one logged.
        Assert.Equal(new[] { "DisplayRV" }, m_Game.EventNames());
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_grants_its_reward_once_the_next_one_has_loaded_again()
    {
        var results = new List<bool>();
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHRESULT, results.Add);
        // Showing uses up the loaded video, so none is ready until the next load finishes.
        Assert.False(AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHRESULT));

        m_Game.Seconds(4.9f);
        Assert.Empty(results);
        // 4.9 s and 0.2 s pass the countdown of 5 s, and the video then ends without a tap.
        m_Game.Seconds(0.2f);
        m_Game.Frames(2);
        Assert.Equal(new[] { true }, results);
        Assert.True(m_Game.Until(() => AdsGame.Ads.IsLoad(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHRESULT), 120));
    }

    [Fact]
    public void An_interstitial_over_a_paused_result_offers_its_close_button_after_the_countdown()
    {
        // Paused before the show, so the countdown below can only pass if it runs on real time.
        GameController.Base.PauseGame();
        var results = new List<bool>();
        AdsGame.Ads.ShowInterstitial(AdsGame.InterId, AdsScenePath.INIT_ADS_INBATTLE_PATH, results.Add);
        StandInAdScreen screen = Assert.IsType<StandInAdScreen>(m_Game.StandIn.Screen);

        m_Game.Seconds(2.9f);
        Assert.False(screen.IsCloseButtonShown);
        m_Game.Seconds(0.2f);
        Assert.True(screen.IsCloseButtonShown);
        // Unlike a video, an interstitial does not end by itself: three more seconds bring no
        // result until the button is tapped.
        m_Game.Seconds(3f);
        Assert.Empty(results);

        TapCentreOf((RectTransform)screen.CloseButton.Transform);
        m_Game.Frames(3);
        // An interstitial closed by its button reports true, where a video closed early reports
        // false.
        Assert.Equal(new[] { true }, results);
        Assert.True(GameController.Base.IsGamePaused); // the result screen's pause is the result screen's to end
    }

    [Fact]
    public void The_back_key_closes_a_video_early_and_belongs_to_the_placeholder_while_it_shows()
    {
        var results = new List<bool>();
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE, results.Add);
        Assert.True(StandInAdScreen.IsAnyShowing);

        var input = (ScriptedInput)Backends.Input;
        input.KeyDown(KeyCode.Escape);
        // A frame must run while the key is down, or the game would not see the press.
        m_Game.Frame();
        input.KeyUp(KeyCode.Escape);
        m_Game.Frames(3);

        Assert.Equal(new[] { false }, results);
        Assert.False(StandInAdScreen.IsAnyShowing);
    }

    [Fact]
    public void The_back_key_that_closes_a_placeholder_leaves_the_screen_below_open()
    {
        GameController.UI.OpenUIForm(EnumUIForm.SettingForm);
        m_Game.Frames(3);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.SettingForm));
        var results = new List<bool>();
        AdsGame.Ads.ShowVideo(AdsGame.VideoId, AdsScenePath.ADS_RV_PATHREVIVE, results.Add);

        var input = (ScriptedInput)Backends.Input;
        PressBack(input);
        // The first press may close only the placeholder. The second, with nothing above the form,
        // closes the form.
        Assert.Equal(new[] { false }, results);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.SettingForm), "the back key went through the placeholder");

        PressBack(input);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.SettingForm));
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_of_the_window()
    {
        AdsGame.Ads.ShowBanner(AdsGame.BannerId, string.Empty);
        StandInBanner banner = Assert.IsType<StandInBanner>(m_Game.StandIn.Banner);
        banner.Strip.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);

        Assert.Equal((0f, 0f, (float)Screen.Width), (bottomLeft.X, bottomLeft.Y, topRight.X), new ToleranceComparer());
        // At least one pixel high and at most 15% of the window, so an empty or oversized strip
        // fails.
        Assert.InRange(topRight.Y, 1f, Screen.Height * 0.15f);
        AdsGame.Ads.RemoveBanner();
        Assert.Null(m_Game.StandIn.Banner);
    }

    private static GameObject? TopObjectAt(float x, float y)
    {
        var hits = new List<RaycastResult>();
        UISystem.RaycastAll(new Vector2(x, y), hits);
        // The first hit is taken as the topmost; null means that nothing takes touches at that
        // point.
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    private void TapCentreOf(RectTransform rect)
    {
        rect.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);
        var centre = new Vector2((bottomLeft.X + topRight.X) * 0.5f, (bottomLeft.Y + topRight.Y) * 0.5f);
        // Makes sure the button itself is on top at its centre, since the tap would otherwise land
        // on whatever covers it.
        Assert.Same(rect.GameObject, TopObjectAt(centre.X, centre.Y)?.GetComponentInParent<Button>()?.GameObject);
        ((ScriptedInput)Backends.Input).Tap(centre);
        m_Game.Frame();
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        /// <summary>
        /// Layout gives fractions of a pixel, so corners less than 1 apart count as equal.
        /// </summary>
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1f && MathF.Abs(a.Item2 - b.Item2) < 1f && MathF.Abs(a.Item3 - b.Item3) < 1f;

        /// <summary>
        /// Triples that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }

    private void PressBack(ScriptedInput input)
    {
        input.KeyDown(KeyCode.Escape);
        m_Game.Frame();
        input.KeyUp(KeyCode.Escape);
        // Leaves time for the close to go through before the caller checks the result.
        m_Game.Frames(3);
    }
}
