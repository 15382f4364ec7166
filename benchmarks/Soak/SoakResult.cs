using System.Globalization;

namespace Soak;

/// <summary>The totals of a soak run and its last line.</summary>
public sealed class SoakResult
{
    public int Battles { get; set; }
    public int Won { get; set; }
    public int Lost { get; set; }
    public int Kills { get; set; }
    public int Exceptions { get; set; }
    public double MemoryGrowthPercent { get; set; }
    public List<double> FrameMilliseconds { get; } = new();

    public double MeanMilliseconds => FrameMilliseconds.Count == 0 ? 0d : FrameMilliseconds.Average();

    public double P99Milliseconds
    {
        get
        {
            if (FrameMilliseconds.Count == 0) return 0d;
            double[] sorted = FrameMilliseconds.OrderBy(static m => m).ToArray();
            return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        }
    }

    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "battles {0}, won {1}, lost {2}, kills {3}, exceptions {4}, memory growth {5:0.0}%, logic ms/frame mean {6:0.000} p99 {7:0.000}",
        Battles, Won, Lost, Kills, Exceptions, MemoryGrowthPercent, MeanMilliseconds, P99Milliseconds);
}
