namespace Platform.Engine;

/// <summary>The plane of points p with Dot(Normal, p) + Distance == 0.</summary>
public struct Plane
{
    private Vector3 _normal;

    public Plane(Vector3 normal, Vector3 point)
    {
        _normal = normal.Normalized;
        Distance = -Vector3.Dot(_normal, point);
    }

    public Plane(Vector3 normal, float distance)
    {
        _normal = normal.Normalized;
        Distance = distance;
    }

    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        _normal = Vector3.Cross(b - a, c - a).Normalized;
        Distance = -Vector3.Dot(_normal, a);
    }

    public Vector3 Normal
    {
        readonly get => _normal;
        set => _normal = value.Normalized;
    }

    public float Distance { get; set; }

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(_normal, point) + Distance;

    /// <summary>True when the point is on the side the normal points to.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - _normal * GetDistanceToPoint(point);

    /// <summary>
    /// Where the ray meets the plane. False when parallel or when the plane is behind the ray
    /// (then <paramref name="enter"/> is negative, or 0 when parallel).
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float denominator = Vector3.Dot(ray.Direction, _normal);
        float numerator = -Vector3.Dot(ray.Origin, _normal) - Distance;
        if (MathF.Abs(denominator) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = numerator / denominator;
        return enter > 0f;
    }

    public void Flip()
    {
        _normal = -_normal;
        Distance = -Distance;
    }
}
