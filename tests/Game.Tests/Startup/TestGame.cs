using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.UI;

namespace Game.Tests.Startup;

/// <summary>
/// The game booted headless on a real <see cref="GameHost"/> with a manual clock, its log captured. A thin
/// wrapper: frames are the host's. One lives at a time (the engine and the framework registry are process-wide).
/// </summary>
public sealed class TestGame : IDisposable
{
    public const int StartUpFrameBound = 300;

    private readonly TempFolder m_DataFolder = new();

    public TestGame(string? contentRoot = null, Action<FrameworkEntry>? beforeFirstFrame = null, bool noAds = false)
    {
        Backends.UseHeadless();
        Log.AddSink(LogSink);
        Host = new GameHost(new HostOptions
        {
            ContentRoot = contentRoot ?? RepositoryRoot.Path,
            DataFolder = m_DataFolder.Path,
            Clock = Clock,
            NoAds = noAds,
        });
        Entry = GameBootstrap.Boot(Host);
        beforeFirstFrame?.Invoke(Host.Framework);
    }

    public ManualClock Clock { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public GameHost Host { get; }

    public FrameworkEntry Framework => Host.Framework;

    public GameObject Entry { get; }

    public string DataFolder => m_DataFolder.Path;

    public Korvane.ProcedureBase? Procedure => Framework.Get<ProcedureComponent>()?.CurrentProcedure as Korvane.ProcedureBase;

    public Type? CurrentProcedure => Procedure?.GetType();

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

    public void Step(float delta = 1f / 60f) => Host.Step(delta);

    public bool RunUntil(Func<bool> done, int maxFrames) => Host.RunUntil(done, maxFrames);

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunSeconds(float seconds, float delta = 1f / 60f) => Host.RunFrames((int)MathF.Ceiling(seconds / delta - 1e-3f), delta);

    /// <summary>Boots to the main menu, with its main screen open; fails the test when it does not get there.</summary>
    public void StartUp(bool keepTutorial = false)
    {
        Assert.True(RunUntil(() => Procedure is ProcedureMainUI { MainFormSerialId: not null } && !GameController.UI.IsLoadingUIForm(AssetUtility.GetUIFormAsset("MainForm")), StartUpFrameBound));
        if (!keepTutorial) PutAwayTutorial(Host);
    }

    /// <summary>
    /// A fresh record's menu opens the first-battle tutorial over everything; tests of other screens put it away
    /// (as the back key does: it shows again at the next visit).
    /// </summary>
    public static void PutAwayTutorial(GameHost host)
    {
        if (BeginnerGuidanceControll.Instance.GetIsFinishLead()) return;
        host.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.GuidanceForm) is not null && !GameController.UI.IsLoadingUIForm(AssetUtility.GetUIFormAsset("GuidanceForm")), 10);
        if (GameController.UI.GetUIForm(EnumUIForm.GuidanceForm) is { } tutorial) GameController.UI.CloseUIForm(tutorial);
        host.RunFrames(1);
    }

    /// <summary>Opens a screen by id and steps until it has loaded.</summary>
    public UGuiForm Open(EnumUIForm screen, object? userData = null)
    {
        int? serialId = GameController.UI.OpenUIForm(screen, userData);
        Assert.NotNull(serialId);
        Assert.True(RunUntil(() => GameController.UI.GetUIForm(serialId.Value) is not null, 30));
        UIForm form = GameController.UI.GetUIForm(serialId.Value)!;
        return Assert.IsAssignableFrom<UGuiForm>(form.Logic);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(LogSink);
        m_DataFolder.Dispose();
    }
}
