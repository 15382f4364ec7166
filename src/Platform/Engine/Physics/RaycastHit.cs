namespace Platform.Engine;

/// <summary>One hit of a ray or sphere cast.</summary>
public struct RaycastHit
{
    public Collider? Collider { readonly get; internal set; }

    /// <summary>Where the ray (or the swept sphere) touches the collider's surface, in world space.</summary>
    public Vector3 Point { readonly get; internal set; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal { readonly get; internal set; }

    /// <summary>How far the ray origin (or sphere centre) travelled to the hit.</summary>
    public float Distance { readonly get; internal set; }

    public readonly Transform? Transform => Collider?.Transform;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly GameObject? GameObject => Collider?.GameObject;
}
