/*
 * Feeds frame times to FrameReport under part names and checks the lines it logs by the time
 * Finish returns. Capture, a sink added to the static Log for the length of the test, collects
 * those lines and finds them by their start.
 */
using Desktop.Hosting;
using Platform.Framework.Logging;

namespace Desktop.Tests;

public class FrameReportTests
{
    [Fact]
    public void EachPartIsAlsoReportedWithoutItsFirstSecond()
    {
        var lines = new Capture();
        Log.AddSink(lines);
        try
        {
            var report = new FrameReport();
            report.Add(120, "LoadsThenPlays"); // the level's last uploads
            for (int i = 0; i < 120; i++) report.Add(i == 100 ? 40 : 16.6, "LoadsThenPlays");
            for (int i = 0; i < 30; i++) report.Add(16.6, "ShorterThanASecond");
            report.Finish();
        }
        finally
        {
            Log.RemoveSink(lines);
        }

        // The colon ends the prefix, so the "after its first second" line does not match too.
        string whole = lines.Single("Frame times in LoadsThenPlays: ");
        Assert.Contains("121 frames", whole);
        Assert.Contains("worst 120.0 ms, 2 over", whole);
        // 120 ms and 54 frames of 16.6 ms make the first second; the 66 frames after it hold the late hitch.
        string settled = lines.Single("Frame times in LoadsThenPlays after its first second: ");
        // After 53 short frames the sum is 120 + 879.8 = 999.8 ms, still under a second; the 54th
        // passes it, leaving 120 - 54 = 66.
        Assert.Contains("66 frames", settled);
        Assert.Contains("worst 40.0 ms, 1 over", settled);
        // 30 frames of 16.6 ms make only 498 ms.
        Assert.Empty(lines.Matching("Frame times in ShorterThanASecond after"));
    }

    private sealed class Capture : ILogSink
    {
        private readonly List<string> _lines = new();

        public void Write(LogLevel level, string message)
        {
            lock (_lines) _lines.Add(message);
        }

        public List<string> Matching(string start)
        {
            lock (_lines) return _lines.Where(line => line.StartsWith(start, StringComparison.Ordinal)).ToList();
        }

        public string Single(string start) => Assert.Single(Matching(start));
    }
}
