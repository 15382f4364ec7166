using System.Runtime.InteropServices;
using Desktop.RaylibBackend;
using Desktop.Audio;
using Desktop.Demo;
using Platform.Backend;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Timers;
using Platform.Tweening;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Runs the game: sets up the log, the backends (Raylib or headless) and the framework, then steps frames until
/// the window closes, Ctrl+C or SIGTERM arrives, the game quits or --frames is reached. Every way out runs the
/// quit notification so the game saves.
/// </summary>
public sealed class DesktopHost
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    private const float HeadlessFrameSeconds = 1f / 60f;

    private readonly DesktopOptions _options;
    private volatile bool _signalled;

    public DesktopHost(DesktopOptions options) => _options = options;

    public int Run()
    {
        string dataFolder = DataFolder.Resolve(_options.DataDirectory);
        FileLogSink fileLog;
        try
        {
            Directory.CreateDirectory(dataFolder);
            fileLog = new FileLogSink(Path.Combine(dataFolder, "logs", "game.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder '{dataFolder}' cannot be used: {e.Message}");
            return ExitCodes.Failure;
        }

        var console = new ConsoleLogSink();
        Log.AddSink(console);
        Log.AddSink(fileLog);
        EngineLogBridge.Install();
        try
        {
            Log.Info($"Cover Shooter starting; data folder '{dataFolder}'{(_options.Headless ? ", headless" : "")}.");
            return _options.Headless ? RunHeadless(dataFolder) : RunWindowed(dataFolder);
        }
        catch (Exception e)
        {
            Log.Fatal($"The game stopped on an error: {e}");
            return ExitCodes.Failure;
        }
        finally
        {
            Log.RemoveSink(fileLog);
            Log.RemoveSink(console);
            fileLog.Dispose();
            Debug.Sink = null!;
        }
    }

    private int RunHeadless(string dataFolder)
    {
        Backends.UseHeadless();
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        FrameworkEntry framework = StartFramework(dataFolder);
        StartGame(framework);

        int frame = 0;
        while (!_signalled && !Application.QuitRequested)
        {
            Step(framework, HeadlessFrameSeconds);
            Backends.Draw.DrawFrame();
            frame++;
            UpdateDemo(frame);
            if (_options.Frames is int limit && frame >= limit) break;
        }

        Quit(framework, frame);
        return ExitCodes.Success;
    }

    private int RunWindowed(string dataFolder)
    {
        string contentRoot = ContentFolder.Find();
        RaylibLog.Install();
        using var window = new RaylibWindow(WindowWidth, WindowHeight, BuildTitle.FromContent(contentRoot));
        if (_options.Bench)
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
        }
        else
        {
            Raylib.SetTargetFPS(60);
        }

        var input = new RaylibInput(window);
        using var draw = new RaylibDraw(window, input, FontLibrary());
        Raylib.InitAudioDevice();
        RaylibAudio? audio = null;
        IAudioBackend voices;
        if (Raylib.IsAudioDeviceReady())
        {
            audio = new RaylibAudio();
            voices = audio;
        }
        else
        {
            Log.Warning("No audio device: the game runs silent.");
            voices = new SilentAudio();
        }

        Backends.Window = window;
        Backends.Input = input;
        Backends.Audio = voices;
        Backends.Draw = draw;
        Screen.SetSize(window.Width, window.Height);

        FrameworkEntry framework = StartFramework(dataFolder);
        StartGame(framework);
        if (_options.Bench) draw.InterfaceLayers.Add(BenchScene.DrawInterface);
        else draw.InterfaceLayers.Add(DrawDemoInterface);

        int frame = 0;
        double last = Raylib.GetTime();
        double benchStart = 0;
        int benchFrames = 0;
        while (!window.ShouldClose && !Application.QuitRequested)
        {
            double now = Raylib.GetTime();
            float delta = (float)Math.Clamp(now - last, 0.0, 0.25);
            last = now;
            bool paused = !window.IsFocused || window.IsMinimized;
            if (paused != Application.IsPaused) Log.Info(paused ? "The window lost focus or was minimized: the game is told it is paused." : "The window is back: the game is told it resumed.");
            Application.NotifyPause(paused);

            Step(framework, delta);
            if (input.FullscreenToggleRequested)
            {
                input.FullscreenToggleRequested = false;
                window.ToggleFullscreen();
            }

            draw.DrawFrame();
            frame++;
            UpdateDemo(frame);
            if (_options.Bench && frame == 30)
            {
                benchStart = Raylib.GetTime(); // after warm-up: uploads, shader compile, font atlas
                benchFrames = 0;
            }
            else if (frame > 30)
            {
                benchFrames++;
            }

            bool last_frame = _options.Frames is int limit && frame >= limit;
            if (last_frame && _options.ScreenshotPath is not null) draw.CaptureScreenshot(_options.ScreenshotPath);
            draw.Present();
            if (last_frame) break;
        }

        if (_options.Bench && benchFrames > 0)
        {
            double seconds = Raylib.GetTime() - benchStart;
            string report = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Benchmark: {benchFrames} frames in {seconds:F2} s = {benchFrames / seconds:F1} frames per second at {window.Width} x {window.Height} ({BenchScene.Boxes} boxes, {BenchScene.Characters} soldiers of {DemoCharacter.BoneCount} bones, {BenchScene.Widgets} widgets; {draw.DrawCallsLastFrame} draw calls)");
            Log.Info(report);
        }

        Quit(framework, frame);
        audio?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Backends.UseHeadless();
        return ExitCodes.Success;
    }

    private const int DemoDelayFrames = 10;
    private readonly SoundBank _sounds = new();
    private GameObject? _demo;
    private bool _demoInterface;

    private FrameworkEntry StartFramework(string dataFolder)
    {
        string contentRoot = ContentFolder.Find();
        FrameworkEntry framework = FrameworkBuilder.CreateStandard(new FrameworkOptions
        {
            ContentRoot = contentRoot,
            DataFolder = dataFolder,
            SoundAgentHelperFactory = static () => new VoiceSoundAgentHelper(Backends.Audio),
        });

        // Sounds and music are made from their names; no audio file is read.
        ResourceComponent? resources = framework.Get<ResourceComponent>();
        if (resources is not null)
        {
            resources.RegisterLoader(".wav", (name, _) => _sounds.Load(name));
            resources.RegisterLoader(".mp3", (name, _) => _sounds.Load(name));
        }

        if (Backends.Audio is RaylibAudio)
        {
            _sounds.Prepare(SoundBank.NamesInTables(contentRoot));
            Log.Info($"{_sounds.Count} sounds and music loops synthesized.");
        }

        BaseComponent? settings = framework.Get<BaseComponent>();
        if (settings is not null)
        {
            settings.TestMode = _options.TestMode;
            settings.NoAds = _options.NoAds;
        }

        Application.IsPlaying = true;
        return framework;
    }

    /// <summary>Boots the game (or, with --bench or --demo, only the built-in scene).</summary>
    private void StartGame(FrameworkEntry framework)
    {
        if (_options.Bench)
        {
            BenchScene.Build();
            return;
        }

        if (_options.Demo)
        {
            ShowDemo();
            return;
        }

        Korvane.GameBootstrap.Boot(framework);
    }

    /// <summary>
    /// While the game has put no camera of its own in the world (its menus draw no scene), the demo scene stands
    /// behind it so the picture shows every drawing path; it goes away when a game camera appears.
    /// </summary>
    private void UpdateDemo(int frame)
    {
        if (_options.Bench || _options.Demo) return;
        if (_demo is null)
        {
            if (frame == DemoDelayFrames && Camera.AllCamerasCount == 0) ShowDemo();
            return;
        }

        if (_demo.ActiveSelf && Camera.AllCamerasCount > 1)
        {
            _demo.SetActive(false);
            _demoInterface = false;
            Log.Info("The game has a camera: the demo scene is hidden.");
        }
    }

    private void ShowDemo()
    {
        _demo = DemoScene.Build();
        _demoInterface = true;
    }

    private void DrawDemoInterface(Interface.UiPainter painter)
    {
        if (_demoInterface) DemoScene.DrawInterface(painter);
    }

    /// <summary>One frame in the host's order: input, queued actions, the framework, then the engine phases.</summary>
    private static void Step(FrameworkEntry framework, float delta)
    {
        EngineLoop.BeginFrame(delta);
        Screen.SetSize(Backends.Window.Width, Backends.Window.Height);
        MainThreadDispatcher.Default.Drain();
        framework.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        EngineLoop.RunFixedSteps();
        EngineLoop.Update();
        EngineLoop.StepRoutines();
        TimerService.Default.Update();
        TweenManager.Default.Update();
        EngineLoop.LateUpdate();
        EngineLoop.EndFrame();
        Backends.Audio.Update(Time.UnscaledDeltaTime);
    }

    private static void Quit(FrameworkEntry framework, int frames)
    {
        Log.Info($"Quitting after {frames} frames.");
        Application.NotifyQuit();
        framework.Shutdown();
        Application.IsPlaying = false;
    }

    private static string? FontLibrary() =>
        Interface.FontLibrary.FindFontFile(Environment.GetEnvironmentVariable, Interface.FontLibrary.AskFontconfig);

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _signalled = true;
    }
}
