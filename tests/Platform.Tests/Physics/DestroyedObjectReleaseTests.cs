/*
 * Checks that physics lets go of an object once it is destroyed. A helper lets a query or a
 * collision meet a ball, destroys the ball and hands back a weak reference, which must be dead
 * after a full collection.
 */
using System.Runtime.CompilerServices;
using Platform.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

/// <summary>What a query or a contact delivery met is not kept alive by the physics once its object is destroyed.</summary>
public sealed class DestroyedObjectReleaseTests : PhysicsTestBase
{
    public static TheoryData<string> Meetings => new() { "ray cast all", "ray cast into an array", "sphere cast all", "collision delivered" };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void A_destroyed_object_that_physics_met_last_is_collected(string meeting)
    {
        WeakReference met = MeetThenDestroy(meeting);

        // An object with a finalizer survives the first collection, so the finalizers are allowed
        // to finish and a second collection takes what they released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(met.IsAlive, $"the physics still holds what the {meeting} met");
    }

    /// <summary>
    /// Must not be inlined: the ball and the hit arrays live in this frame, and inside the caller's
    /// frame they could still be reachable during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MeetThenDestroy(string meeting)
    {
        SphereCollider ball = Sphere(new Vector3(0f, 1f, 0f), 0.5f);
        ball.GameObject.AddComponent<ContactProbe>();
        Ray down = new(new Vector3(0f, 10f, 0f), Vector3.Down);
        switch (meeting)
        {
            case "ray cast all":
                Assert.NotEmpty(EnginePhysics.RaycastAll(down));
                break;
            case "ray cast into an array":
                Assert.Equal(1, EnginePhysics.RaycastNonAlloc(down, new RaycastHit[4]));
                break;
            case "sphere cast all":
                Assert.NotEmpty(EnginePhysics.SphereCastAll(down, 0.2f));
                break;
            // Handles "collision delivered". The ball's lowest point is 0.5 above the floor, a
            // fall of about 0.32 s, so one second is enough for contact.
            default:
                Floor();
                ball.GameObject.AddComponent<Rigidbody>();
                Simulate(1f);
                Assert.NotEmpty(ball.GetComponent<ContactProbe>()!.Entered);
                break;
        }
        Platform.Engine.Object.DestroyImmediate(ball.GameObject);
        return new WeakReference(ball.GameObject);
    }
}
