using System.Collections.Concurrent;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Desktop.Audio;

/// <summary>
/// The game's sound and music assets, made by the synthesizer from their names the first time they are asked for
/// and kept. The resource system loads ".wav" and ".mp3" assets through <see cref="Load"/>, so no audio file
/// is ever read.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, float[]> _rendered = new(StringComparer.OrdinalIgnoreCase);

    public int Count => _clips.Count;

    /// <summary>The clip for an asset path or name ("Assets/GameProject/Sound/Sounds/Gun_Sniper_Fire.wav").</summary>
    public AudioClip Load(string assetName)
    {
        string name = Path.GetFileNameWithoutExtension(assetName);
        if (_clips.TryGetValue(name, out AudioClip? clip)) return clip;
        float[] samples = _rendered.TryRemove(name, out float[]? ready) ? ready : SoundSynthesizer.Render(name);
        clip = AudioClip.Create(name, samples, 1, SoundSynthesizer.SampleRate);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>
    /// Synthesizes the samples of these sounds (call it on a worker thread), so the start does not wait for them and
    /// the first shot in battle finds them made. Only samples are made; clips are made on the game's thread by
    /// <see cref="Load"/>, which makes what is not ready yet itself.
    /// </summary>
    public void Prepare(IReadOnlyList<string> assetNames)
    {
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            foreach (string assetName in assetNames)
            {
                string name = Path.GetFileNameWithoutExtension(assetName);
                if (!_rendered.ContainsKey(name)) _rendered.TryAdd(name, SoundSynthesizer.Render(name));
            }

            Log.Debug($"{assetNames.Count} sounds and music loops synthesized in {clock.ElapsedMilliseconds} ms, beside the game.");
        }
        catch (Exception e)
        {
            // What is missing is made when first played.
            Log.Warning($"Sounds could not be made ahead: {e.Message}");
        }
    }

    /// <summary>
    /// The AssetName column of the music, interface sound and sound tables (tab-separated text, '#' header
    /// lines; the header line that names the columns says which one), in that order: the menu's music is played
    /// first, as the start ends, then the buttons' sounds.
    /// </summary>
    public static List<string> NamesInTables(string contentRoot)
    {
        var names = new List<string>();
        foreach (string table in new[] { "Music", "UISound", "Sound" })
        {
            string path = Path.Combine(contentRoot, "Assets", "GameProject", "Data", "DataTables", table + ".txt");
            if (!File.Exists(path)) continue;
            int column = -1;
            foreach (string line in File.ReadLines(path))
            {
                string[] cells = line.Split('\t');
                if (line.StartsWith('#'))
                {
                    int found = Array.IndexOf(cells, "AssetName");
                    if (found >= 0) column = found;
                    continue;
                }

                if (column >= 0 && column < cells.Length && cells[column].Trim().Trim('"') is { Length: > 0 } name) names.Add(name);
            }
        }

        return names;
    }
}
