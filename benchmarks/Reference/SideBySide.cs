/*
 * Measures by starting child processes and reading the figures they print. Run loops over the
 * rounds; Start or StartGame returns a child's text, Number pulls one figure out of it with a
 * pattern, and Median reduces the collected figures. The patterns are tied to the wording of the
 * printed lines, so a changed line stops the comparison with an exception. The children run one
 * after another, never side by side.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace BenchReference;

/// <summary>
/// Runs the game and the plain programs in turn on the same display, several times each, and prints the medians
/// and the ratios: drawing rate of the benchmark frame, and start-up to the first interactive main-menu frame.
/// </summary>
public static partial class SideBySide
{
    /// <summary>
    /// Applies to one child process, not to the whole comparison.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static int Run(int runs) => Run(runs, drawing: true);

    /// <summary>Runs the two programs in turn, <paramref name="runs"/> times; the drawing rates only when asked.</summary>
    public static int Run(int runs, bool drawing)
    {
        string folder = AppContext.BaseDirectory;
        string game = FindGame(folder);
        Console.WriteLine($"Game: {game}");
        string plain = Path.Combine(folder, "BenchReference.dll");
        var plainStart = new List<double>();
        var gameStart = new List<double>();
        var plainRate = new List<double>();
        var gameRate = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            // Plain and game alternate within a round, so a slow drift in the machine's speed
            // touches both lists rather than only one.
            plainStart.Add(Number(Start(plain, "--startup"), PlainStartupPattern()));
            gameStart.Add(Number(StartGame(game, "--frames", "90"), GameStartupPattern()));
            if (!drawing) continue;
            plainRate.Add(Number(Start(plain, "--bench"), PlainRatePattern()));
            gameRate.Add(Number(StartGame(game, "--bench"), GameRatePattern()));
        }

        double ps = Median(plainStart), gs = Median(gameStart);
        // Times are game over plain, so above 1 means the game is slower: 600 ms against 300 ms
        // prints 2.00 x.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up to the first interactive frame, median of {runs}: game {gs:F0} ms, plain window {ps:F0} ms, {gs / ps:F2} x"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  each run, game: {string.Join(", ", gameStart.Select(static v => v.ToString("F0", CultureInfo.InvariantCulture)))}; plain: {string.Join(", ", plainStart.Select(static v => v.ToString("F0", CultureInfo.InvariantCulture)))} ms"));
        if (!drawing) return 0;
        double pr = Median(plainRate), gr = Median(gameRate);
        // Rates are also game over plain, but here below 1 means the game is slower: 45 fps
        // against 60 fps prints 0.75.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Benchmark frame, median of {runs}: game {gr:F1} fps, plain {pr:F1} fps, ratio {gr / pr:F2}"));
        return 0;
    }

    /// <summary>The game as its own Release build left it (compiled ahead of time), else the copy beside this program.</summary>
    private static string FindGame(string folder)
    {
        // Climbs from the program's folder to the file system root and takes the nearest match.
        // The fallback path is not checked here; if it is missing, the failure surfaces when
        // Number finds no figure in the child's output.
        for (var up = new DirectoryInfo(folder); up is not null; up = up.Parent)
        {
            string built = Path.Combine(up.FullName, "src", "Desktop", "bin", "Release", "net10.0", "linux-x64", "game", "Desktop.dll");
            if (File.Exists(built)) return built;
        }

        return Path.Combine(folder, "Desktop.dll");
    }

    private static string StartGame(string game, params string[] arguments)
    {
        // A new folder name per start keeps saved data and log lines of an earlier run out of this
        // one.
        string data = Path.Combine(Path.GetTempPath(), "covershooter-reference-" + Guid.NewGuid().ToString("N"));
        try
        {
            string output = Start(game, [.. arguments, "--data-dir", data]);
            string log = Path.Combine(data, "logs", "game.log");
            // The log goes after the console text, so the figure is found in either place, and the
            // console wins if both hold it. It must be read before the finally block deletes the
            // folder.
            return output + (File.Exists(log) ? File.ReadAllText(log) : "");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static string Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"'{program}' did not start");
        // Both pipes are drained while the child runs; waiting first could hang, because a child
        // blocks once a pipe it writes to is full.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // Takes the child's own children down too, so nothing keeps running into the next
            // measurement.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{program}' did not finish within {Limit.TotalMinutes} minutes");
        }

        // The exit code is not looked at: a child that fails is noticed by its missing figure, and
        // its error text is then part of Number's message.
        return output.Result + errors.Result;
    }

    private static double Number(string output, Regex pattern)
    {
        Match m = pattern.Match(output);
        if (!m.Success) throw new InvalidOperationException($"no '{pattern}' in the output:\n{output}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double Median(List<double> runs)
    {
        // Sorts a copy because Run prints the caller's list afterwards in run order.
        var values = new List<double>(runs);
        values.Sort();
        int n = values.Count;
        // Needs at least one value. 300, 100, 200 gives 200; 100, 200, 300, 400 gives the mean of
        // the middle two, 250.
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }

    /// <summary>
    /// Accepts whole digits only, which fits the F0 format PlainStartup prints with.
    /// </summary>
    [GeneratedRegex(@"Plain start-up: first frame (\d+) ms")]
    private static partial Regex PlainStartupPattern();

    [GeneratedRegex(@"Start-up: main menu interactive (\d+) ms")]
    private static partial Regex GameStartupPattern();

    [GeneratedRegex(@"Plain benchmark: .* = ([\d.]+) frames per second")]
    private static partial Regex PlainRatePattern();

    /// <summary>
    /// The capital B keeps this from matching a "Plain benchmark:" line.
    /// </summary>
    [GeneratedRegex(@"Benchmark: .* = ([\d.]+) frames per second")]
    private static partial Regex GameRatePattern();
}
