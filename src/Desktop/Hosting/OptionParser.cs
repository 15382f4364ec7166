/*
 * Turns the command line's arguments into a DesktopOptions, or into the message for the first
 * problem met. Parse walks the list once, splits an inline value off each argument and switches on
 * the name; options that need a value get it through TakeValue, which may move the loop's index on
 * to the next argument. Once the whole list is read, combinations that contradict each other are
 * refused. Nothing is kept between calls, and bad input comes back as a failed OptionParseResult
 * rather than an exception.
 */
using System.Globalization;
using GamePlay;

namespace Desktop.Hosting;

/// <summary>Reads the command line. Accepts "--name value" and "--name=value".</summary>
public static class OptionParser
{
    /// <summary>
    /// The limits in this text are typed by hand, so a change to MaxStepsPerFrame or to the values
    /// Parse accepts has to be made here too.
    /// </summary>
    public const string Usage =
        "Usage: Desktop [options]\n" +
        "  --headless          run without a window (no drawing, no sound)\n" +
        "  --frames N          quit cleanly after N frames (the game saves as on a normal quit)\n" +
        "  --screenshot FILE   save the last frame as a PNG (needs a window)\n" +
        "  --data-dir DIR      folder for the player's record and logs\n" +
        "                      (default: $XDG_DATA_HOME/CoverShooter or ~/.local/share/CoverShooter)\n" +
        "  --test-mode         start the game in test mode\n" +
        "  --no-ads            start the game with ads turned off\n" +
        "  --demo              draw the built-in demo scene\n" +
        "  --bench             draw the benchmark frame uncapped (330 frames unless --frames)\n" +
        "                      and log frames per second\n" +
        "  --autoplay GOAL     the scripted hand plays every battle through the pointer: win, or\n" +
        "                      revive-lose (fight until the revive is offered, then stand exposed);\n" +
        "                      the screens between battles are left to the mouse\n" +
        "  --steps-per-frame N while a battle is in play, run N fixed 1/60 s game steps per drawn\n" +
        "                      frame (1 to 60): the fight runs N times faster than the picture;\n" +
        "                      screens, pause, revive offer and result keep to real time\n" +
        "  --level N           make level N the record's newest level once the main menu\n" +
        "                      shows, so PLAY starts it (levels 1, 3, 5: the three modes)\n" +
        "  --help              show this text\n" +
        "Environment: COVERSHOOTER_FONT names a TTF font file for texts,\n" +
        "             COVERSHOOTER_FALLBACK_FONT one for the glyphs it lacks.";

    /// <summary>A second of game time per drawn frame: beyond it one frame's steps would outlast a second of real time.</summary>
    public const int MaxStepsPerFrame = 60;

    /// <summary>
    /// Asking for help only sets a flag: later arguments are still parsed, so "--help --bogus"
    /// gives a failure. A repeated option keeps its last value, and an empty list succeeds with the
    /// defaults of DesktopOptions.
    /// </summary>
    public static OptionParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            // The first equals sign splits, so "--data-dir=a=b" gives the value "a=b". An index
            // above 2 demands at least one character of name after the dashes: "--=5" stays whole
            // and ends as an unknown option, as does "-h=1".
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            switch (name)
            {
                case "--headless": options.Headless = true; break;
                case "--test-mode": options.TestMode = true; break;
                case "--no-ads": options.NoAds = true; break;
                case "--demo": options.Demo = true; break;
                case "--bench": options.Bench = true; break;
                case "--help":
                case "-h": options.ShowHelp = true; break;
                case "--frames":
                {
                    if (!TakeValue(args, ref i, name, inlineValue, out string value, out string? error)) return OptionParseResult.Failure(error!);
                    // NumberStyles.None admits digits only: a sign, a space or a separator fails,
                    // and so does a number too large for an int. With "--frames -5" the "-5" is
                    // taken as the value and refused here.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return OptionParseResult.Failure($"--frames needs a whole number of frames of at least 1, not '{value}'.");
                    options.Frames = frames;
                    // The value is used up, so this skips the check below the switch, which would
                    // refuse the inline form "--frames=10".
                    continue;
                }
                case "--screenshot":
                {
                    if (!TakeValue(args, ref i, name, inlineValue, out string value, out string? error)) return OptionParseResult.Failure(error!);
                    options.ScreenshotPath = value;
                    continue;
                }
                case "--data-dir":
                {
                    if (!TakeValue(args, ref i, name, inlineValue, out string value, out string? error)) return OptionParseResult.Failure(error!);
                    options.DataDirectory = value;
                    continue;
                }
                case "--autoplay":
                {
                    if (!TakeValue(args, ref i, name, inlineValue, out string value, out string? error)) return OptionParseResult.Failure(error!);
                    // Matching is exact and case-sensitive: "Win" becomes null, which the next
                    // test turns into a failure.
                    AutoplayGoal? goal = value switch
                    {
                        "win" => AutoplayGoal.Win,
                        "revive-lose" => AutoplayGoal.ReviveThenLose,
                        _ => null,
                    };
                    if (goal is null) return OptionParseResult.Failure($"--autoplay needs win or revive-lose, not '{value}'.");
                    options.Autoplay = goal;
                    continue;
                }
                case "--steps-per-frame":
                {
                    if (!TakeValue(args, ref i, name, inlineValue, out string value, out string? error)) return OptionParseResult.Failure(error!);
                    // Both ends are allowed: 1 and 60 pass, 0 and 61 fail.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int steps) || steps < 1 || steps > MaxStepsPerFrame)
                        return OptionParseResult.Failure($"--steps-per-frame needs a whole number from 1 to {MaxStepsPerFrame}, not '{value}'.");
                    options.StepsPerFrame = steps;
                    continue;
                }
                case "--level":
                {
                    if (!TakeValue(args, ref i, name, inlineValue, out string value, out string? error)) return OptionParseResult.Failure(error!);
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
                        return OptionParseResult.Failure($"--level needs a level number of at least 1, not '{value}'.");
                    options.Level = level;
                    continue;
                }
                default:
                    // Shows the argument whole, with its "=value" part. A stray word without
                    // dashes lands here too, as there are no positional arguments.
                    return OptionParseResult.Failure($"Unknown option '{arg}'.");
            }

            // Only the plain flags, which break out of the switch, get here. Without this check
            // "--headless=false" would turn headless on and drop the "false" silently.
            if (inlineValue is not null) return OptionParseResult.Failure($"{name} takes no value.");
        }

        // Conflicts are looked for after the loop, so the order in which the options were typed
        // makes no difference.
        if (options.Headless && options.ScreenshotPath is not null)
            return OptionParseResult.Failure("--screenshot needs a window; it cannot be used with --headless.");
        if (options.Headless && options.Autoplay is not null)
            return OptionParseResult.Failure("--autoplay leaves the screens between battles to the mouse; it needs a window, not --headless.");
        // The null tests ask whether an option was given, not what it holds: even
        // "--steps-per-frame 1" is refused beside --demo.
        if ((options.Demo || options.Bench) && (options.Autoplay is not null || options.StepsPerFrame is not null || options.Level is not null))
            return OptionParseResult.Failure("--autoplay, --steps-per-frame and --level play the game; they cannot be used with --demo or --bench.");
        return OptionParseResult.Success(options);
    }

    /// <summary>
    /// An inline value wins and leaves the index alone; otherwise the next argument is taken,
    /// unless it begins with two dashes and so looks like an option. When this returns false, error
    /// is set, which the callers' "error!" relies on.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, out string value, out string? error)
    {
        error = null;
        if (inlineValue is not null)
        {
            value = inlineValue;
        }
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            // Moving the caller's index makes its loop pass over the value: for "--frames 10
            // --demo" it goes from 0 to 1 here, and the loop's own step then reaches --demo at 2.
            value = args[++i];
        }
        else
        {
            value = "";
            error = $"{name} needs a value.";
            return false;
        }

        // Catches both "--data-dir=" and an empty argument after the name.
        if (value.Length == 0)
        {
            error = $"{name} needs a value.";
            return false;
        }

        return true;
    }
}
