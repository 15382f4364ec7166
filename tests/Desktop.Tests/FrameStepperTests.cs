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
}
