/*
 * Drives the rigid body simulation through the engine's public calls and checks where bodies end
 * up and what contacts they report. A test builds colliders with the helpers inherited from
 * PhysicsTestBase, attaches a Rigidbody through Body, lets time pass, then reads transforms,
 * velocities or ContactProbe lists. Time passes through the inherited Simulate for longer spans,
 * EnginePhysics.Simulate for one small step, or Step for a whole engine frame. Bodies, layer rules
 * and the time scale are reached through static classes, so they belong to the process and not to
 * a test instance.
 */
using Platform.Engine;
using Platform.Tests.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTestBase
{
    /// <summary>
    /// Puts the body on the collider's own GameObject, so shape and body share one transform and a
    /// test can read either. The default mass of 1 is what the torque test's inertia figure relies
    /// on.
    /// </summary>
    private static Rigidbody Body(Collider collider, float mass = 1f)
    {
        var rb = collider.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 0.5f)]
    public void A_body_dropped_on_the_floor_comes_to_rest_on_its_top(string kind, float restHeight)
    {
        Floor();
        // Each shape has its lowest point 0.5 under its centre, which is why the three cases share
        // one rest height.
        Collider shape = kind switch
        {
            "box" => Box(new Vector3(0f, 3f, 0f), Vector3.One),
            "sphere" => Sphere(new Vector3(0f, 3f, 0f), 0.5f),
            // Lying along X: its lowest point is one radius under the axis.
            _ => Capsule(new Vector3(0f, 3f, 0f), 0.5f, 2f, direction: 0),
        };
        Rigidbody rb = Body(shape);

        // Three seconds must cover the fall of 2.5 units and the settling after it, since the body
        // has to be almost still below.
        Simulate(3f);

        Approx.Equal(restHeight, shape.Transform.Position.Y, 0.03f);
        Assert.True(rb.Velocity.Magnitude < 0.05f, $"still moving at {rb.Velocity}");
        Approx.Equal(0f, shape.Transform.Position.X, 0.05f);
        // Queries follow the body without a further step.
        Assert.True(EnginePhysics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, out RaycastHit hit));
        // The ray meets the shape's top near y = 1 before the floor at 0, so a stale shape
        // position would return a different hit.
        Assert.Equal(shape, hit.Collider);
        Assert.Equal(rb, hit.Rigidbody);
    }

    [Fact]
    public void A_body_with_collisions_off_falls_through_the_floor_until_they_are_switched_on_again()
    {
        Floor();
        BoxCollider ghost = Box(new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        Rigidbody rb = Body(ghost);
        rb.DetectCollisions = false;
        Simulate(0.6f);
        // The box is 0.5 high, so with its centre under -0.3 even its top is below the floor
        // surface. That rules out a box that has merely sunk in a little.
        Assert.True(ghost.Transform.Position.Y < -0.3f, $"held at {ghost.Transform.Position.Y}");

        // Switched on again above the floor, it lands as any body does.
        rb.Velocity = Vector3.Zero;
        // The move comes before the switch, so the box is clear of the floor when contacts begin.
        // With its fall speed cleared it starts from rest, 1.75 above its resting height of 0.25.
        ghost.Transform.Position = new Vector3(0f, 2f, 0f);
        rb.DetectCollisions = true;
        Simulate(3f);
        Approx.Equal(0.25f, ghost.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_box_sliding_on_the_floor_stops_sooner_the_more_friction_it_has()
    {
        Floor();
        // Slides one box alone and returns its final X, which is the distance because it starts at
        // 0. X is read before the object is destroyed, and the box has to go so that the next run
        // doesn't start inside it.
        float SlideDistance(float friction)
        {
            Collider box = Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
            Rigidbody rb = Body(box);
            rb.Friction = friction;
            rb.Velocity = new Vector3(6f, 0f, 0f);
            Simulate(3f);
            float x = box.Transform.Position.X;
            Platform.Engine.Object.DestroyImmediate(box.GameObject);
            return x;
        }

        // The floor keeps the default, and a contact takes the larger value: a body can only grip more than that.
        float engineDefault = SlideDistance(Rigidbody.DefaultFriction);
        // Zero is below the floor's friction, so the larger value still wins and the distance
        // stays the same. The tight tolerance also needs two equal runs to give equal results.
        Approx.Equal(engineDefault, SlideDistance(0f), 1e-3f);
        float grippy = SlideDistance(2f);
        // Steady friction stops a slide within v²/(2μg), so less than half the distance means more
        // than double the grip. The first condition rules out a box that never moved.
        Assert.True(grippy > 0f && grippy < engineDefault * 0.5f, $"slides {engineDefault} at the default, {grippy} at 2");
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject("b").AddComponent<Rigidbody>().Friction = -1f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)] // 10 N / 2 kg over 0.02 s
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_as_documented(ForceMode mode, float expected)
    {
        // Without a collider or gravity, the applied force is the only thing that can change the
        // velocity.
        var go = new GameObject("body");
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.UseGravity = false;
        rb.AngularDrag = 0f;

        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        // One step tells the modes apart: Force gives 10 / 2 × 0.02 = 0.1, Acceleration leaves out
        // the mass (0.2), Impulse leaves out the time (5), and VelocityChange leaves out both
        // (10).
        EnginePhysics.Simulate(0.02f);

        Approx.Equal(expected, rb.Velocity.X, 1e-4f);
        // The step moves the body with the velocity it has just updated: an impulse gives 5 × 0.02
        // = 0.1. Moving with the old velocity would leave it at 0.
        Approx.Equal(expected * 0.02f, go.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        var rb = new GameObject("body").AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Drag = 1f;
        rb.Velocity = new Vector3(5f, 0f, 0f);
        Simulate(1f);
        // Smooth decay would give 5 × e⁻¹ ≈ 1.84; the range leaves room for the error of stepping
        // in small slices.
        Assert.InRange(rb.Velocity.X, 1.5f, 2.2f);
    }

    [Fact]
    public void Kinematic_bodies_do_not_fall_and_follow_move_position()
    {
        Floor();
        BoxCollider box = Box(new Vector3(0f, 3f, 0f), Vector3.One);
        Rigidbody rb = Body(box);
        rb.IsKinematic = true;

        Simulate(1f);
        Approx.Equal(new Vector3(0f, 3f, 0f), box.Transform.Position);

        // The target is only taken up by the next step, hence the single step before the position
        // is read.
        rb.MovePosition(new Vector3(2f, 3f, 0f));
        EnginePhysics.Simulate(0.02f);
        Approx.Equal(new Vector3(2f, 3f, 0f), box.Transform.Position);
        // The jump covers 2 units in 0.02 s, yet no speed may remain, or the body would fly off at
        // 100 units per second once it turns dynamic.
        Approx.Equal(Vector3.Zero, rb.Velocity);

        rb.IsKinematic = false;
        Simulate(2f);
        Approx.Equal(0.5f, box.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Moving_a_body_by_its_transform_teleports_it()
    {
        var rb = new GameObject("body").AddComponent<Rigidbody>();
        rb.UseGravity = false;
        // The step has to adopt the transform's new position instead of writing the body's old one
        // back over it.
        rb.Transform.Position = new Vector3(7f, 1f, 0f);
        EnginePhysics.Simulate(0.02f);
        Approx.Equal(new Vector3(7f, 1f, 0f), rb.Position);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var rb = new GameObject("body").AddComponent<Rigidbody>();
        // Gravity stays on, so the Y freeze is what holds the height, while the rotation freeze
        // has to cancel the torque about Y. X is left free and should cover about 1 unit in the
        // second.
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rb.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        rb.AddTorque(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        Simulate(1f);
        Approx.Equal(0f, rb.Transform.Position.Y, 1e-4f);
        Assert.True(rb.Transform.Position.X > 0.9f);
        Approx.SameRotation(Quaternion.Identity, rb.Transform.Rotation, 0.1f);
    }

    [Fact]
    public void Torque_spins_a_body()
    {
        SphereCollider ball = Sphere(new Vector3(0f, 5f, 0f), 0.5f);
        Rigidbody rb = Body(ball);
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        // No step follows, so an impulse torque has to show in AngularVelocity at once. The
        // inertia comes from 2/5 × m × r² = 0.4 × 1 × 0.25.
        rb.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        // A solid ball of 1 kg and radius 0.5: I = 0.1, so an angular impulse of 1 gives 10 rad/s.
        Approx.Equal(10f, rb.AngularVelocity.Y, 0.05f);
    }

    [Fact]
    public void Collision_enter_reports_the_other_collider_and_its_layer()
    {
        BoxCollider floor = Floor();
        SphereCollider ball = Sphere(new Vector3(0f, 2f, 0f), 0.5f);
        Rigidbody rb = Body(ball);
        var probe = ball.GameObject.AddComponent<ContactProbe>();
        var floorProbe = floor.GameObject.AddComponent<ContactProbe>();

        Simulate(2f);

        // Assert.Single fails on none and on several, so a contact that lasts for the rest of the
        // run must be reported as entered just once.
        Collision hit = Assert.Single(probe.Entered);
        Assert.Equal(floor, hit.Collider);
        Assert.Equal(PhysicsLayers.Plane, hit.GameObject.Layer);
        // The ball moves down, so a positive Y means the other side's velocity minus its own,
        // taken before the impact is resolved.
        Assert.True(hit.RelativeVelocity.Y > 3f, $"relative velocity {hit.RelativeVelocity}");
        Assert.True(hit.ContactCount >= 1);
        Approx.Equal(0f, hit.GetContact(0).Point.Y, 0.1f);
        Assert.True(hit.GetContact(0).Normal.Y > 0.9f);
        Assert.Equal(ball, Assert.Single(floorProbe.Entered).Collider);
        Assert.Equal(rb, floorProbe.Entered[0].Rigidbody);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        Floor();
        SphereCollider ball = Sphere(new Vector3(0f, 2f, 0f), 0.5f, PhysicsLayers.Monster);
        Body(ball);
        // Set before the first step, so the pair is already ignored when the ball reaches the
        // floor; otherwise it would rest at 0.5.
        EnginePhysics.IgnoreLayerCollision(PhysicsLayers.Monster, PhysicsLayers.Plane);
        Simulate(1f);
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Trigger_reports_enter_and_exit_to_both_sides_and_does_not_block()
    {
        BoxCollider zone = Box(new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f), trigger: true, name: "zone");
        var zoneProbe = zone.GameObject.AddComponent<ContactProbe>();
        SphereCollider ball = Sphere(new Vector3(0f, 2f, 0f), 0.25f, name: "ball");
        Body(ball);
        var ballProbe = ball.GameObject.AddComponent<ContactProbe>();

        // The zone spans y -0.5 to 0.5 and the ball's radius is 0.25, so they overlap while its
        // centre is between 0.75 and -0.75. Ending below -1 therefore implies both an enter and an
        // exit.
        Simulate(1.5f);

        Assert.Equal(ball, Assert.Single(zoneProbe.TriggerEntered));
        Assert.Equal(zone, Assert.Single(ballProbe.TriggerEntered));
        Assert.Equal(ball, Assert.Single(zoneProbe.TriggerExited));
        Assert.Empty(zoneProbe.Entered);
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Kinematic_trigger_moved_by_its_transform_meets_a_static_collider()
    {
        Box(new Vector3(0f, 0f, 5f), Vector3.One, name: "wall");
        SphereCollider missile = Sphere(Vector3.Zero, 0.25f, trigger: true, name: "missile");
        Body(missile).IsKinematic = true;
        var probe = missile.GameObject.AddComponent<ContactProbe>();

        // Trigger events come out of the simulation, so each move needs a step. The wall's face is
        // at z = 4.5 and the radius is 0.25, so the ninth move, to z = 4.5, is the first to
        // overlap.
        for (int i = 0; i < 10 && probe.TriggerEntered.Count == 0; i++)
        {
            missile.Transform.Position += new Vector3(0f, 0f, 0.5f);
            EnginePhysics.Simulate(0.02f);
        }

        Assert.Equal("wall", Assert.Single(probe.TriggerEntered).Name);
    }

    [Fact]
    public void Two_static_colliders_never_trigger()
    {
        // Both boxes fill the same space, so it is the missing Rigidbody, not a gap, that keeps
        // the event away.
        Box(Vector3.Zero, Vector3.One, trigger: true).GameObject.AddComponent<ContactProbe>();
        ContactProbe probe = Box(Vector3.Zero, Vector3.One).GameObject.AddComponent<ContactProbe>();
        Simulate(0.1f);
        Assert.Empty(probe.TriggerEntered);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero_and_the_fixed_step_drives_the_world()
    {
        SphereCollider ball = Sphere(new Vector3(0f, 10f, 0f), 0.5f);
        Body(ball);
        Time.TimeScale = 0f;
        for (int i = 0; i < 10; i++) Step(0.1f);
        Approx.Equal(10f, ball.Transform.Position.Y);

        Time.TimeScale = 1f;
        // A frame of 0.1 s has to contain at least one fixed step, or the ball would still be at
        // 10.
        Step(0.1f);
        Assert.True(ball.Transform.Position.Y < 10f);
    }

    [Fact]
    public void A_destroyed_body_leaves_the_world()
    {
        Floor();
        SphereCollider ball = Sphere(new Vector3(0f, 2f, 0f), 0.5f);
        Body(ball);
        Simulate(0.2f);
        Platform.Engine.Object.DestroyImmediate(ball.GameObject);
        Simulate(0.2f);
        // The floor is still there to be hit, so the check is only that the ray no longer finds
        // the ball.
        Assert.False(EnginePhysics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, out RaycastHit hit) && hit.Collider == ball);
        Assert.Single(PhysicsWorld.Colliders);
        Assert.Empty(PhysicsWorld.Bodies);
    }

    [Fact]
    public void A_destroyed_floor_that_a_body_rests_on_is_not_kept_alive_by_the_contact()
    {
        // The floor is created in a separate method so that no local variable of this one can keep
        // it reachable.
        WeakReference floor = DropBallOnFloorThenDestroyFloor();
        Simulate(0.1f);

        // The first collection queues objects with finalizers, the wait lets those run, and the
        // second collection reclaims what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(floor.IsAlive);
    }

    /// <summary>
    /// Inlining would move the floor's reference into the caller's frame, where it could outlive
    /// the collection. The ball drops 0.5 and settles, so a resting contact exists when the floor
    /// is destroyed.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference DropBallOnFloorThenDestroyFloor()
    {
        BoxCollider floor = Floor();
        Body(Sphere(new Vector3(0f, 1f, 0f), 0.5f));
        Simulate(1f);
        Platform.Engine.Object.DestroyImmediate(floor.GameObject);
        return new WeakReference(floor.GameObject);
    }
}
