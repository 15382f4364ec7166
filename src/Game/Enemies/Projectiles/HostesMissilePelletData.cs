using Platform.Engine;

namespace Korvane;

/// <summary>The data an enemy missile is shown with: who fired it, its scales and flight time, the target cover point and the hit callback.</summary>
public class HostesMissilePelletData : EntityData
{
    public HostesMissilePelletData(int entityId, int typeId)
        : this(entityId, typeId, 0, CampType.Enemy, 1f, 1f, false, 2.5f, Vector3.Zero, null)
    {
    }

    public HostesMissilePelletData(int entityId, int typeId, int ownerId, CampType ownerCamp, float deltaScale, float factoryScale, bool isShowTips,
        float aniTime, Vector3 targetPos, Action? callback)
        : base(entityId, typeId)
    {
        m_OwnerId = ownerId;
        m_OwnerCamp = ownerCamp;
        m_DeltaScale = deltaScale;
        m_FactoryScale = factoryScale;
        m_IsShowTips = isShowTips;
        m_AniTime = aniTime;
        TargetPos = targetPos;
        m_Callback = callback;
    }

    public int m_OwnerId;
    public CampType m_OwnerCamp;
    public Vector3 TargetPos;
    public HostesEntityData? OwnerEnemyEnityData;
    public Action? m_Callback;
    public float m_DeltaScale;
    public float m_FactoryScale;
    public bool m_IsShowTips;

    /// <summary>Flight time in seconds.</summary>
    public float m_AniTime;
}
