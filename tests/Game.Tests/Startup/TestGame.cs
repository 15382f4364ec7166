using Korvane;
using Platform.Backend;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Timers;
using Platform.Tweening;

namespace Game.Tests.Startup;

/// <summary>
/// The game booted headless on a manual clock, stepped frame by frame in the host's frame order, with its
/// log captured. One lives at a time (the engine and the framework registry are process-wide).
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly TempFolder m_DataFolder = new();

    public TestGame(string? contentRoot = null, Action<FrameworkEntry>? beforeFirstFrame = null)
    {
        Backends.UseHeadless();
        Time.Reset(Clock);
        EngineLoop.Reset();
        TweenManager.Default.KillAll();
        TimerService.Default.CancelAll();
        Log.AddSink(LogSink);
        Framework = FrameworkBuilder.CreateStandard(new FrameworkOptions
        {
            ContentRoot = contentRoot ?? RepositoryRoot.Path,
            DataFolder = m_DataFolder.Path,
        });
        Entry = GameBootstrap.Boot(Framework);
        beforeFirstFrame?.Invoke(Framework);
    }

    public ManualClock Clock { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public FrameworkEntry Framework { get; }

    public GameObject Entry { get; }

    public string DataFolder => m_DataFolder.Path;

    public Type? CurrentProcedure => Framework.Get<ProcedureComponent>()?.CurrentProcedure?.GetType();

    /// <summary>"Procedure: …" lines of the log, in order.</summary>
    public IReadOnlyList<string> ProcedureLines
    {
        get
        {
            var lines = new List<string>();
            foreach (var (level, message) in LogSink.Entries)
            {
                if (level == LogLevel.Info && message.StartsWith("Procedure: ", StringComparison.Ordinal)) lines.Add(message);
            }

            return lines;
        }
    }

    public void Step(float delta = 1f / 60f)
    {
        Clock.Advance(delta);
        EngineLoop.BeginFrame(delta);
        MainThreadDispatcher.Default.Drain();
        Framework.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        EngineLoop.RunFixedSteps();
        EngineLoop.Update();
        EngineLoop.StepRoutines();
        TimerService.Default.Update();
        TweenManager.Default.Update();
        EngineLoop.LateUpdate();
        EngineLoop.EndFrame();
    }

    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }

        return done();
    }

    public void Dispose()
    {
        Framework.Shutdown();
        FrameworkComponents.Use(null);
        Log.RemoveSink(LogSink);
        m_DataFolder.Dispose();
    }
}
