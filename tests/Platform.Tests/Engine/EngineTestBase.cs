using Platform.Engine;

namespace Platform.Tests.Engine;

[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}

/// <summary>Fresh engine state per test: manual clock, empty scenes, captured log.</summary>
[Collection("Engine")]
public abstract class EngineTestBase : IDisposable
{
    protected readonly ManualClock Clock = new();
    protected readonly List<(LogType Type, string Message)> Logged = new();

    protected EngineTestBase()
    {
        Time.Reset(Clock);
        Time.FixedDeltaTime = 0.02f;
        EngineLoop.Reset();
        Debug.Sink = (type, message) => Logged.Add((type, message));
    }

    /// <summary>One frame of <paramref name="delta"/> seconds; real time moves with it.</summary>
    protected void Step(float delta = 0.1f)
    {
        Clock.Advance(delta);
        EngineLoop.Frame(delta);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Debug.Sink = null!;
        Time.Reset(new ManualClock());
        Time.FixedDeltaTime = 0.02f;
        GC.SuppressFinalize(this);
    }
}
