/*
 * Appends the collisions and trigger contacts delivered to its object to public lists, in order of
 * arrival. Nothing here clears the lists, so a test reads the whole history since the component
 * was added.
 */
using Platform.Engine;

namespace Platform.Tests.Physics;

/// <summary>Records the collision and trigger calls its object receives.</summary>
public sealed class ContactProbe : MonoBehaviour, ICollisionHandler, ITriggerHandler
{
    public readonly List<Collision> Entered = new();
    public readonly List<Collision> Exited = new();
    public readonly List<Collider> TriggerEntered = new();
    public readonly List<Collider> TriggerExited = new();

    public void OnCollisionEnter(Collision collision) => Entered.Add(collision);

    public void OnCollisionExit(Collision collision) => Exited.Add(collision);

    public void OnTriggerEnter(Collider other) => TriggerEntered.Add(other);

    public void OnTriggerExit(Collider other) => TriggerExited.Add(other);
}
