/*
 * Plays sounds through numbered backend voices. A source creates one voice on first use and keeps
 * it until destroyed, while each one-shot gets a voice of its own, recorded in a shared list.
 * Enabling a source adds it to the live list, and UpdateAll walks that list every frame to push
 * changed volume and pitch, then advances the backend and releases finished one-shots. Loudness is
 * worked out here, from the source, the master volume and the distance to the listener, so the
 * backend receives a single number.
 */
using Platform.Backend;

namespace Platform.Engine;

/// <summary>
/// Plays a clip through the audio backend. A 3D source (<see cref="SpatialBlend"/> towards 1) gets quieter with
/// distance from the listener between <see cref="MinDistance"/> and <see cref="MaxDistance"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static readonly List<AudioSource> Live = new();

    // Voices of one-shots; released once they finish.
    private static readonly List<int> OneShots = new();

    /// <summary>
    /// Backend voice handle; 0 means none has been created yet.
    /// </summary>
    private int _voice;
    /// <summary>
    /// Set only by Pause and cleared by Play, Stop and UnPause, so UnPause cannot resume a sound
    /// that was stopped.
    /// </summary>
    private bool _paused;
    /// <summary>
    /// Last values sent to the backend. The starting values match no real setting (NaN differs from
    /// everything), so the first push always goes through.
    /// </summary>
    private float _lastVolume = -1f;
    private float _lastPitch = float.NaN;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    /// <summary>
    /// Read only when Play or the Time setter starts the voice; a change during playback waits for
    /// the next of those.
    /// </summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 = heard the same everywhere, 1 = fully positional.</summary>
    public float SpatialBlend { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public int Priority { get; set; } = 128;

    public bool IsPlaying => _voice != 0 && Backends.Audio.IsPlaying(_voice);

    /// <summary>Playback position in seconds; setting it while playing restarts from there.</summary>
    public float Time
    {
        get => _voice == 0 ? 0f : Backends.Audio.GetTime(_voice);
        set
        {
            if (Clip is null) return;
            bool playing = IsPlaying;
            // The clip is started again on the same voice at the clamped position; when nothing is
            // playing the new position is dropped.
            if (playing) Backends.Audio.Play(EnsureVoice(), Clip, Math.Clamp(value, 0f, Clip.Length), Loop);
        }
    }

    public void Play()
    {
        if (Clip is null)
        {
            Debug.LogWarning($"The audio source on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled) return;
        int voice = EnsureVoice();
        _paused = false;
        // Needs the voice from EnsureVoice, and runs before playback so the sound does not begin
        // at a stale level.
        PushVolumeAndPitch(force: true);
        Backends.Audio.Play(voice, Clip, 0f, Loop);
    }

    /// <summary>Plays a clip once on its own, without disturbing this source's clip.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        IAudioBackend audio = Backends.Audio;
        int voice = audio.CreateVoice();
        // Volume and pitch are fixed here for the whole one-shot: UpdateAll refreshes only a
        // source's own voice.
        audio.SetVolume(voice, EffectiveVolume() * volumeScale);
        audio.SetPitch(voice, Pitch);
        audio.Play(voice, clip, 0f, false);
        OneShots.Add(voice);
    }

    public void Stop()
    {
        _paused = false;
        if (_voice != 0) Backends.Audio.Stop(_voice);
    }

    public void Pause()
    {
        if (_voice == 0 || !IsPlaying) return;
        _paused = true;
        Backends.Audio.Pause(_voice);
    }

    public void UnPause()
    {
        if (_voice == 0 || !_paused) return;
        _paused = false;
        Backends.Audio.Resume(_voice);
    }

    internal override void OnEngineEnable()
    {
        Live.Add(this);
        // Checked on every enable, not just the first, so switching a source off and on restarts
        // its clip.
        if (PlayOnAwake && Clip is not null && !IsPlaying) Play();
    }

    internal override void OnEngineDisable()
    {
        Live.Remove(this);
        // Stops only the source's own voice and keeps it for reuse; one-shots already started play
        // on.
        Stop();
    }

    internal override void OnEngineDestroy()
    {
        if (_voice == 0) return;
        Backends.Audio.ReleaseVoice(_voice);
        _voice = 0;
    }

    internal override void ResetEngineStateForCopy()
    {
        // A memberwise copy holds the original's voice number; without this reset both would
        // steer, and later release, the same voice.
        _voice = 0;
        _paused = false;
        _lastVolume = -1f;
        _lastPitch = float.NaN;
    }

    /// <summary>Pushes volume and pitch changes and advances the backend (once per frame, from the engine loop).</summary>
    internal static void UpdateAll(float realDelta)
    {
        for (int i = 0; i < Live.Count; i++) Live[i].PushVolumeAndPitch(force: false);
        IAudioBackend audio = Backends.Audio;
        audio.Update(realDelta);
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (int i = OneShots.Count - 1; i >= 0; i--)
        {
            if (audio.IsPlaying(OneShots[i])) continue;
            audio.ReleaseVoice(OneShots[i]);
            OneShots.RemoveAt(i);
        }
    }

    internal static void ResetState()
    {
        Live.Clear();
        OneShots.Clear();
    }

    private int EnsureVoice()
    {
        if (_voice == 0) _voice = Backends.Audio.CreateVoice();
        return _voice;
    }

    private void PushVolumeAndPitch(bool force)
    {
        if (_voice == 0) return;
        float volume = EffectiveVolume();
        // Compares with the last value sent, not the last frame's, so a slow fade still gets
        // through once its small steps add up.
        if (force || MathF.Abs(volume - _lastVolume) > 1e-4f)
        {
            Backends.Audio.SetVolume(_voice, volume);
            _lastVolume = volume;
        }
        if (force || Pitch != _lastPitch)
        {
            Backends.Audio.SetPitch(_voice, Pitch);
            _lastPitch = Pitch;
        }
    }

    private float EffectiveVolume()
    {
        if (Mute) return 0f;
        float volume = Mathf.Clamp01(Volume) * Mathf.Clamp01(AudioListener.Volume);
        if (SpatialBlend <= 0f) return volume;
        AudioListener? listener = AudioListener.Current;
        if (listener is null) return volume;
        float distance = Vector3.Distance(listener.Transform.Position, Transform.Position);
        // Full volume up to MinDistance, then inverse distance, then silence from MaxDistance.
        // With MinDistance 1 at distance 4 this gives 0.25; a SpatialBlend of 0.5 softens it to
        // 0.625.
        float attenuation = distance <= MinDistance ? 1f
            : distance >= MaxDistance ? 0f
            : MinDistance / distance;
        return volume * Mathf.Lerp(1f, attenuation, SpatialBlend);
    }
}
