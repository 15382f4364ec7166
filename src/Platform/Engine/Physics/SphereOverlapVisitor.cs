namespace Platform.Engine;

/// <summary>The exact ball test of an overlap query, run on each collider the tree walk reaches.</summary>
internal struct SphereOverlapVisitor : IColliderBoxVisitor
{
    public Vector3 Position;
    public float Radius;
    public int LayerMask;
    public bool IncludeTriggers;

    /// <summary>Where every touching collider goes; null to stop at the first (a yes/no check).</summary>
    public List<Collider>? Collected;

    public bool Found;

    public SphereOverlapVisitor(Vector3 position, float radius, int layerMask, bool includeTriggers, List<Collider>? collected)
    {
        Position = position;
        Radius = radius;
        LayerMask = layerMask;
        IncludeTriggers = includeTriggers;
        Collected = collected;
        Found = false;
    }

    public bool Visit(Collider c)
    {
        if (!Physics.Accepts(c, LayerMask, IncludeTriggers) || !InBounds(c.WorldShape)) return true;
        if (!ShapeQueries.OverlapsSphere(c.WorldShape, Position, Radius)) return true;
        Found = true;
        if (Collected is null) return false;
        Collected.Add(c);
        return true;
    }

    private readonly bool InBounds(in WorldShape shape) =>
        Position.X + Radius >= shape.BoundsMin.X && Position.X - Radius <= shape.BoundsMax.X &&
        Position.Y + Radius >= shape.BoundsMin.Y && Position.Y - Radius <= shape.BoundsMax.Y &&
        Position.Z + Radius >= shape.BoundsMin.Z && Position.Z - Radius <= shape.BoundsMax.Z;
}
