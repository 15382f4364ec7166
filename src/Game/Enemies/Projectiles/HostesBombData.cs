using Platform.Engine;

namespace Korvane;

/// <summary>The data an enemy grenade is shown with: thrower, start and target, the thrower's warning anchor, cover damage and the hit callback.</summary>
public class HostesBombData : EntityData
{
    public HostesBombData(int entityId, int typeId)
        : this(entityId, typeId, 0, CampType.Enemy, Vector3.Zero, Vector3.Zero, null, 0f, null)
    {
    }

    public HostesBombData(int entityId, int typeId, int ownerId, CampType ownerCamp, Vector3 initPos, Vector3 targetPos, Transform? hostes,
        float atkHoguValue, Action? callback)
        : base(entityId, typeId)
    {
        m_OwnerId = ownerId;
        m_OwnerCamp = ownerCamp;
        m_InitPos = initPos;
        TargetPos = targetPos;
        m_Hostes = hostes;
        m_AtkHoguValue = atkHoguValue;
        m_Callback = callback;
    }

    public int m_OwnerId;
    public CampType m_OwnerCamp;
    public Vector3 m_InitPos;
    public Vector3 TargetPos;

    /// <summary>The thrower's bar anchor, where its attack warning hangs until the grenade takes it over.</summary>
    public Transform? m_Hostes;

    public float m_AtkHoguValue;
    public Action? m_Callback;
}
