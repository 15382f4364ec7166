using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Engine;

/// <summary>
/// A solid or trigger volume. The collider's layer is its object's layer. Without a <see cref="Rigidbody"/> on the object
/// or a parent it is static; it still follows its transform when moved (queries see the move at once, no step needed).
/// Lossy scale applies to the shape.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    /// <summary>The shape in world space as of <see cref="SyncedVersion"/>.</summary>
    internal WorldShape WorldShape;

    /// <summary>The transform's change counter when <see cref="WorldShape"/> was computed.</summary>
    internal int SyncedVersion = int.MinValue;

    /// <summary>The transform's change counter when the tree and the simulation last took this collider's shape.</summary>
    internal int PlacedVersion = int.MinValue;

    /// <summary>Leaf in the physics world's collider tree (-1 when not in the tree).</summary>
    internal int TreeLeaf = -1;

    /// <summary>The shape's size needs recomputing even if the transform did not move.</summary>
    internal bool ShapeDirty = true;

    /// <summary>Slot in the physics world's collider list (-1 when not in the world).</summary>
    internal int Slot = -1;

    /// <summary>The live rigid body this collider moves with (null: static).</summary>
    internal Rigidbody? Body;

    /// <summary>The shape in the simulation (on <see cref="StaticBody"/> or on the rigid body's body).</summary>
    internal RigidBodyShape? SimulationShape;

    /// <summary>Kind and size the simulation shape was made with, to know when it must be remade.</summary>
    internal WorldShape SimulationShapeSize;

    /// <summary>The body that holds the shape of a static collider.</summary>
    internal JRigidBody? StaticBody;

    internal Transform? CachedTransform;

    /// <summary>Triggers report overlaps and never push anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            PhysicsWorld.OnColliderChanged(this);
        }
    }

    /// <summary>The rigid body on this object or the nearest parent that has one; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Slot >= 0 ? Body : PhysicsWorld.FindRigidbodyFor(this);

    /// <summary>The layer of the collider's object.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            Sync();
            return WorldShape.Bounds;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        Sync();
        return ShapeQueries.ClosestPoint(WorldShape, position);
    }

    /// <summary>A ray cast against this collider only (its enabled flag, layer and trigger flag are not consulted).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        Sync();
        Vector3 direction = ray.Direction;
        if (direction.SqrMagnitude < 1e-12f) return false;
        if (!ShapeQueries.Raycast(WorldShape, ray.Origin, direction, out float distance, out Vector3 normal) || distance > maxDistance)
            return false;
        hit = new RaycastHit { Collider = this, Distance = distance, Normal = normal, Point = ray.Origin + direction * distance };
        return true;
    }

    /// <summary>The shape in world space for the transform as it is now.</summary>
    internal abstract WorldShape ComputeWorldShape(Transform transform);

    /// <summary>Called by subclasses when a size property changes.</summary>
    private protected void OnShapeChanged()
    {
        ShapeDirty = true;
        PhysicsWorld.OnColliderChanged(this);
    }

    internal void Sync()
    {
        Transform t = CachedTransform ?? Transform;
        if (!ShapeDirty && t.ChangeVersion == SyncedVersion) return;
        WorldShape = ComputeWorldShape(t);
        SyncedVersion = t.ChangeVersion;
        ShapeDirty = false;
    }

    internal override void OnEngineEnable()
    {
        CachedTransform = Transform;
        PhysicsWorld.Add(this);
    }

    internal override void OnEngineDisable() => PhysicsWorld.Remove(this);

    internal override void ResetEngineStateForCopy()
    {
        Slot = -1;
        Body = null;
        SimulationShape = null;
        StaticBody = null;
        CachedTransform = null;
        ShapeDirty = true;
        SyncedVersion = int.MinValue;
        PlacedVersion = int.MinValue;
        TreeLeaf = -1;
    }

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
