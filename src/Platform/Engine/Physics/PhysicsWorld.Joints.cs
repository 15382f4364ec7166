/*
 * Gives character joints their Jitter constraints: a ball socket holds the anchor, a cone limits
 * swing and a twist angle limits rotation about the axis. Adding a joint merely lists it;
 * BuildPendingJoints makes the constraints during a step, once its bodies are registered.
 * DestroyConstraints returns a joint to that waiting state, so it can be built again later.
 * UncollidingBodies holds the joined pairs that CollisionFilter must keep apart, and is changed
 * together with the constraints.
 */
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    internal static void Add(CharacterJoint joint)
    {
        if (joint.Registered) return;
        joint.Registered = true;
        Joints.Add(joint);
    }

    internal static void Remove(CharacterJoint joint)
    {
        if (!joint.Registered) return;
        DestroyConstraints(joint);
        joint.Registered = false;
        Joints.Remove(joint);
    }

    internal static void RebuildJoint(CharacterJoint joint)
    {
        // Only tears down; the next step builds the joint again from its current settings if it
        // can act.
        if (joint.Registered) DestroyConstraints(joint);
    }

    /// <summary>
    /// Makes the constraints of joints that can act, and drops those of joints whose bodies are both kinematic (or a
    /// kinematic body held to the world): such a joint moves nothing, and a skeleton of animated bones would otherwise
    /// cost the solver every step. A joint is made again, from the placement of that moment, once a body is dynamic.
    /// </summary>
    private static void BuildPendingJoints()
    {
        foreach (CharacterJoint joint in Joints)
        {
            Rigidbody? own = joint.GameObject.GetComponent<Rigidbody>();
            Rigidbody? other = joint.ConnectedBody;
            bool idle = own is not null && own.IsKinematic && (other is null || other.IsKinematic);
            if (joint.IsBuilt)
            {
                if (idle) DestroyConstraints(joint);
                continue;
            }
            if (idle || own is null || !own.Registered) continue;
            // A joint to an unregistered body waits and is tried again each step, and one joined
            // to its own body is not built.
            if (other is not null && (!other.Registered || other == own)) continue;
            JWorld world = Simulation;
            JRigidBody body1 = own.Body!;
            // Without a connected body the joint is held to the world through Jitter's null body.
            JRigidBody body2 = other?.Body ?? world.NullBody;
            Vector3 anchor = joint.WorldAnchor;
            Vector3 axis = joint.Transform.TransformDirection(joint.Axis);
            // An axis too short to normalise is replaced by the right vector.
            axis = axis.SqrMagnitude > 1e-12f ? axis.Normalized : Vector3.Right;
            // The limits may be given in either order: low 20 and high -70 become the range -70 to
            // 20.
            float low = MathF.Min(joint.LowTwistLimit, joint.HighTwistLimit);
            float high = MathF.Max(joint.LowTwistLimit, joint.HighTwistLimit);
            // One cone stands for both swing limits, so the wider one wins: 30 and -50 give 50
            // degrees, with 177 as the ceiling.
            float swing = Math.Clamp(MathF.Max(MathF.Abs(joint.Swing1Limit), MathF.Abs(joint.Swing2Limit)), 0f, 177f);

            joint.Socket = world.CreateConstraint<BallSocket>(body1, body2);
            joint.Socket.Initialize(anchor.ToJitter());
            joint.Cone = world.CreateConstraint<ConeLimit>(body1, body2);
            joint.Cone.Initialize(axis.ToJitter(), AngularLimit.FromDegree(0f, swing));
            joint.Twist = world.CreateConstraint<TwistAngle>(body1, body2);
            joint.Twist.Initialize(axis.ToJitter(), axis.ToJitter(), AngularLimit.FromDegree(Math.Clamp(low, -177f, 177f), Math.Clamp(high, -177f, 177f)));
            // The bodies used are remembered, because ConnectedBody may differ by the time the
            // constraints are removed.
            joint.BuiltOwnBody = own;
            joint.BuiltConnectedBody = other;
            if (!joint.EnableCollision && other is not null) UncollidingBodies.Add(PairOf(body1, body2));
        }
    }

    private static void DestroyConstraints(CharacterJoint joint)
    {
        if (_world is not null)
        {
            // A constraint may already be gone from the world, so each is removed only while still
            // valid.
            if (joint.Socket is { IsValid: true }) _world.Remove(joint.Socket);
            if (joint.Cone is { IsValid: true }) _world.Remove(joint.Cone);
            if (joint.Twist is { IsValid: true }) _world.Remove(joint.Twist);
        }
        // Needs both simulation bodies to work out the pair, so it must run before either Body is
        // cleared.
        if (joint.BuiltOwnBody?.Body is { } a && joint.BuiltConnectedBody?.Body is { } b) UncollidingBodies.Remove(PairOf(a, b));
        ForgetJoint(joint);
    }

    private static void ForgetJoint(CharacterJoint joint)
    {
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
        joint.BuiltOwnBody = null;
        joint.BuiltConnectedBody = null;
    }

    /// <summary>
    /// The smaller id comes first, so bodies 7 and 3 give (3, 7) in either order and match the same
    /// entry.
    /// </summary>
    private static (ulong, ulong) PairOf(JRigidBody a, JRigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
