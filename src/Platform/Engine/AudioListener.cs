using Platform.Backend;

namespace Platform.Engine;

/// <summary>The ears of the scene (usually on the main camera). <see cref="Pause"/> and <see cref="Volume"/> act on all sound.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> Live = new();
    private static bool _pause;

    /// <summary>Pauses every playing sound; they continue where they were when it is cleared.</summary>
    public static bool Pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            Backends.Audio.SetAllPaused(value);
        }
    }

    /// <summary>Master volume 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>The first live listener, or null.</summary>
    public static AudioListener? Current => Live.Count > 0 ? Live[0] : null;

    internal override void OnEngineEnable() => Live.Add(this);

    internal override void OnEngineDisable() => Live.Remove(this);

    internal static void ResetState()
    {
        Live.Clear();
        _pause = false;
        Volume = 1f;
    }
}
