namespace Platform.Engine;

/// <summary>How a force passed to <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons, applied over the next fixed step, divided by mass.</summary>
    Force = 0,

    /// <summary>Continuous acceleration, applied over the next fixed step, ignoring mass.</summary>
    Acceleration = 5,

    /// <summary>Instant change of momentum (divided by mass), applied at once.</summary>
    Impulse = 1,

    /// <summary>Instant change of velocity, ignoring mass, applied at once.</summary>
    VelocityChange = 2,
}
