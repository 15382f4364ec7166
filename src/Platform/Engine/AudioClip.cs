namespace Platform.Engine;

/// <summary>
/// A sound. Either named only (the backend synthesises or finds it by <see cref="Object.Name"/>) or carrying its own
/// samples (mono or interleaved, -1..1). <see cref="Id"/> lets a backend cache its copy once.
/// </summary>
public sealed class AudioClip : Object
{
    public AudioClip(string name, float lengthSeconds)
    {
        Name = name;
        Length = Math.Max(0f, lengthSeconds);
        Frequency = 44100;
        Channels = 1;
    }

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        Length = samples.Length / (float)(channels * frequency);
    }

    /// <summary>A clip made from samples (interleaved when more than one channel).</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive.");
        return new AudioClip(name, samples, channels, frequency);
    }

    public int Id => GetInstanceID();

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int Frequency { get; }

    public int Channels { get; }

    public int SampleFrames => Samples is null ? (int)(Length * Frequency) : Samples.Length / Channels;

    /// <summary>The sample data, or null for a clip the backend provides by name.</summary>
    public float[]? Samples { get; }
}
