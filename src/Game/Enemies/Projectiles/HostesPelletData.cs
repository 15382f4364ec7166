using Platform.Engine;

namespace Korvane;

/// <summary>
/// The data an enemy bullet is shown with: who fired it, where from and to, what it does to a cover, and the
/// callback it carries to the player when it is the volley's true bullet.
/// </summary>
public class HostesPelletData : EntityData
{
    public HostesPelletData(int entityId, int typeId)
        : this(entityId, typeId, 0, CampType.Enemy, Vector3.Zero, Vector3.Zero, false, 0f, false, null, null)
    {
    }

    public HostesPelletData(int entityId, int typeId, int ownerId, CampType ownerCamp, Vector3 startPos, Vector3 targetPos, bool isHurt,
        float atkHoguValue, bool playerIsShoot, Action? callback, SceneOracle? sceneData)
        : base(entityId, typeId)
    {
        m_OwnerId = ownerId;
        m_OwnerCamp = ownerCamp;
        m_InitPos = startPos;
        TargetPos = targetPos;
        m_IsHurt = isHurt;
        m_AtkHoguValue = atkHoguValue;
        m_playerIsShoot = playerIsShoot;
        m_Callback = callback;
        m_SceneData = sceneData;
    }

    public int m_OwnerId;
    public CampType m_OwnerCamp;
    public Vector3 TargetPos;
    public Action? m_Callback;
    public float m_AtkHoguValue;
    public Vector3 m_InitPos;
    public bool m_IsHurt;

    /// <summary>The player was out of cover when the bullet left; scenery on "Default" and "Barrier" then lets it pass.</summary>
    public bool m_playerIsShoot;

    public SceneOracle? m_SceneData;

    public int OwnerId => m_OwnerId;
    public CampType OwnerCamp => m_OwnerCamp;
    public Vector3 InitPos => m_InitPos;
    public bool IsHurt => m_IsHurt;
    public float AtkHoguValue => m_AtkHoguValue;
    public bool PlayerIsShoot => m_playerIsShoot;
    public SceneOracle? SceneData => m_SceneData;

    public Action? GetHitAction() => m_Callback;
}
