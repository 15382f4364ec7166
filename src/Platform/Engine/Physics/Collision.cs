namespace Platform.Engine;

/// <summary>What a collision callback learns about the other side of a contact.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider thisCollider, Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        ThisCollider = thisCollider;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider of the receiving object that was touched.</summary>
    public Collider ThisCollider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other body's velocity minus this body's velocity, as they met (before the step resolved the contact).</summary>
    public Vector3 RelativeVelocity { get; }

    public int ContactCount => _contacts.Length;

    public ContactPoint GetContact(int index) => _contacts[index];

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint[] Contacts => (ContactPoint[])_contacts.Clone();
}
