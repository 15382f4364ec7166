using Platform.Engine;

namespace Platform.Bindings;

/// <summary>One object of a scene file, as written (see <see cref="SceneFileReader"/> for the format).</summary>
public sealed class SceneObjectData
{
    public required string Name { get; init; }

    /// <summary>Slash-separated names from the root, for messages.</summary>
    public required string PathInFile { get; init; }

    public string? Tag { get; init; }

    /// <summary>A layer name ("Plane", "Barrier", …) or a number 0 to 31; resolved when the scene is built.</summary>
    public string? Layer { get; init; }

    public bool Active { get; init; } = true;

    public Vector3 Position { get; init; }

    public Vector3 Euler { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public PrimitiveType? Primitive { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>A prefab asset path; the object is a copy of that prefab with this object's name and placement.</summary>
    public string? Prefab { get; init; }

    /// <summary>Marker components (and the collider, first, as "BoxCollider", "SphereCollider" or "CapsuleCollider").</summary>
    public IReadOnlyList<SceneComponentData> Components { get; init; } = Array.Empty<SceneComponentData>();

    public IReadOnlyList<SceneObjectData> Children { get; init; } = Array.Empty<SceneObjectData>();
}
