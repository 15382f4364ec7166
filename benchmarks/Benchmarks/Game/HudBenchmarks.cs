/*
 * Measures the HUD overlays and effect pool without booting the game. Setup takes an empty
 * headless host, registers the two framework components in GameController, adds the overlay and
 * pool components and attaches the overlays to 60 anchors. HudFrame adds new hits before stepping
 * the host, while the other benchmark only steps it, so the gap between them is the cost of the
 * hits. Both work on the same overlays, which persist between calls.
 */
using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.ObjectPool;

namespace Benchmarks.Game;

/// <summary>
/// One host frame of a busy battle's HUD: 40 enemy bars, 10 attack warnings and 10 off-screen pointers projected,
/// with (first case) a bar update, a damage number and an impact effect taken from their pools every frame.
/// </summary>
[MemoryDiagnoser]
public class HudBenchmarks
{
    private const int BarCount = 40;
    private const int WarningCount = 10;
    private const int PointerCount = 10;

    private GameHost _host = null!;
    private EmptyHost _empty = null!;
    private ShowHpComponent _hud = null!;
    private AltofrequencyPool _effects = null!;
    private readonly List<Transform> _anchors = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new EmptyHost("hud-bench-");
        _host = _empty.Host;
        // Registered by hand because the game's own startup does not run here, and done before the
        // HUD components are added.
        GameController.ObjectPool = _host.Framework.GetRequired<ObjectPoolComponent>();
        GameController.Event = _host.Framework.GetRequired<EventComponent>();
        Camera camera = new GameObject("MainCamera").AddComponent<Camera>();
        var bundle = new GameObject("CustomComponent");
        _hud = bundle.AddComponent<ShowHpComponent>();
        _hud.MainCameraSource = () => camera;
        _effects = bundle.AddComponent<AltofrequencyPool>();
        _host.RunFrames(2);

        for (int i = 0; i < BarCount + WarningCount + PointerCount; i++)
        {
            var anchor = new GameObject("Enemy" + i).Transform;
            // Places the anchors ten to a row, x from -5 to 4, with integer division raising each
            // row by 0.5. Anchors 0 to 49 sit at z = 15 and the last ten at z = -15, so anchor 57
            // is at (2, 2.5, -15).
            anchor.Position = new Vector3(i % 10 - 5f, i / 10 * 0.5f, i < BarCount + WarningCount ? 15f : -15f);
            _anchors.Add(anchor);
        }
        for (int i = 0; i < BarCount; i++) _hud.ShowEnemySlider(_anchors[i], 50, 100);
        for (int i = 0; i < WarningCount; i++) _hud.ShowAttackWanning(_anchors[BarCount + i], 1e6f, i % 4);
        for (int i = 0; i < PointerCount; i++) _hud.ShowPoint(_anchors[BarCount + WarningCount + i]);
        _host.RunFrames(30);
    }

    [Benchmark]
    public void HudFrame()
    {
        _frame++;
        // Walks through the bar anchors only, one per frame, starting at anchor 1 and returning to
        // it 40 frames later.
        Transform anchor = _anchors[_frame % BarCount];
        _hud.ShowEnemySlider(anchor, 40, 100);
        if (_frame % 60 == 0) foreach (Transform bar in _anchors.GetRange(0, BarCount)) _hud.ShowEnemySlider(bar, 40, 100);
        _hud.ShowTxtHp(12, anchor.Position, _frame % 5 == 0, false);
        // Cycles through the enum values 0, 1 and 2, so successive frames ask for different
        // effects.
        _effects.GetHitEffect((HitObstacleType)(_frame % 3));
        _host.Step(1f / 60f);
    }

    /// <summary>The same overlays projected in a frame with no new hit.</summary>
    [Benchmark]
    public void HudFrameWithoutHits() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        // Setup filled static fields, which would otherwise still refer to the disposed host's
        // components.
        GameController.ClearRegistry();
    }
}
