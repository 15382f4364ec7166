namespace Platform.Engine;

/// <summary>
/// The exact tests of a ray or sphere cast, run on each collider the tree walk reaches: keeps the nearest hit
/// (equal distances: the lowest collider id) or collects every hit.
/// </summary>
internal struct RayCastVisitor : IColliderRayVisitor
{
    public Vector3 Origin;
    public Vector3 Direction;
    public Vector3 Inverse;

    /// <summary>0 for a ray; the sphere's radius for a sphere cast.</summary>
    public float Radius;

    public bool IsSphere;
    public int LayerMask;
    public bool IncludeTriggers;

    /// <summary>Where every hit goes; null to keep only the nearest.</summary>
    public List<RaycastHit>? Collected;

    public bool Found;
    public RaycastHit Nearest;

    public RayCastVisitor(Vector3 origin, Vector3 direction, float radius, bool isSphere, int layerMask, bool includeTriggers, List<RaycastHit>? collected)
    {
        Origin = origin;
        Direction = direction;
        Inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        Radius = radius;
        IsSphere = isSphere;
        LayerMask = layerMask;
        IncludeTriggers = includeTriggers;
        Collected = collected;
        Found = false;
        Nearest = default;
    }

    public float Visit(Collider collider, float limit)
    {
        if (!Physics.Accepts(collider, LayerMask, IncludeTriggers)) return limit;
        return IsSphere ? VisitSphere(collider, limit) : VisitRay(collider, limit);
    }

    private float VisitRay(Collider c, float limit)
    {
        ref readonly WorldShape shape = ref c.WorldShape;
        if (!ShapeQueries.RayHitsBounds(shape.BoundsMin, shape.BoundsMax, Origin, Inverse, limit)) return limit;
        if (!ShapeQueries.Raycast(shape, Origin, Direction, out float distance, out Vector3 normal) || distance > limit) return limit;
        var hit = new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = Origin + Direction * distance };
        return Keep(hit, limit);
    }

    private float VisitSphere(Collider c, float limit)
    {
        ref readonly WorldShape shape = ref c.WorldShape;
        var grow = new Vector3(Radius, Radius, Radius);
        if (!ShapeQueries.RayHitsBounds(shape.BoundsMin - grow, shape.BoundsMax + grow, Origin, Inverse, limit)) return limit;
        if (ShapeQueries.SphereCast(shape, Origin, Direction, Radius, out float distance, out Vector3 point, out Vector3 normal, out bool startsInside))
        {
            if (distance > limit) return limit;
            return Keep(new RaycastHit { Collider = c, Distance = distance, Normal = normal, Point = point }, limit);
        }
        // Only the all-hits form reports colliders the sphere starts in.
        if (startsInside && Collected is not null)
            Collected.Add(new RaycastHit { Collider = c, Distance = 0f, Normal = -Direction, Point = ShapeQueries.ClosestPoint(shape, Origin) });
        return limit;
    }

    private float Keep(in RaycastHit hit, float limit)
    {
        if (Collected is not null)
        {
            Collected.Add(hit);
            return limit;
        }
        if (Found && hit.Distance == limit && hit.Collider!.GetInstanceID() > Nearest.Collider!.GetInstanceID()) return limit;
        Nearest = hit;
        Found = true;
        return hit.Distance;
    }
}
