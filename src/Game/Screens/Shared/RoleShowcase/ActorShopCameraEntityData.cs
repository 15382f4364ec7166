namespace Korvane;

/// <summary>What the role showcase scene is shown with: nothing beyond its id and entity row.</summary>
public sealed class ActorShopCameraEntityData : EntityData
{
    public ActorShopCameraEntityData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }
}
