/*
 * Stores a box as centre and half-size and derives its size and corners on demand, so there is no
 * second copy to keep in step. Changes made through corners go through SetMinMax, which turns two
 * corners back into the stored form. The containment, overlap, distance and ray queries all work
 * from the derived corners.
 */
namespace Platform.Engine;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    /// <summary>
    /// Setting one corner holds the opposite one still, so both centre and size change: a box from
    /// -1 to 1 given a minimum of -3 gets centre -1 and half-size 2.
    /// </summary>
    public Vector3 Min
    {
        readonly get => Center - Extents;
        set => SetMinMax(value, Max);
    }

    public Vector3 Max
    {
        readonly get => Center + Extents;
        set => SetMinMax(Min, value);
    }

    /// <summary>
    /// The corners are not sorted. A minimum above the maximum leaves a negative half-size, and
    /// Contains then rejects every point.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    /// <summary>
    /// Only ever grows the box. A default Bounds is a point at the origin, so start from the first
    /// point unless the origin belongs inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.Min);
        Encapsulate(bounds.Max);
    }

    /// <summary>Grows the size by <paramref name="amount"/> on every axis.</summary>
    public void Expand(float amount) => Extents += new Vector3(amount, amount, amount) * 0.5f;

    /// <summary>
    /// The amount is the total growth, split between both sides: 2 moves each face out by 1.
    /// </summary>
    public void Expand(Vector3 amount) => Extents += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y &&
               point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>
    /// Boxes overlap only if their ranges overlap on all three axes; touching faces count.
    /// </summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 min = Min, max = Max, otherMin = other.Min, otherMax = other.Max;
        return min.X <= otherMax.X && max.X >= otherMin.X && min.Y <= otherMax.Y && max.Y >= otherMin.Y &&
               min.Z <= otherMax.Z && max.Z >= otherMin.Z;
    }

    /// <summary>
    /// Clamps each axis into the box, so a point inside comes back unchanged and SqrDistance gives
    /// 0 for it.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).SqrMagnitude;

    /// <summary>Slab test; distance is 0 when the ray starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        // Starting at 0 rules out boxes behind the origin, whose exit falls below zero.
        float tMin = 0f, tMax = float.PositiveInfinity;
        Vector3 min = Min, max = Max;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis];
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; skipping also avoids dividing by zero.
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < min[axis] || origin > max[axis]) return false;
                continue;
            }
            float inv = 1f / direction;
            float t1 = (min[axis] - origin) * inv, t2 = (max[axis] - origin) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // Keeps the latest entry and earliest exit. For a box from -1 to 1 and a ray from x =
            // -5 along +X, entry is 4 and exit 6, giving distance 4.
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public static bool operator ==(Bounds a, Bounds b) => a.Center == b.Center && a.Extents == b.Extents;

    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
