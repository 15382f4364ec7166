/*
 * Drives one backend voice, created in the constructor and released by Dispose, on behalf of the
 * sound framework. What is heard is the set volume times a fade level, or zero when muted, and
 * ApplyVolume sends it whenever one of them is changed by a setter or a fade. Play, Stop, Pause
 * and Resume start fades, but only Update moves them, so a faded stop or pause takes effect only
 * if Update keeps being called.
 */
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Sound;

namespace Desktop.Audio;

/// <summary>
/// A framework sound agent that plays on one voice of the audio backend, with fades. Sounds play unpositioned
/// (spatial blend, panning and distance are kept but not heard).
/// </summary>
public sealed class VoiceSoundAgentHelper : ISoundAgentHelper, IDisposable
{
    private readonly IAudioBackend _audio;
    private readonly int _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private float _pitch = 1f;
    private float _fade = 1f;
    private float _fadeTarget = 1f;
    private float _fadeSpeed;
    /// <summary>
    /// What Update does to the voice once the fade level reaches its target.
    /// </summary>
    private FadeEnd _fadeEnd;

    public VoiceSoundAgentHelper(IAudioBackend audio)
    {
        _audio = audio;
        _voice = audio.CreateVoice();
    }

    private enum FadeEnd
    {
        Nothing,
        Stop,
        Pause,
    }

    /// <summary>False while paused, as the framework's silent agent reports it.</summary>
    public bool IsPlaying => _audio.IsPlaying(_voice);

    public float Time
    {
        get => _audio.GetTime(_voice);
        set
        {
            // Seeking restarts the clip at the new position, so it works only while the voice
            // plays; at other times the value is dropped.
            if (_clip is not null && _audio.IsPlaying(_voice)) _audio.Play(_voice, _clip, value, Loop);
        }
    }

    public float Length => _clip?.Length ?? 0f;

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool Loop { get; set; }

    public int Priority { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _audio.SetPitch(_voice, value);
        }
    }

    public float PanStereo { get; set; }

    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 100f;

    public float DopplerLevel { get; set; } = 1f;

    public bool SetSoundAsset(object soundAsset)
    {
        if (soundAsset is not AudioClip clip) return false;
        _clip = clip;
        return true;
    }

    public void SetBindingEntity(Platform.Framework.Entity.Entity? bindingEntity)
    {
    }

    public void SetWorldPosition(System.Numerics.Vector3 worldPosition)
    {
    }

    public void Play(float fadeInSeconds)
    {
        if (_clip is null) return;
        // The fade is set before the voice starts, so a fade-in begins silent instead of letting a
        // moment through at the old volume. It also replaces a fade-out still under way, along
        // with its pending stop or pause.
        StartFade(fadeInSeconds > 0f ? 0f : 1f, 1f, fadeInSeconds, FadeEnd.Nothing);
        _audio.Play(_voice, _clip, 0f, Loop);
        _audio.SetPitch(_voice, _pitch);
    }

    public void Stop(float fadeOutSeconds)
    {
        if (fadeOutSeconds > 0f && _audio.IsPlaying(_voice))
        {
            // Starts from the current level, so a stop in the middle of a fade-in, say at 0.4,
            // goes down from 0.4 without a jump.
            StartFade(_fade, 0f, fadeOutSeconds, FadeEnd.Stop);
            return;
        }

        _audio.Stop(_voice);
    }

    public void Pause(float fadeOutSeconds)
    {
        if (fadeOutSeconds > 0f && _audio.IsPlaying(_voice))
        {
            StartFade(_fade, 0f, fadeOutSeconds, FadeEnd.Pause);
            return;
        }

        _audio.Pause(_voice);
    }

    public void Resume(float fadeInSeconds)
    {
        _audio.Resume(_voice);
        StartFade(fadeInSeconds > 0f ? 0f : 1f, 1f, fadeInSeconds, FadeEnd.Nothing);
    }

    public void Reset()
    {
        // Dropping the clip makes Play do nothing until SetSoundAsset is called again; volume,
        // mute and pitch keep their values.
        _audio.Stop(_voice);
        _clip = null;
        _fade = _fadeTarget = 1f;
        _fadeEnd = FadeEnd.Nothing;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_fade == _fadeTarget) return;
        _fade = Mathf.MoveTowards(_fade, _fadeTarget, _fadeSpeed * realElapseSeconds);
        ApplyVolume();
        if (_fade != _fadeTarget) return;
        // Runs once per fade, because later updates return early while level and target are equal.
        if (_fadeEnd == FadeEnd.Stop) _audio.Stop(_voice);
        else if (_fadeEnd == FadeEnd.Pause) _audio.Pause(_voice);

        _fadeEnd = FadeEnd.Nothing;
    }

    public void Dispose() => _audio.ReleaseVoice(_voice);

    private void StartFade(float from, float to, float seconds, FadeEnd end)
    {
        _fade = from;
        _fadeTarget = to;
        // Units of level per second: from 1 to 0 in 2 seconds is 0.5.
        _fadeSpeed = seconds > 0f ? MathF.Abs(to - from) / seconds : float.MaxValue;
        _fadeEnd = end;
        ApplyVolume();
    }

    private void ApplyVolume() => _audio.SetVolume(_voice, _mute ? 0f : _volume * _fade);
}
