using Platform.Framework.DataTable;
using Platform.Framework.Logging;
using Platform.Framework.Sound;
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// Music, game sounds and UI sounds by table id, and the group mutes and volumes kept in the settings store.
/// Only one music plays at a time through <see cref="PlayMusic(SoundComponent, int, object?)"/>.
/// </summary>
public static class SoundExtension
{
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";
    public const string UISoundGroup = "UISound";

    /// <summary>Seconds of the music fade in and out.</summary>
    public const float FadeVolumeDuration = 1f;

    private const int MusicPriority = 64;

    private static int? s_MusicSerialId;

    /// <summary>
    /// The remote sound switch: game sounds (not music, not UI sounds) stay silent while it answers false. It reads
    /// the remote "sound_dcontrol" at each sound, so a later check-version reply takes effect at once.
    /// </summary>
    public static Func<bool>? IsGameSoundSwitchedOn { get; set; } = static () => !DataServerControll.Instance.GetIsOpenSoundRemoteConfig();

    public static int? PlayMusic(this SoundComponent soundComponent, EnumMusic musicId, object? userData = null) =>
        PlayMusic(soundComponent, (int)musicId, userData);

    /// <summary>Stops the current music, then loops the music of <paramref name="musicId"/>; a float user data is its volume.</summary>
    public static int? PlayMusic(this SoundComponent soundComponent, int musicId, object? userData = null)
    {
        StopMusic(soundComponent);
        DRMusic? row = GameController.DataTable.GetDataTable<DRMusic>()?.GetDataRow(musicId);
        if (row is null)
        {
            Log.Warning("Can not load music '{0}' from data table.", musicId);
            return null;
        }

        var playSoundParams = PlaySoundParams.Create();
        playSoundParams.Priority = MusicPriority;
        playSoundParams.Loop = true;
        playSoundParams.VolumeInSoundGroup = userData is float volume ? volume : 1f;
        playSoundParams.FadeInSeconds = FadeVolumeDuration;
        playSoundParams.SpatialBlend = 0f;
        s_MusicSerialId = soundComponent.PlaySound(AssetUtility.GetMusicAsset(row.AssetName, row.IsMp3), MusicGroup, Constant.AssetPriority.MusicAsset, playSoundParams, null, userData);
        return s_MusicSerialId;
    }

    public static void StopMusic(this SoundComponent soundComponent)
    {
        if (!s_MusicSerialId.HasValue) return;
        soundComponent.StopSound(s_MusicSerialId.Value, FadeVolumeDuration);
        s_MusicSerialId = null;
    }

    /// <summary>A game sound, following <paramref name="bindingEntity"/> when one is given.</summary>
    public static int? PlaySound(this SoundComponent soundComponent, EnumSound soundId, Entity? bindingEntity = null, object? userData = null)
    {
        if (IsGameSoundSwitchedOn is { } isOn && !isOn()) return null;
        DRSound? row = GameController.DataTable.GetDataTable<DRSound>()?.GetDataRow((int)soundId);
        if (row is null)
        {
            Log.Warning("Can not load sound '{0}' from data table.", soundId);
            return null;
        }

        var playSoundParams = PlaySoundParams.Create();
        playSoundParams.Priority = row.Priority;
        playSoundParams.Loop = row.Loop;
        playSoundParams.VolumeInSoundGroup = row.Volume;
        playSoundParams.SpatialBlend = row.SpatialBlend;
        return soundComponent.PlaySound(AssetUtility.GetSoundAsset(row.AssetName, row.IsMp3), SoundGroup, Constant.AssetPriority.SoundAsset, playSoundParams, bindingEntity?.Entity, userData);
    }

    public static int? PlayUISound(this SoundComponent soundComponent, EnumUISound uiSoundId, object? userData = null)
    {
        DRUISound? row = GameController.DataTable.GetDataTable<DRUISound>()?.GetDataRow((int)uiSoundId);
        if (row is null)
        {
            Log.Warning("Can not load UI sound '{0}' from data table.", uiSoundId);
            return null;
        }

        var playSoundParams = PlaySoundParams.Create();
        playSoundParams.Priority = row.Priority;
        playSoundParams.Loop = false;
        playSoundParams.VolumeInSoundGroup = row.Volume;
        playSoundParams.SpatialBlend = 0f;
        return soundComponent.PlaySound(AssetUtility.GetUISoundAsset(row.AssetName, row.IsMp3), UISoundGroup, Constant.AssetPriority.UISoundAsset, playSoundParams, null, userData);
    }

    /// <summary>True (with a warning) for a group that does not exist.</summary>
    public static bool IsMuted(this SoundComponent soundComponent, string? soundGroupName)
    {
        SoundGroup? group = FindGroup(soundComponent, soundGroupName);
        return group is null || group.Mute;
    }

    /// <summary>Mutes or unmutes a group and keeps the choice in the settings store, saved at once.</summary>
    public static void Mute(this SoundComponent soundComponent, string? soundGroupName, bool mute)
    {
        if (!ApplyMute(soundComponent, soundGroupName, mute)) return;
        GameController.Setting.SetBool(TextUtility.Format(Constant.Setting.SoundGroupMuted, soundGroupName), mute);
        GameController.Setting.Save();
    }

    /// <summary>0 (with a warning) for a group that does not exist.</summary>
    public static float GetVolume(this SoundComponent soundComponent, string? soundGroupName)
    {
        SoundGroup? group = FindGroup(soundComponent, soundGroupName);
        return group?.Volume ?? 0f;
    }

    public static void SetVolume(this SoundComponent soundComponent, string? soundGroupName, float volume)
    {
        SoundGroup? group = FindGroup(soundComponent, soundGroupName);
        if (group is null) return;
        group.Volume = volume;
        GameController.Setting.SetFloat(TextUtility.Format(Constant.Setting.SoundGroupVolume, soundGroupName), volume);
        GameController.Setting.Save();
    }

    /// <summary>Sets a group's mute flag without touching the settings store (start-up applies stored values).</summary>
    internal static bool ApplyMute(SoundComponent soundComponent, string? soundGroupName, bool mute)
    {
        SoundGroup? group = FindGroup(soundComponent, soundGroupName);
        if (group is null) return false;
        group.Mute = mute;
        return true;
    }

    private static SoundGroup? FindGroup(SoundComponent soundComponent, string? soundGroupName)
    {
        if (string.IsNullOrEmpty(soundGroupName))
        {
            Log.Warning("Sound group is invalid.");
            return null;
        }

        SoundGroup? group = soundComponent.GetSoundGroup(soundGroupName);
        if (group is null) Log.Warning("Sound group '{0}' is invalid.", soundGroupName);
        return group;
    }
}
