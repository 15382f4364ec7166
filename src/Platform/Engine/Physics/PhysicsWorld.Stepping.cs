/*
 * Advances the simulation by one step and carries poses both ways between transforms and bodies.
 * Colliders are synced and participating bodies prepared first, then joints are built and Jitter
 * steps, which raises the contact events recorded for later. Results are written to the
 * transforms, colliders are synced again, and only then do contact and trigger handlers run, so
 * they see the finished poses. TakesPart, set anew for each step, limits the preparation to bodies
 * that matter to the solver.
 */
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    /// <summary>One step of <paramref name="dt"/> seconds; nothing happens for a step of 0 or less.</summary>
    internal static void Step(float dt)
    {
        // Written as a negated comparison so that NaN is turned away too; infinity is caught by
        // the second test.
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        JWorld world = Simulation;
        _stepNumber++;
        SyncColliders();
        MarkBodiesThatTakePart();
        for (int i = 0; i < Bodies.Count; i++)
        {
            if (Bodies[i].TakesPart) PrepareBody(Bodies[i], dt);
        }
        // Comes after PrepareBody because the constraints are set up against the bodies' current
        // poses.
        BuildPendingJoints();
        world.Step(dt, false);
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].Depth = DepthOf(Bodies[i].CachedTransform!);
        // Parents are written before their children, since moving a parent carries its children
        // along; the child's own result then has the last word.
        Bodies.Sort(ByDepth);
        for (int i = 0; i < Bodies.Count; i++) FinishBody(Bodies[i]);
        for (int i = 0; i < Bodies.Count; i++)
        {
            // Done after all poses are written, so the step's own changes are not taken for script
            // moves next time. Bodies that took no part keep their old version, and their pose is
            // handed over when they join in.
            if (Bodies[i].TakesPart) Bodies[i].SyncedVersion = Bodies[i].CachedTransform!.ChangeVersion;
        }
        // The bodies have moved, so collider shapes and tree boxes are refreshed before overlaps
        // are searched and contact points estimated.
        SyncColliders();
        FindTriggerOverlaps();
        DispatchContacts();
        DispatchTriggers();
    }

    /// <summary>
    /// Finds the bodies the simulation needs this step. Kinematic bodies whose colliders are all triggers (a live
    /// enemy's animated bones) can touch nothing there (triggers are found apart), so their poses are not handed over
    /// until they become dynamic, get a solid collider or a joint that acts; queries use the colliders, not the bodies.
    /// </summary>
    private static void MarkBodiesThatTakePart()
    {
        List<Rigidbody> bodies = Bodies;
        for (int i = 0; i < bodies.Count; i++) bodies[i].TakesPart = !bodies[i].IsKinematic || bodies[i].HasMoveTarget || bodies[i].HasRotateTarget;
        List<Collider> colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            // One solid collider is enough to bring in a kinematic body.
            if (c.Body is { } body && !c.IsTrigger) body.TakesPart = true;
        }
        foreach (CharacterJoint joint in Joints)
        {
            Rigidbody? own = joint.GameObject.GetComponent<Rigidbody>();
            Rigidbody? other = joint.ConnectedBody;
            if (own is null || (own.IsKinematic && (other is null || other.IsKinematic))) continue;
            own.TakesPart = true;
            if (other is not null) other.TakesPart = true;
        }
    }

    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (Transform? p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    private static void PrepareBody(Rigidbody rb, float dt)
    {
        JRigidBody body = rb.Body!;
        Transform t = rb.CachedTransform!;
        // The transform changed since the last exchange, so its pose overrides the body's.
        if (t.ChangeVersion != rb.SyncedVersion)
        {
            body.Position = t.Position.ToJitter();
            body.Orientation = t.Rotation.ToJitter();
            rb.SyncedVersion = t.ChangeVersion;
        }
        if (rb.IsKinematic)
        {
            Vector3 position = body.Position.ToEngine();
            Quaternion rotation = body.Orientation.ToEngine();
            // The speed that reaches the target in exactly this step: 0.1 units in 0.02 seconds
            // gives 5 units per second. Contacts thus see a moving body rather than a jump.
            Vector3 velocity = rb.HasMoveTarget ? (rb.MoveTarget - position) / dt : Vector3.Zero;
            Vector3 spin = Vector3.Zero;
            if (rb.HasRotateTarget)
            {
                Quaternion delta = Quaternion.Normalize(rb.RotateTarget * Quaternion.Inverse(rotation));
                delta.ToAngleAxis(out float angle, out Vector3 axis);
                // Takes the shorter way round: 350 degrees becomes -10.
                if (angle > 180f) angle -= 360f;
                if (JitterConvert.IsFinite(axis) && axis.SqrMagnitude > 0f) spin = axis.Normalized * (angle * Mathf.Deg2Rad / dt);
            }
            body.Velocity = velocity.ToJitter();
            body.AngularVelocity = spin.ToJitter();
            rb.VelocityBeforeStep = velocity;
        }
        else
        {
            // A dynamic body is placed at its target at once, and the target is used up here; a
            // kinematic one keeps it until FinishBody.
            if (rb.HasMoveTarget) body.Position = rb.MoveTarget.ToJitter();
            if (rb.HasRotateTarget) body.Orientation = rb.RotateTarget.ToJitter();
            rb.HasMoveTarget = false;
            rb.HasRotateTarget = false;
            bool pushed = rb.PendingAcceleration.SqrMagnitude > 0f || rb.PendingTorque.SqrMagnitude > 0f || rb.PendingAngularAcceleration.SqrMagnitude > 0f;
            // A sleeping body that nothing pushes is left alone; a push also wakes it.
            if (body.IsActive || pushed)
            {
                Vector3 v = body.Velocity.ToEngine() + rb.PendingAcceleration * dt;
                Vector3 w = body.AngularVelocity.ToEngine() + (ApplyInverseInertia(rb, rb.PendingTorque) + rb.PendingAngularAcceleration) * dt;
                // Dividing keeps the velocity from changing sign, however large the drag: drag 1
                // over 0.02 seconds divides it by 1.02.
                if (rb.Drag > 0f) v *= 1f / (1f + rb.Drag * dt);
                if (rb.AngularDrag > 0f) w *= 1f / (1f + rb.AngularDrag * dt);
                body.Velocity = v.ToJitter();
                body.AngularVelocity = w.ToJitter();
                if (pushed) body.SetActivationState(true);
            }
            // Includes this step's accelerations and drag but not yet the solver's response, which
            // is what collision events report.
            rb.VelocityBeforeStep = body.Velocity.ToEngine();
        }
        rb.PendingAcceleration = default;
        rb.PendingTorque = default;
        rb.PendingAngularAcceleration = default;
    }

    private static void FinishBody(Rigidbody rb)
    {
        JRigidBody body = rb.Body!;
        Transform t = rb.CachedTransform!;
        if (rb.IsKinematic)
        {
            // A kinematic body without a target was not moved by the step, so its transform stays
            // as it is.
            if (!rb.HasMoveTarget && !rb.HasRotateTarget) return;
            // Sets the exact target, removing any integration error, and clears the velocity so
            // the body does not drift on in the next step.
            if (rb.HasMoveTarget) body.Position = rb.MoveTarget.ToJitter();
            if (rb.HasRotateTarget) body.Orientation = rb.RotateTarget.ToJitter();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.HasMoveTarget = false;
            rb.HasRotateTarget = false;
        }
        Vector3 position = body.Position.ToEngine();
        Quaternion rotation = body.Orientation.ToEngine();
        // A position that is not finite is not written, and the transform keeps its last pose.
        if (!JitterConvert.IsFinite(position)) return;
        t.SetPositionAndRotation(position, rotation);
    }
}
