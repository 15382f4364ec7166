/*
 * Turns a local centre and size into an oriented world box, and reports every set of either
 * through OnShapeChanged so that the cached shape is recomputed.
 */
namespace Platform.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the transform's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            OnShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape(Transform transform)
    {
        Vector3 scale = transform.LossyScale;
        // WorldShape.Box gets half extents: a size of 2 under scale 3 passes 3.
        return WorldShape.Box(transform.TransformPoint(_center), transform.Rotation, Vector3.Scale(_size * 0.5f, scale));
    }
}
