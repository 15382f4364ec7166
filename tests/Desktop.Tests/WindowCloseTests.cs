/*
 * Runs the real program under a shell script and closes its window with an X11 client message.
 * Script and test work at the same time and meet through a file: the script brings the game to the
 * wanted place, writes the window's details there, then waits for the process to go. The test
 * sends the request once the file appears, then judges the script's result, the log and the saved
 * settings.
 */
namespace Desktop.Tests;

/// <summary>
/// Closing the window (its close button or Alt+F4, which a window manager turns into a close request) quits through
/// the save path, at the menu and in a battle, with no signal sent.
/// </summary>
public sealed class WindowCloseTests : IDisposable
{
    private const string RequestFile = "close-request";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-close-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The second value is shell text run once the main menu is up; the menu case needs no further
    /// steps.
    /// </summary>
    public static TheoryData<string, string> Places => new()
    {
        { "menu", "" },
        {
            "battle", """
            for try in $(seq 10); do
              xdotool mousemove --window "$window" 270 870 click 1
              wait_for 'BattleForm.prefab' 50 && break
            done
            wait_for 'BattleForm.prefab' 300 || fail 'the battle did not start'
            sleep 2
            """
        },
    };

    [InputTheory]
    [MemberData(nameof(Places))]
    public void ACloseRequestQuitsAndSaves(string place, string reachPlace)
    {
        // With two dollar signs only double braces are filled in by C#, so the shell keeps
        // ${XAUTHORITY:-}. The loop polls with kill -0, which sends no signal and only tests that
        // the process exists, for 300 × 0.1 s.
        string steps = $$"""
            wait_for 'main menu interactive' 900 || fail 'no main menu'
            sleep 1.5
            {{reachPlace}}
            echo "$DISPLAY $window ${XAUTHORITY:-}" > '{{_folder}}/{{RequestFile}}'
            for i in $(seq 300); do kill -0 $pid 2>/dev/null || break; sleep 0.1; done
            kill -0 $pid 2>/dev/null && echo "still running 30 s after the close request"
            """;
        // Runs in the background because the script ends only after the close request, which this
        // thread has yet to send.
        Task<ScriptRun> running = Task.Run(() => ProgramScript.Run(_folder, "--no-ads", steps));
        string request = Path.Combine(_folder, RequestFile);
        while (!running.IsCompleted && !File.Exists(request)) Thread.Sleep(100);
        // A script that ended early has no window left to close; the assertions below then report
        // its diagnostics.
        if (!running.IsCompleted)
        {
            Thread.Sleep(200); // the line is complete
            // An unset XAUTHORITY leaves two parts instead of three, and trimming removes the
            // newline written by echo.
            string[] parts = File.ReadAllText(request).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(X11CloseRequest.Send(parts[0], parts.Length > 2 ? parts[2] : null, ulong.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)), $"the display {parts[0]} did not open");
        }

        ScriptRun run = running.Result;
        Assert.True(run.EndedCleanly, $"at the {place}\n{run.Diagnostics}");
        Assert.DoesNotContain("still running", run.Output);
        Assert.Contains("Game host stopped after", run.Log);
        Assert.True(File.Exists(Path.Combine(_folder, "settings.json")), "the quit saved no record");
    }
}
