/*
 * Puts engine rigid bodies into the Jitter2 world and takes them out again. Adding creates a
 * Jitter body from the transform and the component's settings, then hands it the colliders beneath
 * it; removing undoes joints, shapes and contacts before the body itself goes. Both end in
 * ReattachColliders, which finds each collider's owner again through FindRigidbodyFor, so
 * Registered must already hold its new value by then. SyncedVersion records which transform
 * version the body has received, and PrepareBody compares against it to spot later moves.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    private static readonly List<Collider> ColliderScratch = new();

    internal static void Add(Rigidbody rb)
    {
        if (rb.Registered) return;
        JWorld world = Simulation;
        Transform t = rb.CachedTransform!;
        JRigidBody body = world.CreateRigidBody();
        body.Tag = rb;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        body.Damping = (0f, 0f);
        body.Friction = rb.Friction;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.AllowedMotion = Rigidbody.ToMotionAxes(rb.Constraints);
        body.BeginCollide += BeginCollideHandler;
        body.EndCollide += EndCollideHandler;
        rb.Body = body;
        rb.Registered = true;
        rb.SyncedVersion = t.ChangeVersion;
        Bodies.Add(rb);
        if (!rb.IsKinematic)
        {
            // Velocities kept while the body was out of the world come back here; Remove stores
            // them through RememberVelocities.
            body.Velocity = rb.StoredVelocity.ToJitter();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJitter();
        }
        // Needs Registered and Body set above: the owner search passes over unregistered bodies,
        // and shapes are attached to rb.Body. The RefreshMass that follows also covers a body with
        // no colliders.
        ReattachColliders(t);
        RefreshMass(rb);
    }

    internal static void Remove(Rigidbody rb)
    {
        if (!rb.Registered) return;
        rb.RememberVelocities();
        JRigidBody body = rb.Body!;
        body.BeginCollide -= BeginCollideHandler;
        body.EndCollide -= EndCollideHandler;
        foreach (CharacterJoint joint in Joints)
        {
            // Runs while rb.Body is still set, because DestroyConstraints reads both body ids to
            // lift the pair's collision exemption.
            if (joint.BuiltOwnBody == rb || joint.BuiltConnectedBody == rb) DestroyConstraints(joint);
        }
        foreach (Collider c in Colliders)
        {
            // Takes the shapes off but leaves c.Body pointing here, so ReattachColliders below
            // sees a changed owner and places the collider anew, as a static one if no owner is
            // found.
            if (c.Body == rb) DetachSimulationShape(c);
        }
        ForgetContactsOf(body);
        _world?.Remove(body);
        rb.Body = null;
        rb.Registered = false;
        Bodies.Remove(rb);
        ReattachColliders(rb.CachedTransform!);
    }

    /// <summary>
    /// Gives every collider under <paramref name="root"/> the rigid body it now belongs to (after a body there joined
    /// or left): only colliders on that body's object or below it can change owner.
    /// </summary>
    private static void ReattachColliders(Transform root)
    {
        List<Collider> below = ColliderScratch;
        below.Clear();
        root.GameObject.GetComponentsInChildren(true, below);
        foreach (Collider c in below)
        {
            // A negative Slot means the collider is not in the world, so it has no placement to
            // change.
            if (c.Slot < 0) continue;
            Rigidbody? owner = FindRigidbodyFor(c);
            if (owner == c.Body && c.SimulationShape is not null) continue;
            Rigidbody? previous = c.Body;
            DetachSimulationShape(c);
            c.Body = owner;
            Place(c);
            // The former owner lost a shape, so its mass data is worked out again, unless it is
            // the body now leaving.
            if (previous is not null && previous.Registered) RefreshMass(previous);
        }
        below.Clear();
    }

    /// <summary>
    /// Shapes are added and removed in Preserve mode, which leaves mass data alone, so this has to
    /// follow a change in a body's shapes.
    /// </summary>
    internal static void RefreshMass(Rigidbody rb)
    {
        if (rb.Body is null) return;
        rb.Body.SetMassInertia(rb.Mass);
    }

    /// <summary>Moves the body to its transform now (a script placed it).</summary>
    internal static void TeleportBody(Rigidbody rb)
    {
        if (rb.Body is null) return;
        Transform t = rb.CachedTransform!;
        rb.Body.Position = t.Position.ToJitter();
        rb.Body.Orientation = t.Rotation.ToJitter();
        rb.SyncedVersion = t.ChangeVersion;
    }

    internal static Vector3 ApplyInverseInertia(Rigidbody rb, Vector3 torque)
    {
        // Without a simulation body there is no inertia tensor, so the mass alone scales the
        // torque.
        if (rb.Body is null) return torque / rb.Mass;
        JVector t = torque.ToJitter();
        return JVector.Transform(in t, in rb.Body.Data.InverseInertiaWorld).ToEngine();
    }
}
