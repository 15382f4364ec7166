/*
 * Measures GameHost.Step over a mixed scene that Setup builds once and the benchmark keeps
 * advancing. EmptyHost supplies the headless host and must exist before any object is created.
 * StepFrame is the one path for both warm-up and measurement: it gives idle agents a destination,
 * then steps the host, which runs the behaviours, animators, agents and bodies. The scene is never
 * rebuilt between calls, so its state depends on how many frames have already run.
 */
using BenchmarkDotNet.Attributes;
using Platform.Backend;
using Platform.Engine;

namespace Benchmarks.Engine;

/// <summary>
/// One host frame of a busy battle: 500 moving objects with a behaviour each, 50 animated soldiers
/// (16 bones), 50 navigation agents walking between points and 30 rigid bodies on a floor, drawn by
/// the headless backend. This is the engine's share of a frame without the game's own logic.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private GameHost _host = null!;
    private EmptyHost _empty = null!;
    private readonly List<NavMeshAgent> _agents = new();

    public sealed class Drifter : MonoBehaviour
    {
        private float _phase;

        /// <summary>
        /// One radian per second on a circle of radius 3, so a lap takes about 6.28 seconds or 377
        /// frames. The drifters start at phase 0 together and follow the same path, since only the
        /// cost of moving them matters here.
        /// </summary>
        protected override void Update()
        {
            _phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(_phase) * 3f, 0.5f, MathF.Cos(_phase) * 3f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _empty = new EmptyHost("engine-bench-");
        _host = _empty.Host;

        for (int i = 0; i < 500; i++)
        {
            var drifter = new GameObject("Drifter" + i);
            drifter.AddComponent<Drifter>();
        }

        var names = new HumanoidControllerNames
        {
            MoveBool = "Move", StandTrigger = "Stand", HideTrigger = "Hide", ReloadTrigger = "Reload",
            DieTrigger = "Die", FireBool = "Fire", FireSpeedFloat = "FireSpeed", ReloadSpeedFloat = "ReloadSpeed",
        };
        AnimatorController controller = HumanoidControllerBuilder.Build("Soldier", names);
        for (int i = 0; i < 50; i++)
        {
            GameObject soldier = HumanoidModelBuilder.Build("Soldier" + i);
            soldier.Transform.Position = new Vector3(i * 1.5f - 37f, 0f, 20f);
            Animator animator = soldier.AddComponent<Animator>();
            animator.RuntimeAnimatorController = controller;
            animator.SetBool("Move", i % 2 == 0);
        }

        // The walkable box reaches 60 units from the centre on x and z. The walkers start at x -40
        // to 38.4 and z -30, so both their starts and the mirrored destinations lie inside it.
        NavMesh.AddWalkableBox(new Bounds(Vector3.Zero, new Vector3(120f, 1f, 120f)));
        for (int i = 0; i < 50; i++)
        {
            var walker = new GameObject("Walker" + i);
            walker.Transform.Position = new Vector3(-40f + i * 1.6f, 0f, -30f);
            NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
            agent.Speed = 3.5f;
            _agents.Add(agent);
        }

        GameObject floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(120f, 1f, 120f);
        for (int i = 0; i < 30; i++)
        {
            GameObject box = GameObject.CreatePrimitive(PrimitiveType.Cube);
            // Integer division makes five rows of six columns: box 13 goes to x = 2, y = 3.4. Rows
            // are 1.2 apart, so the boxes start above the floor and have to fall.
            box.Transform.Position = new Vector3(i % 6 * 2f, 1f + i / 6 * 1.2f, 5f);
            box.AddComponent<Rigidbody>();
        }

        for (int f = 0; f < 30; f++) StepFrame();
    }

    [Benchmark]
    public void OneFrame() => StepFrame();

    private void StepFrame()
    {
        // Agents that arrived set out again, so paths are planned during the measured frames too.
        for (int i = 0; i < _agents.Count; i++)
        {
            NavMeshAgent agent = _agents[i];
            // Mirrors the current position through the origin, so a walker at (-40, 0, -30) heads
            // for (40, 0, 30) and later back again. The first warm-up frame also takes this branch
            // and sends the walkers off.
            if (!agent.HasPath) agent.SetDestination(new Vector3(-agent.Transform.Position.X, 0f, -agent.Transform.Position.Z));
        }
        _host.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposes the host too and then deletes the temp folder, so _host needs no call of its
        // own.
        _empty.Dispose();
    }
}
