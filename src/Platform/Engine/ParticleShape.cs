namespace Platform.Engine;

public enum ParticleShape
{
    /// <summary>From the centre in every direction.</summary>
    Point,

    /// <summary>From inside a sphere, outwards.</summary>
    Sphere,

    /// <summary>From a disc, along +Z within <see cref="ParticleSystem.ShapeAngle"/>.</summary>
    Cone,
}
