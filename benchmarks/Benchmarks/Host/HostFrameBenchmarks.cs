/*
 * Measures one step of a populated host, with entities, tweens and timers all active at once.
 * Setup registers a prefab factory, shows the entities, attaches endless tweens and looped timers,
 * and runs a few frames so that the benchmark starts from a settled state. The timed method then
 * only steps the host. Entity logic, the patrol behaviour and the timer callback each do a tiny
 * amount of work, which leaves the host's dispatching as the main cost.
 */
using BenchmarkDotNet.Attributes;
using Platform.Backend;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Timers;
using Platform.Tweening;

namespace Benchmarks.Host;

/// <summary>
/// One whole host frame with 500 shown entities (each a game object with a behaviour), 200 tweens moving some of
/// them and 200 looped timers; the host's own share of the frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HostFrameBenchmarks
{
    private const string SoldierPrefab = "Assets/GameProject/Prefabs/Entities/BenchSoldier.prefab";
    private const int EntityCount = 500;
    private const int TweenCount = 200;
    private const int TimerCount = 200;

    private GameHost _host = null!;
    private EmptyHost _empty = null!;
    private int _fired;

    public sealed class SoldierLogic : GameObjectEntityLogic
    {
        public float Alive { get; private set; }

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Alive += elapseSeconds;
    }

    public sealed class Patrol : MonoBehaviour
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            // Moves the root on a unit circle, so its transform changes every frame.
            Transform.LocalPosition = new Vector3(MathF.Sin(_phase), 0f, MathF.Cos(_phase));
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Prefabs.Register(SoldierPrefab, static () =>
        {
            var root = Prefabs.CreateRoot("Soldier");
            root.AddComponent<Patrol>();
            new GameObject("Body").Transform.SetParent(root.Transform, false);
            return root;
        });
        _empty = new EmptyHost("host-bench-");
        _host = _empty.Host;

        var entities = _host.Framework.GetRequired<EntityComponent>();
        entities.AddEntityGroup("Soldiers", 60f, EntityCount, 60f, 0);
        // Ids run from -1 to -500, one for each entity.
        for (int i = 1; i <= EntityCount; i++) entities.ShowEntity<SoldierLogic>(-i, SoldierPrefab, "Soldiers");
        // The tweens below index into the loaded entities, so setup stops here unless all of them
        // have appeared.
        if (!_host.RunUntil(() => entities.EntityCount == EntityCount, 10))
            throw new InvalidOperationException($"Expected {EntityCount} entities, found {entities.EntityCount}.");

        var shown = entities.GetAllLoadedEntities();
        for (int i = 0; i < TweenCount; i++)
        {
            // Child 0 is the "Body" object made by the prefab factory. Tweening it instead of the
            // root keeps the tween from competing with Patrol over the same position.
            var body = ((GameObject)shown[i].Handle).Transform.GetChild(0);
            // Durations spread from 0.5 to 2.49 seconds, so the loops do not all turn on the same
            // frame.
            body.DOLocalMoveY(1f, 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
        }
        // Intervals run from 0.25 to 0.449 seconds, and even indices use real time, so both clocks
        // are exercised.
        for (int i = 0; i < TimerCount; i++)
            TimerService.Default.Register(0.25f + i * 0.001f, OnTimer, isLooped: true, useRealTime: i % 2 == 0);
        _host.RunFrames(10);
    }

    [Benchmark]
    public void HostFrame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        Prefabs.Unregister(SoldierPrefab);
    }

    private void OnTimer() => _fired++;
}
