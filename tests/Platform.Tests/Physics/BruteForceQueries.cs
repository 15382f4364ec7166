/*
 * Gives reference answers for ray casts, sphere casts and sphere overlaps by walking the full
 * collider list. Each query refreshes the shapes, drops colliders by layer and trigger flag, and
 * leaves the geometry to ShapeQueries. Single casts keep the nearest hit as they go, while the
 * list queries collect and then sort, so that results don't depend on the order of the world's
 * list.
 */
using Platform.Engine;

namespace Platform.Tests.Physics;

/// <summary>
/// The queries done the slow, obvious way: every collider in the world, in turn, through the same exact shape tests.
/// The tree must give the same answers.
/// </summary>
internal static class BruteForceQueries
{
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit best)
    {
        SyncAll();
        best = default;
        // Unit length makes the returned distances world units, comparable with maxDistance.
        direction = direction.Normalized;
        Vector3 inverse = Inverse(direction);
        bool found = false;
        foreach (Collider c in PhysicsWorld.Colliders)
        {
            if (!Accepts(c, mask, triggers)) continue;
            // The limit shrinks to the best hit so far: after a hit at 4, a collider at 5 is
            // rejected.
            float limit = found ? best.Distance : maxDistance;
            if (!ShapeQueries.RayHitsBounds(c.WorldShape.BoundsMin, c.WorldShape.BoundsMax, origin, inverse, limit)) continue;
            if (!ShapeQueries.Raycast(c.WorldShape, origin, direction, out float distance, out Vector3 normal) || distance > limit) continue;
            // At equal distance the lower instance id wins, whichever collider comes first in the
            // list.
            if (found && distance == limit && c.GetInstanceID() > best.Collider!.GetInstanceID()) continue;
            best = new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = origin + direction * distance };
            found = true;
        }
        return found;
    }

    public static List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        SyncAll();
        direction = direction.Normalized;
        var hits = new List<RaycastHit>();
        foreach (Collider c in PhysicsWorld.Colliders)
        {
            if (!Accepts(c, mask, triggers)) continue;
            // The limit stays at maxDistance because every hit is wanted; one at exactly that
            // distance is kept.
            if (!ShapeQueries.Raycast(c.WorldShape, origin, direction, out float distance, out Vector3 normal) || distance > maxDistance) continue;
            hits.Add(new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = origin + direction * distance });
        }
        hits.Sort(RaycastHitComparer.Instance);
        return hits;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit best)
    {
        SyncAll();
        best = default;
        direction = direction.Normalized;
        bool found = false;
        foreach (Collider c in PhysicsWorld.Colliders)
        {
            if (!Accepts(c, mask, triggers)) continue;
            float limit = found ? best.Distance : maxDistance;
            // The starts-inside flag is discarded, so a collider for which the cast returns false
            // because the sphere starts in it counts as a miss here, unlike in SphereCastAll.
            if (!ShapeQueries.SphereCast(c.WorldShape, origin, direction, radius, out float distance, out Vector3 point, out Vector3 normal, out _)) continue;
            // Only strictly farther hits go, so an equal distance still reaches the tie rule on
            // the next line.
            if (distance > limit) continue;
            if (found && distance == limit && c.GetInstanceID() > best.Collider!.GetInstanceID()) continue;
            best = new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = point };
            found = true;
        }
        return found;
    }

    public static List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        SyncAll();
        direction = direction.Normalized;
        var hits = new List<RaycastHit>();
        foreach (Collider c in PhysicsWorld.Colliders)
        {
            if (!Accepts(c, mask, triggers)) continue;
            if (ShapeQueries.SphereCast(c.WorldShape, origin, direction, radius, out float distance, out Vector3 point, out Vector3 normal, out bool startsInside))
            {
                if (distance <= maxDistance) hits.Add(new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = point });
            }
            else if (startsInside)
            {
                // A sphere that starts inside has no point of entry. The hit is reported at
                // distance 0, facing back along the cast, with the collider's point closest to the
                // origin.
                hits.Add(new RaycastHit { Collider = c, Distance = 0f, Normal = -direction, Point = ShapeQueries.ClosestPoint(c.WorldShape, origin) });
            }
        }
        hits.Sort(RaycastHitComparer.Instance);
        return hits;
    }

    public static List<Collider> OverlapSphere(Vector3 position, float radius, int mask, bool triggers)
    {
        SyncAll();
        var found = new List<Collider>();
        foreach (Collider c in PhysicsWorld.Colliders)
        {
            if (Accepts(c, mask, triggers) && ShapeQueries.OverlapsSphere(c.WorldShape, position, radius)) found.Add(c);
        }
        // Overlaps have no distance to sort by, so the instance id gives a fixed order in which
        // lists can be compared item by item.
        found.Sort((a, b) => a.GetInstanceID().CompareTo(b.GetInstanceID()));
        return found;
    }

    /// <summary>Each collider's own shape from its transform, apart from the world's bookkeeping.</summary>
    private static void SyncAll()
    {
        // Every query calls this first; otherwise a transform moved since the last sync would be
        // tested at its old place.
        foreach (Collider c in PhysicsWorld.Colliders) c.Sync();
    }

    /// <summary>
    /// Each layer is one bit of the mask: layer 3 passes only if bit value 8 is set. Triggers pass
    /// only when asked for.
    /// </summary>
    private static bool Accepts(Collider c, int mask, bool triggers) => (mask & (1 << c.GameObject.Layer)) != 0 && (triggers || !c.IsTrigger);

    /// <summary>
    /// A zero component gives infinity rather than an exception, as float division does, so rays
    /// along an axis need no special case here.
    /// </summary>
    private static Vector3 Inverse(Vector3 d) => new(1f / d.X, 1f / d.Y, 1f / d.Z);
}
