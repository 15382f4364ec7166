/*
 * Checks how the sound groups' mute state and the stored settings affect each other. Muting a
 * known group writes the settings file, an unknown group only warns, and values stored before the
 * first frame take effect at start without a write. The settings file's absence or presence is the
 * evidence for whether a save took place.
 */
using Korvane;
using Platform.Framework.Logging;

namespace Game.Tests.Startup;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because GameController is
/// static.
/// </summary>
[Collection("Engine")]
public sealed class SoundSettingsTests
{
    [Fact]
    public void Muting_a_group_is_stored_and_saved_at_once()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI), 300));
        // Without a file beforehand, its content after Mute proves that the call itself saved, as
        // no frame runs between.
        Assert.False(File.Exists(GameController.Setting.FilePath));

        GameController.Sound.Mute(SoundExtension.MusicGroup, true);

        Assert.True(GameController.Sound.IsMuted(SoundExtension.MusicGroup));
        Assert.True(GameController.Setting.GetBool("Setting.MusicMuted"));
        Assert.Contains("Setting.MusicMuted", File.ReadAllText(GameController.Setting.FilePath));
    }

    [Theory]
    [InlineData("", "Sound group is invalid.")]
    [InlineData("Voices", "Sound group 'Voices' is invalid.")]
    public void An_unknown_group_warns_reads_as_muted_and_changes_nothing(string group, string warning)
    {
        using var game = new TestGame();
        game.Step();

        Assert.True(GameController.Sound.IsMuted(group));
        Assert.Equal(0f, GameController.Sound.GetVolume(group));
        GameController.Sound.Mute(group, true);

        Assert.True(game.LogSink.Contains(LogLevel.Warning, warning));
        Assert.False(File.Exists(GameController.Setting.FilePath));
    }

    [Fact]
    public void Stored_mutes_are_applied_at_start_without_rewriting_the_settings()
    {
        using var game = new TestGame(beforeFirstFrame: framework =>
        {
            // Set before the first frame, so that the start-up code finds the value when it
            // applies the mutes.
            var settings = framework.GetRequired<Platform.Framework.Setting.SettingComponent>();
            settings.SetBool("Setting.SoundMuted", true);
        });

        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI), 300));

        Assert.True(GameController.Sound.IsMuted(SoundExtension.SoundGroup));
        Assert.False(GameController.Sound.IsMuted(SoundExtension.MusicGroup));
        Assert.False(File.Exists(GameController.Setting.FilePath));
    }
}
