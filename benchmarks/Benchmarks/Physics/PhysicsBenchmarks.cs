/*
 * Measures raycasts, a rigid-body step and an agent update in a world that Setup builds once. The
 * three groups of objects are placed far apart: the obstacles around the origin, the falling boxes
 * about 200 units below, and the agents about 200 units along Z. Bodies and agents keep their
 * state between invocations, so each call continues from where the last one ended.
 */
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Benchmarks.Physics;

/// <summary>Queries against a level-sized set of colliders, a simulation step, and a frame of agents.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private Ray[] _rays = Array.Empty<Ray>();
    private readonly List<Rigidbody> _bodies = new();

    [GlobalSetup]
    public void Setup()
    {
        Time.Reset(new ManualClock());
        EngineLoop.Reset();
        // A fixed seed gives the same obstacles and rays on every run, which keeps results
        // comparable.
        var random = new System.Random(7);

        // 500 static colliders scattered over a 100 × 100 area.
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject("obstacle");
            go.Transform.Position = new Vector3(random.NextSingle() * 100f - 50f, random.NextSingle() * 4f, random.NextSingle() * 100f - 50f);
            // Cycling through three shapes gives 167 boxes, 167 spheres and 166 capsules.
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 1f; break;
                default: go.AddComponent<CapsuleCollider>(); break;
            }
        }
        _rays = new Ray[1000];
        for (int i = 0; i < _rays.Length; i++)
        {
            // Rays start at Z -60, outside the obstacle field that begins at -50, and head into it
            // horizontally at a height of 1.5.
            var origin = new Vector3(random.NextSingle() * 100f - 50f, 1.5f, -60f);
            var direction = new Vector3(random.NextSingle() - 0.5f, 0f, 1f);
            _rays[i] = new Ray(origin, direction);
        }

        // 30 boxes resting and falling onto a floor.
        var floor = new GameObject("floor");
        // With a height of 1 the floor's top lies at Y -200.
        floor.Transform.Position = new Vector3(0f, -200.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("body");
            // Six columns and five layers: body 7 is in column 1 of layer 1, at X -2.5 and Y
            // -197.8.
            go.Transform.Position = new Vector3(i % 6 * 1.5f - 4f, -199f + i / 6 * 1.2f, 0f);
            go.AddComponent<BoxCollider>();
            _bodies.Add(go.AddComponent<Rigidbody>());
        }

        // 50 agents walking across a 60 × 60 ground with some obstacles.
        NavMesh.AddWalkableBox(new Bounds(new Vector3(0f, -0.5f, 200f), new Vector3(60f, 1f, 60f)));
        for (int i = 0; i < 10; i++) NavMesh.AddObstacle(new Bounds(new Vector3(i * 5f - 25f, 1f, 200f + (i % 2 == 0 ? 5f : -5f)), new Vector3(2f, 2f, 20f)));
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("agent");
            go.Transform.Position = new Vector3(-28f, 0f, 175f + i);
            var agent = go.AddComponent<NavMeshAgent>();
            // The tiny speed keeps agents from reaching their destinations, so they are still
            // walking however many ticks are run.
            agent.Speed = 0.001f;
            // Agent 0 goes from Z 175 to 225 and agent 49 from 224 to 176, so the routes cross.
            agent.SetDestination(new Vector3(28f, 0f, 225f - i));
        }
    }

    [Benchmark]
    public int ThousandRaycastsAgainst500Colliders()
    {
        int hits = 0;
        for (int i = 0; i < _rays.Length; i++)
        {
            // The full name is needed because Physics alone would resolve to this file's own
            // namespace.
            if (Platform.Engine.Physics.Raycast(_rays[i], out _, 200f)) hits++;
        }
        return hits;
    }

    [Benchmark]
    public void StepWith30Bodies() => Platform.Engine.Physics.Simulate(0.02f);

    [Benchmark]
    public void FiftyAgentsOneFrame() => NavigationSystem.Tick(0.016f);
}
