namespace Korvane;

/// <summary>What an ejected shell is shown with: the gun that ejects it and its lifetime.</summary>
public sealed class CartridgeData : EntityData
{
    public CartridgeData(int entityId, int typeId, int ownerId, float destoryTime, ActorEntityData actorData)
        : base(entityId, typeId)
    {
        OwnerId = ownerId;
        DestoryTime = destoryTime;
        ActorOracle = actorData;
    }

    public int OwnerId { get; }

    public float DestoryTime { get; }

    public ActorEntityData ActorOracle { get; }
}
