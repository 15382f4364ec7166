namespace Desktop.Tests;

/// <summary>
/// Plays the main road in a real window with the mouse and keys (xdotool) and keeps a screenshot of each screen on
/// the way: main menu, battle display, pause, and the revive offer and result when the battle gets there. The
/// pictures are kept in artifacts/screenshots at the top of the checkout (or COVERSHOOTER_SCREENSHOTS) to be looked at.
/// </summary>
public sealed class ScreenshotTourTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-tour-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [InputFact]
    public void TheMainRoadIsPhotographedScreenByScreen()
    {
        string shots = ShotFolder();
        Directory.CreateDirectory(shots);
        foreach (string old in Directory.GetFiles(shots, "*.png")) File.Delete(old);
        Directory.CreateDirectory(_folder);
        string log = Path.Combine(_folder, "logs", "game.log");
        // Window pixels from the top-left of the 540 x 960 window: the PLAY button, the pause screen's Resume.
        string script = $$"""
            set -u
            dotnet '{{DesktopProcess.ProgramPath}}' --data-dir '{{_folder}}' > '{{_folder}}/out.txt' 2>&1 &
            pid=$!
            window=$(xdotool search --sync --name 'Cover Shooter' | head -n 1)
            wait_for() { for i in $(seq "$2"); do grep -q "$1" '{{log}}' 2>/dev/null && return 0; sleep 0.1; done; return 1; }
            saved() { grep -c 'Screenshot saved' '{{log}}' 2>/dev/null || true; }
            shot() {
              before=$(saved)
              for try in $(seq 10); do
                xdotool key F12
                for i in $(seq 20); do [ "$(saved)" -gt "$before" ] && break 2; sleep 0.1; done
              done
              last=$(ls '{{_folder}}/screenshots' | sort | tail -n 1)
              cp "{{_folder}}/screenshots/$last" "{{shots}}/$1.png"
              echo "shot $1"
            }
            wait_for 'MainForm.prefab' 900 || { echo 'no main menu'; kill -TERM $pid; wait $pid; exit 0; }
            sleep 1.5   # the menu fades in
            shot main-menu
            for try in $(seq 10); do
              xdotool mousemove --window "$window" 270 870 click 1
              wait_for 'ProcedureChangeScene' 30 && break
            done
            wait_for 'BattleForm.prefab' 900 && sleep 5   # the intro flight into the first area
            shot battle
            for try in $(seq 10); do
              xdotool key Escape
              wait_for 'PauseForm.prefab' 20 && break
            done
            sleep 0.8
            shot pause
            xdotool mousemove --window "$window" 270 650 click 1   # Resume
            sleep 1
            # Standing out of cover: the enemies' fire either brings the revive offer or the battle runs on.
            xdotool mousemove --window "$window" 270 480 mousedown 1
            if wait_for 'ContinueForm.prefab' 100; then xdotool mouseup 1; sleep 0.8; shot revive; fi
            xdotool mouseup 1
            if wait_for 'ResultForm.prefab' 50; then sleep 1.5; shot result; fi
            kill -TERM $pid
            wait $pid
            echo "exit $?"
            """;
        var result = DesktopProcess.RunScript(script, xvfb: !WindowFactAttribute.HasDisplay);

        string text = File.Exists(log) ? File.ReadAllText(log) : "";
        string diagnostics = result.Output + result.Errors + text;
        Assert.True(result.Output.Contains("exit 0", StringComparison.Ordinal), diagnostics);
        foreach (string screen in new[] { "main-menu", "battle", "pause" })
        {
            string path = Path.Combine(shots, screen + ".png");
            Assert.True(File.Exists(path), $"no screenshot of the {screen}\n" + diagnostics);
            PngImage image = PngImage.Read(path);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(image.DistinctColors() >= 16, $"the {screen} screenshot is nearly blank");
        }

        // The pause screen covers the battle: the two pictures differ.
        Assert.NotEqual(File.ReadAllBytes(Path.Combine(shots, "battle.png")), File.ReadAllBytes(Path.Combine(shots, "pause.png")));
        Assert.DoesNotContain("[ERROR]", text);
    }

    private static string ShotFolder()
    {
        string? chosen = Environment.GetEnvironmentVariable("COVERSHOOTER_SCREENSHOTS");
        if (!string.IsNullOrWhiteSpace(chosen)) return chosen;
        for (var up = new DirectoryInfo(AppContext.BaseDirectory); up is not null; up = up.Parent)
        {
            if (File.Exists(Path.Combine(up.FullName, "CoverShooter.slnx"))) return Path.Combine(up.FullName, "artifacts", "screenshots");
        }

        return Path.Combine(Path.GetTempPath(), "covershooter-screenshots");
    }
}
