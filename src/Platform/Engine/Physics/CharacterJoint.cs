using Jitter2.Dynamics.Constraints;

namespace Platform.Engine;

/// <summary>
/// A ball joint with swing and twist limits, the joint of ragdoll limbs. It holds this object's rigid body at
/// <see cref="Anchor"/> (local to this transform) to <see cref="ConnectedBody"/> (null: to a fixed point in the world).
/// <see cref="Axis"/> is the twist axis; the swing cone around it opens by the larger of the two swing limits.
/// The joint is made at the next fixed step from the placement of both bodies at that moment.
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.Right;
    private float _lowTwistLimit = -20f;
    private float _highTwistLimit = 70f;
    private float _swing1Limit = 40f;
    private float _swing2Limit = 40f;

    internal BallSocket? Socket;
    internal ConeLimit? Cone;
    internal TwistAngle? Twist;
    internal Rigidbody? BuiltOwnBody;
    internal Rigidbody? BuiltConnectedBody;
    internal bool Registered;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    /// <summary>The joint's pivot in this transform's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    /// <summary>The twist axis in this transform's local space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    /// <summary>Degrees; the limits come in either order.</summary>
    public float LowTwistLimit
    {
        get => _lowTwistLimit;
        set
        {
            _lowTwistLimit = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    public float HighTwistLimit
    {
        get => _highTwistLimit;
        set
        {
            _highTwistLimit = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    /// <summary>Degrees of swing away from the twist axis.</summary>
    public float Swing1Limit
    {
        get => _swing1Limit;
        set
        {
            _swing1Limit = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    public float Swing2Limit
    {
        get => _swing2Limit;
        set
        {
            _swing2Limit = value;
            PhysicsWorld.RebuildJoint(this);
        }
    }

    /// <summary>Whether the two joined bodies collide with each other (off by default, as limbs overlap at joints).</summary>
    public bool EnableCollision { get; set; }

    /// <summary>The anchor in world space.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    internal bool IsBuilt => Socket is not null;

    internal override void OnEngineEnable() => PhysicsWorld.Add(this);

    internal override void OnEngineDisable() => PhysicsWorld.Remove(this);

    internal override void ResetEngineStateForCopy()
    {
        Socket = null;
        Cone = null;
        Twist = null;
        BuiltOwnBody = null;
        BuiltConnectedBody = null;
        Registered = false;
    }
}
