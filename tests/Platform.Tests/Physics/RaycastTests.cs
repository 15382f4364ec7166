/*
 * Pins down the rules of ray queries with small scenes whose answers can be worked out by hand.
 * Several tests share a corridor of three boxes and check masks, triggers, distance limits and the
 * contents of a hit. Others change one collider by moving, scaling, reparenting or disabling it,
 * and require the next ray to see the change without a simulation step. The last two check the
 * geometry of a capsule and of a turned box.
 */
using Platform.Engine;
using Platform.Tests.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

public sealed class RaycastTests : PhysicsTestBase
{
    /// <summary>Three boxes along +Z: Default at z 5, a Monster trigger at z 10, Barrier at z 15 (each 1 deep).</summary>
    private void Corridor()
    {
        // Made far to near so that registration order is not distance order.
        Box(new Vector3(0f, 0f, 15f), Vector3.One, PhysicsLayers.Barrier, name: "barrier");
        Box(new Vector3(0f, 0f, 10f), Vector3.One, PhysicsLayers.Monster, trigger: true, name: "monster");
        // The near faces lie at z = 4.5, 9.5 and 14.5, which the distances in the tests below rely
        // on.
        Box(new Vector3(0f, 0f, 5f), Vector3.One, 0, name: "default");
    }

    /// <summary>
    /// Columns are the layers in the mask, the trigger mode, the global trigger setting and the
    /// expected names from near to far. The two UseGlobal rows differ in the global setting alone,
    /// and the Ignore row shows that an explicit mode wins over a global true. No box is on "Role",
    /// so that row expects no hit.
    /// </summary>
    public static TheoryData<string[], QueryTriggerInteraction, bool, string> Masks => new()
    {
        { new[] { "Default", "Monster", "Barrier" }, QueryTriggerInteraction.Collide, true, "default,monster,barrier" },
        { new[] { "Default", "Monster", "Barrier" }, QueryTriggerInteraction.Ignore, true, "default,barrier" },
        { new[] { "Monster", "Barrier" }, QueryTriggerInteraction.UseGlobal, true, "monster,barrier" },
        { new[] { "Monster", "Barrier" }, QueryTriggerInteraction.UseGlobal, false, "barrier" },
        { new[] { "Barrier" }, QueryTriggerInteraction.Collide, true, "barrier" },
        { new[] { "Role" }, QueryTriggerInteraction.Collide, true, "" },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void First_hit_and_all_hits_follow_mask_and_trigger_rule(string[] layers, QueryTriggerInteraction triggers, bool globalHitsTriggers, string expected)
    {
        Corridor();
        EnginePhysics.QueriesHitTriggers = globalHitsTriggers;
        // Layer names are turned into bits here, which needs the names registered by the base
        // constructor.
        int mask = LayerMask.GetMask(layers);

        RaycastHit[] all = EnginePhysics.RaycastAll(Vector3.Zero, Vector3.Forward, 100f, mask, triggers);
        bool any = EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out RaycastHit first, 100f, mask, triggers);

        // Joined as returned, without sorting, so RaycastAll itself must order the hits by
        // distance although the boxes were made far to near.
        Assert.Equal(expected, string.Join(",", all.Select(h => h.Collider!.Name)));
        Assert.Equal(expected.Length > 0, any);
        if (any)
        {
            // The single-hit query must pick the first entry of the full list; the two are
            // separate calls and could disagree.
            Assert.Equal(all[0].Collider, first.Collider);
            Approx.Equal(all[0].Distance, first.Distance);
        }
        for (int i = 1; i < all.Length; i++) Assert.True(all[i - 1].Distance <= all[i].Distance);
    }

    [Fact]
    public void Hit_record_has_point_normal_distance_and_transform()
    {
        Corridor();
        // The ray is off centre by 0.2 and 0.1, still within the half size of 0.5, so the hit
        // point must keep x and y and not snap to the box centre.
        Assert.True(EnginePhysics.Raycast(new Ray(new Vector3(0.2f, 0.1f, 0f), Vector3.Forward), out RaycastHit hit));
        Approx.Equal(4.5f, hit.Distance);
        Approx.Equal(new Vector3(0.2f, 0.1f, 4.5f), hit.Point);
        Approx.Equal(Vector3.Back, hit.Normal);
        Assert.Equal("default", hit.Transform!.Name);
        // The box has no Rigidbody, so the hit carries null there.
        Assert.Null(hit.Rigidbody);
    }

    /// <summary>
    /// The near face is exactly 4.5 away: a limit of 4.5 still hits and 4.4999 does not. A limit of
    /// 0 is a real limit and does not mean unlimited.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.4999f, false)]
    [InlineData(0f, false)]
    public void Max_distance_is_inclusive(float maxDistance, bool hits)
    {
        Corridor();
        Assert.Equal(hits, EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _, maxDistance));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_reports_only_what_lies_beyond()
    {
        Corridor();
        // The origin is the centre of the "default" box, which must be left out. The "monster"
        // trigger is reported without being asked for, as the default trigger mode lets it
        // through.
        RaycastHit[] hits = EnginePhysics.RaycastAll(new Vector3(0f, 0f, 5f), Vector3.Forward, 100f);
        Assert.Equal(new[] { "monster", "barrier" }, hits.Select(h => h.Collider!.Name));
    }

    /// <summary>
    /// A ray without a heading or with a negative length gives a miss or an empty array, and no
    /// exception.
    /// </summary>
    [Fact]
    public void Zero_direction_or_negative_distance_hits_nothing()
    {
        Corridor();
        Assert.False(EnginePhysics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _, -1f));
        Assert.Empty(EnginePhysics.RaycastAll(Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void Queries_see_a_moved_static_collider_without_a_step()
    {
        BoxCollider box = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        // This first query makes sure the box has been found at its old place, so the next one
        // would expose a stale position.
        Assert.True(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _));

        box.Transform.Position = new Vector3(10f, 0f, 5f);
        Assert.False(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _));
        Assert.True(EnginePhysics.Raycast(new Vector3(10f, 0f, 0f), Vector3.Forward, out RaycastHit hit));
        Approx.Equal(4.5f, hit.Distance);

        // Three times the depth puts the near face at 5 - 1.5 = 3.5.
        box.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        Assert.True(EnginePhysics.Raycast(new Vector3(10f, 0f, 0f), Vector3.Forward, out hit));
        Approx.Equal(3.5f, hit.Distance);
    }

    [Fact]
    public void Moving_a_parent_moves_the_child_collider_for_queries()
    {
        var parent = new GameObject("parent");
        BoxCollider box = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        box.Transform.SetParent(parent.Transform);
        // The parent alone is moved, and the box follows to (0, 3, 5). It then spans y from 2.5 to
        // 3.5, so the ray at y = 0 passes under it.
        parent.Transform.Position = new Vector3(0f, 3f, 0f);
        Assert.False(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _));
        Assert.True(EnginePhysics.Raycast(new Vector3(0f, 3f, 0f), Vector3.Forward, out _));
    }

    /// <summary>
    /// The component's Enabled flag and the object's active state are tried separately: either one
    /// hides the collider, and it is found again once both are on.
    /// </summary>
    [Fact]
    public void Disabled_or_inactive_colliders_are_not_hit()
    {
        BoxCollider box = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        box.Enabled = false;
        Assert.False(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _));
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _));
        box.GameObject.SetActive(true);
        Assert.True(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out _));
    }

    /// <summary>
    /// At z = 1.4 the ray meets the straight part, 5 - 0.5 = 4.5 away. At z = 1.9 it is 0.4 past
    /// the cap centre at 1.5, where the surface is sqrt(0.25 - 0.16) = 0.3 high, giving 4.7. At z =
    /// 2.1 it passes the tip, which is at 2.
    /// </summary>
    [Theory]
    [InlineData(1.4f, true, 4.5f)]
    [InlineData(-1.4f, true, 4.5f)]
    [InlineData(1.9f, true, 4.5f + 0.5f - 0.3f)]
    [InlineData(2.1f, false, 0f)]
    public void Capsule_along_z_is_hit_on_its_body_and_caps(float z, bool hits, float distance)
    {
        // Height 4, radius 0.5 along Z: the core runs from z -1.5 to 1.5.
        Capsule(Vector3.Zero, 0.5f, 4f, direction: 2);
        bool hit = EnginePhysics.Raycast(new Vector3(0f, 5f, z), Vector3.Down, out RaycastHit info);
        Assert.Equal(hits, hit);
        if (hits) Approx.Equal(distance, info.Distance, 1e-3f);
    }

    [Fact]
    public void Rotated_and_scaled_box_is_tested_in_its_own_space()
    {
        BoxCollider box = Box(new Vector3(0f, 0f, 10f), new Vector3(1f, 1f, 1f));
        box.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
        // The scale turns the unit box into one of side 2, so the corner is sqrt(2), about 1.414,
        // nearer than the centre and the hit is at about 8.586. Ignoring the rotation would give
        // 9, and ignoring the scale about 9.293.
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.True(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out RaycastHit hit));
        // The box's corner faces the ray: half-diagonal of a 2 × 2 square.
        Approx.Equal(10f - MathF.Sqrt(2f), hit.Distance, 1e-4f);
    }
}
