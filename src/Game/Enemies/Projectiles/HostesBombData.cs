namespace Korvane;

/// <summary>The data an enemy grenade is shown with.</summary>
public class HostesBombData : EntityData
{
    public HostesBombData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }
}
