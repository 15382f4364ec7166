using System.Globalization;

namespace Desktop.Hosting;

/// <summary>Reads the command line. Accepts "--name value" and "--name=value".</summary>
public static class OptionParser
{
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
        "  --help              show this text\n" +
        "Environment: COVERSHOOTER_FONT names a TTF font file for texts.";

    public static OptionParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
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
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return OptionParseResult.Failure($"--frames needs a whole number of frames of at least 1, not '{value}'.");
                    options.Frames = frames;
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
                default:
                    return OptionParseResult.Failure($"Unknown option '{arg}'.");
            }

            if (inlineValue is not null) return OptionParseResult.Failure($"{name} takes no value.");
        }

        if (options.Headless && options.ScreenshotPath is not null)
            return OptionParseResult.Failure("--screenshot needs a window; it cannot be used with --headless.");
        return OptionParseResult.Success(options);
    }

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, out string value, out string? error)
    {
        error = null;
        if (inlineValue is not null)
        {
            value = inlineValue;
        }
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
        }
        else
        {
            value = "";
            error = $"{name} needs a value.";
            return false;
        }

        if (value.Length == 0)
        {
            error = $"{name} needs a value.";
            return false;
        }

        return true;
    }
}
