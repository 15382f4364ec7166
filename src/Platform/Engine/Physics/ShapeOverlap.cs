/*
 * Tells whether a pair of placed shapes overlap. Test hands any pair with a sphere to
 * ShapeQueries.OverlapsSphere, the other shape going in as the target. The remaining box and
 * capsule pairs each get a Jitter support shape, a's in Test and b's in With, which runs
 * NarrowPhase.Overlap on them.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Platform.Engine;

/// <summary>Whether two world shapes overlap: exact for anything against a sphere, by GJK otherwise.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere) return ShapeQueries.OverlapsSphere(b, a.Center, a.Radius);
        if (b.Kind == ShapeKind.Sphere) return ShapeQueries.OverlapsSphere(a, b.Center, b.Radius);
        if (a.Kind == ShapeKind.Box)
        {
            var support = SupportPrimitives.CreateBox(a.HalfExtents.ToJitter());
            return With(ref support, a, b);
        }
        // Spheres and boxes have returned by now, so a can only be a capsule.
        var capsule = SupportPrimitives.CreateCapsule(a.Radius, a.HalfSegment);
        return With(ref capsule, a, b);
    }

    /// <summary>
    /// Generic over the first support so that it stays a concrete struct passed by reference,
    /// without boxing.
    /// </summary>
    private static bool With<TA>(ref TA first, in WorldShape a, in WorldShape b) where TA : struct, ISupportMappable
    {
        JQuaternion qa = a.Rotation.ToJitter(), qb = b.Rotation.ToJitter();
        JVector pa = a.Center.ToJitter(), pb = b.Center.ToJitter();
        if (b.Kind == ShapeKind.Box)
        {
            var box = SupportPrimitives.CreateBox(b.HalfExtents.ToJitter());
            return NarrowPhase.Overlap(in first, in box, in qa, in qb, in pa, in pb);
        }
        var capsule = SupportPrimitives.CreateCapsule(b.Radius, b.HalfSegment);
        return NarrowPhase.Overlap(in first, in capsule, in qa, in qb, in pa, in pb);
    }
}
