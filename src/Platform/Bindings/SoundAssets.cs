using Platform.Engine;
using Platform.Framework.Resource;

namespace Platform.Bindings;

/// <summary>
/// Sound assets (".mp3", ".wav", ".ogg" paths) load as clips named after the file ("Sounds/Gun/Shoot.mp3" gives the
/// clip "Shoot"), whether or not the file exists: the desktop makes its sounds from the clip name. No file is ever read.
/// </summary>
public static class SoundAssets
{
    private static readonly string[] SoundExtensions = { ".mp3", ".wav", ".ogg" };

    public static IReadOnlyList<string> Extensions => SoundExtensions;

    /// <summary>Length given to a clip made by name only (the silent backend ends voices after it).</summary>
    public static float DefaultLength { get; set; } = 1f;

    /// <summary>
    /// Makes the clip for a clip name (the desktop's synthesiser sets this); null or a null result gives a clip
    /// by name alone that the audio backend resolves.
    /// </summary>
    public static Func<string, AudioClip?>? ClipFactory { get; set; }

    public static string ClipNameOf(string assetName) => Path.GetFileNameWithoutExtension(assetName.Replace('\\', '/'));

    public static void RegisterLoaders(ResourceComponent resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (string extension in SoundExtensions) resources.RegisterLoader(extension, Load);
    }

    private static object Load(string assetName, string fullPath)
    {
        string clipName = ClipNameOf(assetName);
        return ClipFactory?.Invoke(clipName) ?? new AudioClip(clipName, DefaultLength);
    }
}
