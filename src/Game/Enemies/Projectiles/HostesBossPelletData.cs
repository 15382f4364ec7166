using Platform.Engine;

namespace Korvane;

/// <summary>The data a boss bullet is shown with: the same as an enemy bullet's.</summary>
public class HostesBossPelletData : HostesPelletData
{
    public HostesBossPelletData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }

    public HostesBossPelletData(int entityId, int typeId, int ownerId, CampType ownerCamp, Vector3 startPos, Vector3 targetPos, bool isHurt,
        float atkHoguValue, bool playerIsShoot, Action? callback, SceneOracle? sceneData)
        : base(entityId, typeId, ownerId, ownerCamp, startPos, targetPos, isHurt, atkHoguValue, playerIsShoot, callback, sceneData)
    {
    }

    /// <summary>The start point, under the boss record's own name.</summary>
    public Vector3 m_intPos => m_InitPos;
}
