using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Desktop.Hosting;

/// <summary>
/// Milestones of the start, in milliseconds since the process started (so the runtime's own start counts too),
/// reported in one log line once the main menu takes input.
/// </summary>
public sealed class StartupTimeline
{
    private readonly DateTime _processStart;
    private readonly List<(string Stage, double Milliseconds)> _marks = new();

    public StartupTimeline()
        : this(ProcessStartTime())
    {
    }

    public StartupTimeline(DateTime processStartUtc) => _processStart = processStartUtc;

    public bool Finished { get; private set; }

    public IReadOnlyList<(string Stage, double Milliseconds)> Marks => _marks;

    public double SinceProcessStart => (DateTime.UtcNow - _processStart).TotalMilliseconds;

    public void Mark(string stage)
    {
        if (!Finished) _marks.Add((stage, SinceProcessStart));
    }

    /// <summary>Marks the last milestone and gives the report line (null when already finished).</summary>
    public string? Finish(string stage)
    {
        if (Finished) return null;
        Mark(stage);
        Finished = true;
        return Describe();
    }

    public string Describe()
    {
        var text = new StringBuilder();
        (string last, double total) = _marks.Count > 0 ? _marks[^1] : ("start", 0.0);
        text.Append(CultureInfo.InvariantCulture, $"Start-up: {last} {total:F0} ms after the process started (");
        double previous = 0;
        for (int i = 0; i < _marks.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(CultureInfo.InvariantCulture, $"{_marks[i].Stage} +{_marks[i].Milliseconds - previous:F0}");
            previous = _marks[i].Milliseconds;
        }

        return text.Append(" ms)").ToString();
    }

    private static DateTime ProcessStartTime()
    {
        try
        {
            using Process self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow; // unknown: count from the first milestone's clock instead
        }
    }
}
