namespace Platform.Engine;

/// <summary>
/// A solid the renderer draws on its object (a procedural model's limb): shape, size and centre in the object's
/// local space, and a colour. It follows the bone it sits on as the animator poses it.
/// </summary>
public sealed class PrimitivePart : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>Full extent along each local axis (a capsule's height runs along Y, its diameter is X).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    public Color Color { get; set; } = Color.White;
}
