using System.Globalization;
using Desktop.RaylibBackend;
using Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>
/// A battle seen at the window's first size, then resized and full screen: the interface is drawn where its layout
/// (and so the pointer) places it, over a 3D view kept in the same letterboxed picture, and a click on a button
/// drawn in the resized window takes. F11 twice gives the window the size it had back.
/// </summary>
public sealed class WindowResizeTests : IDisposable
{
    private const int DesignWidth = 540;
    private const int DesignHeight = 960;

    // Places on the battle's HUD (design pixels from the top-left) whose colour stays put during a fight: the pause
    // button beside its bars, the top panel's background under the level name, the reload button's face.
    private static readonly (string Name, int X, int Y)[] HudSpots = { ("pause button", 488, 62), ("top panel", 250, 112), ("reload button", 440, 850) };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-resize-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [InputFact]
    public void TheInterfaceFollowsTheWindowAndItsButtonsTakeClicks()
    {
        (int X, int Y) pause = DesignToWindow(new Letterbox(700, 700, RaylibWindow.Aspect), 502, 47);
        string steps = $$"""
            wait_for 'main menu interactive' 900 || fail 'no main menu'
            sleep 1.5
            for try in $(seq 10); do
              xdotool mousemove --window "$window" 270 870 click 1
              wait_for 'BattleForm.prefab' 50 && break
            done
            wait_for 'BattleForm.prefab' 300 || fail 'the battle did not start'
            sleep 2.5
            shot at-540x960
            xdotool windowsize "$window" 720 1280
            sleep 1
            shot at-720x1280
            xdotool windowsize "$window" 700 700
            sleep 1
            shot at-700x700
            xdotool key F11
            sleep 1
            shot full-screen
            xdotool key F11
            sleep 1
            echo "restored $(xdotool getwindowgeometry "$window" | sed -n 's/.*Geometry: //p')"
            for try in $(seq 5); do
              xdotool mousemove --window "$window" {{pause.X}} {{pause.Y}} click 1
              wait_for 'PauseForm.prefab' 20 && break
            done
            wait_for 'PauseForm.prefab' 20 || echo 'the pause button did not take the click'
            """;
        ScriptRun run = ProgramScript.Run(_folder, "--no-ads", steps, shotFolder: _folder, screen: ProgramScript.Screen.OwnXvfb);

        Assert.True(run.EndedCleanly, run.Diagnostics);
        Assert.Contains("restored 700x700", run.Output); // the size it had before full screen
        Assert.DoesNotContain("did not take the click", run.Output);

        PngImage first = PngImage.Read(Path.Combine(_folder, "at-540x960.png"));
        foreach ((string shot, int width, int height) in new[] { ("at-720x1280", 720, 1280), ("at-700x700", 700, 700), ("full-screen", 720, 1280) })
        {
            PngImage resized = PngImage.Read(Path.Combine(_folder, shot + ".png"));
            Assert.Equal((width, height), (resized.Width, resized.Height));
            var box = new Letterbox(width, height, RaylibWindow.Aspect);
            foreach ((string name, int x, int y) in HudSpots)
            {
                (int X, int Y) at = DesignToWindow(box, x, y);
                var expected = MeanColour(first, x, y, 3);
                var seen = MeanColour(resized, at.X, at.Y, 3);
                Assert.True(Distance(expected, seen) < 40, string.Create(CultureInfo.InvariantCulture,
                    $"{shot}: the {name} at ({at.X}, {at.Y}) is {seen}, at the first size it was {expected}"));
            }

            // The 3D view stays inside the picture: the bars beside it are black.
            if (box.X > 2)
            {
                Assert.Equal((0, 0, 0), MeanColour(resized, box.X / 2, height / 2, 1));
                Assert.Equal((0, 0, 0), MeanColour(resized, width - box.X / 2, height / 2, 1));
            }
        }
    }

    /// <summary>A point of the 540 × 960 design (top-left origin) in window pixels of a letterboxed window.</summary>
    private static (int X, int Y) DesignToWindow(Letterbox box, float x, float y)
    {
        float scale = box.Width / (float)DesignWidth;
        System.Numerics.Vector2 window = box.ScreenToWindow(x * scale, (DesignHeight - y) * scale);
        return ((int)MathF.Round(window.X), (int)MathF.Round(window.Y));
    }

    private static (int R, int G, int B) MeanColour(PngImage image, int cx, int cy, int radius)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int y = cy - radius; y <= cy + radius; y++)
        {
            for (int x = cx - radius; x <= cx + radius; x++)
            {
                if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
                int i = (y * image.Width + x) * 4;
                r += image.Rgba[i];
                g += image.Rgba[i + 1];
                b += image.Rgba[i + 2];
                n++;
            }
        }

        return n == 0 ? (-1, -1, -1) : (r / n, g / n, b / n);
    }

    private static double Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));
}
