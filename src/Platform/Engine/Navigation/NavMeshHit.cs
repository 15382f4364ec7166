namespace Platform.Engine;

/// <summary>The result of <see cref="NavMesh.SamplePosition"/>.</summary>
public struct NavMeshHit
{
    /// <summary>The point on the walkable ground.</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>How far <see cref="Position"/> is from the point that was asked about.</summary>
    public float Distance { readonly get; internal set; }

    public bool Hit { readonly get; internal set; }
}
