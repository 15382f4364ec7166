namespace Platform.Engine;

/// <summary>
/// A capsule of total <see cref="Height"/> (end caps included) and <see cref="Radius"/> along the local axis
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z). The scale along that axis scales the height, the larger of the
/// other two scales the radius. A height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            OnShapeChanged();
        }
    }

    /// <summary>0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule direction is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape(Transform transform)
    {
        Vector3 s = transform.LossyScale;
        Quaternion axisTurn = _direction switch
        {
            0 => Quaternion.AngleAxis(-90f, Vector3.Forward), // local Y onto X
            2 => Quaternion.AngleAxis(90f, Vector3.Right), // local Y onto Z
            _ => Quaternion.Identity,
        };
        float axisScale = MathF.Abs(s[_direction]);
        float radialScale = _direction switch
        {
            0 => MaxAbs(s.Y, s.Z),
            2 => MaxAbs(s.X, s.Y),
            _ => MaxAbs(s.X, s.Z),
        };
        Quaternion rotation = transform.Rotation * axisTurn;
        return WorldShape.Capsule(transform.TransformPoint(_center), rotation, rotation * Vector3.Up, _radius * radialScale, _height * axisScale);
    }
}
