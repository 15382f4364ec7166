namespace Desktop.Tests;

/// <summary>Mouse and keyboard through a real X server (xdotool), and SIGTERM running the quit path.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-input-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [InputFact]
    public void ClicksAndEscapeArriveAndSigtermQuitsCleanly()
    {
        // Waits for things to happen (the window, the log lines) rather than for fixed times.
        const string Steps = """
            wait_for 'Game host started' 600 || true
            # A busy machine may miss an event while the window is still coming up: repeat until it is seen.
            for try in $(seq 20); do
              xdotool mousemove --window "$window" 100 300 mousedown 1
              sleep 0.15
              xdotool mouseup 1
              wait_for 'Pointer up' 30 && break
            done
            for try in $(seq 20); do
              xdotool key Escape
              wait_for 'Key down Escape' 30 && break
            done
            """;
        ScriptRun run = ProgramScript.Run(_folder, "--demo", Steps);

        string text = run.Log;
        string diagnostics = run.Diagnostics;
        Assert.True(run.EndedCleanly, diagnostics);
        // Window pixel (100, 300), counted from the top-left, is (100, 960 - 300) on the game's screen, whose origin is bottom-left.
        Assert.True(text.Contains("Pointer down at (100, 660)", StringComparison.Ordinal), diagnostics);
        Assert.Contains("Pointer up at (100, 660)", text);
        Assert.Contains("Key down Escape", text);
        Assert.True(text.Contains("Game host stopped after", StringComparison.Ordinal), diagnostics);
    }

    [InputFact]
    public void PlainClicksShorterThanAFrameEachArrive()
    {
        const int Clicks = 6;
        // A held click first, to know the window takes input; then plain clicks, whose press and release
        // reach the program together within one event poll.
        string steps = $$"""
            wait_for 'Game host started' 600 || true
            for try in $(seq 20); do
              xdotool mousemove --window "$window" 100 300 mousedown 1
              sleep 0.15
              xdotool mouseup 1
              wait_for 'Pointer up' 30 && break
            done
            xdotool mousemove --window "$window" 200 400
            sleep 0.2
            for n in $(seq {{Clicks}}); do
              xdotool click 1
              sleep 0.2
            done
            wait_count 'Pointer up at (200, 560)' {{Clicks}} 50
            """;
        ScriptRun run = ProgramScript.Run(_folder, "--demo", steps);

        string text = run.Log;
        string diagnostics = run.Diagnostics;
        Assert.True(run.EndedCleanly, diagnostics);
        Assert.False(text.Contains("Quick clicks may be missed", StringComparison.Ordinal), diagnostics);
        // Window pixel (200, 400) from the top-left is (200, 960 - 400) on the game's screen.
        Assert.True(CountLines(text, "Pointer down at (200, 560)") == Clicks, diagnostics);
        Assert.True(CountLines(text, "Pointer up at (200, 560)") == Clicks, diagnostics);
    }

    private static int CountLines(string text, string wanted)
    {
        int count = 0;
        foreach (string line in text.Split('\n'))
        {
            if (line.Contains(wanted, StringComparison.Ordinal)) count++;
        }

        return count;
    }
}
