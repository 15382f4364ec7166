namespace Platform.Engine;

/// <summary>A collider's shape placed in the world, with scale applied: what queries test against.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;

    /// <summary>Box half-size along its own axes.</summary>
    public Vector3 HalfExtents;

    /// <summary>Sphere or capsule radius.</summary>
    public float Radius;

    /// <summary>Capsule: the ends of the core segment (the centres of the end spheres).</summary>
    public Vector3 SegmentA;
    public Vector3 SegmentB;

    /// <summary>Capsule: half the length of the core segment.</summary>
    public float HalfSegment;

    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = Abs(halfExtents) };
        Vector3 ax = rotation * new Vector3(shape.HalfExtents.X, 0f, 0f);
        Vector3 ay = rotation * new Vector3(0f, shape.HalfExtents.Y, 0f);
        Vector3 az = rotation * new Vector3(0f, 0f, shape.HalfExtents.Z);
        var reach = new Vector3(
            MathF.Abs(ax.X) + MathF.Abs(ay.X) + MathF.Abs(az.X),
            MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y),
            MathF.Abs(ax.Z) + MathF.Abs(ay.Z) + MathF.Abs(az.Z));
        shape.BoundsMin = center - reach;
        shape.BoundsMax = center + reach;
        return shape;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        var r = new Vector3(radius, radius, radius);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = radius,
            BoundsMin = center - r, BoundsMax = center + r,
        };
    }

    /// <summary>A capsule along <paramref name="axis"/> (unit, world) with the given total height.</summary>
    public static WorldShape Capsule(Vector3 center, Quaternion rotation, Vector3 axis, float radius, float height)
    {
        radius = MathF.Abs(radius);
        float half = MathF.Max(MathF.Abs(height) * 0.5f - radius, 0f);
        Vector3 a = center - axis * half, b = center + axis * half;
        var r = new Vector3(radius, radius, radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule, Center = center, Rotation = rotation, Radius = radius, HalfSegment = half,
            SegmentA = a, SegmentB = b,
            BoundsMin = Vector3.Min(a, b) - r, BoundsMax = Vector3.Max(a, b) + r,
        };
    }

    public readonly Bounds Bounds
    {
        get
        {
            var bounds = new Bounds();
            bounds.SetMinMax(BoundsMin, BoundsMax);
            return bounds;
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
