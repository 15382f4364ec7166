/*
 * Tests the revive offer and the countdown behind its ring. The first test steps the game at 60
 * frames a second and notes when each change first appears, the second drives CountDownMono by
 * hand with chosen frame times, and the third closes the screen by its cross. The form reference
 * stays in use after closing, which lets a test read the countdown's final state.
 */
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>The revive screen's 8 s ring on real time while the game stands paused under it.</summary>
[Collection("Engine")]
public sealed class ReviveScreenTests
{
    [Fact]
    public void The_ring_counts_on_real_time_shows_give_up_after_4_s_and_gives_up_at_8_s()
    {
        using var game = new TestGame();
        game.StartUp();
        GameController.Base.PauseGame();
        var revive = Assert.IsType<ContinueForm>(game.Open(EnumUIForm.ContinueForm));
        Assert.False(revive.IsGiveUpClickable);

        // A value of -1 means not seen yet, so each moment is recorded once, and a change that
        // never comes fails its range check.
        float firstTick = -1f, giveUpShown = -1f, closed = -1f, fillAtFirstTick = -1f;
        for (int frame = 1; frame <= 10 * 60 && closed < 0f; frame++)
        {
            game.Step();
            float time = frame / 60f;
            if (firstTick < 0f && revive.SecondsText == "7")
            {
                firstTick = time;
                fillAtFirstTick = revive.RingFill;
            }

            if (giveUpShown < 0f && revive.IsGiveUpShown) giveUpShown = time;
            if (!GameController.UI.HasUIForm(EnumUIForm.ContinueForm)) closed = time;
        }

        // Each tick waits for a whole interval of frame times, so a tick may come a frame late.
        Assert.InRange(firstTick, 1f, 1.05f);
        // One of eight seconds is gone, so the ring stands at 7/8 = 0.875. The ranges below widen
        // with the number of ticks: four late frames add 0.07 s, eight add 0.13 s.
        Assert.Equal(7f / 8f, fillAtFirstTick, 4);
        Assert.InRange(giveUpShown, 4f, 4.15f);
        Assert.InRange(closed, 8f, 8.25f);
        Assert.True(GameController.Base.IsGamePaused);
    }

    /// <summary>
    /// In interval mode only whole seconds count: three frames of 0.25 s leave 8, the fourth brings
    /// 7. Per frame, every delta is taken off at once: 8 - 3 * 0.5 = 6.5.
    /// </summary>
    public static TheoryData<bool, float, int, double> Ticks => new()
    {
        // interval mode, delta per frame, frames, seconds left
        { true, 0.25f, 3, 8d },
        { true, 0.25f, 4, 7d },
        { true, 0.5f, 16, 0d },
        { false, 0.5f, 3, 6.5d },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void The_countdown_ticks_per_interval_or_per_frame(bool interval, float delta, int frames, double left)
    {
        using var game = new TestGame();
        game.StartUp();
        var revive = Assert.IsType<ContinueForm>(game.Open(EnumUIForm.ContinueForm));
        CountDownMono countdown = revive.CountDown;
        // The form has a countdown of its own under way, so it is stopped before mode and length
        // are set. No game step follows; the time that passes is exactly delta times frames.
        countdown.StopCountDown();
        countdown.mIsTimeInterval = interval;
        countdown.PlayCountDown(8d);
        countdown.AddUpdateListener(null);
        for (int i = 0; i < frames; i++) countdown.Tick(delta);
        Assert.Equal(left, countdown.CurTime, 5);
    }

    [Fact]
    public void The_close_cross_gives_up_once_and_the_screen_is_gone()
    {
        using var game = new TestGame();
        game.StartUp();
        var revive = Assert.IsType<ContinueForm>(game.Open(EnumUIForm.ContinueForm));
        game.RunSeconds(0.5f);
        ScreenDriver.Tap(game, revive, ContinueFormPrefab.CloseButtonName);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.ContinueForm));
        Assert.True(revive.CountDown.mIsPauseCountDown);
    }
}
