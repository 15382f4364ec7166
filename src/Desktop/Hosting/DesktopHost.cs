using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop.Audio;
using Desktop.Demo;
using Desktop.Interface;
using Desktop.RaylibBackend;
using Platform.Backend;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.Setting;
using Platform.UI;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The program around the platform's <see cref="GameHost"/>: installs the backends (Raylib or headless), boots the
/// game, steps frames until the window closes, Ctrl+C or SIGTERM arrives, the game quits or --frames is reached,
/// and ends every way out through the host's quit path so the game saves.
/// </summary>
public sealed class DesktopHost
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    private const float HeadlessFrameSeconds = 1f / 60f;
    private const int FallbackFrameRate = 60;
    private const int DemoDelayFrames = 10;
    private const int BenchWarmUpFrames = 30;
    // The start's frames are each longer than a frame's time anyway; waiting between them only delays the menu.
    // Bounded, so a start that stays on its loading page (a failed load) is paced again.
    private const int UnpacedStartFrames = 30;

    private readonly DesktopOptions _options;
    private readonly SoundBank _sounds = new();
    private readonly StartupTimeline _startup = new();
    private readonly FrameStepper _stepper;
    private volatile bool _signalled;
    private bool _screensLogged;
    private GameObject? _demo;
    private bool _demoInterface;
    private string? _lastSaveError;
    private string? _startFailure;
    private bool _hostJoined;
    private bool _hostTaken;
    private Task<string?>? _fallbackFontFile;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _stepper = new FrameStepper(options.StepsPerFrame, BattleInPlay);
    }

    public int Run()
    {
        string dataFolder = DataFolder.Resolve(_options.DataDirectory);
        var console = new LevelFilterSink(new ConsoleLogSink(), LogLevel.Info);
        Log.AddSink(console);
        try
        {
            Log.Info($"Cover Shooter starting; data folder '{dataFolder}'{(_options.Headless ? ", headless" : "")}.");
            // A folder that can not be written is said once by the game host and the settings store; the game runs on.
            int code = _options.Headless ? RunHeadless(dataFolder) : RunWindowed(dataFolder);
            return code == ExitCodes.Success ? StartFailureExitCode() ?? FinalSaveExitCode() : code;
        }
        catch (Exception e)
        {
            Log.Fatal($"The game stopped on an error: {e}");
            return ExitCodes.Failure;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }

    private int RunHeadless(string dataFolder)
    {
        Backends.UseHeadless();
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using GameHost host = StartHost(dataFolder, ContentFolder.Find());

        // With a frame limit the run is a check and goes as fast as it can; without one it is played in real
        // time, like a window held by vsync, so game time does not race ahead of the clock.
        FramePacer? pacer = _options.Frames is null ? FramePacer.RealTime() : null;
        var frameTimes = new FrameReport(); // headless: the time a step takes, without the pacing
        while (!_signalled && !host.QuitRequested)
        {
            int framesPerSecond = FramesPerSecond();
            long stepStart = Stopwatch.GetTimestamp();
            _stepper.Step(host, pacer is null ? HeadlessFrameSeconds : 1f / framesPerSecond);
            frameTimes.Add(Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds, CurrentPart());
            LogScreensOnce();
            UpdateDemo(host.FrameCount);
            if (_options.Frames is int limit && host.FrameCount >= limit) break;
            pacer?.WaitForNextFrame(framesPerSecond);
        }

        frameTimes.Finish();
        _startFailure = StartFailure(host);
        host.Quit();
        _lastSaveError = host.Framework.Get<SettingComponent>()?.LastSaveError;
        return ExitCodes.Success;
    }

    private int RunWindowed(string dataFolder)
    {
        _startup.Mark("runtime");
        LinkOpener.Handler = BrowserLink.Open;
        string contentRoot = ContentFolder.Find();
        RaylibLog.Install(); // before the font's rasterising below, which may report through it
        GlfwMouseHook.BeginLookup();
        // Asking fontconfig starts a process, and rasterising the font's glyphs takes a while: both run while the
        // window opens; the window's thread only uploads the atlas.
        Task<string?> fontFile = Task.Run(() => FontLibrary.FindFontFile(Environment.GetEnvironmentVariable, FontLibrary.AskFontconfig));
        Task<FontAtlasBuild?> fontAtlas = fontFile.ContinueWith(static found => FontLibrary.Prepare(found.Result), TaskScheduler.Default);
        // The fallback font (glyphs the main font lacks) is only looked for here; its file is read when a text needs it.
        _fallbackFontFile = fontFile.ContinueWith(
            static _ => FontLibrary.FindFallbackFontFile(Environment.GetEnvironmentVariable, FontLibrary.AskFontconfigFallback),
            TaskScheduler.Default);
        if (!_options.Bench && !_options.Demo) StartWarmUp.Begin(_sounds, contentRoot);
        // The title's version is read from a JSON file: the first JSON read costs a while, so not before the window.
        Task<string> title = Task.Run(() => BuildTitle.FromContent(contentRoot));
        // The game host and the game's boot need no window, GPU or sound device: they are built on a worker while the
        // window opens, against a stand-in window of the same size; the real backends go in once both are done, and
        // the first frame is stepped on this thread as before.
        Backends.UseHeadless();
        Backends.Window = new HeadlessWindow(WindowWidth, WindowHeight);
        Task<GameHost> booting = Task.Run(() => StartHost(dataFolder, contentRoot));
        try
        {
            return RunInWindow(dataFolder, title, fontFile, fontAtlas, booting);
        }
        finally
        {
            if (!_hostTaken) CloseUntakenHost(booting, logFailure: !_hostJoined);
        }
    }

    private int RunInWindow(string dataFolder, Task<string> title, Task<string?> fontFile, Task<FontAtlasBuild?> fontAtlas, Task<GameHost> booting)
    {
        using var window = new RaylibWindow(WindowWidth, WindowHeight, BuildTitle.DefaultTitle);
        if (title.Result != window.Title) window.Title = title.Result;
        _startup.Mark("window");
        // Paced here rather than by Raylib, whose wait oversleeps a little each frame (57 to 59 frames a second).
        Raylib.SetTargetFPS(0);
        FramePacer? pacer = _options.Bench ? null : FramePacer.RealTime();
        if (_options.Bench) Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        var input = new RaylibInput(window);
        using var draw = new RaylibDraw(window, input, fontFile.Result, fontAtlas.Result);
        Task<string?>? fallbackFont = _fallbackFontFile;
        if (fallbackFont is not null) draw.Fonts.UseFallback(() => fallbackFont.Result);
        _startup.Mark("drawing");
        using RaylibAudio? audio = OpenAudio();

        _startup.Mark("sound");
        _hostJoined = true; // from here a failed boot throws its own error
        using GameHost host = booting.GetAwaiter().GetResult();
        _hostTaken = true;
        // Only once the boot is done: until then its worker sees the stand-in backends and nothing else.
        Backends.Window = window;
        Backends.Input = _stepper.WithAutoplay(_options.Autoplay, input);
        Backends.Audio = audio is null ? new SilentAudio() : audio;
        Backends.Draw = draw;
        UISystem.FontMetrics = new RaylibFontMetrics(draw.Fonts); // after the host's start, which resets the interface
        AudioStartLog.Release(); // the game log is open now
        _startup.Mark("game");
        draw.InterfaceLayers.Add(_options.Bench ? BenchScene.DrawInterface : DrawDemoInterface);

        double last = Raylib.GetTime();
        double benchStart = 0;
        var frameTimes = new FrameReport(); // windowed: from one frame's start to the next, as the player sees it
        FramePhases phases = default;
        while (!host.QuitRequested)
        {
            double now = Raylib.GetTime();
            if (host.FrameCount > 0) frameTimes.Add((now - last) * 1000.0, CurrentPart(), phases);
            float delta = (float)Math.Clamp(now - last, 0.0, 0.25);
            last = now;

            long stepStart = Stopwatch.GetTimestamp();
            _stepper.Step(host, delta); // draws the frame, which stays open until Present
            double stepMs = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
            LogScreensOnce();
            // A level is loading: the page can take the driver's first use of the world's shaders.
            if (Korvane.GameController.Procedure?.CurrentProcedure is Korvane.ProcedureChangeScene) draw.WarmUpWorld();
            if (input.FullscreenToggleRequested)
            {
                input.FullscreenToggleRequested = false;
                window.ToggleFullscreen();
            }

            UpdateDemo(host.FrameCount);
            if (_options.Bench && host.FrameCount == BenchWarmUpFrames) benchStart = Raylib.GetTime();
            // Closing the window, a signal or the game's own quit ends on this frame too: it is the last one.
            bool lastFrame = (_options.Frames is int limit && host.FrameCount >= limit) || host.QuitRequested;
            if (lastFrame && _options.ScreenshotPath is not null) draw.CaptureScreenshot(_options.ScreenshotPath);
            if (input.ScreenshotRequested)
            {
                input.ScreenshotRequested = false;
                draw.CaptureScreenshot(ScreenshotFiles.Next(dataFolder));
            }

            long presentStart = Stopwatch.GetTimestamp();
            double world = draw.WorldMilliseconds, drawnInterface = draw.InterfaceMilliseconds;
            draw.Present();
            double presentMs = Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
            if (host.FrameCount == 1) _startup.Mark("first frame");
            if (!_startup.Finished && MainMenuTakesInput()) Log.Info(_startup.Finish("main menu interactive")!);
            if (_options.Level is int level && !_levelChosen && MainMenuTakesInput()) ChooseLevel(level);
            if (lastFrame) break;
            long waitStart = Stopwatch.GetTimestamp();
            if (_startup.Finished || host.FrameCount >= UnpacedStartFrames) pacer?.WaitForNextFrame(FramesPerSecond());
            // The step's own time is the game's logic and the drawing; what the drawing took is counted apart.
            phases = new FramePhases(Math.Max(0, stepMs - world - drawnInterface), world, drawnInterface, presentMs, Stopwatch.GetElapsedTime(waitStart).TotalMilliseconds);
        }

        if (_options.Bench && host.FrameCount > BenchWarmUpFrames) ReportBench(host.FrameCount - BenchWarmUpFrames, Raylib.GetTime() - benchStart, window, draw);
        frameTimes.Finish();
        _startFailure = StartFailure(host);
        host.Quit();
        _lastSaveError = host.Framework.Get<SettingComponent>()?.LastSaveError;
        Backends.UseHeadless();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        return ExitCodes.Success;
    }

    /// <summary>
    /// The window or its drawing failed to start after the host was booted beside it: the host is still closed (it
    /// has run no frame, so this is a quit from the loading page), and a boot failure of its own is logged unless it
    /// is the error already on its way out.
    /// </summary>
    private static void CloseUntakenHost(Task<GameHost> booting, bool logFailure)
    {
        try
        {
            booting.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e)
        {
            if (logFailure) Log.Error($"The game's start beside the window failed as well: {e}");
        }
    }

    /// <summary>
    /// Opens the sound device, unless the system has no sound card to open; either way without the sound
    /// libraries' own lines on the console. Null, after one warning, when the game must run silent.
    /// </summary>
    private static RaylibAudio? OpenAudio()
    {
        if (SoundCards.NoneReported())
        {
            Log.Warning("No audio device (the system reports no sound card): the game runs silent.");
            return null;
        }

        AlsaMessages.Install();
        RaylibLog.AudioStarting = true;
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            RaylibLog.AudioStarting = false;
        }

        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warning("No audio device: the game runs silent.");
        return null;
    }

    private GameHost StartHost(string dataFolder, string contentRoot)
    {
        var host = new GameHost(new HostOptions
        {
            ContentRoot = contentRoot,
            DataFolder = dataFolder,
            TestMode = _options.TestMode,
            NoAds = _options.NoAds,
            Clock = _stepper.Clock,
        });

        // Sounds and music are made from their names; no audio file is read.
        SoundAssets.ClipFactory = _sounds.Load;

        if (_options.Bench) BenchScene.Build();
        else if (_options.Demo) ShowDemo();
        else
        {
            Korvane.GameBootstrap.Boot(host);
            if (!_options.Headless) Korvane.GameBootstrap.PrebuildFirstPrefabs(); // beside the opening window
        }
        return host;
    }

    /// <summary>
    /// While the game shows nothing of its own (no camera, no canvas), the demo scene stands in so the picture
    /// shows every drawing path; it is hidden as soon as the game puts a camera or a canvas up.
    /// </summary>
    private void UpdateDemo(int frame)
    {
        if (_options.Bench || _options.Demo) return;
        if (_demo is null)
        {
            if (frame == DemoDelayFrames && Camera.AllCamerasCount == 0 && UISystem.AllCanvases.Count == 0)
            {
                ShowDemo();
                Log.Info("The game shows no camera or canvas yet: the demo scene stands in.");
            }

            return;
        }

        // The demo has one camera and one canvas of its own.
        if (_demo.ActiveSelf && (Camera.AllCamerasCount > 1 || UISystem.AllCanvases.Count > 1))
        {
            _demo.SetActive(false);
            _demoInterface = false;
            Log.Info("The game shows a camera or a canvas: the demo scene is hidden.");
        }
    }

    private const string KillShotPart = nameof(Korvane.ProcedureBattle) + " (kill shot)";

    /// <summary>
    /// Logs which screens open, for whoever reads the log (and the end-to-end test, which waits on them). The game's
    /// event hub exists once its first frame has started it, so this is tried after each step until it is there.
    /// </summary>
    private void LogScreensOnce()
    {
        if (_screensLogged || Korvane.GameController.Event is not { } events) return;
        events.Subscribe(Platform.Framework.UI.OpenUIFormSuccessEventArgs.EventId, static (_, e) =>
        {
            if (e is Platform.Framework.UI.OpenUIFormSuccessEventArgs { UIForm: { } form }) Log.Debug($"Screen opened: {form.UIFormAssetName}");
        });
        _screensLogged = true;
    }

    /// <summary>The game's current procedure (menu, battle, ...): frame times are reported per part.</summary>
    private static string? CurrentPart()
    {
        Platform.Framework.Procedure.ProcedureBase? procedure = Korvane.GameController.Procedure?.CurrentProcedure;
        // The kill shot is timed on its own: it is the battle's heaviest view.
        if (procedure is Korvane.ProcedureBattle { CurrentGame.ActorControl.KillTimeGun.IsPlaying: true }) return KillShotPart;
        return procedure?.GetType().Name;
    }

    /// <summary>The pace the game asked for, or 60 frames a second before it asks.</summary>
    private static int FramesPerSecond() => Time.TargetFrameRate > 0 ? Time.TargetFrameRate : FallbackFrameRate;

    private static bool BattleInPlay() =>
        Korvane.GameController.Procedure?.CurrentProcedure is Korvane.ProcedureBattle { CurrentGame.IsRunning: true } && Time.TimeScale > 0f;

    private static bool MainMenuTakesInput() =>
        Korvane.GameController.Procedure?.CurrentProcedure is Korvane.ProcedureMainUI { MainFormSerialId: int id } && Korvane.GameController.UI.HasUIForm(id);

    private bool _levelChosen;

    /// <summary>--level: the record's newest level becomes that level, as the testers' panel sets it, so PLAY starts it.</summary>
    private void ChooseLevel(int level)
    {
        _levelChosen = true;
        int max = Korvane.LevelDataContrll.Instance.GetMaxLvId();
        if (level > max)
        {
            Log.Warning($"--level {level}: the game has levels 1 to {max}; the record's level is kept.");
            return;
        }

        Korvane.LevelGFManager.Instance.SetNeweastLevelGM(level);
        if (Korvane.UIExtension.GetUIForm(Korvane.GameController.UI, Korvane.EnumUIForm.MainForm) is Korvane.MainForm main) main.refeshCallbackAction?.Invoke();
        Log.Info($"Level {level} is the record's newest level (--level): PLAY starts it.");
    }

    private void ShowDemo()
    {
        _demo = DemoScene.Build();
        _demoInterface = true;
    }

    private void DrawDemoInterface(UiPainter painter)
    {
        if (_demoInterface) DemoScene.DrawInterface(painter);
    }

    private static void ReportBench(int frames, double seconds, RaylibWindow window, RaylibDraw draw)
    {
        string report = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Benchmark: {frames} frames in {seconds:F2} s = {frames / seconds:F1} frames per second at {window.Width} x {window.Height} ({BenchScene.Boxes} boxes, {BenchScene.Characters} soldiers of {DemoCharacter.BoneCount} bones, {BenchScene.Widgets} widgets; {draw.DrawCallsLastFrame} draw calls)");
        Log.Info(report);
    }

    // The start page names a load the game can not start without; a run that ends there has failed, whoever ends it.
    private static string? StartFailure(GameHost host) =>
        host.Framework.Get<ProcedureComponent>()?.CurrentProcedure is Korvane.ProcedurePreload { StartFailure: { } failure } ? failure : null;

    private int? StartFailureExitCode()
    {
        if (_startFailure is null) return null;
        Log.Error("The game could not start: {0}", _startFailure);
        return ExitCodes.Failure;
    }

    /// <summary>The last save of the run (made by the quit) failed: logged, and the exit code says so.</summary>
    private int FinalSaveExitCode()
    {
        string? error = _lastSaveError;
        if (error is null) return ExitCodes.Success;
        Log.Error("The final save failed ({0}); this run's progress may be lost.", error);
        return ExitCodes.SaveFailed;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _signalled = true;
    }
}
