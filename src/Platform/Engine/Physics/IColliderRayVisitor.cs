namespace Platform.Engine;

/// <summary>What a ray walk through the <see cref="ColliderTree"/> does at each collider it reaches.</summary>
internal interface IColliderRayVisitor
{
    /// <summary>Tests one collider; returns the new limit of the walk (the best hit's distance, or <paramref name="limit"/>).</summary>
    float Visit(Collider collider, float limit);
}
