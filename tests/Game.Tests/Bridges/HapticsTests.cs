/*
 * Boots a game for each test, listens to VibAnd.Vibrated and compares the recorded lengths and
 * amplitudes with what the calls should produce. VibHelper calls go through the setting and the
 * channel throttle, while VibAnd.DoVib is called directly to check the lengths and the screen
 * nudge. Calls with no step or frame between them fall at the same game time, which the throttle
 * tests rely on.
 */
using Game.Tests.Progress;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Bridges;

/// <summary>The vibration setting, the per-channel throttle, and what a vibration becomes on a desktop.</summary>
[Collection(ProgressCollection.Name)]
public sealed class HapticsTests : IDisposable
{
    private readonly AdsGame m_Game = new(noAds: true);
    private readonly List<(long Milliseconds, int Amplitude)> m_Vibrations = new();

    public HapticsTests()
    {
        m_Game.Game.RunToMainMenu();
        VibAnd.Vibrated += Record;
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would go on recording during later
        // tests.
        VibAnd.Vibrated -= Record;
        m_Game.Dispose();
    }

    [Theory]
    [InlineData(0.049f, false)]
    [InlineData(0.05f, true)]
    public void A_channel_vibrates_at_most_once_per_50_ms(float gap, bool allowed)
    {
        VibHelper.SetStamp(0, 0.5f);

        // IsShakeAt decides and, when it agrees, also moves the stamp: 0.549 is refused and the
        // stamp stays at 0.5, while 0.55 passes and becomes the new stamp.
        Assert.Equal(allowed, VibHelper.IsShakeAt(0, 0.5f + gap));
        Assert.Equal(allowed ? 0.5f + gap : 0.5f, VibHelper.StampOf(0));
    }

    [Fact]
    public void Channels_throttle_apart_and_the_setting_stops_them_without_touching_the_stamps()
    {
        m_Game.Game.Host.Step(0.5f);
        VibHelper.LightImpact(30);
        VibHelper.MediumImpact();
        VibHelper.LightImpact(30);   // same game time: throttled
        VibHelper.MediumImpact(45);  // same game time: throttled
        Assert.Equal(new[] { (30L, 255), (40L, 255) }, m_Vibrations);

        GameController.Setting.SetBool(VibHelper.ShakeSetting, false);
        float stamp = VibHelper.StampOf(1);
        m_Game.Game.Host.Step(0.5f);
        VibHelper.MediumImpact(45);
        Assert.Equal(2, m_Vibrations.Count);
        Assert.Equal(stamp, VibHelper.StampOf(1));

        GameController.Setting.SetBool(VibHelper.ShakeSetting, true);
        // No time has passed since the call made with the setting off. Had that call written the
        // stamp, this one would be throttled.
        VibHelper.MediumImpact(45);
        Assert.Equal((45L, 255), m_Vibrations[^1]);
    }

    [Fact]
    public void While_the_game_is_paused_a_channel_passes_one_vibration()
    {
        m_Game.Game.Host.Step(0.5f);
        Time.TimeScale = 0f;
        try
        {
            for (int i = 0; i < 10; i++)
            {
                // Game time stands still at scale 0, so the later calls see no gap since the
                // first, although the steps of 0.1 s are longer than the 50 ms limit.
                VibHelper.MediumImpact();
                m_Game.Game.Host.Step(0.1f);
            }
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        Assert.Single(m_Vibrations);
    }

    [Fact]
    public void Vibration_kinds_keep_their_lengths_and_only_stronger_ones_nudge_the_screen()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Rect original = camera.Rect;

        VibAnd.DoVib(VibTypes.Light, 25);
        Assert.False(ScreenNudge.IsPlaying);
        VibAnd.DoVib(VibTypes.Medium);
        Assert.True(ScreenNudge.IsPlaying);
        VibAnd.DoVib(VibTypes.Succ);
        // An undefined kind is dropped without an exception and adds no entry to the list below.
        VibAnd.DoVib((VibTypes)99);
        Assert.Equal(new[] { (25L, 255), (40L, 255), (336L, 255) }, m_Vibrations);

        m_Game.Frames(3);
        Assert.NotEqual(original, camera.Rect);
        m_Game.Frames(30);
        Assert.False(ScreenNudge.IsPlaying);
        Assert.Equal(original, camera.Rect);
    }

    [Fact]
    public void A_nudge_that_outlasts_another_view_change_leaves_that_change_in_place()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var shaken = new Rect(0.01f, 0.005f, 0.99f, 0.995f);
        var rest = new Rect(0f, 0f, 1f, 1f);

        // A viewport shake is under way when the nudge starts, and ends before the nudge does.
        camera.Rect = shaken;
        VibAnd.DoVib(VibTypes.Heavy);
        m_Game.Frames(3);
        camera.Rect = rest;
        m_Game.Frames(3);
        Assert.NotEqual(rest, camera.Rect);
        m_Game.Frames(30);

        // A nudge that put back the Rect it found at its start would end on shaken here, not on
        // rest.
        Assert.False(ScreenNudge.IsPlaying);
        Assert.Equal(rest, camera.Rect);
    }

    private void Record(long milliseconds, int amplitude) => m_Vibrations.Add((milliseconds, amplitude));
}
