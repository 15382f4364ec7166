/*
 * Simulates playback as bookkeeping: CreateVoice hands out an id for a small state record, the
 * control methods change that record, and Update moves its time forward until the clip length ends
 * or wraps it. An id that is not in the table is ignored by the control methods and reads as not
 * playing at time 0.
 */
using Platform.Engine;

namespace Platform.Backend;

/// <summary>Plays nothing but keeps each voice's time, so sounds end when their clip would.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private sealed class Voice
    {
        public AudioClip? Clip;
        public float Time;
        public float Pitch = 1f;
        public bool Loop;
        public bool Playing;
        /// <summary>
        /// Set on top of Playing, which stays true, so Resume continues from the kept Time.
        /// </summary>
        public bool Paused;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private int _lastVoice;
    private bool _allPaused;

    public int VoiceCount => _voices.Count;

    public int CreateVoice()
    {
        // Ids count up from 1 and are not handed out again on release, so a stale id does not
        // reach a newer voice.
        int id = ++_lastVoice;
        _voices[id] = new Voice();
        return id;
    }

    public void ReleaseVoice(int voice) => _voices.Remove(voice);

    public void Play(int voice, AudioClip clip, float startTime, bool loop)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        v.Clip = clip;
        v.Time = Math.Max(0f, startTime);
        v.Loop = loop;
        v.Playing = true;
        v.Paused = false;
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        v.Playing = false;
        v.Paused = false;
        v.Time = 0f;
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v) && v.Playing) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out Voice? v)) v.Pitch = pitch;
    }

    /// <summary>
    /// Ignores the listener's pause: a voice frozen only by SetAllPaused still reports true.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out Voice? v) && v.Playing && !v.Paused;

    public float GetTime(int voice) => _voices.TryGetValue(voice, out Voice? v) ? v.Time : 0f;

    public void SetAllPaused(bool paused) => _allPaused = paused;

    public void Update(float realDeltaSeconds)
    {
        if (_allPaused) return;
        foreach (Voice v in _voices.Values)
        {
            if (!v.Playing || v.Paused || v.Clip is null) continue;
            // A negative pitch also runs forward, so the clip still ends; a pitch of 0 holds the
            // voice in place.
            v.Time += realDeltaSeconds * Math.Abs(v.Pitch);
            float length = v.Clip.Length;
            if (v.Time < length) continue;
            // The remainder keeps the overshoot: a 2 s clip reaching 2.2 continues at 0.2. A
            // looping clip of length 0 ends instead.
            if (v.Loop && length > 0f) v.Time %= length;
            else
            {
                v.Playing = false;
                v.Time = 0f;
            }
        }
    }
}
