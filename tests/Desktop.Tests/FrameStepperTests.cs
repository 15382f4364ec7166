using Desktop.Hosting;
using Platform.Backend;
using Platform.Engine;

namespace Desktop.Tests;

/// <summary>How many game steps a drawn frame runs, on what time, and which of them draws.</summary>
public sealed class FrameStepperTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("stepper-tests-").FullName;
    private readonly ManualClock _clock = new();
    private readonly NullDraw _draw = new();
    private readonly GameHost _host;

    public FrameStepperTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "Assets"));
        Backends.UseHeadless();
        Backends.Draw = _draw;
        _host = new GameHost(new HostOptions { ContentRoot = Path.Combine(_root, "content"), DataFolder = Path.Combine(_root, "data"), Clock = _clock });
    }

    public void Dispose()
    {
        _host.Dispose();
        Backends.UseHeadless();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    // steps per frame, frames the battle stays in play (checks of the rule), steps run, game seconds passed
    [InlineData(null, int.MaxValue, 1, 0.05)] // no option: one step on the frame's own time
    [InlineData(8, 0, 1, 0.05)] // not in a battle: real time, one step
    [InlineData(8, int.MaxValue, 8, 8 / 60.0)]
    [InlineData(1, int.MaxValue, 1, 1 / 60.0)]
    [InlineData(8, 3, 3, 3 / 60.0)] // in play for three checks (the frame's and two steps'): the frame still ends on a drawn step
    public void AFrameRunsItsStepsAndDrawsOnlyTheLast(int? stepsPerFrame, int checksInPlay, int expectedSteps, double expectedSeconds)
    {
        int checks = 0;
        var stepper = new FrameStepper(stepsPerFrame, () => checks++ < checksInPlay);

        stepper.Step(_host, 0.05f);

        Assert.Equal(expectedSteps, _host.FrameCount);
        Assert.Equal(1, _draw.FramesDrawn);
        Assert.Same(_draw, Backends.Draw);
        Assert.Equal(expectedSeconds, _clock.RealSeconds, 4);
    }

    [Fact]
    public void A_fast_forwarded_frame_lets_the_games_real_time_pass_with_its_steps()
    {
        // The game runs on the stepper's clock over a wall clock that moves only between drawn frames.
        var wall = new ManualClock();
        var seen = new List<double>();
        var stepper = new FrameStepper(30, () =>
        {
            seen.Add(Time.RealtimeSinceStartup);
            return true;
        }, wall);
        using var host = new GameHost(new HostOptions { ContentRoot = Path.Combine(_root, "content"), DataFolder = Path.Combine(_root, "data2"), Clock = stepper.Clock });

        for (int frame = 0; frame < 3; frame++)
        {
            stepper.Step(host, 1f / 60f);
            wall.Advance(1d / 60d);
        }

        // A sniper's hold of a quarter of a second is 15 steps, whatever the number of steps per drawn frame.
        Assert.Equal(3 * 30 / 60d, Time.RealtimeSinceStartup, 3);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.InRange(seen[15] - seen[0], 14 / 60d, 16 / 60d);
    }
}
