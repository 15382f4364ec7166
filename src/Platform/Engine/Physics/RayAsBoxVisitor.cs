namespace Platform.Engine;

/// <summary>Feeds a ray visitor from a box walk, for a ray whose origin no box test can handle (not finite).</summary>
internal struct RayAsBoxVisitor<TRay> : IColliderBoxVisitor where TRay : struct, IColliderRayVisitor
{
    public TRay Inner;
    private float _limit;

    public RayAsBoxVisitor(TRay inner, float limit)
    {
        Inner = inner;
        _limit = limit;
    }

    public bool Visit(Collider collider)
    {
        _limit = Inner.Visit(collider, _limit);
        return true;
    }
}
