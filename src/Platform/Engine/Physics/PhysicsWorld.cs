/*
 * Keeps the physics state shared by the whole engine: the registries of colliders, bodies and
 * joints, the layer masks, and one Jitter world that is built on demand. The first read of
 * Simulation creates that world and subscribes to the fixed step, after which each tick calls Step
 * while AutoSimulation is on. Trigger overlaps are tracked separately, by stamping touching pairs
 * with the step number and queuing enter and exit events for dispatch. Reset detaches the
 * registered objects, empties the registries and disposes the world, so the next read of
 * Simulation starts afresh.
 */
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Platform.Engine;

/// <summary>
/// Owns the simulation and the registries of colliders, bodies and joints. Queries test the colliders' own exact
/// shapes (kept in step with their transforms by change counter), so they never wait for a step. Main thread only.
/// </summary>
internal static partial class PhysicsWorld
{
    private const float PoseEpsilon = 1e-6f;

    /// <summary>Slack around the tree boxes of colliders on bodies, so small moves leave the tree alone.</summary>
    private const float BodyTreeMargin = 0.1f;

    internal static readonly List<Collider> Colliders = new();
    internal static readonly List<Rigidbody> Bodies = new();
    internal static readonly List<CharacterJoint> Joints = new();

    /// <summary>Every collider in the world by its box, for the queries.</summary>
    internal static readonly ColliderTree Tree = new();

    private static readonly Dictionary<ulong, Collider> ColliderByShape = new();
    private static readonly HashSet<(ulong, ulong)> UncollidingBodies = new();
    private static readonly Dictionary<Arbiter, ContactRecord> ActiveContacts = new();
    private static readonly List<ContactRecord> StepContacts = new();
    /// <summary>
    /// Keyed by both instance ids with the smaller in the high half, so ids 3 and 7 give (3
    /// &lt;&lt; 32) | 7 in either order. A pair whose LastSeenStep is not the current step has
    /// ended.
    /// </summary>
    private static readonly Dictionary<long, TriggerPair> TriggerPairs = new();
    private static readonly List<long> EndedTriggerKeys = new();
    /// <summary>
    /// DispatchTriggers copies and clears this before calling handlers, so an event queued by a
    /// handler waits for the next dispatch.
    /// </summary>
    private static readonly List<(Collider Trigger, Collider Other, bool Enter)> StepTriggers = new();
    private static readonly List<MonoBehaviour> HandlerScratch = new();
    /// <summary>
    /// Bit b of entry a is set while layers a and b collide. LayersCollide reads only entry a, so
    /// both entries must change together.
    /// </summary>
    private static readonly uint[] LayerCollisionMasks = CreateFullMasks();
    private static readonly Comparison<Rigidbody> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Action<Arbiter> BeginCollideHandler = OnBeginCollide;
    private static readonly Action<Arbiter> EndCollideHandler = OnEndCollide;

    private static JWorld? _world;
    /// <summary>
    /// Stays true through Reset: the subscription outlives the world, and a second one would step a
    /// rebuilt world twice per tick.
    /// </summary>
    private static bool _hooked;
    private static int _stepNumber;
    private static Vector3 _gravity = new(0f, -9.81f, 0f);

    /// <summary>The value of <see cref="Transform.GlobalChangeVersion"/> when every collider was last placed.</summary>
    private static int _placedGlobalVersion;
    private static bool _allPlaced;

    internal static bool AutoSimulation = true;

    internal static bool QueriesHitTriggers = true;

    static PhysicsWorld() => EngineLoop.Resetting += Reset;

    internal static Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value.ToJitter();
        }
    }

    internal static JWorld Simulation
    {
        get
        {
            if (_world is null)
            {
                _world = new JWorld
                {
                    Gravity = _gravity.ToJitter(),
                    SubstepCount = 4,
                    BroadPhaseFilter = new CollisionFilter(),
                };
                Hook();
            }
            return _world;
        }
    }

    /// <summary>Drops every registration and the simulation; runs from <see cref="EngineLoop.Reset"/> once the objects are gone.</summary>
    internal static void Reset()
    {
        // Must run before the lists are cleared. A Slot below 0 marks a collider as out of the
        // world.
        foreach (Collider c in Colliders)
        {
            c.Slot = -1;
            c.TreeLeaf = -1;
            c.Body = null;
            c.SimulationShape = null;
            c.StaticBody = null;
        }
        foreach (Rigidbody rb in Bodies)
        {
            // With no Body, the Rigidbody's properties use their stored values instead of reaching
            // into the disposed world.
            rb.Body = null;
            rb.Registered = false;
        }
        foreach (CharacterJoint joint in Joints) ForgetJoint(joint);
        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        Tree.Clear();
        _allPlaced = false;
        ColliderByShape.Clear();
        UncollidingBodies.Clear();
        ActiveContacts.Clear();
        StepContacts.Clear();
        TriggerPairs.Clear();
        StepTriggers.Clear();
        _world?.Dispose();
        _world = null;
        _gravity = new Vector3(0f, -9.81f, 0f);
        AutoSimulation = true;
        Array.Fill(LayerCollisionMasks, uint.MaxValue);
        QueriesHitTriggers = true;
    }

    private static void Hook()
    {
        if (_hooked) return;
        _hooked = true;
        EngineLoop.FixedStepped += static () =>
        {
            // Tests the field, since reading Simulation here would create a world.
            if (AutoSimulation && _world is not null) Step(Time.FixedDeltaTime);
        };
    }

    // ---- layers ----

    internal static bool LayersCollide(int a, int b) => (LayerCollisionMasks[a] & (1u << b)) != 0;

    internal static void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        // C# uses only the low five bits of the shift count, so layer 32 would silently alter the
        // bit of layer 0.
        if (a is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(a), a, "A layer is 0 to 31.");
        if (b is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(b), b, "A layer is 0 to 31.");
        if (ignore)
        {
            // For layers 3 and 5, this clears bit 5 of entry 3, then bit 3 of entry 5.
            LayerCollisionMasks[a] &= ~(1u << b);
            LayerCollisionMasks[b] &= ~(1u << a);
        }
        else
        {
            LayerCollisionMasks[a] |= 1u << b;
            LayerCollisionMasks[b] |= 1u << a;
        }
    }

    private static uint[] CreateFullMasks()
    {
        var masks = new uint[32];
        Array.Fill(masks, uint.MaxValue);
        return masks;
    }
}
