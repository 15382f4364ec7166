/*
 * Checks the start-up timeline, which records named milestones in milliseconds since the process
 * started and sums them up in one line. A timeline takes marks until it is finished; after that it
 * ignores them and gives no second line.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Desktop.Hosting;

namespace Desktop.Tests;

public sealed class StartupTimelineTests
{
    [Fact]
    public void MilestonesCountFromTheProcessStartAndTheLineAddsUp()
    {
        // A start set two seconds back makes the first mark land near 2000 ms without a real wait.
        var timeline = new StartupTimeline(DateTime.UtcNow.AddSeconds(-2));
        timeline.Mark("window");
        Thread.Sleep(20);
        string line = timeline.Finish("main menu interactive")!;

        Assert.Null(timeline.Finish("again"));
        timeline.Mark("after the end");
        Assert.Equal(new[] { "window", "main menu interactive" }, timeline.Marks.Select(mark => mark.Stage));
        Assert.InRange(timeline.Marks[0].Milliseconds, 1990, 2500);
        // Allows one millisecond less than the 20 ms sleep.
        Assert.True(timeline.Marks[1].Milliseconds - timeline.Marks[0].Milliseconds >= 19);

        Match m = Regex.Match(line, @"^Start-up: main menu interactive (\d+) ms after the process started \(window \+(\d+), main menu interactive \+(\d+) ms\)$");
        Assert.True(m.Success, line);
        int total = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        int steps = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) + int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        // Whole numbers are printed from fractional times, so the sum may be off by one: steps of
        // 2000.4 and 20.4 print as 2000 and 20, but their total of 2020.8 as 2021.
        Assert.InRange(steps, total - 1, total + 1);
    }

    [Fact]
    public void TheRealProcessStartComesBeforeTheFirstMilestone()
    {
        var timeline = new StartupTimeline();
        timeline.Mark("runtime");

        Assert.InRange(timeline.Marks[0].Milliseconds, 0.0, TimeSpan.FromHours(1).TotalMilliseconds);
        // Read after the mark, so it can not be smaller.
        Assert.True(timeline.SinceProcessStart >= timeline.Marks[0].Milliseconds);
    }
}
