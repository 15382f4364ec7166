/*
 * Boots a headless game host for the HUD tests and advances it frame by frame. The constructor
 * sets up the backend, host, screen and the shared GameController registry in that order, derived
 * classes add their scene, and Step or Run moves time on. The registry and the time scale are
 * static, so Dispose resets them for the next test.
 */
using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.ObjectPool;
using Platform.Framework.Logging;
using Platform.UI;

namespace Game.Tests.Hud;

/// <summary>
/// A bare host (no game booted) stepping the real frame: behaviours, timers, tweens, late update. The registry
/// gets only the framework components the battle overlays use. Portrait 1080 × 1920 screen.
/// </summary>
[Collection("Engine")]
public abstract class HudWorld : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly ManualClock Clock = new();
    protected readonly MemoryLogSink Logged = new();
    private readonly string m_Root = Directory.CreateTempSubdirectory("hud-tests-").FullName;

    protected HudWorld()
    {
        Backends.UseHeadless();
        Log.AddSink(Logged);
        Host = new GameHost(new HostOptions { ContentRoot = m_Root, DataFolder = Path.Combine(m_Root, "data"), Clock = Clock });
        Screen.SetSize(1080, 1920);
        Time.TimeScale = 1f;
        GameController.ObjectPool = Host.Framework.Get<ObjectPoolComponent>()!;
        GameController.Event = Host.Framework.Get<EventComponent>()!;
    }

    protected GameHost Host { get; }

    protected void Step(float delta = Frame) => Host.Step(delta);

    protected void Run(float seconds, float delta = Frame)
    {
        // The small subtraction absorbs float error: if 1 s divided by 1/60 came out a hair above
        // 60, rounding up would give 61 frames. Real fractions still round up, so at least the
        // requested time passes.
        int frames = (int)MathF.Ceiling(seconds / delta - 1e-3f);
        Host.RunFrames(frames, delta);
    }

    /// <summary>A battle camera at the origin looking along +Z.</summary>
    protected static Camera CreateCamera(string name = "MainCamera")
    {
        var go = new GameObject(name);
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        return camera;
    }

    protected static Canvas CreateCanvas()
    {
        var go = new GameObject("HudCanvas");
        go.AddComponent<RectTransform>();
        Canvas canvas = go.AddComponent<Canvas>();
        return canvas;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(Logged);
        GameController.ClearRegistry();
        Time.TimeScale = 1f;
        // The host goes first because its data folder lies in here; a file still locked must not
        // fail the test.
        try { Directory.Delete(m_Root, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
