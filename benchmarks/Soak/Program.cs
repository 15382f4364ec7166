using System.Globalization;
using GamePlay;
using Korvane;

namespace Soak;

/// <summary>
/// Plays battles in a row in one process, alternating a win and a loss, on the real record in a data folder, and
/// prints a line per battle and the totals: exceptions (anything logged as an error, or thrown), the managed heap's
/// growth from after battle 2 to after the last (split into battles that brought a new level or a first win and
/// battles that repeated one), and the logic time of a frame.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        SoakOptions options;
        try
        {
            options = SoakOptions.Parse(args);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 64;
        }

        int seed = options.Seed ?? Environment.TickCount;
        Platform.Engine.Random.InitState(seed);
        Console.WriteLine($"seed {seed.ToString(CultureInfo.InvariantCulture)} (play this run again with --seed {seed.ToString(CultureInfo.InvariantCulture)})");

        string dataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "covershooter-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SoakResult result = new SoakRun(options, dataDir).Run(Console.Out);
            Console.WriteLine(result.Summary());
            return result.Exceptions == 0 ? 0 : 1;
        }
        finally
        {
            if (options.DataDir is null) TryDelete(dataDir);
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
