using Platform.Bindings;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Framework.UI;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;
using Object = Platform.Engine.Object;

namespace Platform.Backend;

/// <summary>
/// Runs the game frame by frame: engine phases, the framework, timers, tweens and drawing in one fixed order
/// (see <see cref="Step"/>). The desktop program and the tests drive the same host with the backends installed in
/// <see cref="Backends"/>.
/// <para>
/// Only one host lives at a time. Making a host starts the process-wide state over (time, the engine's objects and
/// loop, the default tween manager, timer service and dispatch queue, the current framework), so tests can make one
/// host after another; a second host made while the first still runs takes that state away from it.
/// </para>
/// </summary>
public sealed class GameHost : IDisposable
{
    private const string LogFileName = "game.log";

    private readonly FileLogSink? _fileLog;
    private readonly ManualClock? _manualClock;
    private double _lastRealTime;
    private bool _windowPaused;
    private bool _closeRequested;
    private bool _quit;
    private bool _disposed;

    public GameHost(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentException.ThrowIfNullOrEmpty(options.ContentRoot);
        ArgumentException.ThrowIfNullOrEmpty(options.DataFolder);
        Options = options;
        IClock clock = options.Clock ?? new SystemClock();
        _manualClock = clock as ManualClock;

        ResetProcessState(clock);

        _fileLog = OpenFileLog(Path.Combine(options.DataFolder, "logs", LogFileName));
        if (_fileLog is not null) Log.AddSink(_fileLog);
        Debug.Sink = WriteEngineLog;
        MainThreadDispatcher.Default.Log = WriteDispatchLog;
        TimerService.Default.IsOwnerAlive = IsOwnerAlive;

        try
        {
            Framework = FrameworkBuilder.CreateStandard(new FrameworkOptions
            {
                ContentRoot = options.ContentRoot,
                DataFolder = options.DataFolder,
                EntityHelper = new GameObjectEntityHelper(),
                UIFormHelper = new GameObjectUIFormHelper(),
                SoundAgentHelperFactory = static () => new AudioSourceSoundAgentHelper(),
                SceneHelper = new SceneFileHelper(),
                HttpMessageHandler = options.HttpMessageHandler,
            });
        }
        catch
        {
            if (_fileLog is not null)
            {
                Log.RemoveSink(_fileLog);
                _fileLog.Dispose();
            }
            throw;
        }

        var baseComponent = Framework.GetRequired<BaseComponent>();
        baseComponent.TestMode = options.TestMode;
        baseComponent.NoAds = options.NoAds;

        var resources = Framework.GetRequired<ResourceComponent>();
        Prefabs.RegisterLoaders(resources);
        SoundAssets.RegisterLoaders(resources);
        SceneFileHelper.RegisterLoaders(resources);
        Framework.GetRequired<UIComponent>().InstanceRoot = BindingRoots.UIFormInstances;

        _windowPaused = IsWindowPaused();
        SyncScreen(Backends.Window);
        Application.IsPlaying = true;
        Log.Info("Game host started (content '{0}', data '{1}').", options.ContentRoot, options.DataFolder);
    }

    public HostOptions Options { get; }

    public FrameworkEntry Framework { get; }

    /// <summary>Frames stepped so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The game called Application.Quit() or the window was asked to close; the program should stop.</summary>
    public bool QuitRequested => _closeRequested || Application.QuitRequested;

    /// <summary>
    /// One whole frame of <paramref name="unscaledDelta"/> seconds: window state (pause, close, screen size); engine
    /// frame start (time, input); queued main-thread actions; the framework (events, pools, resources, scenes, state
    /// machines, other modules); fixed steps; behaviours' Update, the engine's update hooks, then the UI; routines;
    /// timers; tweens; late update; drawing; engine frame end. A failure in one phase is logged and the rest of the frame still runs.
    /// Does nothing once the host has quit.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_quit) return;
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        _manualClock?.Advance(unscaledDelta);

        PollWindow();

        try { EngineLoop.BeginFrame(unscaledDelta); }
        catch (Exception exception) { ReportPhase("frame start", exception); }

        double now = Time.RealtimeSinceStartup;
        float realDelta = now > _lastRealTime ? (float)(now - _lastRealTime) : 0f;
        _lastRealTime = now;
        float gameDelta = Time.DeltaTime;

        try { MainThreadDispatcher.Default.Drain(); }
        catch (Exception exception) { ReportPhase("dispatch", exception); }

        try { Framework.Update(gameDelta, Time.UnscaledDeltaTime); }
        catch (Exception exception) { ReportPhase("framework", exception); }

        try { EngineLoop.RunFixedSteps(); }
        catch (Exception exception) { ReportPhase("fixed step", exception); }

        try { EngineLoop.Update(); }
        catch (Exception exception) { ReportPhase("update", exception); }

        // The UI runs last among the engine's update hooks (after animation and navigation).
        try { UISystem.Update(gameDelta, Time.UnscaledDeltaTime); }
        catch (Exception exception) { ReportPhase("UI", exception); }

        try { EngineLoop.StepRoutines(); }
        catch (Exception exception) { ReportPhase("routine", exception); }

        try { TimerService.Default.Update(gameDelta, realDelta); }
        catch (Exception exception) { ReportPhase("timer", exception); }

        try { TweenManager.Default.Update(gameDelta, Time.UnscaledDeltaTime, realDelta); }
        catch (Exception exception) { ReportPhase("tween", exception); }

        try { EngineLoop.LateUpdate(); }
        catch (Exception exception) { ReportPhase("late update", exception); }

        try { Backends.Draw.DrawFrame(); }
        catch (Exception exception) { ReportPhase("draw", exception); }

        try { EngineLoop.EndFrame(); }
        catch (Exception exception) { ReportPhase("frame end", exception); }

        FrameCount++;
    }

    public void RunFrames(int count, float unscaledDelta = 1f / 60f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (int i = 0; i < count; i++) Step(unscaledDelta);
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds (checked before the first frame and after each one);
    /// false when it still does not hold after <paramref name="maxFrames"/> frames.
    /// </summary>
    public bool RunUntil(Func<bool> done, int maxFrames, float unscaledDelta = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        if (done()) return true;
        for (int i = 0; i < maxFrames; i++)
        {
            Step(unscaledDelta);
            if (done()) return true;
        }
        return false;
    }

    /// <summary>Tells behaviours (OnApplicationPause) and Application.Paused listeners; a repeat of the same state is ignored.</summary>
    public void NotifyApplicationPause(bool paused)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_quit) return;
        try
        {
            Application.NotifyPause(paused);
        }
        catch (Exception exception)
        {
            ReportPhase("pause notification", exception);
        }
    }

    /// <summary>
    /// Ends the game once: behaviours' OnApplicationQuit and Application.Quitting, then the framework shuts down
    /// (the last module created first). Later calls do nothing.
    /// </summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        try
        {
            Application.NotifyQuit();
        }
        catch (Exception exception)
        {
            ReportPhase("quit notification", exception);
        }
        try
        {
            Framework.Shutdown();
        }
        catch (Exception exception)
        {
            ReportPhase("framework shutdown", exception);
        }
        Application.IsPlaying = false;
        Log.Info("Game host stopped after {0} frames.", FrameCount);
    }

    public void Dispose()
    {
        if (_disposed) return;
        Quit();
        _disposed = true;
        if (ReferenceEquals(FrameworkComponents.Current, Framework)) FrameworkComponents.Use(null);
        if (_fileLog is null) return;
        Log.RemoveSink(_fileLog);
        _fileLog.Dispose();
    }

    /// <summary>The game log file; null when the logs folder can not be written (one line says so, the other sinks go on).</summary>
    private static FileLogSink? OpenFileLog(string path)
    {
        try
        {
            return new FileLogSink(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("The logs folder '{0}' can not be written ({1}); the log goes to the console only.", Path.GetDirectoryName(path), exception.Message);
            return null;
        }
    }

    private static void ResetProcessState(IClock clock)
    {
        Time.Reset(clock);
        EngineLoop.Reset();
        // Fonts are the backend's, installed before the host; the rest of the UI state starts over.
        IFontMetrics fonts = UISystem.FontMetrics;
        UISystem.Reset();
        UISystem.FontMetrics = fonts;
        TweenManager.Default.KillAll();
        TweenManager.Default.Update(0f, 0f, 0f);
        TimerService.Default.CancelAll();
        TimerService.Default.Update(0f, 0f);
        MainThreadDispatcher.Default.Clear();
        FrameworkComponents.Use(null);
        Prefabs.ForgetTemplates();
        // Scene files and masks name layers; the game's layers keep fixed numbers.
        PhysicsLayers.EnsureNamed();
        // Animators pose after the behaviours' Update; physics and agents hook themselves in.
        AnimatorSystem.AttachToEngineLoop();
    }

    private void PollWindow()
    {
        IWindowBackend window = Backends.Window;
        bool paused = IsWindowPaused();
        if (paused != _windowPaused)
        {
            _windowPaused = paused;
            NotifyApplicationPause(paused);
        }
        if (window.ShouldClose) _closeRequested = true;
        SyncScreen(window);
    }

    /// <summary>Keeps the engine's screen the window's size; a minimised window keeps the last size.</summary>
    private static void SyncScreen(IWindowBackend window)
    {
        if (window.IsMinimized || window.Width <= 0 || window.Height <= 0) return;
        if (window.Width != Screen.Width || window.Height != Screen.Height) Screen.SetSize(window.Width, window.Height);
        Screen.Dpi = window.Dpi;
    }

    private static bool IsWindowPaused()
    {
        IWindowBackend window = Backends.Window;
        return !window.IsFocused || window.IsMinimized;
    }

    private static void ReportPhase(string phase, Exception exception) =>
        Log.Error("The {0} phase failed: {1}", phase, exception);

    private static bool IsOwnerAlive(object owner) => owner is not Object engineObject || !engineObject.IsDestroyed;

    private static void WriteEngineLog(LogType type, string message) =>
        Log.Write(type switch
        {
            LogType.Log => LogLevel.Info,
            LogType.Warning => LogLevel.Warning,
            _ => LogLevel.Error,
        }, message);

    private static void WriteDispatchLog(string message) => Log.Error(message);
}
