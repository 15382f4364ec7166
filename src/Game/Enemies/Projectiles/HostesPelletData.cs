namespace Korvane;

/// <summary>The data an enemy bullet is shown with.</summary>
public class HostesPelletData : EntityData
{
    public HostesPelletData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }
}
