using Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>The headless loop's pacing, on a fake clock whose sleeps move it forward.</summary>
public sealed class FramePacerTests
{
    private double _now;
    private readonly List<double> _sleeps = new();

    private FramePacer NewPacer() => new(() => _now, wait =>
    {
        _sleeps.Add(wait);
        _now += wait;
    });

    [Theory]
    [InlineData(0.0, 1.0 / 60)] // a frame that took no time waits out the whole step
    [InlineData(0.010, 1.0 / 60 - 0.010)]
    [InlineData(0.020, 0.0)] // a frame longer than the step does not wait
    public void TheFirstFrameWaitsForWhatIsLeftOfItsStep(double work, double expectedSleep)
    {
        FramePacer pacer = NewPacer();
        pacer.WaitForNextFrame(60); // starts the pace
        _now += work;
        pacer.WaitForNextFrame(60);

        Assert.Equal(expectedSleep, _sleeps.Count > 1 ? _sleeps[1] : 0.0, 9);
    }

    [Fact]
    public void AFrameThatRanLateIsMadeUpSoTheAverageHolds()
    {
        FramePacer pacer = NewPacer();
        for (int frame = 0; frame < 120; frame++)
        {
            _now += frame == 30 ? 0.030 : 0.002; // one slow frame among quick ones
            pacer.WaitForNextFrame(60);
        }

        Assert.Equal(0.002 + 120 / 60.0, _now, 6); // the pace starts when the first frame ends
    }

    [Fact]
    public void ALongStallStartsThePaceOverInsteadOfRushing()
    {
        FramePacer pacer = NewPacer();
        pacer.WaitForNextFrame(30);
        _now += 5.0;
        _sleeps.Clear();
        for (int frame = 0; frame < 10; frame++) pacer.WaitForNextFrame(30);

        Assert.Equal(10, _sleeps.Count);
        foreach (double sleep in _sleeps) Assert.Equal(1.0 / 30, sleep, 9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void RefusesARateThatIsNotPositive(int framesPerSecond)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => NewPacer().WaitForNextFrame(framesPerSecond));
    }
}
