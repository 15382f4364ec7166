namespace Desktop.Tests;

/// <summary>A test that drives a window with xdotool: skipped, with the reason shown, where it cannot.</summary>
public sealed class InputFactAttribute : FactAttribute
{
    public InputFactAttribute()
    {
        if (DesktopProcess.FindOnPath("xdotool") is null) Skip = "xdotool is not installed (.ci/run installs it).";
        else if (!WindowFactAttribute.HasDisplay && DesktopProcess.FindOnPath("xvfb-run") is null)
            Skip = "No display and no xvfb-run: install xvfb (as .ci/run does) to run the window tests.";
    }
}
