/*
 * Starts the built program as a separate process and judges it by its exit code, its console
 * output and the files it leaves in its data folder. Runs that end by themselves, through a frame
 * limit or a refused start, go through DesktopProcess.Run. Runs that must be stopped from outside
 * go through ProgramScript.Run, which sends SIGTERM once its steps are done. Each test case has
 * its own temporary data folder, which Dispose removes with all its contents.
 */
namespace Desktop.Tests;

/// <summary>The real program, started as a player would start it.</summary>
public sealed class ProgramRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void HeadlessRunStopsAfterItsFramesAndLogsToTheDataFolder()
    {
        var result = DesktopProcess.Run(new[] { "--headless", "--frames", "60", "--data-dir", _folder, "--test-mode", "--no-ads" });

        // The exit code is checked before the log is read, so a crash at start shows the program's
        // output and not just a missing file.
        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        string log = File.ReadAllText(Path.Combine(_folder, "logs", "game.log"));
        Assert.Contains("Game host stopped after 60 frames.", log);
        Assert.True(File.Exists(Path.Combine(_folder, "settings.json")), "the quit path did not save\n" + log);
    }

    [Fact]
    public void AHeadlessRunWithoutAFrameLimitKeepsToRealTime()
    {
        // The wait lasts at most 600 tenths, a minute; the program then runs one more second
        // before SIGTERM.
        const string Steps = """
            wait_for 'Game host started' 600
            sleep 1
            """;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        ScriptRun run = ProgramScript.Run(_folder, "--headless", Steps, screen: ProgramScript.Screen.Headless);
        // The time includes start-up and shutdown, so it can only loosen the upper bound: a run of
        // 3 seconds allows 60 * 3 + 10 = 190 frames.
        double seconds = clock.Elapsed.TotalSeconds;

        string text = run.Log;
        Assert.True(run.EndedCleanly, run.Diagnostics);
        var stopped = System.Text.RegularExpressions.Regex.Match(text, @"Game host stopped after (\d+) frames");
        Assert.True(stopped.Success, text);
        int frames = int.Parse(stopped.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // Unpaced, a second is hundreds of thousands of frames; paced, no more than 60 for each second the whole run took.
        Assert.InRange(frames, 1, (int)(60 * seconds) + 10);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4242", "could not be opened")] // a display number nothing listens on
    public void WithoutADisplayItSaysSoAndExitsWithTwo(string? display, string reason)
    {
        // The null row expects the "not set" reason, so null has to reach the program as an absent
        // variable and not as an empty one.
        var result = DesktopProcess.Run(new[] { "--frames", "5", "--data-dir", _folder }, environment: new Dictionary<string, string?> { ["DISPLAY"] = display });

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("No display available: ", result.Errors);
        Assert.Contains(reason, result.Errors);
        // Trim drops the final line break, which would otherwise count as a second, empty line.
        Assert.Single(result.Errors.Trim().Split('\n'));
    }

    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--what", "")]
    public void BadOptionsExitWithUsageCode(string option, string value)
    {
        var args = value.Length > 0 ? new[] { option, value } : new[] { option };
        var result = DesktopProcess.Run(args);

        // A refused command line exits with 64, apart from the 2 of a missing display, so a
        // calling script can tell them apart.
        Assert.Equal(64, result.ExitCode);
        Assert.Contains("--help", result.Errors);
    }

    [WindowFact]
    public void AWindowedRunSavesAScreenshotOfWhatItDrew()
    {
        string shot = Path.Combine(_folder, "shots", "last.png");
        string[] args = { "--frames", "120", "--screenshot", shot, "--data-dir", _folder };
        // Without a display, xvfb-run supplies one: -a picks a free server number and -s passes on
        // the screen size, which is large enough for the 540 x 960 window.
        var result = WindowFactAttribute.HasDisplay
            ? DesktopProcess.Run(args)
            : DesktopProcess.Run(args, "xvfb-run", new[] { "-a", "-s", "-screen 0 720x1280x24" });

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        Assert.True(File.Exists(shot), "no screenshot written\n" + result.Errors + result.Output);
        PngImage image = PngImage.Read(shot);
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);
        // A picture of one flat colour counts as 1, so 16 coarse colours show that something was
        // really drawn.
        Assert.True(image.DistinctColors() >= 16, $"the screenshot has only {image.DistinctColors()} colours");
        Assert.True(File.Exists(Path.Combine(_folder, "settings.json")), "the quit path did not save\n" + result.Output);
        Assert.False(result.Output.Contains("Raylib's built-in font", StringComparison.Ordinal), "texts fell back to the built-in font (install fontconfig and fonts-dejavu-core, as .ci/run does)\n" + result.Output);
        // With or without a sound card, the sound libraries' own lines stay off the console: at most one line on audio.
        Assert.DoesNotContain("ALSA", result.Errors + result.Output);
        Assert.True(CountLines(result.Output + result.Errors, "audio") <= 1, result.Output + result.Errors);
        Assert.Contains("Frame times: ", File.ReadAllText(Path.Combine(_folder, "logs", "game.log")));
        // The game boots beside the opening window; the menu must still come up and take input in the window.
        Assert.Contains("Start-up: main menu interactive", result.Output);
    }

    /// <summary>
    /// Counts lines and not occurrences, in any letter case, so a line that says "audio" twice
    /// counts once.
    /// </summary>
    private static int CountLines(string text, string wanted) =>
        text.Split('\n').Count(line => line.Contains(wanted, StringComparison.OrdinalIgnoreCase));

    [WindowFact]
    public void AWindowClosedBySigtermStillSavesItsScreenshotAndTheRecord()
    {
        string shot = Path.Combine(_folder, "closed.png");
        // The menu fades in over 0.3 s after the start page closes; a frame from the hand-over is nearly empty.
        const string Steps = """
            wait_for 'Procedure: ProcedureMainUI' 600
            sleep 1
            """;
        // No frame limit is given, so the run lasts until the script's SIGTERM, and the screenshot
        // and settings have to be written on that way out. The steps only watch the log, so
        // findWindow is off and xdotool is not needed.
        ScriptRun run = ProgramScript.Run(_folder, $"--screenshot '{shot}'", Steps, findWindow: false);

        string diagnostics = run.Diagnostics;
        Assert.True(run.EndedCleanly, diagnostics);
        Assert.True(File.Exists(shot), "no screenshot of the last frame\n" + diagnostics);
        Assert.True(PngImage.Read(shot).DistinctColors() >= 16, "the screenshot is blank");
        Assert.True(File.Exists(Path.Combine(_folder, "settings.json")), "the quit path did not save\n" + diagnostics);
    }
}
