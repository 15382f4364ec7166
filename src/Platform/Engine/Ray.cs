namespace Platform.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray
{
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        _direction = direction.Normalized;
    }

    public Vector3 Origin { get; set; }

    /// <summary>Always of length 1 (or zero when set to zero).</summary>
    public Vector3 Direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    public readonly Vector3 GetPoint(float distance) => Origin + _direction * distance;

    public override readonly string ToString() => $"Origin: {Origin}, Dir: {_direction}";
}
