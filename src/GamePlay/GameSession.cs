using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;

namespace GamePlay;

/// <summary>
/// The whole game booted headless on a manual clock, with the player's record in <see cref="DataFolder"/>, frames
/// stepped with a fixed delta, and the scripted input that the mouse would feed. One lives at a time (the engine and
/// the framework registry are process-wide).
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    private readonly ErrorCounter m_Errors = new();

    /// <summary>
    /// Without <paramref name="adsScript"/> the game runs in no-ads mode (ads count as watched at once, no analytics);
    /// with one, the ad stand-in plays that script and writes analytics to the data folder's log.
    /// </summary>
    public GameSession(string contentRoot, string dataFolder, StandInScript? adsScript = null, bool testMode = false)
    {
        Backends.UseHeadless();
        Input = (ScriptedInput)Backends.Input;
        Log.AddSink(m_Errors);
        DataFolder = dataFolder;
        Host = new GameHost(new HostOptions
        {
            ContentRoot = contentRoot,
            DataFolder = dataFolder,
            Clock = Clock,
            NoAds = adsScript is null,
            TestMode = testMode,
        });
        Entry = GameBootstrap.Boot(Host);
        if (adsScript is not null) Ads = AdsLibrary.UseScriptedStandIn(adsScript, dataFolder);
    }

    /// <summary>The scripted ad stand-in, when the session has one.</summary>
    public DesktopAdsLibrary? Ads { get; }

    public ManualClock Clock { get; } = new();

    public GameHost Host { get; }

    public GameObject Entry { get; }

    public ScriptedInput Input { get; }

    public string DataFolder { get; }

    public FrameworkEntry Framework => Host.Framework;

    public int FrameCount => Host.FrameCount;

    /// <summary>Errors and fatal messages logged by game or platform code since the session started (or the last reset).</summary>
    public int ErrorCount => m_Errors.Count;

    public IReadOnlyList<string> Errors => m_Errors.Messages;

    /// <summary>Warnings logged since the session started, each distinct text once.</summary>
    public IReadOnlyList<string> Warnings => m_Errors.Warnings;

    /// <summary>The animators' warnings: a parameter the game sets that its controller lacks, or of another type.</summary>
    public IReadOnlyList<string> AnimatorWarnings => Warnings.Where(static w => w.StartsWith("Animator '", StringComparison.Ordinal)).ToArray();

    public Korvane.ProcedureBase? Procedure => Framework.Get<ProcedureComponent>()?.CurrentProcedure as Korvane.ProcedureBase;

    /// <summary>The running battle game, or null outside a battle.</summary>
    public GameBase? Battle => (Procedure as ProcedureBattle)?.CurrentGame;

    /// <summary>
    /// Milliseconds of wall time the game's frame took in the last <see cref="Step"/> (the logic of one frame; nothing
    /// is drawn), without the wait for the ad stand-in's thread that follows it.
    /// </summary>
    public double LastStepMilliseconds { get; private set; }

    public void Step()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Host.Step(FrameDelta);
        LastStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The stand-in answers on its own thread; waiting for what is due keeps a session's frames repeatable. The
        // game never waits for it (its answers come through the main-thread queue), so the wait is not the frame's.
        Ads?.WaitForDue();
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; throws with the step's name and <paramref name="describe"/> otherwise.</summary>
    public void Until(string step, Func<bool> done, int maxFrames, Func<string>? describe = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            Step();
        }
        if (done()) return;
        throw new StepFailedException(step, describe?.Invoke() ?? DescribeState());
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameDelta));

    /// <summary>The procedure, the battle status and the last error, for failure messages.</summary>
    public string DescribeState()
    {
        string procedure = Procedure?.GetType().Name ?? "none";
        GameBase? battle = Battle;
        string status = battle?.GameLevelStatus.ToString() ?? "-";
        string error = m_Errors.LastError ?? "no error";
        string forms = GameController.UI is { } ui ? string.Join("/", ui.GetAllLoadedUIForms().Select(static f => f.UIFormAssetName.Split('/')[^1])) : "-";
        string fight = battle is null ? string.Empty
            : (battle.ActorControl.KillTimeGun is { } shot ? $", kill shot {shot.Phase} active {shot.GameObject.ActiveSelf}" : string.Empty)
              + $", kills {battle.LevelEnemyControl.LevelData.KillEnemyCount}/{battle.LevelEnemyControl.LevelData.AllEnemyCount}, player hp {battle.ActorData?.HP}, base speed {GameController.Base?.GameSpeed}";
        return $"frame {FrameCount}, procedure {procedure}, battle status {status}, time scale {Platform.Engine.Time.TimeScale}{fight}, screens {forms}, last error: {error}";
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(m_Errors);
    }

    /// <summary>
    /// Counts every error; keeps the first errors' texts and each distinct warning once, so a long soak does not grow
    /// the heap it measures with the log (a busy sound group warns on every dropped shot).
    /// </summary>
    private sealed class ErrorCounter : ILogSink
    {
        private const int KeptErrors = 1000;

        private readonly List<string> m_Messages = new();
        private readonly List<string> m_Warnings = new();
        private readonly HashSet<string> m_SeenWarnings = new(StringComparer.Ordinal);
        private readonly object m_Gate = new();
        private int m_Count;
        private string? m_LastError;

        public int Count
        {
            get
            {
                lock (m_Gate) return m_Count;
            }
        }

        public IReadOnlyList<string> Messages
        {
            get
            {
                lock (m_Gate) return m_Messages.ToArray();
            }
        }

        public string? LastError
        {
            get
            {
                lock (m_Gate) return m_LastError;
            }
        }

        public IReadOnlyList<string> Warnings
        {
            get
            {
                lock (m_Gate) return m_Warnings.ToArray();
            }
        }

        public void Write(LogLevel level, string message)
        {
            if (level < LogLevel.Warning) return;
            lock (m_Gate)
            {
                if (level == LogLevel.Warning)
                {
                    if (m_SeenWarnings.Add(message)) m_Warnings.Add(message);
                    return;
                }
                m_Count++;
                m_LastError = message;
                if (m_Messages.Count < KeptErrors) m_Messages.Add(message);
            }
        }
    }
}
