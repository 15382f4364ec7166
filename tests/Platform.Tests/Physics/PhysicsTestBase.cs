/*
 * Gives the physics tests their common setup and helpers. The helpers put one collider on a new
 * object, build the standard floor, or advance the simulation by a length of time.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Physics;

/// <summary>Engine state (the engine reset also empties the physics world) and the game's layer names.</summary>
public abstract class PhysicsTestBase : EngineTestBase
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the layer names are in place before a
    /// test body looks them up.
    /// </summary>
    protected PhysicsTestBase()
    {
        PhysicsLayers.EnsureNamed();
    }

    protected static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0, bool trigger = false, string name = "box")
    {
        var go = new GameObject(name) { Layer = layer };
        // Placed before the collider is added, so the collider starts at its final position.
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    protected static SphereCollider Sphere(Vector3 position, float radius, int layer = 0, bool trigger = false, string name = "sphere")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Direction is the axis of the capsule: 0 for x, 1 for y and 2 for z. Height is the full
    /// length including both caps, and the object stays on its default layer.
    /// </summary>
    protected static CapsuleCollider Capsule(Vector3 position, float radius, float height, int direction, string name = "capsule")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>A 40 × 1 × 40 floor whose top is at y = 0, on the "Plane" layer.</summary>
    protected static BoxCollider Floor() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), PhysicsLayers.Plane, name: "floor");

    protected static void Simulate(float seconds, float step = 0.02f)
    {
        // Rounds because 0.02 has no exact float form and plain truncation could lose a step; 1 s
        // gives 50 steps. A time below half a step runs none.
        int steps = (int)MathF.Round(seconds / step);
        for (int i = 0; i < steps; i++) Platform.Engine.Physics.Simulate(step);
    }
}
