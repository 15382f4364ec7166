/*
 * Changes settings through the real buttons and looks at three places: the form's own state, the
 * sound groups or stored setting behind it, and a second session started on the same folder.
 * OpenSettings is the shared way in, from boot over the main menu to the loaded form. The first
 * session must be disposed before the second begins, because the folder is what carries the
 * choices across.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>The settings screen through its buttons: every choice applies at once and survives a restart.</summary>
[Collection(ProgressCollection.Name)]
public sealed class SettingsScreenTests
{
    private const string SettingsButton = "button_settingCpm";

    /// <summary>
    /// The tutorial has to be dismissed before the settings button is tapped. Once the form is
    /// loaded it gets 20 more frames before a test uses its buttons.
    /// </summary>
    private static SettingForm OpenSettings(GameSession session)
    {
        BattleRoad.ToMainMenu(session);
        BattleRoad.DismissTutorial(session);
        ScreenTaps.Tap(session, SettingsButton);
        session.Until("until the settings", () => GameController.UI.GetUIForm(EnumUIForm.SettingForm) is SettingForm, 60);
        session.Frames(20);
        return (SettingForm)GameController.UI.GetUIForm(EnumUIForm.SettingForm)!;
    }

    [Fact]
    public void Each_setting_changed_on_the_screen_applies_at_once_and_is_there_after_a_restart()
    {
        using var folder = new TempFolder();
        using (var first = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            SettingForm settings = OpenSettings(first);
            Assert.True(settings.IsSoundShownOn && settings.IsMusicShownOn && settings.IsShakeShownOn, "a fresh store has everything on");

            // The Open buttons stand for the state that is on, so tapping one switches its setting
            // off; the Close buttons do the reverse.
            ScreenTaps.Tap(first, "btn_soundOpen_Cpm");
            ScreenTaps.Tap(first, "btn_musicOpen_Cpm");
            ScreenTaps.Tap(first, "btn_shakeOpen_Cpm");
            settings.SensitivitySlider.Value = 0.25f;
            // One sound switch governs two groups, the game's and the interface's, so both must be
            // muted.
            Assert.True(GameController.Sound.IsMuted(PauseForm.SoundGroup) && GameController.Sound.IsMuted(PauseForm.UISoundGroup));
            Assert.True(GameController.Sound.IsMuted(PauseForm.MusicGroup));
            // The default passed in is true, so false can only come from a value that was stored.
            Assert.False(GameController.Setting.GetBool(Constant.Setting.Shake, true));
            Assert.Equal("0.25", settings.SensitivityText);
            Assert.False(settings.IsSoundShownOn || settings.IsMusicShownOn || settings.IsShakeShownOn);
            ScreenTaps.Tap(first, SettingFormPrefab.ConfirmButtonName);
            Assert.False(GameController.UI.HasUIForm(EnumUIForm.SettingForm));
            Assert.Empty(first.Errors);
        }

        // Nothing but the folder links this session to the first, so what it shows was read back
        // from disk.
        using var second = new GameSession(RepositoryRoot.Path, folder.Path);
        SettingForm again = OpenSettings(second);
        Assert.False(again.IsSoundShownOn, "sound stays off");
        Assert.False(again.IsMusicShownOn, "music stays off");
        Assert.False(again.IsShakeShownOn, "vibration stays off");
        Assert.Equal("0.25", again.SensitivityText);
        Assert.True(GameController.Sound.IsMuted(PauseForm.MusicGroup));

        // And back on: music is switched on at once.
        ScreenTaps.Tap(second, "btn_musicClose_Cpm");
        Assert.False(GameController.Sound.IsMuted(PauseForm.MusicGroup));
        Assert.True(again.IsMusicShownOn);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void With_only_the_game_sounds_muted_the_sound_switch_opens_on_and_turning_it_off_mutes_both_groups()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(session);
        // Muted before the form opens, leaving the interface group audible: a mixed state that the
        // single switch has to show as on.
        GameController.Sound.Mute(PauseForm.SoundGroup, true);
        SettingForm settings = OpenSettings(session);
        Assert.True(settings.IsSoundShownOn);

        ScreenTaps.Tap(session, "btn_soundOpen_Cpm");
        Assert.True(GameController.Sound.IsMuted(PauseForm.UISoundGroup));
        // This group was muted from the start; the tap must leave it so and not toggle it back.
        Assert.True(GameController.Sound.IsMuted(PauseForm.SoundGroup));
    }
}
