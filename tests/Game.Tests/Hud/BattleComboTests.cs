/*
 * Tests the combo bar, the side notices and the head-kill banner as separate widgets built from
 * bare objects, without the display around them. Time moves only through Step and Run, so each
 * check sits at a known moment before or after a timer should end. Many checks prove that a newer
 * request cancelled an older timer, by running past the moment when the old one would have fired.
 */
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Hud;

public sealed class BattleComboTests : HudWorld
{
    /// <summary>
    /// The root starts inactive, so a test that finds it active knows OnCombo switched it on.
    /// </summary>
    private static (ComboKillBar Bar, GameObject Root, Text Count) CreateBar()
    {
        var root = new GameObject("ComboKill_Obj");
        root.AddComponent<RectTransform>();
        var barObject = new GameObject("ComboKill_Img");
        RectTransform bar = barObject.AddComponent<RectTransform>();
        bar.SetParent(root.Transform, false);
        var countObject = new GameObject("ComboKillCount_Txt");
        countObject.AddComponent<RectTransform>();
        Text count = countObject.AddComponent<Text>();
        root.SetActive(false);
        return (new ComboKillBar(root, bar, count, null), root, count);
    }

    /// <summary>
    /// The right offset goes from 0 to -255 over the interval, so a frame moves it by 255 × delta /
    /// interval, about 3.19 at 30 frames a second. The tolerances are given in such frame steps,
    /// which lets the same checks hold at each rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_bar_drains_its_length_over_the_combo_interval_at_any_frame_rate(int fps)
    {
        (ComboKillBar bar, GameObject root, Text count) = CreateBar();
        float delta = 1f / fps;
        const float interval = 8f / 3f;
        Step(delta);

        bar.OnCombo(false, 3, interval);
        Assert.True(root.ActiveSelf);
        Assert.Equal("x3", count.Content);
        Assert.Equal(0f, bar.RightOffset);

        Run(interval / 2f, delta);
        Assert.InRange(bar.RightOffset, -127.5f - 255f * delta / interval * 1.5f, -127.5f + 255f * delta / interval * 1.5f);

        // This stops two frames short of the end, where the bar must be nearly empty but still
        // shown; the four frames after it cross the end.
        Run(interval / 2f - 2f * delta, delta);
        Assert.InRange(bar.RightOffset, -255f - 1f, -255f + 255f * delta / interval * 3f);
        Assert.True(root.ActiveSelf);

        Run(4f * delta, delta);
        Assert.False(root.ActiveSelf);
        // A hidden bar rests at +255, not at the -255 where the drain ends, so this also shows
        // that hiding reset it.
        Assert.Equal(255f, bar.RightOffset);
    }

    [Fact]
    public void A_new_kill_resets_the_bar_a_broken_combo_hides_it_and_a_pause_holds_it()
    {
        (ComboKillBar bar, GameObject root, _) = CreateBar();
        Step();
        bar.OnCombo(false, 2, 2f);
        Run(1f);
        Assert.InRange(bar.RightOffset, -130f, -125f);

        // With the time scale at zero, three seconds of frames pass, longer than the whole
        // two-second interval, and the bar must stay half drained.
        Time.TimeScale = 0f;
        Run(3f);
        Assert.InRange(bar.RightOffset, -130f, -125f);
        Time.TimeScale = 1f;

        bar.OnCombo(false, 3, 2f);
        Assert.Equal(0f, bar.RightOffset);
        // The first kill's interval had about one second left, so without a cancelled timer the
        // bar would vanish partway through these 1.9 seconds.
        Run(1.9f);
        Assert.True(root.ActiveSelf, "the earlier interval was cancelled with the new kill");

        bar.OnCombo(true, 0, 0f);
        Assert.False(root.ActiveSelf);
        Assert.Equal(255f, bar.RightOffset);
    }

    /// <summary>
    /// IsShowing covers the display alone, while IsTipActive stays set through the cooldown as
    /// well. Plain requests are refused as long as the flag is set, and a forced one starts a new
    /// cycle at once.
    /// </summary>
    [Fact]
    public void A_notice_shows_once_per_cycle_and_a_forced_one_cuts_the_cooldown()
    {
        var noticeObject = new GameObject("LeftTransposal_Obj");
        noticeObject.SetActive(false);
        var notice = new TransposalNotice(noticeObject);
        Step();

        notice.Request(true, false);
        Assert.True(notice.IsShowing);
        Run(1f);
        notice.Request(true, false); // refused: still showing
        Run(2f);
        Assert.False(notice.IsShowing);
        Assert.True(notice.IsTipActive);
        notice.Request(true, false); // refused: cooling
        Assert.False(notice.IsShowing);

        Run(2.1f);
        Assert.False(notice.IsTipActive);
        notice.Request(true, false);
        Assert.True(notice.IsShowing);

        Run(3.2f); // cooling again
        notice.Request(true, true);
        Assert.True(notice.IsShowing);
        // The first cycle showed the flag clear by 5.1 seconds after a request. This check comes
        // 5.7 seconds after the cooling request, so only the forced cycle can still be holding the
        // flag.
        Run(2.5f);
        Assert.True(notice.IsTipActive, "the forced notice's cancelled cooldown must not clear the flag");

        notice.Request(false, true);
        notice.Reset();
        Assert.False(notice.IsShowing);
        Assert.False(notice.IsTipActive);
    }

    [Fact]
    public void A_cover_change_hides_a_showing_notice_and_keeps_the_side_quiet_for_two_seconds()
    {
        var noticeObject = new GameObject("RightTransposal_Obj");
        var notice = new TransposalNotice(noticeObject);
        Step();
        notice.Request(true, false);
        Run(0.5f);

        notice.Dismiss();
        Assert.False(notice.IsShowing);
        // At 1.9 seconds after the dismissal a request is still refused, and at 2.1 the flag is
        // clear. One more second then passes the point where the first request's own display would
        // have ended.
        Run(1.9f);
        notice.Request(true, false);
        Assert.False(notice.IsShowing);
        Run(0.2f);
        Assert.False(notice.IsTipActive);
        Run(1f);
        Assert.False(notice.IsShowing, "the cancelled display timer must not start another cooldown or show");
        notice.Request(true, false);
        Assert.True(notice.IsShowing);
    }

    [Fact]
    public void A_second_head_kill_pops_the_banner_again_and_holds_it_from_the_new_pop()
    {
        var root = new GameObject("HeadKillParent_Trans");
        root.AddComponent<RectTransform>();
        Image Part(string name)
        {
            var go = new GameObject(name);
            go.AddComponent<RectTransform>().SetParent(root.Transform, false);
            return go.AddComponent<Image>();
        }
        Image frame = Part("HeadKillParent_Img");
        Image background = Part("HeadKillParentBG_Img");
        Text Label(string name)
        {
            var go = new GameObject(name);
            go.AddComponent<RectTransform>().SetParent(root.Transform, false);
            return go.AddComponent<Text>();
        }
        Text coins = Label("HeadKillGainCoinCount_Txt");
        Text kills = Label("HeadKillCount_Txt");
        var banner = new HeadKillBanner(root, frame, background, Part("coin"), Part("gain"), Label("label"), coins, kills);
        banner.HideAtOnce();
        Assert.Equal(0f, frame.Color.A);
        Step();

        // The 2.5 must read X3; rounding halves to even would give X2.
        banner.Show(2.5, 1);
        Assert.Equal("X3", coins.Content);
        Assert.Equal("X1", kills.Content);
        Assert.Equal(Vector3.Zero, frame.Transform.LocalScale);
        // A tenth of a second in, the pop is at its largest, 1.4 times full size, with the frame
        // opaque and the background at its lower alpha of 0.2.
        Run(0.1f);
        Assert.Equal(1.4f, frame.Transform.LocalScale.X, 2);
        Assert.Equal(1f, frame.Color.A, 3);
        Assert.Equal(0.2f, background.Color.A, 3);

        Run(0.9f);
        banner.Show(2.5, 2);
        Assert.Equal("X2", kills.Content);
        // This is 2.2 seconds after the second pop but 3.2 after the first, so the frame is opaque
        // only if the hold was counted anew.
        Run(0.3f + 1.9f); // the first hold would have ended by now
        Assert.Equal(1f, frame.Color.A, 3);
        Run(0.2f + 0.5f);
        Assert.Equal(0f, frame.Color.A, 3);
        // The banner goes away by fading its parts; its root stays active.
        Assert.True(root.ActiveSelf);
    }
}
