/*
 * Tracks colliders and keeps three things in step for each: its world shape, its leaf in the query
 * tree and its shape in the Jitter simulation. Place is the common path, reached when a collider
 * is added, changed, given another owner or found moved by SyncColliders. A collider with a
 * registered rigid body puts its shape on that body, while one without gets a static Jitter body
 * of its own. ColliderByShape maps shape ids back to colliders, so attaching and detaching must go
 * through the two helpers that maintain it.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    internal static void Add(Collider collider)
    {
        if (collider.Slot >= 0) return;
        // Slot is the collider's index in Colliders, and -1 once it has been removed.
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        // The owner must be known before Place, which chooses between a static body and a shared
        // one by it.
        collider.Body = FindRigidbodyFor(collider);
        collider.ShapeDirty = true;
        Place(collider);
    }

    internal static void Remove(Collider collider)
    {
        int slot = collider.Slot;
        if (slot < 0) return;
        int last = Colliders.Count - 1;
        // The last collider fills the gap, so removal shifts nothing: taking slot 1 out of four
        // moves the collider at 3 to 1. Slot is set to -1 only afterwards, since the removed
        // collider may itself be the last and would get its old index back.
        Colliders[slot] = Colliders[last];
        Colliders[slot].Slot = slot;
        Colliders.RemoveAt(last);
        collider.Slot = -1;
        if (collider.TreeLeaf >= 0)
        {
            Tree.Remove(collider.TreeLeaf);
            collider.TreeLeaf = -1;
        }
        DetachSimulationShape(collider);
        ForgetContactsOf(collider);
        if (collider.StaticBody is not null)
        {
            _world?.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        Rigidbody? body = collider.Body;
        collider.Body = null;
        // Comes after the shape is detached, so the body's mass data no longer counts this
        // collider.
        if (body is not null) RefreshMass(body);
    }

    internal static void OnColliderChanged(Collider collider)
    {
        if (collider.Slot < 0) return;
        Place(collider);
    }

    /// <summary>The nearest rigid body up the hierarchy, if it is in the world.</summary>
    internal static Rigidbody? FindRigidbodyFor(Collider collider)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? rb = t.GameObject.GetComponent<Rigidbody>();
            // The nearest Rigidbody decides even when it is not registered: the search stops there
            // with null instead of going on to a body higher up.
            if (rb is not null) return rb.Registered ? rb : null;
        }
        return null;
    }

    /// <summary>
    /// Brings every moved collider's query shape, tree box and simulation placement up to date. Nothing to do (and no
    /// pass over the colliders) while no transform anywhere has moved since the last time.
    /// </summary>
    internal static void SyncColliders()
    {
        int global = Transform.GlobalChangeVersion;
        if (_allPlaced && global == _placedGlobalVersion) return;
        List<Collider> colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            // ShapeDirty covers changes to the collider itself, the version comparison covers
            // movement of its transform.
            if (!c.ShapeDirty && c.CachedTransform!.ChangeVersion == c.PlacedVersion) continue;
            Place(c);
        }
        // Reading poses never moves the counter, so everything seen here is placed as of the value read before the pass.
        _placedGlobalVersion = global;
        _allPlaced = true;
    }

    /// <summary>Recomputes one collider's shape and gives it to the tree and the simulation.</summary>
    private static void Place(Collider c)
    {
        c.Sync();
        c.PlacedVersion = c.SyncedVersion;
        ref readonly WorldShape shape = ref c.WorldShape;
        // Colliders on a body pass a margin for their tree box; static ones use none.
        float margin = c.Body is null ? 0f : BodyTreeMargin;
        if (c.TreeLeaf < 0) c.TreeLeaf = Tree.Insert(c, shape.BoundsMin, shape.BoundsMax, margin);
        else Tree.Update(c.TreeLeaf, shape.BoundsMin, shape.BoundsMax, margin);
        UpdateSimulationShape(c);
    }

    /// <summary>
    /// Works in two branches, by whether the collider has a rigid body. Each makes a new shape when
    /// there is none or its size changed, and otherwise just adjusts the pose.
    /// </summary>
    private static void UpdateSimulationShape(Collider c)
    {
        JWorld world = Simulation;
        ref readonly WorldShape shape = ref c.WorldShape;
        bool remake = c.SimulationShape is null || !SameSize(shape, c.SimulationShapeSize);
        if (c.Body is null)
        {
            if (c.StaticBody is null)
            {
                c.StaticBody = world.CreateRigidBody();
                c.StaticBody.MotionType = MotionType.Static;
                c.StaticBody.Tag = c;
                remake = true;
            }
            JRigidBody holder = c.StaticBody;
            if (remake)
            {
                DetachSimulationShape(c);
                // No offset is needed, because the static body has this one shape and takes the
                // shape's own centre and rotation as its pose.
                AttachShape(c, holder, MakeShape(shape, null, default));
            }
            JVector position = shape.Center.ToJitter();
            JQuaternion orientation = shape.Rotation.ToJitter();
            if (!Near(holder.Position, position) || !Near(holder.Orientation, orientation))
            {
                holder.Position = position;
                holder.Orientation = orientation;
            }
            return;
        }

        if (c.StaticBody is not null)
        {
            // The collider has gained a rigid body, so its private static body goes and the shape
            // is made again on the new owner.
            DetachSimulationShape(c);
            world.Remove(c.StaticBody);
            c.StaticBody = null;
            remake = true;
        }
        Rigidbody rb = c.Body;
        Transform anchor = rb.CachedTransform!;
        Quaternion inverse = Quaternion.Inverse(anchor.Rotation);
        // The pose is expressed in the body's own space. With an unrotated body at (5, 0, 0) and a
        // shape centre at (5, 1, 0), the offset is (0, 1, 0).
        Vector3 offset = inverse * (shape.Center - anchor.Position);
        Quaternion relative = Quaternion.Normalize(inverse * shape.Rotation);
        bool needsOffset = offset.SqrMagnitude > PoseEpsilon * PoseEpsilon || !IsIdentity(relative);
        // A plain shape cannot hold an offset, so gaining or losing one means a new shape even at
        // the same size.
        if (!remake && (c.SimulationShape is TransformedShape) != needsOffset) remake = true;
        if (remake)
        {
            DetachSimulationShape(c);
            AttachShape(c, rb.Body!, MakeShape(shape, needsOffset ? offset : null, relative));
            RefreshMass(rb);
        }
        else if (c.SimulationShape is TransformedShape moved)
        {
            // Same size and still offset: the existing wrapper is moved in place, which keeps its
            // shape id and its entry in ColliderByShape.
            JVector translation = offset.ToJitter();
            JMatrix turn = JMatrix.CreateFromQuaternion(relative.ToJitter());
            if (!Near(moved.Translation, translation) || !Near(moved.Transformation, turn))
            {
                moved.Translation = translation;
                moved.Transformation = turn;
            }
        }
    }

    private static void AttachShape(Collider c, JRigidBody holder, RigidBodyShape simulationShape)
    {
        holder.AddShape(simulationShape, MassInertiaUpdateMode.Preserve);
        c.SimulationShape = simulationShape;
        // The size is recorded at attachment, and later sizes are compared with it to decide on a
        // remake.
        c.SimulationShapeSize = c.WorldShape;
        ColliderByShape[simulationShape.ShapeId] = c;
    }

    /// <summary>
    /// Does nothing when there is no shape, so callers may use it freely before attaching. The
    /// holder is checked because the shape may no longer sit on a valid body.
    /// </summary>
    private static void DetachSimulationShape(Collider c)
    {
        RigidBodyShape? old = c.SimulationShape;
        if (old is null) return;
        c.SimulationShape = null;
        ColliderByShape.Remove(old.ShapeId);
        JRigidBody? holder = old.RigidBody;
        if (holder is not null && holder.IsValid) holder.RemoveShape(old, MassInertiaUpdateMode.Preserve);
    }

    private static RigidBodyShape MakeShape(in WorldShape shape, Vector3? offset, Quaternion relative)
    {
        // Dimensions are kept at or above this value, so a flat box side of 0 becomes 0.0001. A
        // capsule whose half segment does not exceed it is built as a sphere, and others get twice
        // the half segment as length.
        const float minimum = 1e-4f;
        RigidBodyShape raw = shape.Kind switch
        {
            ShapeKind.Sphere => new SphereShape(MathF.Max(shape.Radius, minimum)),
            ShapeKind.Capsule when shape.HalfSegment > minimum => new CapsuleShape(MathF.Max(shape.Radius, minimum), shape.HalfSegment * 2f),
            ShapeKind.Capsule => new SphereShape(MathF.Max(shape.Radius, minimum)),
            _ => new BoxShape(
                MathF.Max(shape.HalfExtents.X * 2f, minimum),
                MathF.Max(shape.HalfExtents.Y * 2f, minimum),
                MathF.Max(shape.HalfExtents.Z * 2f, minimum)),
        };
        if (offset is null) return raw;
        JVector translation = offset.Value.ToJitter();
        JMatrix turn = JMatrix.CreateFromQuaternion(relative.ToJitter());
        return new TransformedShape(raw, translation, turn);
    }

    private static bool SameSize(in WorldShape a, in WorldShape b) =>
        a.Kind == b.Kind && MathF.Abs(a.Radius - b.Radius) <= PoseEpsilon && MathF.Abs(a.HalfSegment - b.HalfSegment) <= PoseEpsilon &&
        (a.HalfExtents - b.HalfExtents).SqrMagnitude <= PoseEpsilon * PoseEpsilon;

    /// <summary>
    /// W near 1 or -1 both mean no rotation, since a quaternion and its negative describe the same
    /// turn.
    /// </summary>
    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) <= PoseEpsilon;

    private static bool Near(JVector a, JVector b) => (a - b).LengthSquared() <= PoseEpsilon * PoseEpsilon;

    /// <summary>
    /// The absolute dot product treats q and -q as equal, for the same reason as in IsIdentity.
    /// </summary>
    private static bool Near(JQuaternion a, JQuaternion b) => MathF.Abs(JQuaternion.Dot(in a, in b)) >= 1f - PoseEpsilon;

    /// <summary>
    /// Sums the differences of the nine elements, so the tolerance applies to their average and not
    /// to each one.
    /// </summary>
    private static bool Near(JMatrix a, JMatrix b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M13 - b.M13) +
        MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) + MathF.Abs(a.M23 - b.M23) +
        MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) + MathF.Abs(a.M33 - b.M33) <= 9f * PoseEpsilon;
}
