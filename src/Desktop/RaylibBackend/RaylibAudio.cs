/*
 * Keeps a table of numbered voices and a cache of loaded sounds, and drives Raylib from both. Play
 * gets the clip's sound from the cache, binds an alias of it to the voice and starts a clock,
 * which Update must then advance for playback to end or loop. IsPlaying and GetTime answer from
 * that bookkeeping and never ask Raylib. Calls with an unknown voice number do nothing, or report
 * silence and time zero.
 */
using System.Runtime.InteropServices;
using Desktop.Audio;
using Platform.Backend;
using Platform.Engine;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>
/// Plays clips through Raylib. A clip with samples plays those; a clip with only a name is synthesized from the
/// name (see <see cref="SoundRecipes"/>) the first time it plays. Each voice plays an alias of its clip's sound,
/// so one clip can sound on many voices at once. Time and looping are kept here, like the silent backend does.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keyed by clip id. These sounds own the sample data that the voices' aliases share, so they
    /// stay loaded until Dispose.
    /// </summary>
    private readonly Dictionary<int, Sound> _clipSounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _lastVoice;
    /// <summary>
    /// Kept apart from each voice's own Paused flag, so lifting the global pause leaves
    /// individually paused voices paused.
    /// </summary>
    private bool _allPaused;

    public int SynthesizedCount { get; private set; }

    /// <summary>Makes the sounds of these asset names now, so the first shot does not stall a frame.</summary>
    public void Prepare(IEnumerable<string> assetNames)
    {
        foreach (string name in assetNames) SoundFor(new AudioClip(name, 0f));
    }

    public int CreateVoice()
    {
        // Numbers start at 1 and are not reused after a release, so a stale number cannot reach a
        // newer voice.
        int id = ++_lastVoice;
        _voices[id] = new Voice();
        return id;
    }

    public void ReleaseVoice(int voice)
    {
        if (!_voices.Remove(voice, out Voice? v)) return;
        v.Unload();
    }

    public void Play(int voice, AudioClip clip, float startTime, bool loop)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        (Sound sound, float length) = SoundFor(clip);
        // An alias belongs to one clip's sound, so it is replaced only when the clip changes;
        // replaying the same clip restarts the existing alias.
        if (v.ClipId != clip.Id)
        {
            v.Unload();
            v.Alias = Raylib.LoadSoundAlias(sound);
            v.HasAlias = true;
            v.ClipId = clip.Id;
        }

        v.Length = length;
        v.Loop = loop;
        v.Time = Math.Clamp(startTime, 0f, length);
        v.Playing = true;
        v.Paused = false;
        // A new alias knows nothing of earlier SetVolume and SetPitch calls, so the stored values
        // are applied on each start.
        Raylib.SetSoundVolume(v.Alias, v.Volume);
        Raylib.SetSoundPitch(v.Alias, v.Pitch);
        Raylib.PlaySound(v.Alias); // Raylib sounds start at the beginning; startTime only moves our clock.
        // The voice still counts as playing, so SetAllPaused(false) will resume it.
        if (_allPaused) Raylib.PauseSound(v.Alias);
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        if (v.HasAlias) Raylib.StopSound(v.Alias);
        v.Playing = false;
        v.Paused = false;
        v.Time = 0f;
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out Voice? v) || !v.Playing) return;
        v.Paused = true;
        if (v.HasAlias) Raylib.PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out Voice? v) || !v.Paused) return;
        v.Paused = false;
        // During a global pause only the flag is cleared; SetAllPaused(false) then resumes the
        // sound.
        if (v.HasAlias && !_allPaused) Raylib.ResumeSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        if (v.HasAlias) Raylib.SetSoundVolume(v.Alias, v.Volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        v.Pitch = Math.Clamp(pitch, 0.1f, 4f);
        if (v.HasAlias) Raylib.SetSoundPitch(v.Alias, v.Pitch);
    }

    /// <summary>
    /// Ignores the global pause: a voice halted only by SetAllPaused still reports true.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out Voice? v) && v.Playing && !v.Paused;

    public float GetTime(int voice) => _voices.TryGetValue(voice, out Voice? v) ? v.Time : 0f;

    public void SetAllPaused(bool paused)
    {
        if (_allPaused == paused) return;
        _allPaused = paused;
        foreach (Voice v in _voices.Values)
        {
            // Voices with their own pause are skipped both ways, so they stay silent until Resume.
            if (!v.HasAlias || !v.Playing || v.Paused) continue;
            if (paused) Raylib.PauseSound(v.Alias);
            else Raylib.ResumeSound(v.Alias);
        }
    }

    public void Update(float realDeltaSeconds)
    {
        if (_allPaused) return;
        foreach (Voice v in _voices.Values)
        {
            if (!v.Playing || v.Paused) continue;
            // Pitch changes the playback speed, so the clock scales with it: 0.5 s at pitch 2
            // moves 1 s through the clip.
            v.Time += realDeltaSeconds * v.Pitch;
            if (v.Time < v.Length) continue;
            if (v.Loop && v.Length > 0f)
            {
                // Keeps the overshoot: with a length of 2 s, a clock at 2.1 wraps to 0.1. The
                // zero-length check above keeps this from yielding NaN.
                v.Time %= v.Length;
                if (v.HasAlias) Raylib.PlaySound(v.Alias);
            }
            else
            {
                v.Playing = false;
                v.Time = 0f;
            }
        }
    }

    public void Dispose()
    {
        // Aliases go first, because they use the sample data that unloading the clip sounds frees.
        foreach (Voice v in _voices.Values) v.Unload();
        _voices.Clear();
        foreach (Sound s in _clipSounds.Values) Raylib.UnloadSound(s);
        _clipSounds.Clear();
    }

    private (Sound Sound, float Length) SoundFor(AudioClip clip)
    {
        if (_clipSounds.TryGetValue(clip.Id, out Sound sound)) return (sound, sound.FrameCount / (float)SoundSynthesizer.SampleRate);
        float[] samples;
        int channels = 1, rate = SoundSynthesizer.SampleRate;
        if (clip.Samples is { Length: > 0 })
        {
            samples = clip.Samples;
            channels = Math.Max(1, clip.Channels);
            rate = clip.Frequency > 0 ? clip.Frequency : rate;
        }
        else
        {
            samples = SoundSynthesizer.Render(clip.Name);
            SynthesizedCount++;
        }

        sound = MakeSound(samples, channels, rate);
        _clipSounds[clip.Id] = sound;
        // Samples are interleaved, so the count is divided by channels and then by rate: 88200
        // samples in 2 channels at 44100 Hz last 1 s.
        return (sound, samples.Length / (float)channels / rate);
    }

    /// <summary>16-bit PCM in NativeMemory: Raylib frees a wave's data itself when it is unloaded.</summary>
    private static unsafe Sound MakeSound(float[] samples, int channels, int rate)
    {
        var data = (short*)NativeMemory.Alloc((nuint)(samples.Length * sizeof(short)));
        // Clamping first keeps loud samples from overflowing a short: 1.5 becomes 32767, and 0.5
        // becomes 16383 after truncation.
        for (int i = 0; i < samples.Length; i++) data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)rate,
            SampleSize = 16,
            Channels = (uint)channels,
            Data = data,
        };
        Sound sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples by now, so the wave and its buffer can go.
        Raylib.UnloadWave(wave);
        return sound;
    }

    private sealed class Voice
    {
        public Sound Alias;
        public bool HasAlias;
        public int ClipId;
        public float Length;
        public float Time;
        public float Volume = 1f;
        public float Pitch = 1f;
        public bool Loop;
        public bool Playing;
        public bool Paused;

        public void Unload()
        {
            if (!HasAlias) return;
            Raylib.StopSound(Alias);
            Raylib.UnloadSoundAlias(Alias);
            HasAlias = false;
            ClipId = 0;
        }
    }
}
