namespace Korvane;

/// <summary>The data an enemy missile is shown with.</summary>
public class HostesMissilePelletData : EntityData
{
    public HostesMissilePelletData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }
}
