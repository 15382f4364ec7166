namespace Desktop.Tests;

/// <summary>A test that needs a window: skipped, with the reason shown, where there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay && DesktopProcess.FindOnPath("xvfb-run") is null)
            Skip = "No display and no xvfb-run: install xvfb (as .ci/run does) to run the window tests.";
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
