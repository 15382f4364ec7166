using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Engine;

/// <summary>
/// Puts its object under the physics simulation. Colliders on the object and on children without a rigid body of
/// their own move with it. After each fixed step the transform follows the body; moving the transform by hand
/// teleports the body. Kinematic bodies do not fall or react to forces; they follow their transform or
/// <see cref="MovePosition"/>/<see cref="MoveRotation"/> and push dynamic bodies.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = DefaultFriction;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal JRigidBody? Body;
    internal int SyncedVersion = int.MinValue;
    internal bool Registered;
    internal Transform? CachedTransform;

    /// <summary>Hierarchy depth, so parents are written back before their children after a step.</summary>
    internal int Depth;

    /// <summary>Change of velocity per second gathered from Force/Acceleration calls, applied over the next step.</summary>
    internal Vector3 PendingAcceleration;

    /// <summary>Torque gathered from AddTorque(Force), applied over the next step.</summary>
    internal Vector3 PendingTorque;

    /// <summary>Angular acceleration gathered from AddTorque(Acceleration).</summary>
    internal Vector3 PendingAngularAcceleration;

    internal bool HasMoveTarget;
    internal Vector3 MoveTarget;
    internal bool HasRotateTarget;
    internal Quaternion RotateTarget;

    /// <summary>Velocity at the start of the current step, for the relative velocity of contacts.</summary>
    internal Vector3 VelocityBeforeStep;

    /// <summary>
    /// Set each step: the body can touch something in the simulation (it is dynamic, has a solid collider or a joint
    /// that acts). A kinematic body of triggers alone is left where it is in the simulation, which cannot use it.
    /// </summary>
    internal bool TakesPart;


    /// <summary>In kilograms; must be above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a positive number.");
            _mass = value;
            PhysicsWorld.RefreshMass(this);
        }
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    /// <summary>The physics engine's own default coefficient of friction.</summary>
    public const float DefaultFriction = 0.2f;

    /// <summary>Coefficient of friction against what this body touches (0: ice); a contact uses the larger of the two.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A friction must be 0 or more.");
            _friction = value;
            if (Body is not null) Body.Friction = value;
        }
    }

    /// <summary>
    /// Whether the body's colliders take part in solid contacts (true by default). A body with it off passes through
    /// everything, as a fragment that waits on its cover until it breaks off.
    /// </summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            Body?.SetActivationState(true);
        }
    }

    private bool _detectCollisions = true;

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            else
            {
                PhysicsWorld.RefreshMass(this);
                Body.SetActivationState(true);
            }
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null) Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>Units per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity.ToEngine();
        set
        {
            ThrowIfNotFinite(value, nameof(value));
            _velocity = value;
            if (Body is null || Body.MotionType == MotionType.Static) return;
            Body.Velocity = value.ToJitter();
            if (value.SqrMagnitude > 0f) Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity.ToEngine();
        set
        {
            ThrowIfNotFinite(value, nameof(value));
            _angularVelocity = value;
            if (Body is null || Body.MotionType == MotionType.Static) return;
            Body.AngularVelocity = value.ToJitter();
            if (value.SqrMagnitude > 0f) Body.SetActivationState(true);
        }
    }

    /// <summary>The body's position (the transform's position between steps).</summary>
    public Vector3 Position
    {
        get => Body is null || SyncedVersion != Transform.ChangeVersion ? Transform.Position : Body.Position.ToEngine();
        set
        {
            Transform.Position = value;
            PhysicsWorld.TeleportBody(this);
        }
    }

    public Quaternion Rotation
    {
        get => Body is null || SyncedVersion != Transform.ChangeVersion ? Transform.Rotation : Body.Orientation.ToEngine();
        set
        {
            Transform.Rotation = value;
            PhysicsWorld.TeleportBody(this);
        }
    }

    /// <summary>The point forces act through when no position is given (the body's origin).</summary>
    public Vector3 WorldCenterOfMass => Position;

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        ThrowIfNotFinite(force, nameof(force));
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
        Body?.SetActivationState(true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    /// <summary>A torque about world axes (newton-metres for Force and Impulse).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        ThrowIfNotFinite(torque, nameof(torque));
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                AngularVelocity += PhysicsWorld.ApplyInverseInertia(this, torque);
                break;
            case ForceMode.VelocityChange:
                AngularVelocity += torque;
                break;
        }
        Body?.SetActivationState(true);
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>A force through a world point: it pushes and, off the centre, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/>, fading linearly to nothing at <paramref name="explosionRadius"/>
    /// (a radius of 0 pushes with full force at any distance). <paramref name="upwardsModifier"/> moves the apparent
    /// centre down so the push lifts the body.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 center = WorldCenterOfMass;
        Vector3 offset = center - explosionPosition;
        float distance = offset.Magnitude;
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        Vector3 from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        Vector3 direction = center - from;
        direction = direction.SqrMagnitude > 1e-12f ? direction.Normalized : Vector3.Up;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next step (kinematic bodies push what they meet).</summary>
    public void MovePosition(Vector3 position)
    {
        ThrowIfNotFinite(position, nameof(position));
        HasMoveTarget = true;
        MoveTarget = position;
        Body?.SetActivationState(true);
    }

    public void MoveRotation(Quaternion rotation)
    {
        HasRotateTarget = true;
        RotateTarget = Quaternion.Normalize(rotation);
        Body?.SetActivationState(true);
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints constraints)
    {
        MotionAxes axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Velocities kept while the body is out of the world (inactive object), restored when it comes back.</summary>
    internal void RememberVelocities()
    {
        if (Body is null) return;
        _velocity = Body.Velocity.ToEngine();
        _angularVelocity = Body.AngularVelocity.ToEngine();
    }

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    internal override void OnEngineEnable()
    {
        CachedTransform = Transform;
        PhysicsWorld.Add(this);
    }

    internal override void OnEngineDisable() => PhysicsWorld.Remove(this);

    internal override void ResetEngineStateForCopy()
    {
        Body = null;
        Registered = false;
        CachedTransform = null;
        SyncedVersion = int.MinValue;
        PendingAcceleration = default;
        PendingTorque = default;
        PendingAngularAcceleration = default;
        HasMoveTarget = false;
        HasRotateTarget = false;
        TakesPart = false;
    }

    private static void ThrowIfNotFinite(Vector3 value, string name)
    {
        if (!JitterConvert.IsFinite(value)) throw new ArgumentException($"The vector {value} is not finite.", name);
    }
}
