namespace Platform.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; the largest axis of the lossy scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            OnShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape(Transform transform)
    {
        Vector3 s = transform.LossyScale;
        float scale = MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        return WorldShape.Sphere(transform.TransformPoint(_center), _radius * scale);
    }
}
