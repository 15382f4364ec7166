/*
 * Measures two costs of the framework without the engine host: updating 500 shown entities, and
 * queuing and delivering 10,000 events. Setup creates a separate framework instance over a temp
 * folder, subscribes the counter, fills the event pool and shows the entities. Both benchmarks
 * share that instance, but the event one updates only the event component, so entity work stays
 * out of its figure.
 */
using BenchmarkDotNet.Attributes;
using Platform.Framework.Core;
using Platform.Framework.Entity;
using Platform.Framework.Event;

namespace Benchmarks.Framework;

[MemoryDiagnoser]
public class FrameworkBenchmarks
{
    private const string EnemyAsset = "Assets/Prefabs/Enemy.prefab";

    private FrameworkEntry _entry = null!;
    private EventComponent _events = null!;
    private string _root = string.Empty;
    private int _delivered;

    public sealed class IdleLogic : EntityLogic
    {
        public float Elapsed { get; private set; }

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Elapsed += elapseSeconds;
    }

    public sealed class PingEventArgs : GameEventArgs
    {
        public static readonly int EventId = EventIds.Of<PingEventArgs>();

        public override int Id => EventId;

        public int Value { get; private set; }

        public static PingEventArgs Create(int value)
        {
            var e = ReferencePool.Acquire<PingEventArgs>();
            e.Value = value;
            return e;
        }

        /// <summary>
        /// Undoes what Create sets, so a pooled instance does not carry an old value into its next
        /// use.
        /// </summary>
        public override void Clear() => Value = 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("framework-bench-").FullName;
        _entry = FrameworkBuilder.CreateStandard(new FrameworkOptions { ContentRoot = _root, DataFolder = Path.Combine(_root, "Data") }, makeCurrent: false);
        _events = _entry.GetRequired<EventComponent>();
        _events.Subscribe(PingEventArgs.EventId, OnPing);
        // Matches the 10,000 events that are alive at once in the delivery benchmark, because all
        // are created before the first is delivered.
        ReferencePool.Add<PingEventArgs>(10_000);

        // The loader returns a plain object, so the entities need no prefab file in the empty
        // content folder. It is registered before the first ShowEntity asks for the asset.
        _entry.GetRequired<Platform.Framework.Resource.ResourceComponent>().RegisterLoader(EnemyAsset, (_, _) => new object());
        var entities = _entry.GetRequired<EntityComponent>();
        entities.AddEntityGroup("Monster", 60f, 1000, 60f, 0);
        for (int i = 1; i <= 500; i++) entities.ShowEntity<IdleLogic>(-i, EnemyAsset, "Monster");
        _entry.Update(1f / 60f, 1f / 60f);
        _entry.Update(1f / 60f, 1f / 60f);
        // Stops the run if the two updates above did not bring up the whole population, as the
        // timing would then describe a different load.
        if (entities.EntityCount != 500) throw new InvalidOperationException($"Expected 500 entities, found {entities.EntityCount}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _entry.Shutdown();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Description = "Framework update, 500 live entities")]
    public void UpdateWith500Entities() => _entry.Update(1f / 60f, 1f / 60f);

    [Benchmark(Description = "10,000 queued events delivered")]
    public int Deliver10000QueuedEvents()
    {
        _delivered = 0;
        for (int i = 0; i < 10_000; i++) _events.Fire(this, PingEventArgs.Create(i));
        // Zero elapsed time is enough to drain the queue. The counter was reset at the start, so a
        // full delivery returns 10,000 on each call.
        _events.Update(0f, 0f);
        return _delivered;
    }

    private void OnPing(object sender, GameEventArgs e) => _delivered++;
}
