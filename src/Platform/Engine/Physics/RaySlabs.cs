using System.Runtime.CompilerServices;

namespace Platform.Engine;

/// <summary>
/// A ray set up for many box tests: the slab test, with axes the ray runs parallel to tested as a plain interval
/// (so a ray lying in a face never makes 0 × ∞). Boxes are widened by a sweep radius. Touching counts.
/// The origin must be finite (see <see cref="ColliderTree.CastRay{TVisitor}"/>).
/// </summary>
internal readonly struct RaySlabs
{
    private readonly Vector3 _origin;
    private readonly Vector3 _inverse;
    private readonly float _grow;
    private readonly bool _parallelX;
    private readonly bool _parallelY;
    private readonly bool _parallelZ;

    public RaySlabs(Vector3 origin, Vector3 inverseDirection, float grow)
    {
        _origin = origin;
        _inverse = inverseDirection;
        _grow = grow;
        _parallelX = float.IsInfinity(inverseDirection.X);
        _parallelY = float.IsInfinity(inverseDirection.Y);
        _parallelZ = float.IsInfinity(inverseDirection.Z);
    }

    /// <summary>
    /// Whether the ray meets the box within <paramref name="limit"/>; <paramref name="entry"/> is where it goes in
    /// (negative when it starts inside). Boxes and origin must be free of NaN; infinite bounds are fine.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Enters(Vector3 min, Vector3 max, float limit, out float entry)
    {
        // Written out per axis, branch-free, so the interval stays in registers. The tree keeps NaN out of its boxes
        // and the caller out of the origin, so the native min and max (whose NaN rules differ by CPU) are exact here.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        entry = tMin;
        float g = _grow;
        if (_parallelX)
        {
            if (_origin.X < min.X - g || _origin.X > max.X + g) return false;
        }
        else
        {
            float t1 = (min.X - g - _origin.X) * _inverse.X, t2 = (max.X + g - _origin.X) * _inverse.X;
            tMin = float.MaxNative(tMin, float.MinNative(t1, t2));
            tMax = float.MinNative(tMax, float.MaxNative(t1, t2));
        }
        if (_parallelY)
        {
            if (_origin.Y < min.Y - g || _origin.Y > max.Y + g) return false;
        }
        else
        {
            float t1 = (min.Y - g - _origin.Y) * _inverse.Y, t2 = (max.Y + g - _origin.Y) * _inverse.Y;
            tMin = float.MaxNative(tMin, float.MinNative(t1, t2));
            tMax = float.MinNative(tMax, float.MaxNative(t1, t2));
        }
        if (_parallelZ)
        {
            if (_origin.Z < min.Z - g || _origin.Z > max.Z + g) return false;
        }
        else
        {
            float t1 = (min.Z - g - _origin.Z) * _inverse.Z, t2 = (max.Z + g - _origin.Z) * _inverse.Z;
            tMin = float.MaxNative(tMin, float.MinNative(t1, t2));
            tMax = float.MinNative(tMax, float.MaxNative(t1, t2));
        }
        entry = tMin;
        return !(tMax < 0f) && !(tMin > tMax) && !(tMin > limit);
    }
}
