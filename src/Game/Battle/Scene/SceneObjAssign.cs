using Platform.Engine;

namespace Korvane;

/// <summary>
/// Scenery moved out of sight, or switched off, while its area is played (a wall the camera flies through, a building
/// between the player and the next area); put back when the area ends and when the battle is left. Listed objects
/// that are gone are passed over.
/// </summary>
public sealed class SceneObjAssign : MonoBehaviour
{
    public bool isAssignDelay;
    public Transform[] FarAwayTransList = Array.Empty<Transform>();
    public readonly Dictionary<int, Vector3> CancheFarAwayList = new();
    public Transform[] ReturnFarAwayTransList = Array.Empty<Transform>();

    public bool IsAreaNeedFarAway() => FarAwayTransList.Length > 0 || ReturnFarAwayTransList.Length > 0;

    public void CacheFarAwayTransPos()
    {
        if (CancheFarAwayList.Count > 0) return;
        foreach (Transform item in FarAwayTransList)
        {
            if (item) CancheFarAwayList[item.GameObject.GetInstanceID()] = item.LocalPosition;
        }
    }

    public void SetTransFarAway()
    {
        CacheFarAwayTransPos();
        foreach (Transform item in FarAwayTransList)
        {
            if (item) item.LocalPosition = UIExtension.FarAwayPosition;
        }
        foreach (Transform item in ReturnFarAwayTransList)
        {
            if (item) item.GameObject.SetActive(false);
        }
    }

    public void ResetFarAwayTrans()
    {
        foreach (Transform item in FarAwayTransList)
        {
            if (item && CancheFarAwayList.TryGetValue(item.GameObject.GetInstanceID(), out Vector3 position)) item.LocalPosition = position;
        }
        foreach (Transform item in ReturnFarAwayTransList)
        {
            if (item) item.GameObject.SetActive(true);
        }
    }
}
