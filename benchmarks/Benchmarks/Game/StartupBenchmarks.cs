/*
 * Measures a complete boot, from resetting the engine's static state to the first frame on which
 * the main-menu procedure is current. Each invocation builds its own framework, drives the frame
 * phases by hand on a manual clock and shuts the framework down again. Setup only finds the
 * content root and creates a data folder, which the invocations share.
 */
using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Backend;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Procedure;
using Platform.Timers;
using Platform.Tweening;

namespace Benchmarks.Game;

/// <summary>Headless start-up: boot the game and step frames until the main-menu procedure is current.</summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    private string m_ContentRoot = string.Empty;
    private string m_DataFolder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        m_ContentRoot = FindContentRoot();
        // The GUID gives each run a folder of its own, so the recursive delete in Cleanup cannot
        // touch another run's data.
        m_DataFolder = Path.Combine(Path.GetTempPath(), "korvane-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_DataFolder);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_DataFolder, recursive: true);

    [Benchmark]
    public int StartUpToMainMenu()
    {
        // Time and the engine loop are static and outlive an invocation, so both are reset before
        // the framework is created.
        var clock = new ManualClock();
        Backends.UseHeadless();
        Time.Reset(clock);
        EngineLoop.Reset();
        FrameworkEntry framework = FrameworkBuilder.CreateStandard(new FrameworkOptions { ContentRoot = m_ContentRoot, DataFolder = m_DataFolder });
        GameBootstrap.Boot(framework);
        var procedures = framework.GetRequired<ProcedureComponent>();
        int frames = 0;
        // The limit of 300 frames, 5 seconds of game time at 60 frames a second, stops a stalled
        // start-up from looping forever.
        while (procedures.CurrentProcedure is not ProcedureMainUI && frames < 300)
        {
            const float delta = 1f / 60f;
            // The clock moves first, so the phases after it see the new time.
            clock.Advance(delta);
            EngineLoop.BeginFrame(delta);
            MainThreadDispatcher.Default.Drain();
            framework.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            EngineLoop.RunFixedSteps();
            EngineLoop.Update();
            EngineLoop.StepRoutines();
            TimerService.Default.Update();
            TweenManager.Default.Update();
            EngineLoop.LateUpdate();
            EngineLoop.EndFrame();
            frames++;
        }

        // The result is taken before Shutdown and checked after it, so the framework is shut down
        // even when the menu was not reached.
        bool reached = procedures.CurrentProcedure is ProcedureMainUI;
        framework.Shutdown();
        if (!reached) throw new InvalidOperationException("Start-up did not reach the main menu.");
        return frames;
    }

    private static string FindContentRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "Assets", "GameProject"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("No folder above the benchmark contains Assets/GameProject.");
    }
}
