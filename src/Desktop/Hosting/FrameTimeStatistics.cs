using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// Frame times of a run, kept as a histogram of 0.1 ms steps (so an hour of frames costs no more than a minute),
/// summarised as the mean, the 99th percentile, the worst frame and the frames slower than a 60 Hz refresh.
/// </summary>
public sealed class FrameTimeStatistics
{
    public const double BudgetMilliseconds = 16.7;
    private const double Step = 0.1;
    private const int Bins = 5000; // up to 500 ms; slower frames share the last bin

    private readonly int[] _counts = new int[Bins];
    private double _sum;

    public int Frames { get; private set; }

    public int OverBudget { get; private set; }

    public double Worst { get; private set; }

    public double Mean => Frames == 0 ? 0 : _sum / Frames;

    public void Add(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0) return;
        Frames++;
        _sum += milliseconds;
        if (milliseconds > Worst) Worst = milliseconds;
        if (milliseconds > BudgetMilliseconds) OverBudget++;
        _counts[Math.Min(Bins - 1, (int)(milliseconds / Step))]++;
    }

    /// <summary>The time that <paramref name="fraction"/> of the frames stayed within (to the next 0.1 ms, never past the worst).</summary>
    public double Percentile(double fraction)
    {
        if (Frames == 0) return 0;
        long rank = (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Frames);
        long seen = 0;
        for (int i = 0; i < Bins; i++)
        {
            seen += _counts[i];
            if (seen >= rank && seen > 0) return i == Bins - 1 ? Worst : Math.Min((i + 1) * Step, Worst);
        }

        return Worst;
    }

    public void Reset()
    {
        Array.Clear(_counts);
        _sum = 0;
        Frames = 0;
        OverBudget = 0;
        Worst = 0;
    }

    public string Describe(string label = "Frame times") => Frames == 0
        ? label + ": no frames."
        : string.Create(CultureInfo.InvariantCulture,
            $"{label}: {Frames} frames, mean {Mean:F2} ms ({1000 / Math.Max(Mean, 1e-6):F1} fps), 99th percentile {Percentile(0.99):F1} ms, worst {Worst:F1} ms, {OverBudget} over {BudgetMilliseconds} ms");
}
