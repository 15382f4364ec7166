namespace Korvane;

/// <summary>What a showcase role model is shown with: the role, whether it is being revealed, and its role row.</summary>
public sealed class ActorShowActorEntityData : EntityData
{
    public ActorShowActorEntityData(int entityId, int typeId, int actorId, bool isUnlocking)
        : base(entityId, typeId)
    {
        ActorId = actorId;
        IsUnlocking = isUnlocking;
        DRPlayer = GameController.DataTable?.GetDataTable<DRPlayerConfig>()?.GetDataRow(actorId);
    }

    public int ActorId { get; }

    public bool IsUnlocking { get; }

    /// <summary>The role's row, or null when the table has no row of that id.</summary>
    public DRPlayerConfig? DRPlayer { get; }
}
