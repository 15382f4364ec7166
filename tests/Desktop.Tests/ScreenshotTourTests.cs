using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Plays the main road in a real window, twice side by side, and keeps a screenshot of each screen on the way. The
/// mouse and keys (xdotool) work the screens; the battles are played by the program's scripted hand (--autoplay),
/// fast-forwarded (--steps-per-frame) so a level passes in seconds. One run wins: main menu, battle display, pause
/// and resume with Esc, the result, its coin burst into the counter and the menu with the new balance. The other
/// stands exposed once the revive is earned: the revive offer, give up, the result, the menu. The pictures are kept
/// in artifacts/screenshots at the top of the checkout (or COVERSHOOTER_SCREENSHOTS) to be looked at.
/// </summary>
public sealed partial class ScreenshotTourTests(ITestOutputHelper output) : IDisposable
{
    // Window pixels from the top-left of the 540 x 960 window.
    private const string PlayButton = "270 870";
    private const string GiveUpButton = "270 670";
    private const string ClaimButton = "270 848";

    private const string ToMenu = """
        wait_for 'MainForm.prefab' 900 || fail 'no main menu'
        sleep 1.5   # the menu fades in
        """;

    private const string StartLevel = $$"""
        for try in $(seq 10); do
          xdotool mousemove --window "$window" {{PlayButton}} click 1
          wait_for 'ProcedureChangeScene' 30 && break
        done
        wait_for 'Autoplay: a .* battle' 900 || fail 'the battle did not start'
        """;

    /// <summary>
    /// Claims the result's coins and waits for the menu, photographing the burst (if named) as its first coins land,
    /// unless the menu is back first. A click is repeated only while no coin has landed and the menu is not back: a
    /// later one would fall on the menu's PLAY button below.
    /// </summary>
    private static string ClaimToMenu(string? burstShot) => $$"""
        coins=$(count 'Autoplay: balance')
        for try in $(seq 10); do
          xdotool mousemove --window "$window" {{ClaimButton}} click 1
          for i in $(seq 30); do
            { [ "$(count 'Autoplay: balance')" -gt "$coins" ] || [ "$(count 'Autoplay: at the main menu')" -ge 2 ]; } && break 2
            sleep 0.1
          done
        done
        {{(burstShot is null ? "" : $"[ \"$(count 'Autoplay: at the main menu')\" -ge 2 ] || shot {burstShot}")}}
        wait_count 'Autoplay: at the main menu' 2 300 || fail 'the result did not lead back to the menu'
        sleep 1.5
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-tour-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [InputFact]
    public void TheMainRoadIsPhotographedScreenByScreenToAWinAndToALoss()
    {
        string shots = ShotFolder();
        Directory.CreateDirectory(shots);
        foreach (string old in Directory.GetFiles(shots, "*.png")) File.Delete(old);

        string winSteps = string.Join('\n', ToMenu, "shot main-menu", StartLevel, """
            sleep 1.5
            shot battle
            for try in $(seq 10); do
              xdotool key Escape
              wait_for 'Autoplay: the battle is paused' 20 && break
            done
            sleep 0.8   # the pause screen fades in
            shot pause
            for try in $(seq 10); do
              xdotool key Escape
              wait_for 'Autoplay: the battle runs again' 20 && break
            done
            wait_for 'Autoplay: the battle has its result' 1800 || fail 'the battle was not won'
            wait_for 'ResultForm.prefab' 300 || fail 'no result screen'
            sleep 2.5   # the result's timeline plays in
            shot result
            """, ClaimToMenu("coin-burst"), "shot menu-after-win");
        string lossSteps = string.Join('\n', ToMenu, StartLevel, $$"""
            wait_for 'ContinueForm.prefab' 1800 || fail 'no revive offer'
            # The give-up button shows after three seconds of the eight-second countdown and takes taps a second later.
            sleep 4.2
            shot revive
            for try in $(seq 40); do
              xdotool mousemove --window "$window" {{GiveUpButton}} click 1
              wait_for 'ResultForm.prefab' 3 && break
            done
            wait_for 'ResultForm.prefab' 100 || fail 'no result screen'
            sleep 2.5
            shot result-loss
            """, ClaimToMenu(burstShot: null));

        // The win is slowed to twice real time so the pause lands while the battle runs.
        Task<ScriptRun> win = Task.Run(() => ProgramScript.Run(Path.Combine(_folder, "win"), "--autoplay win --steps-per-frame 2", winSteps, shots, screen: ProgramScript.Screen.OwnXvfb));
        Thread.Sleep(TimeSpan.FromSeconds(2)); // two Xvfb servers picking a display number at once may pick the same one
        Task<ScriptRun> loss = Task.Run(() => ProgramScript.Run(Path.Combine(_folder, "loss"), "--autoplay revive-lose --steps-per-frame 30", lossSteps, shots, screen: ProgramScript.Screen.OwnXvfb));
        ScriptRun won = win.Result, lost = loss.Result;
        output.WriteLine("winning run:\n" + won.Output + "losing run:\n" + lost.Output);

        Assert.True(won.EndedCleanly, "the winning run\n" + won.Diagnostics);
        Assert.True(lost.EndedCleanly, "the losing run\n" + lost.Diagnostics);
        foreach (string screen in new[] { "main-menu", "battle", "pause", "result", "coin-burst", "menu-after-win", "revive", "result-loss" })
        {
            string path = Path.Combine(shots, screen + ".png");
            // The burst is caught in flight only if the picture is saved before its last coin lands.
            if (screen == "coin-burst" && !File.Exists(path)) continue;
            Assert.True(File.Exists(path), $"no screenshot of the {screen}\n" + won.Output + lost.Output);
            PngImage image = PngImage.Read(path);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(image.DistinctColors() >= 16, $"the {screen} screenshot is nearly blank");
        }

        // Each screen covers the battle: the pictures differ in a good part of the window, not in a pixel or two.
        PngImage battle = PngImage.Read(Path.Combine(shots, "battle.png"));
        foreach (string screen in new[] { "pause", "result", "revive", "result-loss" })
            Assert.True(ChangedShare(battle, PngImage.Read(Path.Combine(shots, screen + ".png"))) > 0.2, $"the {screen} screenshot looks like the battle");

        // The win pays by a burst of coins credited one by one as they land, and the menu shows the new balance.
        Assert.Equal(2, Level(MenuLine(won)));
        AssertPaidCoinByCoin(won);
        Assert.Equal(1, Level(MenuLine(lost)));
        Assert.Matches(@"Autoplay: \d+ of \d+ enemies down, standing exposed\.", lost.Log);
        Assert.DoesNotContain("[ERROR]", won.Log);
        Assert.DoesNotContain("[ERROR]", lost.Log);
    }

    /// <summary>Between the result and the menu the balance rose in several steps, to the balance the menu shows.</summary>
    private static void AssertPaidCoinByCoin(ScriptRun run)
    {
        string afterResult = run.Log[run.Log.IndexOf("ResultForm.prefab", StringComparison.Ordinal)..];
        double[] balances = BalanceLine().Matches(afterResult).Select(static m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(balances.Length >= 2, "the coins were not credited one by one\n" + run.Diagnostics);
        Assert.True(balances.SequenceEqual(balances.Order()) && balances[0] > 0, string.Join(", ", balances));
        Assert.Equal(balances[^1], Coins(MenuLine(run)));
    }

    private static Match MenuLine(ScriptRun run)
    {
        Match last = MenuLinePattern().Matches(run.Log).LastOrDefault() ?? Match.Empty;
        Assert.True(last.Success, "the run did not come back to the menu\n" + run.Diagnostics);
        return last;
    }

    private static double Coins(Match menu) => double.Parse(menu.Groups[1].Value, CultureInfo.InvariantCulture);

    private static int Level(Match menu) => int.Parse(menu.Groups[2].Value, CultureInfo.InvariantCulture);

    /// <summary>The share of pixels whose colour differs between two pictures of the same size.</summary>
    private static double ChangedShare(PngImage a, PngImage b)
    {
        int changed = 0, pixels = a.Width * a.Height;
        for (int i = 0; i < pixels * 4; i += 4)
        {
            if (a.Rgba[i] != b.Rgba[i] || a.Rgba[i + 1] != b.Rgba[i + 1] || a.Rgba[i + 2] != b.Rgba[i + 2]) changed++;
        }

        return (double)changed / pixels;
    }

    [GeneratedRegex(@"Autoplay: balance ([0-9.]+) coins\.")]
    private static partial Regex BalanceLine();

    [GeneratedRegex(@"Autoplay: at the main menu with ([0-9.]+) coins, level (\d+) next\.")]
    private static partial Regex MenuLinePattern();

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
