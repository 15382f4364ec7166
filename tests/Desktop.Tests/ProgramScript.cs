namespace Desktop.Tests;

/// <summary>
/// Drives the program from a shell script, in a real window with xdotool or headless: starts it on a data folder with
/// the given options, waits for its window (unless headless), runs the steps, then stops it with SIGTERM and prints
/// "exit N" with its exit code. The steps can use <c>$window</c> and <c>$pid</c>, and these functions:
/// <list type="bullet">
/// <item><c>wait_for PATTERN TENTHS</c>: true once the game log has a line matching PATTERN, checked every 0.1 s, at most TENTHS times;</item>
/// <item><c>count PATTERN</c>: how many lines of the game log match;</item>
/// <item><c>wait_count PATTERN N TENTHS</c>: true once at least N lines match;</item>
/// <item><c>shot NAME</c>: presses F12 until the program reports the screenshot saved, and copies it into the shot folder as NAME.png;</item>
/// <item><c>fail REASON</c>: prints "failed: REASON", stops the program and ends the script.</item>
/// </list>
/// </summary>
public static class ProgramScript
{
    /// <summary>Where the program runs: in a window (on the display, else in Xvfb), in its own Xvfb server, or headless.</summary>
    public enum Screen
    {
        Window,
        OwnXvfb,
        Headless,
    }

    /// <summary>The window's title, as the program sets it (a version may follow).</summary>
    public const string WindowTitle = "Cover Shooter";

    public static string Build(string dataFolder, string options, string steps, string? shotFolder = null, bool findWindow = true)
    {
        string log = Path.Combine(dataFolder, "logs", "game.log");
        return $$"""
            set -u
            log='{{log}}'
            dotnet '{{DesktopProcess.ProgramPath}}' {{options}} --data-dir '{{dataFolder}}' > '{{dataFolder}}/out.txt' 2>&1 &
            pid=$!
            finish() { kill -TERM $pid 2>/dev/null; wait $pid; echo "exit $?"; }
            fail() { echo "failed: $1"; finish; exit 0; }
            wait_for() { for i in $(seq "$2"); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done; return 1; }
            count() { grep -c "$1" "$log" 2>/dev/null || true; }
            wait_count() { for i in $(seq "$3"); do [ "$(count "$1")" -ge "$2" ] && return 0; sleep 0.1; done; return 1; }
            shot() {
              before=$(count 'Screenshot saved')
              for try in $(seq 10); do
                xdotool key F12
                wait_count 'Screenshot saved' $((before + 1)) 20 && break
              done
              [ "$(count 'Screenshot saved')" -gt "$before" ] || { echo "no screenshot of $1"; return 1; }
              saved=$(grep 'Screenshot saved' "$log" | tail -n 1 | sed "s/.*saved to '\(.*\)'\..*/\1/")
              cp "$saved" '{{shotFolder ?? dataFolder}}'/"$1.png" && echo "shot $1"
            }
            {{(findWindow ? FindWindow : "")}}
            {{steps}}
            finish
            """;
    }

    private const string FindWindow = $$"""
        window=$(timeout 120 xdotool search --sync --name '{{WindowTitle}}' | head -n 1)
        [ -n "$window" ] || fail 'the window did not show'
        """;

    /// <summary>
    /// Runs the script. A window runs inside a fresh Xvfb server when there is no display, or always with
    /// <see cref="Screen.OwnXvfb"/> where xvfb-run is there (so runs side by side never share a screen); a headless
    /// run (give --headless in <paramref name="options"/>) has neither, and no xdotool.
    /// </summary>
    /// <param name="findWindow">Whether to wait for the window and set <c>$window</c> (which needs xdotool).</param>
    public static ScriptRun Run(string dataFolder, string options, string steps, string? shotFolder = null, Screen screen = Screen.Window, bool findWindow = true)
    {
        Directory.CreateDirectory(dataFolder);
        bool xvfb = screen != Screen.Headless
            && (!WindowFactAttribute.HasDisplay || (screen == Screen.OwnXvfb && DesktopProcess.FindOnPath("xvfb-run") is not null));
        var result = DesktopProcess.RunScript(Build(dataFolder, options, steps, shotFolder, findWindow && screen != Screen.Headless), xvfb);
        string log = Path.Combine(dataFolder, "logs", "game.log");
        return new ScriptRun(result.Output, result.Errors, File.Exists(log) ? File.ReadAllText(log) : "");
    }
}

/// <summary>What a program script printed and what the game logged.</summary>
public sealed record ScriptRun(string Output, string Errors, string Log)
{
    /// <summary>The script ran to its end and the program exited with 0 on SIGTERM.</summary>
    public bool EndedCleanly => Output.Contains("exit 0", StringComparison.Ordinal) && !Output.Contains("failed: ", StringComparison.Ordinal);

    public string Diagnostics => $"script:\n{Output}{Errors}\ngame log:\n{Log}";
}
