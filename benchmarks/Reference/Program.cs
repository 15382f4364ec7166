/*
 * Picks a run mode from the first argument and returns that mode's result as the exit code. The
 * compare modes start this program again with --startup and --bench, so those names must stay as
 * SideBySide passes them.
 */
using System.Diagnostics;
using BenchReference;

// The plain Raylib programs the game's drawing and start-up are measured against, and the side-by-side run.
string mode = args.Length > 0 ? args[0] : "--compare";
switch (mode)
{
    case "--startup":
        return PlainStartup.Run();
    case "--bench":
        // A count that is missing or does not parse falls back to the default instead of ending in
        // the usage text.
        return PlainBench.Run(args.Length > 1 && int.TryParse(args[1], out int frames) ? frames : PlainBench.DefaultFrames, args.Length > 2 ? args[2] : null);
    case "--compare":
        return SideBySide.Run(args.Length > 1 && int.TryParse(args[1], out int runs) ? runs : 3);
    case "--compare-startup":
        return SideBySide.Run(args.Length > 1 && int.TryParse(args[1], out int startRuns) ? startRuns : 9, drawing: false);
    default:
        Console.Error.WriteLine("usage: BenchReference [--compare [RUNS] | --compare-startup [RUNS] | --startup | --bench [FRAMES [SCREENSHOT]]]");
        return 64;
}
