using Platform.Engine;

namespace Platform.Backend;

/// <summary>
/// Plays clips on voices. Each audio source owns one voice. A backend may be silent, but it still keeps time so
/// that playing voices finish when their clip ends.
/// </summary>
public interface IAudioBackend
{
    int CreateVoice();

    void ReleaseVoice(int voice);

    /// <summary>Starts the clip from <paramref name="startTime"/> seconds.</summary>
    void Play(int voice, AudioClip clip, float startTime, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    bool IsPlaying(int voice);

    /// <summary>Playback position in seconds.</summary>
    float GetTime(int voice);

    /// <summary>Pauses or resumes every voice at once (the listener's pause).</summary>
    void SetAllPaused(bool paused);

    /// <summary>Advances playback by one frame of real time.</summary>
    void Update(float realDeltaSeconds);
}
