namespace Platform.Engine;

/// <summary>An image the backend draws with: named (found by the backend) or with its own pixels.</summary>
public abstract class Texture : Object
{
    public int Id => GetInstanceID();

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Moves whenever the pixels change.</summary>
    public int Version { get; protected set; }
}
