namespace Platform.Framework.Sound;

/// <summary>One voice of a sound group: what it plays now and its sound-level mute and volume.</summary>
public sealed class SoundAgent
{
    private bool _muteInSoundGroup;
    private float _volumeInSoundGroup = 1f;

    internal SoundAgent(SoundGroup soundGroup, ISoundAgentHelper helper)
    {
        SoundGroup = soundGroup;
        Helper = helper;
    }

    public SoundGroup SoundGroup { get; }

    public ISoundAgentHelper Helper { get; }

    /// <summary>Serial id of the sound playing, 0 when idle.</summary>
    public int SerialId { get; internal set; }

    public object? SoundAsset { get; internal set; }

    public bool IsPlaying => Helper.IsPlaying;

    internal bool IsPaused { get; set; }

    /// <summary>Real seconds since the sound started (used to pick the oldest voice).</summary>
    internal double StartTime { get; set; }

    public bool MuteInSoundGroup
    {
        get => _muteInSoundGroup;
        set
        {
            _muteInSoundGroup = value;
            RefreshMute();
        }
    }

    public float VolumeInSoundGroup
    {
        get => _volumeInSoundGroup;
        set
        {
            _volumeInSoundGroup = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    internal bool IsIdle => SerialId == 0 || (!Helper.IsPlaying && !IsPaused);

    internal void RefreshMute() => Helper.Mute = SoundGroup.Mute || _muteInSoundGroup;

    internal void RefreshVolume() => Helper.Volume = SoundGroup.Volume * _volumeInSoundGroup;
}
