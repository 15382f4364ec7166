using System.Runtime.InteropServices;
using Desktop.RaylibBackend;
using Desktop.Demo;
using Platform.Backend;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Core;
using Platform.Framework.Logging;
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
        StartGame();

        int frame = 0;
        while (!_signalled && !Application.QuitRequested)
        {
            Step(framework, HeadlessFrameSeconds);
            Backends.Draw.DrawFrame();
            frame++;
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
        StartGame();
        if (_options.Bench) draw.InterfaceLayers.Add(BenchScene.DrawInterface);
        else if (_demoBuilt) draw.InterfaceLayers.Add(DemoScene.DrawInterface);

        int frame = 0;
        double last = Raylib.GetTime();
        double benchStart = 0;
        int benchFrames = 0;
        while (!window.ShouldClose && !Application.QuitRequested)
        {
            double now = Raylib.GetTime();
            float delta = (float)Math.Clamp(now - last, 0.0, 0.25);
            last = now;
            Application.NotifyPause(!window.IsFocused || window.IsMinimized);

            Step(framework, delta);
            if (input.FullscreenToggleRequested)
            {
                input.FullscreenToggleRequested = false;
                window.ToggleFullscreen();
            }

            draw.DrawFrame();
            frame++;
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

    private bool _demoBuilt;

    private FrameworkEntry StartFramework(string dataFolder)
    {
        FrameworkEntry framework = FrameworkBuilder.CreateStandard(new FrameworkOptions
        {
            ContentRoot = ContentFolder.Find(),
            DataFolder = dataFolder,
        });
        BaseComponent? settings = framework.Get<BaseComponent>();
        if (settings is not null)
        {
            settings.TestMode = _options.TestMode;
            settings.NoAds = _options.NoAds;
        }

        Application.IsPlaying = true;
        return framework;
    }

    /// <summary>The game has not put a camera in the world: show the demo scene so every drawing path is visible.</summary>
    private void StartGame()
    {
        if (_options.Bench)
        {
            BenchScene.Build();
            return;
        }

        if (_options.Demo || Camera.AllCamerasCount == 0)
        {
            DemoScene.Build();
            _demoBuilt = true;
        }
    }

    private static void Step(FrameworkEntry framework, float delta)
    {
        EngineLoop.BeginFrame(delta);
        Screen.SetSize(Backends.Window.Width, Backends.Window.Height);
        MainThreadDispatcher.Default.Drain();
        EngineLoop.RunFixedSteps();
        framework.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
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
