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

    /// <summary>What the heap gained (or lost) after battle 2 in battles that brought something new: a level's first play or first win.</summary>
    public long NewContentHeapBytes { get; private set; }

    /// <summary>What the heap gained (or lost) after battle 2 in battles that brought nothing new, and how many there were.</summary>
    public long RepeatHeapBytes { get; private set; }
    public int Repeats { get; private set; }

    public void AddHeapChange(long bytes, bool broughtSomethingNew)
    {
        if (broughtSomethingNew)
        {
            NewContentHeapBytes += bytes;
            return;
        }
        RepeatHeapBytes += bytes;
        Repeats++;
    }
    // Frame times go into fixed buckets of 10 µs (the last holds everything from 100 ms), so measuring a long soak
    // allocates nothing and does not itself grow the heap it reports on.
    private const double BucketMilliseconds = 0.01;
    private readonly long[] m_Buckets = new long[10_001];
    private long m_Frames;
    private double m_TotalMilliseconds;

    public void AddFrame(double milliseconds)
    {
        m_Frames++;
        m_TotalMilliseconds += milliseconds;
        m_Buckets[Math.Clamp((int)(milliseconds / BucketMilliseconds), 0, m_Buckets.Length - 1)]++;
    }

    public double MeanMilliseconds => m_Frames == 0 ? 0d : m_TotalMilliseconds / m_Frames;

    public double P99Milliseconds
    {
        get
        {
            if (m_Frames == 0) return 0d;
            long rank = (long)Math.Ceiling(m_Frames * 0.99);
            long seen = 0;
            for (int i = 0; i < m_Buckets.Length; i++)
            {
                seen += m_Buckets[i];
                if (seen >= rank) return (i + 1) * BucketMilliseconds;
            }
            return m_Buckets.Length * BucketMilliseconds;
        }
    }

    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "battles {0}, won {1}, lost {2}, kills {3}, exceptions {4}, memory growth {5:0.0}% ({8:+0.00;-0.00;0.00} MB in first plays and first wins of a level, {9:+0.00;-0.00;0.00} MB in {10} repeats), logic ms/frame mean {6:0.000} p99 {7:0.000}",
        Battles, Won, Lost, Kills, Exceptions, MemoryGrowthPercent, MeanMilliseconds, P99Milliseconds,
        NewContentHeapBytes / 1048576d, RepeatHeapBytes / 1048576d, Repeats);
}
