namespace Korvane;

/// <summary>Entity data with a side and hit points: the player's and every enemy's.</summary>
public abstract class TargetableObjectData : EntityData
{
    protected CampType m_Camp;
    protected int m_HP;

    protected TargetableObjectData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }

    protected TargetableObjectData(int entityId, int typeId, CampType camp)
        : base(entityId, typeId)
    {
        m_Camp = camp;
        m_HP = 0;
    }

    public CampType Camp => m_Camp;

    public int HP
    {
        get => m_HP;
        set => m_HP = value;
    }

    public abstract int HostesMaxHP { get; }

    /// <summary>0 when the maximum is not positive, so a broken row never divides by zero.</summary>
    public float HPRatio => HostesMaxHP > 0 ? (float)HP / HostesMaxHP : 0f;
}
