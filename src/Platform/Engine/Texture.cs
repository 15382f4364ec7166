namespace Platform.Engine;

/// <summary>An image the backend draws with: named (found by the backend) or with its own pixels.</summary>
public abstract class Texture : Object
{
    public int Id => GetInstanceID();

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>How the backend samples it; read when the pixels are uploaded.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Point;

    /// <summary>
    /// Whether the backend keeps halved copies of the image (made once, at upload) and samples the copy that fits how
    /// large the texture lies on the screen: a repeating surface seen far off or at a grazing angle then shows its
    /// average colour instead of flickering pixels (ground, walls).
    /// </summary>
    public bool MipMaps { get; set; }

    /// <summary>Moves whenever the pixels change.</summary>
    public int Version { get; protected set; }
}
