using Platform.Engine;

namespace Desktop.Audio;

/// <summary>
/// The game's sound and music assets, made by the synthesizer from their names the first time they are asked for
/// and kept. The resource system loads ".wav" and ".mp3" assets through <see cref="Load"/>, so no audio file
/// is ever read.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.OrdinalIgnoreCase);

    public int Count => _clips.Count;

    /// <summary>The clip for an asset path or name ("Assets/GameProject/Sound/Sounds/Gun_Sniper_Fire.wav").</summary>
    public AudioClip Load(string assetName)
    {
        string name = Path.GetFileNameWithoutExtension(assetName);
        if (_clips.TryGetValue(name, out AudioClip? clip)) return clip;
        float[] samples = SoundSynthesizer.Render(name);
        clip = AudioClip.Create(name, samples, 1, SoundSynthesizer.SampleRate);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>Makes every sound the tables name now, so the first shot in battle does not stall a frame.</summary>
    public void Prepare(IEnumerable<string> assetNames)
    {
        foreach (string name in assetNames) Load(name);
    }

    /// <summary>
    /// The AssetName column of the sound, interface sound and music tables (tab-separated text, '#' header
    /// lines; the header line that names the columns says which one).
    /// </summary>
    public static List<string> NamesInTables(string contentRoot)
    {
        var names = new List<string>();
        foreach (string table in new[] { "Sound", "UISound", "Music" })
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
