using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;

namespace Game.Tests.Persistence;

/// <summary>
/// The game booted on the real host, headless, on a manual clock, with its player data in a given folder.
/// One lives at a time (the host owns the process-wide engine state).
/// </summary>
public sealed class HostedGame : IDisposable
{
    public const int FrameBound = 300;

    public HostedGame(string dataFolder, string? contentRoot = null, bool noAds = true)
    {
        Backends.UseHeadless();
        Log.AddSink(LogSink);
        Host = new GameHost(new HostOptions
        {
            ContentRoot = contentRoot ?? Startup.RepositoryRoot.Path,
            DataFolder = dataFolder,
            Clock = new ManualClock(),
            NoAds = noAds,
        });
        Entry = GameBootstrap.Boot(Host);
    }

    public GameHost Host { get; }

    public GameObject Entry { get; }

    public MemoryLogSink LogSink { get; } = new();

    public ProcedureComponent Procedures => Host.Framework.GetRequired<ProcedureComponent>();

    public Type? CurrentProcedure => Procedures.CurrentProcedure?.GetType();

    public T Procedure<T>() where T : Korvane.ProcedureBase => Procedures.GetProcedure<T>()!;

    public void Step() => Host.Step(1f / 60f);

    public bool RunUntil(Func<bool> done, int maxFrames = FrameBound) => Host.RunUntil(done, maxFrames);

    /// <summary>Boots until the main menu runs and the start page has closed (the showcase is in).</summary>
    public void RunToMainMenu()
    {
        Assert.True(RunUntil(() => CurrentProcedure == typeof(ProcedureMainUI)), "the main menu was not reached");
        Assert.True(RunUntil(() => !GameController.Loading.IsStartPageOpen), "the start page did not close");
        Game.Tests.Startup.TestGame.PutAwayTutorial(Host);
    }

    /// <summary>What the main menu's battle button does (it comes with the screens): pick a scene, change scene.</summary>
    public void StartSceneChange(int sceneId)
    {
        Fsm<ProcedureComponent> fsm = Procedures.ProcedureFsm!;
        fsm.SetData(ProcedureChangeScene.NextSceneIdKey, sceneId);
        typeof(Fsm<ProcedureComponent>)
            .GetMethod("ChangeState", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, new[] { typeof(Type) })!
            .Invoke(fsm, new object[] { typeof(ProcedureChangeScene) });
    }

    public bool Logged(LogLevel level, string text)
    {
        foreach (var (entryLevel, message) in LogSink.Entries)
        {
            if (entryLevel == level && message.Contains(text, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(LogSink);
    }
}
