/*
 * Stands in for a real voice by moving a clock instead of making sound. SetSoundAsset fixes the
 * length, Play starts the clock, and Update advances it until the sound ends or loops. Fade times
 * are ignored, so each state change takes effect at once.
 */
using System.Numerics;

namespace Platform.Framework.Sound;

/// <summary>
/// A voice with no audio: keeps time as if it played, so headless runs and tests see sounds start and end.
/// Every sound lasts <see cref="DefaultLength"/> seconds.
/// </summary>
public sealed class SilentSoundAgentHelper : ISoundAgentHelper
{
    private bool _playing;
    private bool _paused;

    public float DefaultLength { get; set; } = 1f;

    /// <summary>
    /// Pausing leaves _playing set, so Resume carries on from the same Time; after Stop, Resume
    /// alone does not start it again.
    /// </summary>
    public bool IsPlaying => _playing && !_paused;

    public float Time { get; set; }

    public float Length { get; private set; }

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public int Priority { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public float PanStereo { get; set; }

    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 100f;

    public float DopplerLevel { get; set; } = 1f;

    public object? SoundAsset { get; private set; }

    public Entity.Entity? BindingEntity { get; private set; }

    public Vector3 WorldPosition { get; private set; }

    public bool SetSoundAsset(object soundAsset)
    {
        SoundAsset = soundAsset;
        // Copied here, so a later change of DefaultLength counts only from the next asset.
        Length = DefaultLength;
        return true;
    }

    public void SetBindingEntity(Entity.Entity? bindingEntity) => BindingEntity = bindingEntity;

    public void SetWorldPosition(Vector3 worldPosition) => WorldPosition = worldPosition;

    public void Play(float fadeInSeconds)
    {
        // Time is not rewound: playback starts from whatever position was set before.
        _playing = true;
        _paused = false;
    }

    public void Stop(float fadeOutSeconds) => _playing = false;

    public void Pause(float fadeOutSeconds) => _paused = true;

    public void Resume(float fadeInSeconds) => _paused = false;

    public void Reset()
    {
        _playing = false;
        _paused = false;
        SoundAsset = null;
        BindingEntity = null;
        Time = 0f;
        Length = 0f;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!IsPlaying) return;
        Time += realElapseSeconds * Pitch;
        if (Time < Length) return;
        // Keeps the overshoot: with Length 1, Time 1.25 becomes 0.25. The lower bound avoids NaN
        // from a remainder by zero when Length is 0.
        if (Loop) Time %= Math.Max(Length, float.Epsilon);
        else _playing = false;
    }
}
