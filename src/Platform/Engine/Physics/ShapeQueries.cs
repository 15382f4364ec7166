/*
 * Answers ray, swept-sphere, closest-point and containment questions about one WorldShape at a
 * time, switching on Kind with the box as the default case. A swept sphere becomes a ray against
 * the shape grown by the sphere's radius, and a ball overlap becomes a distance check on
 * ClosestPoint. Box tests rotate the query into the box's own frame, where its faces line up with
 * the axes. Directions must be unit length, because the sphere and capsule quadratics leave out
 * the direction's squared length. No state is kept between calls.
 */
namespace Platform.Engine;

/// <summary>
/// Exact ray and swept-sphere tests against boxes, spheres and capsules. A ray that starts inside a shape does not
/// hit it; a ray or sphere that only grazes a shape (touching, zero depth) does.
/// </summary>
internal static class ShapeQueries
{
    // Lets a graze computed with rounding still count as touching.
    private const float GrazeTolerance = 1e-6f;

    /// <summary>
    /// Read distance only when the result is true: on a miss it is 0 from the sphere and box tests
    /// but positive infinity from the capsule test.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                if (!RaySphere(origin, direction, shape.Center, shape.Radius, out distance)) return false;
                normal = NormalAway(origin + direction * distance, shape.Center, direction);
                return true;
            case ShapeKind.Capsule:
                if (!RayCapsule(origin, direction, shape.SegmentA, shape.SegmentB, shape.Radius, out distance)) return false;
                Vector3 point = origin + direction * distance;
                // Pointing away from the nearest point of the core segment gives the right normal
                // on the side and on both round ends, so the part that was hit need not be known.
                normal = NormalAway(point, ClosestOnSegment(point, shape.SegmentA, shape.SegmentB), direction);
                return true;
            default:
                return RayBox(origin, direction, shape, out distance, out normal);
        }
    }

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along <paramref name="direction"/>. A shape the sphere already
    /// overlaps at the start reports <paramref name="startsInside"/> and no hit.
    /// </summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, Vector3 direction, float radius,
        out float distance, out Vector3 point, out Vector3 normal, out bool startsInside)
    {
        point = default;
        normal = default;
        distance = 0f;
        Vector3 closestAtStart = ClosestPoint(shape, origin);
        // The strict comparison lets a sphere that just touches go on to the sweep. IsInside is
        // needed for radius 0: a point inside the shape is its own closest point, and 0 < 0 would
        // not report it.
        startsInside = (closestAtStart - origin).SqrMagnitude < radius * radius || IsInside(shape, origin);
        if (startsInside) return false;
        bool hit;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                // Growing the target by the cast radius turns the sweep into a ray. A 0.25 sphere
                // against a 0.5 ball is a ray against a 0.75 ball, and the distance is how far the
                // moving centre travels.
                hit = RaySphere(origin, direction, shape.Center, shape.Radius + radius, out distance);
                break;
            case ShapeKind.Capsule:
                hit = RayCapsule(origin, direction, shape.SegmentA, shape.SegmentB, shape.Radius + radius, out distance);
                break;
            default:
                hit = radius > 0f ? RayRoundedBox(origin, direction, shape, radius, out distance) : RayBox(origin, direction, shape, out distance, out _);
                break;
        }
        if (!hit) return false;
        // The grown shape only gives the distance. The contact is the point of the real shape
        // nearest to the sphere's centre at that moment, and the normal runs from there to the
        // centre.
        Vector3 centerAtHit = origin + direction * distance;
        point = ClosestPoint(shape, centerAtHit);
        normal = NormalAway(centerAtHit, point, direction);
        // With no radius the centre lies on the box surface, so centre minus contact is zero or
        // rounding noise. The face normal from RayBox replaces it.
        if (radius <= 0f && shape.Kind == ShapeKind.Box) RayBox(origin, direction, shape, out _, out normal);
        return true;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return ClosestOnBall(point, shape.Center, shape.Radius);
            case ShapeKind.Capsule:
                return ClosestOnBall(point, ClosestOnSegment(point, shape.SegmentA, shape.SegmentB), shape.Radius);
            default:
                Quaternion inverse = Quaternion.Inverse(shape.Rotation);
                // In the box's frame the nearest point is a clamp per axis: with half extents of
                // 1, local (3, 0.5, 0) becomes (1, 0.5, 0). Math.Clamp throws when its minimum
                // exceeds its maximum, so the half extents must not be negative; WorldShape.Box
                // ensures that by taking absolute values.
                Vector3 local = inverse * (point - shape.Center);
                Vector3 e = shape.HalfExtents;
                var clamped = new Vector3(Math.Clamp(local.X, -e.X, e.X), Math.Clamp(local.Y, -e.Y, e.Y), Math.Clamp(local.Z, -e.Z, e.Z));
                return shape.Center + shape.Rotation * clamped;
        }
    }

    /// <summary>
    /// Strict on purpose of the graze rule: a point exactly on the surface is not inside, while
    /// OverlapsSphere counts touching. A shape with zero radius or a zero half extent contains no
    /// point.
    /// </summary>
    public static bool IsInside(in WorldShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return (point - shape.Center).SqrMagnitude < shape.Radius * shape.Radius;
            case ShapeKind.Capsule:
                return (point - ClosestOnSegment(point, shape.SegmentA, shape.SegmentB)).SqrMagnitude < shape.Radius * shape.Radius;
            default:
                Vector3 local = Quaternion.Inverse(shape.Rotation) * (point - shape.Center);
                Vector3 e = shape.HalfExtents;
                return MathF.Abs(local.X) < e.X && MathF.Abs(local.Y) < e.Y && MathF.Abs(local.Z) < e.Z;
        }
    }

    /// <summary>True when the ball of <paramref name="radius"/> around <paramref name="center"/> touches the shape.</summary>
    public static bool OverlapsSphere(in WorldShape shape, Vector3 center, float radius) =>
        (ClosestPoint(shape, center) - center).SqrMagnitude <= radius * radius;

    /// <summary>Slab test of an axis-aligned box against a ray limited to <paramref name="maxDistance"/>.</summary>
    public static bool RayHitsBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // Each axis gives the span of t between two parallel faces, and the box is hit where the
        // spans intersect. A zero direction component arrives as an infinite inverse: an origin
        // between the faces gives -∞ to +∞ and limits nothing, while one outside gives the same
        // infinity twice and fails the final check. MathF.Min and MathF.Max pass a NaN on to that
        // check.
        float t1 = (min.X - origin.X) * inverseDirection.X, t2 = (max.X - origin.X) * inverseDirection.X;
        float tMin = MathF.Min(t1, t2), tMax = MathF.Max(t1, t2);
        t1 = (min.Y - origin.Y) * inverseDirection.Y;
        t2 = (max.Y - origin.Y) * inverseDirection.Y;
        tMin = MathF.Max(tMin, MathF.Min(t1, t2));
        tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        t1 = (min.Z - origin.Z) * inverseDirection.Z;
        t2 = (max.Z - origin.Z) * inverseDirection.Z;
        tMin = MathF.Max(tMin, MathF.Min(t1, t2));
        tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        // NaN (0 × ∞ for a ray lying in a slab face) compares false and keeps the candidate: the exact test decides.
        return !(tMax < 0f) && !(tMin > tMax) && !(tMin > maxDistance);
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float length2 = Vector3.Dot(ab, ab);
        // A segment shorter than about 1e-6 counts as the single point a, which also avoids
        // dividing by zero.
        if (length2 <= 1e-12f) return a;
        // The fraction along ab of the point's projection; clamping it to 0..1 makes points beyond
        // an end map to that end.
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / length2, 0f, 1f);
        return a + ab * t;
    }

    private static Vector3 ClosestOnBall(Vector3 point, Vector3 center, float radius)
    {
        Vector3 v = point - center;
        float length2 = v.SqrMagnitude;
        // Returning inner points unchanged also keeps the centre itself, where length2 is 0, away
        // from the division below.
        if (length2 <= radius * radius) return point;
        return center + v * (radius / MathF.Sqrt(length2));
    }

    private static Vector3 NormalAway(Vector3 point, Vector3 from, Vector3 direction)
    {
        Vector3 n = point - from;
        float length = n.Magnitude;
        // When the two points coincide, as with a zero radius, there is no direction to normalise,
        // so the normal faces back along the ray instead of becoming NaN.
        return length > 1e-9f ? n / length : -direction;
    }

    /// <summary>First entry of a ray into a ball; a start strictly inside is no hit, a tangent ray is.</summary>
    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        Vector3 m = origin - center;
        // Solves t² + 2bt + c = 0 for a unit direction. From 5 units away, aimed at the centre of
        // a ball of radius 1, b = -5, c = 24, the discriminant is 1 and the distance is 5 - 1 = 4.
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c < 0f) return false;
        // The start is on or outside the ball here, so a positive b means the ray is moving away
        // and cannot enter.
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            // The allowance grows with b * b because the rounding error of the subtraction does
            // too; a far tangent ray would otherwise be missed.
            if (discriminant < -GrazeTolerance * MathF.Max(1f, b * b)) return false;
            discriminant = 0f;
        }
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        return true;
    }

    private static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        // Infinity lets the first candidate win the comparisons below without a special case.
        distance = float.PositiveInfinity;
        // This must cover the whole capsule up front. An origin in the middle of the body may be
        // outside both end balls, and the ray would then report entering one of them from within.
        if ((origin - ClosestOnSegment(origin, a, b)).SqrMagnitude < radius * radius) return false;
        bool hit = false;
        Vector3 ab = b - a;
        float abab = Vector3.Dot(ab, ab);
        if (abab > 1e-12f)
        {
            Vector3 ao = origin - a;
            float abd = Vector3.Dot(ab, direction), abao = Vector3.Dot(ab, ao);
            float dao = Vector3.Dot(direction, ao), aoao = Vector3.Dot(ao, ao);
            // Equals abab times the squared sine of the angle between ray and axis. Near zero they
            // are parallel, the division by qa would blow up, and only the end balls can be
            // entered.
            float qa = abab - abd * abd;
            if (qa > 1e-9f * abab)
            {
                // The quadratic of an infinite cylinder, scaled by abab so that the axis needs no
                // normalising. For a = (0,0,0), b = (0,2,0), radius 0.5 and a ray from (3,1,0)
                // along -X: qa = 4, qb = -12, qc = 35, h = 4, so t = (12 - 2) / 4 = 2.5.
                float qb = abab * dao - abao * abd;
                float qc = abab * aoao - abao * abao - radius * radius * abab;
                float h = qb * qb - qa * qc;
                if (h < 0f && h >= -GrazeTolerance * MathF.Max(1f, qb * qb)) h = 0f;
                if (h >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(h)) / qa;
                    // The hit's position along the axis, also scaled: 0 is end a and abab is end
                    // b. Outside that range the infinite cylinder was hit beyond the capsule's
                    // body, and the end balls decide.
                    float y = abao + t * abd;
                    if (t >= 0f && y >= 0f && y <= abab)
                    {
                        distance = t;
                        hit = true;
                    }
                }
            }
        }
        // Each end ball is tried and the nearest entry kept. For a parallel ray or a segment of no
        // length these are the only tests that can hit.
        if (RaySphere(origin, direction, a, radius, out float ta) && ta < distance)
        {
            distance = ta;
            hit = true;
        }
        if (RaySphere(origin, direction, b, radius, out float tb) && tb < distance)
        {
            distance = tb;
            hit = true;
        }
        return hit;
    }

    private static bool RayBox(Vector3 origin, Vector3 direction, in WorldShape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Quaternion inverse = Quaternion.Inverse(box.Rotation);
        Vector3 lo = inverse * (origin - box.Center), ld = inverse * direction;
        Vector3 e = box.HalfExtents;
        // Only a strictly inner start is refused; one on the surface goes on and can hit at
        // distance 0.
        if (MathF.Abs(lo.X) < e.X && MathF.Abs(lo.Y) < e.Y && MathF.Abs(lo.Z) < e.Z) return false;
        float tMin = 0f, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = lo[i], d = ld[i], ext = e[i];
            // The ray runs parallel to this pair of faces: outside them it can never enter,
            // between them they set no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -ext || o > ext) return false;
                continue;
            }
            float inv = 1f / d;
            float near = (-ext - o) * inv, far = (ext - o) * inv;
            if (near > far) (near, far) = (far, near);
            // The face entered last is the one hit, so the largest near value sets both distance
            // and normal. The second condition lets a near value of exactly 0 claim its face,
            // since tMin already starts at 0.
            if (near > tMin || (axis < 0 && near >= tMin))
            {
                tMin = near;
                axis = i;
                sign = d > 0f ? -1f : 1f;
            }
            tMax = MathF.Min(tMax, far);
            // Also rejects a box behind the ray, whose far value is negative while tMin never
            // drops below 0.
            if (tMin > tMax) return false;
        }
        // No face was entered at t >= 0, yet the spans still meet. With half extents of 1,
        // starting at local x = 1 and heading along +X gives near = -2 and far = 0: a hit at
        // distance 0 with normal +X.
        if (axis < 0)
        {
            // Starting on the surface: take the face the origin lies on.
            float best = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                float gap = e[i] - MathF.Abs(lo[i]);
                if (gap < best)
                {
                    best = gap;
                    axis = i;
                    sign = lo[i] >= 0f ? 1f : -1f;
                }
            }
        }
        if (axis < 0) return false; // NaN in the box or the ray: no face to hit
        distance = tMin;
        var localNormal = new Vector3();
        localNormal[axis] = sign;
        normal = box.Rotation * localNormal;
        return true;
    }

    /// <summary>A ray against a box grown by a ball (the swept-sphere test): faces pushed out, edges as capsules.</summary>
    private static bool RayRoundedBox(Vector3 origin, Vector3 direction, in WorldShape box, float radius, out float distance)
    {
        Quaternion inverse = Quaternion.Inverse(box.Rotation);
        Vector3 lo = inverse * (origin - box.Center), ld = inverse * direction;
        Vector3 e = box.HalfExtents;
        distance = float.PositiveInfinity;
        bool hit = false;
        for (int i = 0; i < 3; i++)
        {
            float d = ld[i];
            if (MathF.Abs(d) < 1e-12f) continue;
            int j = (i + 1) % 3, k = (i + 2) % 3;
            for (int side = -1; side <= 1; side += 2)
            {
                if (side * d >= 0f) continue; // moving away from this face
                // With a half extent of 1 and radius 0.5 the pushed-out face is at 1.5, so a ray
                // from 5 heading straight at it gets t = 3.5.
                float plane = side * (e[i] + radius);
                float t = (plane - lo[i]) / d;
                if (t < 0f || t >= distance) continue;
                Vector3 q = lo + ld * t;
                // The pushed-out face is flat only over the extent of the original face; past it
                // the surface curves and the edge capsules take over.
                if (MathF.Abs(q[j]) <= e[j] && MathF.Abs(q[k]) <= e[k])
                {
                    distance = t;
                    hit = true;
                }
            }
        }
        // Three axes with four sign pairs give the box's twelve edges. The round ends of these
        // capsules cover the corners as well, so corners need no test of their own.
        for (int i = 0; i < 3; i++)
        {
            int j = (i + 1) % 3, k = (i + 2) % 3;
            for (int sj = -1; sj <= 1; sj += 2)
            {
                for (int sk = -1; sk <= 1; sk += 2)
                {
                    var a = new Vector3();
                    a[i] = -e[i];
                    a[j] = sj * e[j];
                    a[k] = sk * e[k];
                    Vector3 b = a;
                    b[i] = e[i];
                    // The ray was only rotated and shifted into the box's frame, so t is the same
                    // distance in the world.
                    if (RayCapsule(lo, ld, a, b, radius, out float t) && t < distance)
                    {
                        distance = t;
                        hit = true;
                    }
                }
            }
        }
        return hit;
    }
}
