/*
 * Checks the figures kept over a run of frame times: count, mean, worst, percentiles and frames
 * over budget. Values that cannot be a frame's length must leave the statistics empty, and the
 * budget itself still counts as on time.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class FrameTimeStatisticsTests
{
    [Fact]
    public void ARunWithAFewHitchesIsSummedUpByItsMeanPercentileAndSlowFrames()
    {
        var stats = new FrameTimeStatistics();
        for (int i = 0; i < 990; i++) stats.Add(16.6);
        for (int i = 0; i < 9; i++) stats.Add(33.3);
        stats.Add(900); // a stall past the last bin still counts as itself

        Assert.Equal(1000, stats.Frames);
        Assert.Equal((990 * 16.6 + 9 * 33.3 + 900) / 1000, stats.Mean, 6);
        Assert.Equal(10, stats.OverBudget);
        Assert.Equal(900, stats.Worst);
        Assert.InRange(stats.Percentile(0.99), 16.6, 16.7);  // 990 of 1000 frames are within 16.6 ms
        // Rank 995 of 1000 falls among the nine 33.3 ms frames, which hold ranks 991 to 999. The
        // range leaves 0.1 ms for the rounding of bins.
        Assert.InRange(stats.Percentile(0.995), 33.3, 33.4);
        Assert.Equal(900, stats.Percentile(1.0));
        Assert.Contains("1000 frames", stats.Describe());
        Assert.Contains("10 over 16.7 ms", stats.Describe());
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    [InlineData(double.PositiveInfinity)]
    public void ClockNonsenseIsNotCountedAsAFrame(double milliseconds)
    {
        var stats = new FrameTimeStatistics();
        stats.Add(milliseconds);

        Assert.Equal(0, stats.Frames);
        // With no frames a percentile is 0, not an error.
        Assert.Equal(0, stats.Percentile(0.99));
        Assert.Equal("Frame times: no frames.", stats.Describe());
    }

    [Fact]
    public void AFrameExactlyOnTheBudgetIsNotOverIt()
    {
        var stats = new FrameTimeStatistics();
        stats.Add(FrameTimeStatistics.BudgetMilliseconds);
        stats.Add(FrameTimeStatistics.BudgetMilliseconds + 0.01);

        Assert.Equal(1, stats.OverBudget);
    }
}
