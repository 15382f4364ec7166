namespace Korvane;

/// <summary>The data a boss bullet is shown with.</summary>
public class HostesBossPelletData : EntityData
{
    public HostesBossPelletData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }
}
