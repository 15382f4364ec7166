namespace Desktop.Tests;

/// <summary>A test that drives a window with xdotool: skipped, with the reason shown, where it cannot.</summary>
public sealed class InputFactAttribute : FactAttribute
{
    public InputFactAttribute()
    {
        Skip = SkipReason();
    }

    /// <summary>Why window input can not be driven here, or null when it can.</summary>
    public static string? SkipReason()
    {
        if (DesktopProcess.FindOnPath("xdotool") is null) return "xdotool is not installed (.ci/run installs it).";
        if (!WindowFactAttribute.HasDisplay && DesktopProcess.FindOnPath("xvfb-run") is null)
            return "No display and no xvfb-run: install xvfb (as .ci/run does) to run the window tests.";
        return null;
    }
}
