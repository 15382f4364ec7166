using GamePlay;

namespace Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    /// <summary>Run without a window on the platform's headless backends.</summary>
    public bool Headless { get; set; }

    /// <summary>Quit cleanly after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Where to save a PNG of the last frame, if anywhere.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The folder for the player's record and the logs; null means the user's data folder.</summary>
    public string? DataDirectory { get; set; }

    public bool TestMode { get; set; }

    public bool NoAds { get; set; }

    /// <summary>Draw the built-in demo scene even when the game has a camera of its own.</summary>
    public bool Demo { get; set; }

    /// <summary>Draw the benchmark scene and print frames per second at the end.</summary>
    public bool Bench { get; set; }

    /// <summary>The scripted hand plays every battle toward this goal; null leaves the battles to the mouse.</summary>
    public AutoplayGoal? Autoplay { get; set; }

    /// <summary>Fixed 1/60 s game steps per drawn frame; null steps once per frame on the frame's own time.</summary>
    public int? StepsPerFrame { get; set; }

    /// <summary>The level PLAY starts once the main menu takes input (the record's newest level is set to it); null keeps the record's.</summary>
    public int? Level { get; set; }

    public bool ShowHelp { get; set; }
}
