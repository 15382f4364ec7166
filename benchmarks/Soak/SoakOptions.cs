using System.Globalization;

namespace Soak;

/// <summary>The command line: --battles N [--level L[,L...]] [--seed S] [--data-dir DIR] [--content DIR] [--census] [--slow MS].</summary>
/// <remarks>
/// Without --level the levels come in order as the record advances; with one level every battle plays it; with a
/// list the battles play the listed levels in turn (say 1,3,5: one of each play mode). Without --seed the run draws
/// its own seed and prints it, so any run can be played again.
/// </remarks>
public sealed record SoakOptions(int Battles, IReadOnlyList<int> Levels, string? DataDir, string ContentRoot, bool Census = false, int? Seed = null, double? SlowFrameMilliseconds = null)
{
    /// <summary>The level battle <paramref name="battle"/> (from 1) plays, or null for the record's newest level.</summary>
    public int? LevelOf(int battle) => Levels.Count == 0 ? null : Levels[(battle - 1) % Levels.Count];

    public static SoakOptions Parse(string[] args)
    {
        int battles = 4;
        IReadOnlyList<int> levels = Array.Empty<int>();
        string? dataDir = null;
        string? content = null;
        bool census = false;
        int? seed = null;
        double? slow = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--census")
            {
                census = true;
                continue;
            }
            string value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"'{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--battles":
                    battles = PositiveInt(args[i], value);
                    break;
                case "--level":
                    levels = value.Split(',').Select(part => PositiveInt(args[i], part.Trim())).ToArray();
                    break;
                case "--seed":
                    seed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed)
                        ? parsed
                        : throw new ArgumentException($"--seed needs a whole number, not '{value}'.");
                    break;
                case "--slow":
                    slow = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) && ms > 0
                        ? ms
                        : throw new ArgumentException($"--slow needs a number of milliseconds above 0, not '{value}'.");
                    break;
                case "--data-dir":
                    dataDir = value;
                    break;
                case "--content":
                    content = value;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'; the options are --battles N, --level L[,L...], --seed S, --data-dir DIR, --content DIR, --census and --slow MS.");
            }
            i++;
        }
        return new SoakOptions(battles, levels, dataDir, content ?? FindContentRoot(), census, seed, slow);
    }

    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"{name} needs a whole number above 0, not '{text}'.");

    /// <summary>The repository root: the first folder up from here that holds Assets/GameProject.</summary>
    private static string FindContentRoot()
    {
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(Path.Combine(dir, "Assets", "GameProject"))) return dir;
        }
        throw new DirectoryNotFoundException("Can not find the game's content (Assets/GameProject); pass --content DIR.");
    }
}
