namespace Platform.Engine;

/// <summary>
/// Implemented by a MonoBehaviour that wants to hear about solid contacts of its object's colliders (or of the
/// colliders of its rigid body). Called after the fixed step in which the contact began or ended.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionExit(Collision collision)
    {
    }
}
