using Platform.Engine;

namespace Korvane;

/// <summary>Passes the solid contacts and trigger overlaps of a projectile's object on to its entity logic.</summary>
public sealed class ProjectileContact : MonoBehaviour, ICollisionHandler, ITriggerHandler
{
    public Action<Collider>? Touched;

    public void OnCollisionEnter(Collision collision) => Touched?.Invoke(collision.Collider);

    public void OnTriggerEnter(Collider other) => Touched?.Invoke(other);
}
