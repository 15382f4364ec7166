/*
 * Covers two promises of the engine. A reset must empty the physics world and restore its
 * settings, and a transform move must reach queries and simulation even if something else read the
 * collider first.
 */
using Platform.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

/// <summary>The engine reset empties the physics world through its hook; transform moves reach the queries.</summary>
public sealed class EngineResetTests : PhysicsTestBase
{
    [Fact]
    public void Engine_reset_clears_colliders_bodies_tree_and_settings()
    {
        Floor();
        BoxCollider box = Box(new Vector3(0f, 2f, 0f), Vector3.One);
        box.GameObject.AddComponent<Rigidbody>();
        // Gravity, the trigger setting and the layer pair are all moved off the values asserted
        // after the reset, so the reset has something to restore.
        EnginePhysics.Gravity = new Vector3(0f, -1f, 0f);
        EnginePhysics.QueriesHitTriggers = false;
        EnginePhysics.IgnoreLayerCollision(0, 1);
        Simulate(0.1f);
        // Shows that the ray hits before the reset; otherwise the same ray missing afterwards
        // would prove nothing.
        Assert.True(EnginePhysics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, 20f));
        int hooked = 0;
        // Kept in a variable so that the same delegate can be removed again. The event is static,
        // and the finally block stops the handler from staying subscribed for later tests if the
        // reset throws.
        Action count = () => hooked++;
        EngineLoop.Resetting += count;
        try
        {
            EngineLoop.Reset();
        }
        finally
        {
            EngineLoop.Resetting -= count;
        }

        Assert.Equal(1, hooked);
        Assert.Empty(PhysicsWorld.Colliders);
        Assert.Empty(PhysicsWorld.Bodies);
        Assert.Equal(0, PhysicsWorld.Tree.Count);
        Assert.False(EnginePhysics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, 20f));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), EnginePhysics.Gravity);
        Assert.True(EnginePhysics.QueriesHitTriggers);
        Assert.False(EnginePhysics.GetIgnoreLayerCollision(0, 1));

        // The world works again after the reset.
        Box(new Vector3(0f, 0f, 5f), Vector3.One, name: "again");
        Assert.True(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out RaycastHit hit, 10f));
        Assert.Equal("again", hit.Collider!.Name);
    }

    [Fact]
    public void Moves_bump_the_global_change_counter_and_reads_do_not()
    {
        BoxCollider box = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        Transform child = new GameObject("child").Transform;
        child.SetParent(box.Transform, false);
        _ = child.Position;

        // The baseline is taken after the scene is set up, so that the following read and raycast
        // are the sole things that could change the counter.
        int before = Transform.GlobalChangeVersion;
        _ = box.Transform.Position;
        _ = EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, 10f);
        Assert.Equal(before, Transform.GlobalChangeVersion);

        box.Transform.Position = new Vector3(0f, 0f, 8f);
        Assert.NotEqual(before, Transform.GlobalChangeVersion);
        Assert.True(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out RaycastHit hit, 10f));
        // The box is 1 deep, so its near face lies at 8 - 0.5 = 7.5.
        Assert.Equal(7.5f, hit.Distance, 4);

        // Read through the collider's own bounds first: the world must still see the move.
        box.Transform.Position = new Vector3(0f, 0f, 3f);
        Assert.Equal(3f, box.Bounds.Center.Z, 4);
        Assert.True(EnginePhysics.Raycast(Vector3.Zero, Vector3.Forward, out hit, 10f));
        Assert.Equal(2.5f, hit.Distance, 4);
    }

    /// <summary>
    /// The floor's top goes from y = 0 to y = -5, so a unit box must come to rest with its centre
    /// near -4.5. If the simulation still used the old place, the box would stop near 0.5. The fall
    /// of 5.5 takes about 1.06 s, which leaves the rest of the 2 s for settling.
    /// </summary>
    [Fact]
    public void A_static_moved_and_then_read_through_its_bounds_still_moves_in_the_simulation()
    {
        BoxCollider floor = Floor();
        floor.Transform.Position = new Vector3(0f, -5.5f, 0f);
        Assert.Equal(-5.5f, floor.Bounds.Center.Y, 4);
        BoxCollider box = Box(new Vector3(0f, 1f, 0f), Vector3.One);
        box.GameObject.AddComponent<Rigidbody>();

        Simulate(2f);

        Assert.InRange(box.Transform.Position.Y, -4.6f, -4.4f);
    }
}
