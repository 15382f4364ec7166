namespace Platform.Engine;

/// <summary>
/// Implemented by a MonoBehaviour that wants to hear when a trigger collider and another collider start or stop
/// overlapping. Both sides hear it; at least one of them needs a <see cref="Rigidbody"/> (kinematic counts).
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
