/*
 * Checks the physics query tree by putting the same questions to the engine and to a brute-force
 * search and requiring equal answers. A seeded generator builds a crowded scene, and one
 * comparison routine runs on it as built, after moves, after simulation and after removals. That
 * generator is passed through all of these stages, so adding or reordering a single draw changes
 * the scene and the queries that follow. Further tests cover non-finite positions, the height of
 * the tree as leaves move and go, and queries that must not allocate.
 */
using Platform.Engine;
using EnginePhysics = Platform.Engine.Physics;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Physics;

/// <summary>The query tree against brute force on a seeded, crowded scene, through moves, steps and removals.</summary>
public sealed class ColliderTreeTests : PhysicsTestBase
{
    /// <summary>
    /// Filled by BuildScene and picked over by index later. Entries stay in the list after their
    /// objects are destroyed, so an index keeps meaning the same collider.
    /// </summary>
    private readonly List<Collider> _statics = new();
    private readonly List<Rigidbody> _kinematics = new();
    private readonly List<Rigidbody> _dynamics = new();

    /// <summary>About 300 colliders over a 60 × 60 area: rotated and scaled boxes, spheres, capsules, some triggers, on six layers.</summary>
    private void BuildScene(System.Random random)
    {
        Floor();
        // With the floor, 260 statics, 20 kinematic and 24 dynamic bodies make 305 colliders.
        // Layers 0 to 5 are drawn here to match the six-bit masks in CompareAll.
        for (int i = 0; i < 260; i++)
        {
            var go = new GameObject($"static{i}") { Layer = random.Next(6) };
            go.Transform.Position = RandomPoint(random, 30f, 0f, 5f);
            go.Transform.Rotation = Quaternion.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, random.NextSingle() * 360f);
            // The stride of 7 shares no factor with the 3 shape kinds, so all kinds get an uneven
            // scale: index 0 is a box, 7 a sphere, 14 a capsule.
            if (i % 7 == 0) go.Transform.LocalScale = new Vector3(1f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
            Collider c = AddShape(go, i % 3, random);
            c.IsTrigger = random.Next(8) == 0;
            _statics.Add(c);
        }
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject($"kinematic{i}") { Layer = random.Next(6) };
            go.Transform.Position = RandomPoint(random, 30f, 0f, 4f);
            AddShape(go, i % 3, random);
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            _kinematics.Add(body);
        }
        for (int i = 0; i < 24; i++)
        {
            var go = new GameObject($"dynamic{i}") { Layer = random.Next(6) };
            // Makes a grid of six columns and four rows. Integer division picks the row, so index
            // 23 gives x = 5 * 2.5 - 6 = 6.5 and y = 2 + 3 * 2.5 = 9.5. At z = 35 the bodies start
            // past the floor's edge at z = 20 and past the centres of the scattered colliders,
            // which lie within 30.
            go.Transform.Position = new Vector3(i % 6 * 2.5f - 6f, 2f + i / 6 * 2.5f, 35f);
            AddShape(go, i % 3, random);
            _dynamics.Add(go.AddComponent<Rigidbody>());
        }
    }

    /// <summary>
    /// Adds one collider of the given kind, where 0 is a box, 1 a sphere and anything else a
    /// capsule. A box or capsule takes three draws and a sphere one, so changing the kind of one
    /// object shifts the random values of all later ones.
    /// </summary>
    private static Collider AddShape(GameObject go, int kind, System.Random random)
    {
        switch (kind)
        {
            case 0:
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.3f + random.NextSingle() * 3f, 0.3f + random.NextSingle() * 2f, 0.3f + random.NextSingle() * 3f);
                return box;
            case 1:
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = 0.2f + random.NextSingle();
                return sphere;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                // Radius and height are drawn independently, so a height below twice the radius
                // can come up, such as radius 0.6 with height 1.0.
                capsule.Radius = 0.2f + random.NextSingle() * 0.5f;
                capsule.Height = 1f + random.NextSingle() * 2f;
                capsule.Direction = random.Next(3);
                return capsule;
        }
    }

    /// <summary>
    /// X and z fall in [-half, half) and y in [low, high). The three draws are taken in the order
    /// x, y, z.
    /// </summary>
    private static Vector3 RandomPoint(System.Random random, float half, float low, float high) =>
        new(random.NextSingle() * 2f * half - half, low + random.NextSingle() * (high - low), random.NextSingle() * 2f * half - half);

    /// <summary>Random rays, some flat (parallel to the floor's faces), some along an axis, some with no distance limit.</summary>
    private static (Vector3 Origin, Vector3 Direction, float MaxDistance) RandomRay(System.Random random)
    {
        // The 40 reach is wider than the 30 of the scene, so rays start both among the colliders
        // and outside them. The floor fills y from -1 to 0, so a low origin above its area starts
        // inside it.
        Vector3 origin = RandomPoint(random, 40f, -1f, 6f);
        // Values 2 and 3 both reach the last arm, so about half the rays are free, a quarter flat
        // and a quarter along an axis.
        Vector3 direction = (random.Next(4)) switch
        {
            0 => new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f),
            1 => random.Next(2) == 0 ? Vector3.Forward : Vector3.Left,
            _ => new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
        };
        // Swaps a direction shorter than 0.001 for a usable one, since a near-zero vector has no
        // reliable heading. Other directions are passed on without being normalised, so the engine
        // has to cope with lengths other than 1.
        if (direction.SqrMagnitude < 1e-6f) direction = Vector3.Right;
        float maxDistance = random.Next(5) == 0 ? float.PositiveInfinity : random.NextSingle() * 60f;
        return (origin, direction, maxDistance);
    }

    /// <summary>
    /// Runs 150 random queries through the engine and the brute-force search and fails on the first
    /// difference. The phase and query number go into the messages, which together with the seed
    /// are enough to find a failing query again.
    /// </summary>
    private void CompareAll(System.Random random, string phase)
    {
        // The structure is checked before any query, so a malformed tree is reported as such and
        // not as a wrong hit. The count then shows that the tree holds as many leaves as there are
        // registered colliders.
        PhysicsWorld.Tree.Validate();
        Assert.Equal(PhysicsWorld.Colliders.Count, PhysicsWorld.Tree.Count);
        for (int i = 0; i < 150; i++)
        {
            (Vector3 origin, Vector3 direction, float maxDistance) = RandomRay(random);
            // The upper bound is exclusive, so a drawn mask runs from 1 to 63 and selects at least
            // one of layers 0 to 5; mask 5, for example, selects layers 0 and 2.
            int mask = random.Next(3) == 0 ? EnginePhysics.AllLayers : random.Next(1, 64);
            // UseGlobal is left out, so the expected answer does not depend on the
            // QueriesHitTriggers setting and a plain bool can tell the brute-force side the same
            // thing.
            var triggers = random.Next(2) == 0 ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.Ignore;
            bool withTriggers = triggers == QueryTriggerInteraction.Collide;
            float radius = random.NextSingle() * 1.5f;
            string at = $"{phase}, query {i}";

            bool hit = EnginePhysics.Raycast(origin, direction, out RaycastHit first, maxDistance, mask, triggers);
            bool expectedHit = BruteForceQueries.Raycast(origin, direction, maxDistance, mask, withTriggers, out RaycastHit expectedFirst);
            Assert.True(expectedHit == hit, $"{at}: ray hit {hit}, brute force {expectedHit}");
            // Details are compared after a hit alone, because SameHit reads the names of both
            // colliders and a miss has none to read.
            if (hit) SameHit(expectedFirst, first, at);
            SameHits(BruteForceQueries.RaycastAll(origin, direction, maxDistance, mask, withTriggers),
                EnginePhysics.RaycastAll(origin, direction, maxDistance, mask, triggers), at + " ray all");

            hit = EnginePhysics.SphereCast(origin, radius, direction, out first, maxDistance, mask, triggers);
            expectedHit = BruteForceQueries.SphereCast(origin, radius, direction, maxDistance, mask, withTriggers, out expectedFirst);
            Assert.True(expectedHit == hit, $"{at}: sphere hit {hit}, brute force {expectedHit}");
            if (hit) SameHit(expectedFirst, first, at);
            SameHits(BruteForceQueries.SphereCastAll(origin, radius, direction, maxDistance, mask, withTriggers),
                EnginePhysics.SphereCastAll(origin, radius, direction, maxDistance, mask, triggers), at + " sphere all");

            // Overlaps use their own radius of up to 4, wider than the cast radius of up to 1.5,
            // so more of them touch several colliders at once.
            float overlapRadius = random.NextSingle() * 4f;
            List<Collider> expected = BruteForceQueries.OverlapSphere(origin, overlapRadius, mask, withTriggers);
            // The names are joined in result order, so the engine must return the same colliders
            // in the same order as the brute-force search, not merely the same set.
            Assert.Equal(Names(expected), Names(EnginePhysics.OverlapSphere(origin, overlapRadius, mask, triggers)));
            // The yes-or-no query must agree with whether the overlap list has entries.
            Assert.Equal(expected.Count > 0, EnginePhysics.CheckSphere(origin, overlapRadius, mask, triggers));
        }
    }

    /// <summary>
    /// Distances must be exactly equal, with no tolerance, so a change in the order of
    /// floating-point arithmetic on one side can fail here. Point and normal are compared as
    /// printed text and so agree to the digits that ToString writes.
    /// </summary>
    private static void SameHit(RaycastHit expected, RaycastHit actual, string at)
    {
        // The message is built even when the check passes, so both colliders must be non-null on
        // entry.
        Assert.True(expected.Collider == actual.Collider, $"{at}: hit {actual.Collider!.Name}, brute force {expected.Collider!.Name}");
        Assert.Equal(expected.Distance, actual.Distance);
        Assert.Equal(expected.Point.ToString(), actual.Point.ToString());
        Assert.Equal(expected.Normal.ToString(), actual.Normal.ToString());
    }

    /// <summary>
    /// Compares two hit lists position by position, so order counts as well as content. The lengths
    /// are checked first, which keeps the index valid in both lists.
    /// </summary>
    private static void SameHits(List<RaycastHit> expected, RaycastHit[] actual, string at)
    {
        Assert.True(expected.Count == actual.Length, $"{at}: {actual.Length} hits, brute force {expected.Count}");
        for (int i = 0; i < actual.Length; i++)
        {
            Assert.True(expected[i].Collider == actual[i].Collider, $"{at}: hit {i} is {actual[i].Collider!.Name}, brute force {expected[i].Collider!.Name}");
            Assert.Equal(expected[i].Distance, actual[i].Distance);
        }
    }

    private static string Names(IEnumerable<Collider> colliders) => string.Join(",", colliders.Select(c => c.Name));

    /// <summary>
    /// Takes one scene through four states and compares all query kinds in each. The stages build
    /// on each other: the removals act on the scene that the moves and the simulation left behind.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Tree_queries_match_brute_force_through_moves_steps_and_removals(int seed)
    {
        var random = new System.Random(seed);
        BuildScene(random);
        CompareAll(random, "as built");

        // Move, turn and resize some statics; drive the kinematic bodies.
        for (int i = 0; i < _statics.Count; i += 5)
        {
            Transform t = _statics[i].Transform;
            t.Position += new Vector3(random.NextSingle() * 6f - 3f, 0f, random.NextSingle() * 6f - 3f);
            t.Rotation = Quaternion.Euler(0f, random.NextSingle() * 360f, 0f);
        }
        for (int i = 0; i < _statics.Count; i += 11)
        {
            // The shape follows from index % 3: static 0 is a box and is halved, static 22 is a
            // sphere and grows by half, static 11 is a capsule and keeps its size.
            if (_statics[i] is SphereCollider sphere) sphere.Radius *= 1.5f;
            else if (_statics[i] is BoxCollider box) box.Size *= 0.5f;
        }
        // The bodies are placed through their transforms and no step runs before the comparison,
        // so the queries themselves must take account of the new positions.
        foreach (Rigidbody body in _kinematics) body.Transform.Position = RandomPoint(random, 30f, 0f, 4f);
        CompareAll(random, "after moves");

        // Dynamic bodies fall and pile up; small moves stay inside their tree margin, big ones move leaves.
        Simulate(1f);
        // The last body starts in the top row at y = 9.5, so anything lower proves that the
        // simulation moved it. Without this check the next comparison could pass on an unchanged
        // scene.
        Assert.True(_dynamics[^1].Transform.Position.Y < 9.5f, "the bodies did not fall");
        CompareAll(random, "after steps");

        // Take some out, switch some off, bring new ones in.
        for (int i = 0; i < _statics.Count; i += 4) Object.DestroyImmediate(_statics[i].GameObject);
        // This stride overlaps the one above, for example at index 20, so Enabled is also set on
        // some colliders whose objects are already destroyed.
        for (int i = 2; i < _statics.Count; i += 9) _statics[i].Enabled = false;
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject($"late{i}") { Layer = random.Next(6) };
            go.Transform.Position = RandomPoint(random, 30f, 0f, 5f);
            AddShape(go, i % 3, random);
        }
        CompareAll(random, "after removals");
    }

    /// <summary>
    /// Puts a box with a NaN position into the scene and requires the other colliders to be found
    /// as before. The origin of the query is also tried as infinite and as NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void A_broken_collider_or_origin_does_not_break_queries_for_the_rest(float originX, float originY, float originZ)
    {
        BuildScene(new System.Random(9));
        var broken = new GameObject("broken");
        broken.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        broken.AddComponent<BoxCollider>();
        var origin = new Vector3(originX, originY, originZ);

        foreach (Vector3 direction in new[] { Vector3.Forward, Vector3.Left, new Vector3(0.3f, -0.2f, 1f) })
        {
            string at = $"{origin} {direction}";
            RaycastHit[] all = EnginePhysics.SphereCastAll(origin, 0.5f, direction, 100f, EnginePhysics.AllLayers, QueryTriggerInteraction.Collide);
            bool hit = EnginePhysics.Raycast(origin, direction, out RaycastHit first, 100f, EnginePhysics.AllLayers, QueryTriggerInteraction.Collide);
            // Testing x is enough, because the y and z values in the data rows are finite.
            if (!float.IsFinite(originX))
            {
                // A ray from nowhere hits nothing, rather than whatever the arithmetic of infinity picks.
                Assert.False(hit, at);
                Assert.Empty(all);
                continue;
            }
            bool expected = BruteForceQueries.Raycast(origin, direction, 100f, EnginePhysics.AllLayers, true, out RaycastHit expectedHit);
            Assert.Equal(expected, hit);
            if (expected) SameHit(expectedHit, first, at);
            SameHits(BruteForceQueries.SphereCastAll(origin, 0.5f, direction, 100f, EnginePhysics.AllLayers, true), all, at);
            // The brute-force search sees the same world, so agreement alone would not show a
            // broken box reported by both; this check does.
            Assert.DoesNotContain(all, h => h.Collider!.Name == "broken");
        }
        PhysicsWorld.Tree.Validate();
    }

    /// <summary>
    /// Bounds the height of the tree after sorted insertion, repeated long moves and the removal of
    /// half its leaves.
    /// </summary>
    [Fact]
    public void Tree_stays_balanced_as_leaves_come_and_go()
    {
        var random = new System.Random(11);
        var colliders = new List<SphereCollider>();
        // Inserted in sorted order along a line: the worst order for a tree that does not rebalance.
        for (int i = 0; i < 512; i++) colliders.Add(Sphere(new Vector3(i * 2f, 0f, 0f), 0.5f, name: $"s{i}"));
        PhysicsWorld.Tree.Validate();
        // A binary tree with 512 leaves is at least 9 high, as 2^9 = 512, while one that
        // degenerates into a chain would be hundreds high. The limit of 20 leaves room for
        // imperfect balance.
        Assert.InRange(PhysicsWorld.Tree.Height, 9, 20);

        for (int round = 0; round < 5; round++)
        {
            for (int i = 0; i < colliders.Count; i += 3) colliders[i].Transform.Position = RandomPoint(random, 500f, 0f, 10f);
            // No query runs in this loop, so the moves are applied explicitly before the structure
            // is checked.
            EnginePhysics.SyncTransforms();
            PhysicsWorld.Tree.Validate();
        }
        // Switches off 256 of the 512 spheres. No sync or query follows, so the count must already
        // be right when it is read. The lower height limit becomes 8, as 2^8 = 256.
        for (int i = 0; i < colliders.Count; i += 2) colliders[i].Enabled = false;
        PhysicsWorld.Tree.Validate();
        Assert.Equal(256, PhysicsWorld.Tree.Count);
        Assert.InRange(PhysicsWorld.Tree.Height, 8, 20);
    }

    /// <summary>
    /// Measures the bytes allocated on this thread over 100 rounds of queries and requires exactly
    /// zero.
    /// </summary>
    [Fact]
    public void Queries_do_not_allocate()
    {
        BuildScene(new System.Random(5));
        // The result arrays are made once, outside the measured part, and reused by all rounds.
        var hits = new RaycastHit[8];
        var overlaps = new Collider[8];
        var ray = new Ray(new Vector3(-40f, 1f, 0f), new Vector3(1f, 0f, 0.1f));
        // Called directly and never turned into a delegate, so capturing the ray and the arrays
        // costs no heap allocation that would spoil the measurement.
        void Run()
        {
            EnginePhysics.Raycast(ray, out _, 100f);
            EnginePhysics.SphereCast(ray, 0.5f, out _, 100f);
            EnginePhysics.RaycastNonAlloc(ray, hits, 100f);
            EnginePhysics.SphereCastNonAlloc(ray, 0.5f, hits, 100f);
            EnginePhysics.OverlapSphereNonAlloc(Vector3.Zero, 5f, overlaps);
            EnginePhysics.CheckSphere(Vector3.Zero, 5f);
        }
        for (int i = 0; i < 50; i++) Run(); // past the first calls, which the runtime may spend on compiling
        // The counter belongs to the current thread, so tests running in parallel on other threads
        // do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
