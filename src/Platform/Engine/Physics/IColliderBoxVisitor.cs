namespace Platform.Engine;

/// <summary>What a box walk through the <see cref="ColliderTree"/> does at each collider it reaches.</summary>
internal interface IColliderBoxVisitor
{
    /// <summary>Tests one collider; returns false to end the walk.</summary>
    bool Visit(Collider collider);
}
