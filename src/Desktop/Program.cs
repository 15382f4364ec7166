/*
 * Turns the command line into a process exit code: a parse error or a help request ends the run
 * early, otherwise the host runs and its result is returned.
 */
using Desktop.Hosting;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        OptionParseResult parsed = OptionParser.Parse(args);
        if (!parsed.Succeeded)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine("Run with --help for the options.");
            return ExitCodes.BadUsage;
        }

        DesktopOptions options = parsed.Options!;
        // Only fills in a missing frame count, so a number given with the bench option wins.
        if (options.Bench) options.Frames ??= 330; // 30 to warm up, 300 timed
        // Answered before the display probe, so help also works without a screen.
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return ExitCodes.Success;
        }

        if (!options.Headless)
        {
            // Raylib crashes the process instead of failing when there is no display: check first.
            string? problem = DisplayProbe.FindProblem();
            if (problem is not null)
            {
                Console.Error.WriteLine("No display available: " + problem);
                return ExitCodes.NoDisplay;
            }
        }

        return new DesktopHost(options).Run();
    }
}
