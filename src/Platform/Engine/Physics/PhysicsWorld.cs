using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Platform.Engine;

/// <summary>
/// Owns the simulation and the registries of colliders, bodies and joints. Queries test the colliders' own exact
/// shapes (kept in step with their transforms by change counter), so they never wait for a step. Main thread only.
/// </summary>
internal static class PhysicsWorld
{
    private const float PoseEpsilon = 1e-6f;

    /// <summary>Slack around the tree boxes of colliders on bodies, so small moves leave the tree alone.</summary>
    private const float BodyTreeMargin = 0.1f;

    internal static readonly List<Collider> Colliders = new();
    internal static readonly List<Rigidbody> Bodies = new();
    internal static readonly List<CharacterJoint> Joints = new();

    /// <summary>Every collider in the world by its box, for the queries.</summary>
    internal static readonly ColliderTree Tree = new();

    private static readonly Dictionary<ulong, Collider> ColliderByShape = new();
    private static readonly HashSet<(ulong, ulong)> UncollidingBodies = new();
    private static readonly Dictionary<Arbiter, ContactRecord> ActiveContacts = new();
    private static readonly List<ContactRecord> StepContacts = new();
    private static readonly Dictionary<long, TriggerPair> TriggerPairs = new();
    private static readonly List<long> EndedTriggerKeys = new();
    private static readonly List<(Collider Trigger, Collider Other, bool Enter)> StepTriggers = new();
    private static readonly List<MonoBehaviour> HandlerScratch = new();
    private static readonly uint[] LayerCollisionMasks = CreateFullMasks();
    private static readonly Comparison<Rigidbody> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Action<Arbiter> BeginCollideHandler = OnBeginCollide;
    private static readonly Action<Arbiter> EndCollideHandler = OnEndCollide;

    private static JWorld? _world;
    private static bool _hooked;
    private static int _stepNumber;
    private static Vector3 _gravity = new(0f, -9.81f, 0f);

    /// <summary>The value of <see cref="Transform.GlobalChangeVersion"/> when every collider was last placed.</summary>
    private static int _placedGlobalVersion;
    private static bool _allPlaced;

    internal static bool AutoSimulation = true;

    internal static bool QueriesHitTriggers = true;

    static PhysicsWorld() => EngineLoop.Resetting += Reset;

    internal static Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value.ToJitter();
        }
    }

    internal static JWorld Simulation
    {
        get
        {
            if (_world is null)
            {
                _world = new JWorld
                {
                    Gravity = _gravity.ToJitter(),
                    SubstepCount = 4,
                    BroadPhaseFilter = new CollisionFilter(),
                };
                Hook();
            }
            return _world;
        }
    }

    /// <summary>Drops every registration and the simulation; runs from <see cref="EngineLoop.Reset"/> once the objects are gone.</summary>
    internal static void Reset()
    {
        foreach (Collider c in Colliders)
        {
            c.Slot = -1;
            c.TreeLeaf = -1;
            c.Body = null;
            c.SimulationShape = null;
            c.StaticBody = null;
        }
        foreach (Rigidbody rb in Bodies)
        {
            rb.Body = null;
            rb.Registered = false;
        }
        foreach (CharacterJoint joint in Joints) ForgetJoint(joint);
        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        Tree.Clear();
        _allPlaced = false;
        ColliderByShape.Clear();
        UncollidingBodies.Clear();
        ActiveContacts.Clear();
        StepContacts.Clear();
        TriggerPairs.Clear();
        StepTriggers.Clear();
        _world?.Dispose();
        _world = null;
        _gravity = new Vector3(0f, -9.81f, 0f);
        AutoSimulation = true;
        Array.Fill(LayerCollisionMasks, uint.MaxValue);
        QueriesHitTriggers = true;
    }

    private static void Hook()
    {
        if (_hooked) return;
        _hooked = true;
        EngineLoop.FixedStepped += static () =>
        {
            if (AutoSimulation && _world is not null) Step(Time.FixedDeltaTime);
        };
    }

    // ---- layers ----

    internal static bool LayersCollide(int a, int b) => (LayerCollisionMasks[a] & (1u << b)) != 0;

    internal static void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (a is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(a), a, "A layer is 0 to 31.");
        if (b is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(b), b, "A layer is 0 to 31.");
        if (ignore)
        {
            LayerCollisionMasks[a] &= ~(1u << b);
            LayerCollisionMasks[b] &= ~(1u << a);
        }
        else
        {
            LayerCollisionMasks[a] |= 1u << b;
            LayerCollisionMasks[b] |= 1u << a;
        }
    }

    private static uint[] CreateFullMasks()
    {
        var masks = new uint[32];
        Array.Fill(masks, uint.MaxValue);
        return masks;
    }

    // ---- colliders ----

    internal static void Add(Collider collider)
    {
        if (collider.Slot >= 0) return;
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        collider.Body = FindRigidbodyFor(collider);
        collider.ShapeDirty = true;
        Place(collider);
    }

    internal static void Remove(Collider collider)
    {
        int slot = collider.Slot;
        if (slot < 0) return;
        int last = Colliders.Count - 1;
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
        if (collider.StaticBody is not null)
        {
            _world?.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        Rigidbody? body = collider.Body;
        collider.Body = null;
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
        float margin = c.Body is null ? 0f : BodyTreeMargin;
        if (c.TreeLeaf < 0) c.TreeLeaf = Tree.Insert(c, shape.BoundsMin, shape.BoundsMax, margin);
        else Tree.Update(c.TreeLeaf, shape.BoundsMin, shape.BoundsMax, margin);
        UpdateSimulationShape(c);
    }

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
            DetachSimulationShape(c);
            world.Remove(c.StaticBody);
            c.StaticBody = null;
            remake = true;
        }
        Rigidbody rb = c.Body;
        Transform anchor = rb.CachedTransform!;
        Quaternion inverse = Quaternion.Inverse(anchor.Rotation);
        Vector3 offset = inverse * (shape.Center - anchor.Position);
        Quaternion relative = Quaternion.Normalize(inverse * shape.Rotation);
        bool needsOffset = offset.SqrMagnitude > PoseEpsilon * PoseEpsilon || !IsIdentity(relative);
        if (!remake && (c.SimulationShape is TransformedShape) != needsOffset) remake = true;
        if (remake)
        {
            DetachSimulationShape(c);
            AttachShape(c, rb.Body!, MakeShape(shape, needsOffset ? offset : null, relative));
            RefreshMass(rb);
        }
        else if (c.SimulationShape is TransformedShape moved)
        {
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
        c.SimulationShapeSize = c.WorldShape;
        ColliderByShape[simulationShape.ShapeId] = c;
    }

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

    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) <= PoseEpsilon;

    private static bool Near(JVector a, JVector b) => (a - b).LengthSquared() <= PoseEpsilon * PoseEpsilon;

    private static bool Near(JQuaternion a, JQuaternion b) => MathF.Abs(JQuaternion.Dot(in a, in b)) >= 1f - PoseEpsilon;

    private static bool Near(JMatrix a, JMatrix b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M13 - b.M13) +
        MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) + MathF.Abs(a.M23 - b.M23) +
        MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) + MathF.Abs(a.M33 - b.M33) <= 9f * PoseEpsilon;

    // ---- rigid bodies ----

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
            body.Velocity = rb.StoredVelocity.ToJitter();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJitter();
        }
        ReattachColliders();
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
            if (joint.BuiltOwnBody == rb || joint.BuiltConnectedBody == rb) DestroyConstraints(joint);
        }
        foreach (Collider c in Colliders)
        {
            if (c.Body == rb) DetachSimulationShape(c);
        }
        ForgetContactsOf(body);
        _world?.Remove(body);
        rb.Body = null;
        rb.Registered = false;
        Bodies.Remove(rb);
        ReattachColliders();
    }

    /// <summary>Gives every collider the rigid body it now belongs to (after a body joined or left).</summary>
    private static void ReattachColliders()
    {
        foreach (Collider c in Colliders)
        {
            Rigidbody? owner = FindRigidbodyFor(c);
            if (owner == c.Body && c.SimulationShape is not null) continue;
            Rigidbody? previous = c.Body;
            DetachSimulationShape(c);
            c.Body = owner;
            Place(c);
            if (previous is not null && previous.Registered) RefreshMass(previous);
        }
    }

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
        if (rb.Body is null) return torque / rb.Mass;
        JVector t = torque.ToJitter();
        return JVector.Transform(in t, in rb.Body.Data.InverseInertiaWorld).ToEngine();
    }

    // ---- joints ----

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
        if (joint.Registered) DestroyConstraints(joint);
    }

    private static void BuildPendingJoints()
    {
        foreach (CharacterJoint joint in Joints)
        {
            if (joint.IsBuilt) continue;
            Rigidbody? own = joint.GameObject.GetComponent<Rigidbody>();
            Rigidbody? other = joint.ConnectedBody;
            if (own is null || !own.Registered) continue;
            if (other is not null && (!other.Registered || other == own)) continue;
            JWorld world = Simulation;
            JRigidBody body1 = own.Body!;
            JRigidBody body2 = other?.Body ?? world.NullBody;
            Vector3 anchor = joint.WorldAnchor;
            Vector3 axis = joint.Transform.TransformDirection(joint.Axis);
            axis = axis.SqrMagnitude > 1e-12f ? axis.Normalized : Vector3.Right;
            float low = MathF.Min(joint.LowTwistLimit, joint.HighTwistLimit);
            float high = MathF.Max(joint.LowTwistLimit, joint.HighTwistLimit);
            float swing = Math.Clamp(MathF.Max(MathF.Abs(joint.Swing1Limit), MathF.Abs(joint.Swing2Limit)), 0f, 177f);

            joint.Socket = world.CreateConstraint<BallSocket>(body1, body2);
            joint.Socket.Initialize(anchor.ToJitter());
            joint.Cone = world.CreateConstraint<ConeLimit>(body1, body2);
            joint.Cone.Initialize(axis.ToJitter(), AngularLimit.FromDegree(0f, swing));
            joint.Twist = world.CreateConstraint<TwistAngle>(body1, body2);
            joint.Twist.Initialize(axis.ToJitter(), axis.ToJitter(), AngularLimit.FromDegree(Math.Clamp(low, -177f, 177f), Math.Clamp(high, -177f, 177f)));
            joint.BuiltOwnBody = own;
            joint.BuiltConnectedBody = other;
            if (!joint.EnableCollision && other is not null) UncollidingBodies.Add(PairOf(body1, body2));
        }
    }

    private static void DestroyConstraints(CharacterJoint joint)
    {
        if (_world is not null)
        {
            if (joint.Socket is { IsValid: true }) _world.Remove(joint.Socket);
            if (joint.Cone is { IsValid: true }) _world.Remove(joint.Cone);
            if (joint.Twist is { IsValid: true }) _world.Remove(joint.Twist);
        }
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

    private static (ulong, ulong) PairOf(JRigidBody a, JRigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    // ---- stepping ----

    /// <summary>One step of <paramref name="dt"/> seconds; nothing happens for a step of 0 or less.</summary>
    internal static void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        JWorld world = Simulation;
        _stepNumber++;
        SyncColliders();
        for (int i = 0; i < Bodies.Count; i++) PrepareBody(Bodies[i], dt);
        BuildPendingJoints();
        world.Step(dt, false);
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].Depth = DepthOf(Bodies[i].CachedTransform!);
        Bodies.Sort(ByDepth);
        for (int i = 0; i < Bodies.Count; i++) FinishBody(Bodies[i]);
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].SyncedVersion = Bodies[i].CachedTransform!.ChangeVersion;
        SyncColliders();
        FindTriggerOverlaps();
        DispatchContacts();
        DispatchTriggers();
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
            Vector3 velocity = rb.HasMoveTarget ? (rb.MoveTarget - position) / dt : Vector3.Zero;
            Vector3 spin = Vector3.Zero;
            if (rb.HasRotateTarget)
            {
                Quaternion delta = Quaternion.Normalize(rb.RotateTarget * Quaternion.Inverse(rotation));
                delta.ToAngleAxis(out float angle, out Vector3 axis);
                if (angle > 180f) angle -= 360f;
                if (JitterConvert.IsFinite(axis) && axis.SqrMagnitude > 0f) spin = axis.Normalized * (angle * Mathf.Deg2Rad / dt);
            }
            body.Velocity = velocity.ToJitter();
            body.AngularVelocity = spin.ToJitter();
            rb.VelocityBeforeStep = velocity;
        }
        else
        {
            if (rb.HasMoveTarget) body.Position = rb.MoveTarget.ToJitter();
            if (rb.HasRotateTarget) body.Orientation = rb.RotateTarget.ToJitter();
            rb.HasMoveTarget = false;
            rb.HasRotateTarget = false;
            bool pushed = rb.PendingAcceleration.SqrMagnitude > 0f || rb.PendingTorque.SqrMagnitude > 0f || rb.PendingAngularAcceleration.SqrMagnitude > 0f;
            if (body.IsActive || pushed)
            {
                Vector3 v = body.Velocity.ToEngine() + rb.PendingAcceleration * dt;
                Vector3 w = body.AngularVelocity.ToEngine() + (ApplyInverseInertia(rb, rb.PendingTorque) + rb.PendingAngularAcceleration) * dt;
                if (rb.Drag > 0f) v *= 1f / (1f + rb.Drag * dt);
                if (rb.AngularDrag > 0f) w *= 1f / (1f + rb.AngularDrag * dt);
                body.Velocity = v.ToJitter();
                body.AngularVelocity = w.ToJitter();
                if (pushed) body.SetActivationState(true);
            }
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
            if (!rb.HasMoveTarget && !rb.HasRotateTarget) return;
            if (rb.HasMoveTarget) body.Position = rb.MoveTarget.ToJitter();
            if (rb.HasRotateTarget) body.Orientation = rb.RotateTarget.ToJitter();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.HasMoveTarget = false;
            rb.HasRotateTarget = false;
        }
        Vector3 position = body.Position.ToEngine();
        Quaternion rotation = body.Orientation.ToEngine();
        if (!JitterConvert.IsFinite(position)) return;
        t.SetPositionAndRotation(position, rotation);
    }

    // ---- contacts ----

    private static void OnBeginCollide(Arbiter arbiter)
    {
        if (ActiveContacts.ContainsKey(arbiter)) return;
        if (!ResolveColliders(arbiter, out Collider? a, out Collider? b)) return;
        var record = new ContactRecord
        {
            A = a!, B = b!, Arbiter = arbiter, Began = true,
            VelocityA = a!.Body?.VelocityBeforeStep ?? Vector3.Zero,
            VelocityB = b!.Body?.VelocityBeforeStep ?? Vector3.Zero,
        };
        ActiveContacts[arbiter] = record;
        StepContacts.Add(record);
    }

    private static void OnEndCollide(Arbiter arbiter)
    {
        if (!ActiveContacts.Remove(arbiter, out ContactRecord record)) return;
        for (int i = 0; i < StepContacts.Count; i++)
        {
            if (StepContacts[i].Arbiter == arbiter && StepContacts[i].Began)
            {
                ContactRecord begun = StepContacts[i];
                begun.EndedInStep = true;
                StepContacts[i] = begun;
            }
        }
        record.Began = false;
        record.Arbiter = null;
        StepContacts.Add(record);
    }

    private static void ForgetContactsOf(JRigidBody body)
    {
        List<Arbiter>? gone = null;
        foreach (KeyValuePair<Arbiter, ContactRecord> pair in ActiveContacts)
        {
            if (pair.Key.Body1 == body || pair.Key.Body2 == body) (gone ??= new List<Arbiter>()).Add(pair.Key);
        }
        if (gone is null) return;
        foreach (Arbiter arbiter in gone) ActiveContacts.Remove(arbiter);
    }

    private static bool ResolveColliders(Arbiter arbiter, out Collider? a, out Collider? b)
    {
        ArbiterKey key = arbiter.Handle.Data.Key;
        ColliderByShape.TryGetValue(key.Key1, out a);
        ColliderByShape.TryGetValue(key.Key2, out b);
        a ??= FirstColliderOf(arbiter.Body1);
        b ??= FirstColliderOf(arbiter.Body2);
        return a is not null && b is not null;
    }

    private static Collider? FirstColliderOf(JRigidBody body)
    {
        if (body.Tag is Collider own) return own;
        foreach (RigidBodyShape shape in body.Shapes)
        {
            if (ColliderByShape.TryGetValue(shape.ShapeId, out Collider? c)) return c;
        }
        return null;
    }

    private static void DispatchContacts()
    {
        if (StepContacts.Count == 0) return;
        ContactRecord[] records = StepContacts.ToArray();
        StepContacts.Clear();
        foreach (ContactRecord record in records)
        {
            if (record.A.Slot < 0 && record.Began) continue;
            ContactPoint[] forA = ReadContacts(record, forFirst: true);
            ContactPoint[] forB = ReadContacts(record, forFirst: false);
            var toA = new Collision(record.A, record.B, record.VelocityB - record.VelocityA, forA);
            var toB = new Collision(record.B, record.A, record.VelocityA - record.VelocityB, forB);
            Deliver(record.A, toA, record.Began);
            Deliver(record.B, toB, record.Began);
        }
    }

    private static ContactPoint[] ReadContacts(in ContactRecord record, bool forFirst)
    {
        Collider self = forFirst ? record.A : record.B;
        Collider other = forFirst ? record.B : record.A;
        Vector3 selfCenter = self.WorldShape.Center;
        var points = new List<ContactPoint>(4);
        if (record.Arbiter is { } arbiter && record.Began && !record.EndedInStep)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            Vector3 origin = arbiter.Body1.Position.ToEngine();
            for (int i = 0; i < 4; i++)
            {
                if ((data.UsageMask & (1u << i)) == 0) continue;
                ContactData.Contact contact = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
                Vector3 point = origin + contact.RelativePosition1.ToEngine();
                Vector3 normal = contact.Normal.ToEngine();
                if (Vector3.Dot(normal, selfCenter - point) < 0f) normal = -normal;
                points.Add(new ContactPoint(point, normal, self, other, 0f));
            }
        }
        if (points.Count == 0)
        {
            Vector3 point = other.ClosestPoint(selfCenter);
            Vector3 normal = selfCenter - point;
            normal = normal.SqrMagnitude > 1e-12f ? normal.Normalized : Vector3.Up;
            points.Add(new ContactPoint(point, normal, self, other, 0f));
        }
        return points.ToArray();
    }

    private static void Deliver(Collider receiver, Collision collision, bool enter)
    {
        if (receiver.IsDestroyed) return;
        DeliverTo(receiver.GameObject, collision, enter);
        Rigidbody? body = receiver.Body;
        if (body is not null && body.GameObject != receiver.GameObject) DeliverTo(body.GameObject, collision, enter);
    }

    private static void DeliverTo(GameObject target, Collision collision, bool enter)
    {
        HandlerScratch.Clear();
        target.AppendComponents(HandlerScratch);
        MonoBehaviour[] handlers = HandlerScratch.ToArray();
        foreach (MonoBehaviour behaviour in handlers)
        {
            if (behaviour is not ICollisionHandler handler || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                if (enter) handler.OnCollisionEnter(collision);
                else handler.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    // ---- triggers ----

    private static void FindTriggerOverlaps()
    {
        List<Collider> colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider trigger = colliders[i];
            if (!trigger.IsTrigger) continue;
            int triggerId = trigger.GetInstanceID();
            int triggerLayer = trigger.GameObject.Layer;
            for (int j = 0; j < colliders.Count; j++)
            {
                Collider other = colliders[j];
                if (other == trigger) continue;
                if (other.IsTrigger && other.GetInstanceID() < triggerId) continue; // that pass already saw this pair
                if (trigger.Body is null && other.Body is null) continue;
                if (trigger.Body is not null && trigger.Body == other.Body) continue;
                if (!LayersCollide(triggerLayer, other.GameObject.Layer)) continue;
                if (!BoundsOverlap(trigger.WorldShape, other.WorldShape)) continue;
                if (!ShapeOverlap.Test(trigger.WorldShape, other.WorldShape)) continue;
                long key = PairKey(triggerId, other.GetInstanceID());
                if (TriggerPairs.TryGetValue(key, out TriggerPair pair))
                {
                    pair.LastSeenStep = _stepNumber;
                    TriggerPairs[key] = pair;
                }
                else
                {
                    TriggerPairs[key] = new TriggerPair { Trigger = trigger, Other = other, LastSeenStep = _stepNumber };
                    StepTriggers.Add((trigger, other, true));
                }
            }
        }
        EndedTriggerKeys.Clear();
        foreach (KeyValuePair<long, TriggerPair> pair in TriggerPairs)
        {
            if (pair.Value.LastSeenStep == _stepNumber) continue;
            EndedTriggerKeys.Add(pair.Key);
            TriggerPair ended = pair.Value;
            // A side that left the world (disabled or destroyed) gets no exit call.
            if (ended.Trigger.Slot >= 0 && ended.Other.Slot >= 0) StepTriggers.Add((ended.Trigger, ended.Other, false));
        }
        foreach (long key in EndedTriggerKeys) TriggerPairs.Remove(key);
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static bool BoundsOverlap(in WorldShape a, in WorldShape b) =>
        a.BoundsMin.X <= b.BoundsMax.X && a.BoundsMax.X >= b.BoundsMin.X &&
        a.BoundsMin.Y <= b.BoundsMax.Y && a.BoundsMax.Y >= b.BoundsMin.Y &&
        a.BoundsMin.Z <= b.BoundsMax.Z && a.BoundsMax.Z >= b.BoundsMin.Z;

    private static void DispatchTriggers()
    {
        if (StepTriggers.Count == 0) return;
        var events = StepTriggers.ToArray();
        StepTriggers.Clear();
        foreach ((Collider trigger, Collider other, bool enter) in events)
        {
            DeliverTrigger(trigger, other, enter);
            DeliverTrigger(other, trigger, enter);
        }
    }

    private static void DeliverTrigger(Collider receiver, Collider other, bool enter)
    {
        if (receiver.IsDestroyed) return;
        DeliverTriggerTo(receiver.GameObject, other, enter);
        Rigidbody? body = receiver.Body;
        if (body is not null && body.GameObject != receiver.GameObject) DeliverTriggerTo(body.GameObject, other, enter);
    }

    private static void DeliverTriggerTo(GameObject target, Collider other, bool enter)
    {
        HandlerScratch.Clear();
        target.AppendComponents(HandlerScratch);
        MonoBehaviour[] handlers = HandlerScratch.ToArray();
        foreach (MonoBehaviour behaviour in handlers)
        {
            if (behaviour is not ITriggerHandler handler || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                if (enter) handler.OnTriggerEnter(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Keeps trigger shapes, layer-ignored pairs and joined limbs out of the contact solver.</summary>
    private sealed class CollisionFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
            if (!ColliderByShape.TryGetValue(a.ShapeId, out Collider? ca) || !ColliderByShape.TryGetValue(b.ShapeId, out Collider? cb)) return true;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            if (!LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
            if (UncollidingBodies.Count > 0 && a.RigidBody is { } ba && b.RigidBody is { } bb && UncollidingBodies.Contains(PairOf(ba, bb))) return false;
            return true;
        }
    }
}
