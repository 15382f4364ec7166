/*
 * Opens the pause screen directly on a started TestGame and checks that its switches reach the
 * sound groups and the stored settings, that the slider's text follows its value, and in what
 * order resume closes the screen and fires its event.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Event;

namespace Game.Tests.Screens;

/// <summary>The pause screen's switches, slider and buttons.</summary>
[Collection("Engine")]
public sealed class PauseScreenTests
{
    [Fact]
    public void Sound_counts_as_off_only_when_both_groups_are_muted_and_turning_it_off_mutes_both()
    {
        using var game = new TestGame();
        game.StartUp();
        // Muted before the screen opens, with the UI group left on, so the switch must still read
        // as on.
        GameController.Sound.Mute(PauseForm.SoundGroup, true);
        var pause = Assert.IsType<PauseForm>(game.Open(EnumUIForm.PauseForm));
        Assert.True(pause.IsSoundShownOn);

        ScreenDriver.Tap(game, pause, "SoundOpen_Btn");
        Assert.False(pause.IsSoundShownOn);
        Assert.True(GameController.Sound.IsMuted(PauseForm.SoundGroup));
        Assert.True(GameController.Sound.IsMuted(PauseForm.UISoundGroup));
        Assert.True(GameController.Setting.GetBool(Constant.Setting.SoundMuted));

        ScreenDriver.Tap(game, pause, "MusicOpen_Btn");
        Assert.True(GameController.Sound.IsMuted(PauseForm.MusicGroup));
        ScreenDriver.Tap(game, pause, "ShakeOpen_Btn");
        // The default passed here is true, so false can only come from a value the tap has stored.
        Assert.False(GameController.Setting.GetBool(Constant.Setting.Shake, true));
        Assert.False(pause.IsShakeShownOn);
    }

    [Fact]
    public void Moving_the_slider_to_0_shows_0_and_resume_closes_before_it_fires_the_continue_event()
    {
        using var game = new TestGame();
        game.StartUp();
        var pause = Assert.IsType<PauseForm>(game.Open(EnumUIForm.PauseForm));
        Assert.Equal("0.5", pause.SensitivityText);
        pause.SensitivitySlider.Value = 0f;
        Assert.Equal("0", pause.SensitivityText);

        bool closedFirst = false;
        string? continued = null;
        // The handler looks at the open forms at the moment the event arrives, which is what
        // records the order. It is kept in a variable so that the same delegate can be
        // unsubscribed.
        GameEventHandler onContinue = (_, e) =>
        {
            continued = ((GAME_CONTINUEEventArgs)e).Continue;
            closedFirst = !GameController.UI.HasUIForm(EnumUIForm.PauseForm);
        };
        GameController.Event.Subscribe(GAME_CONTINUEEventArgs.EventId, onContinue);
        ScreenDriver.Tap(game, pause, PauseFormPrefab.ContinueButtonName);
        game.Step();
        GameController.Event.Unsubscribe(GAME_CONTINUEEventArgs.EventId, onContinue);
        Assert.Equal("PAUSEFORM", continued);
        Assert.True(closedFirst);
    }
}
