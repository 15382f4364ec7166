namespace Korvane;

/// <summary>What a muzzle flash is shown with: the gun it hangs on and how long one flash lasts.</summary>
public sealed class ArmsSparkEntityData : EntityData
{
    public ArmsSparkEntityData(int entityId, int typeId, int ownerId, float destoryTime, ActorEntityData actorData)
        : base(entityId, typeId)
    {
        OwnerId = ownerId;
        DestoryTime = destoryTime;
        ActorOracle = actorData;
    }

    public int OwnerId { get; }

    public float DestoryTime { get; set; }

    public ActorEntityData ActorOracle { get; }
}
