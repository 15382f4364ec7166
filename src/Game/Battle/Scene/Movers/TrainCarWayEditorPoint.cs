using Platform.Engine;

namespace Korvane;

/// <summary>One path of a scene vehicle: its waypoints, the jolt loop it plays at the end, and whether it plays it.</summary>
public sealed class TrainCarWayEditorPoint : MonoBehaviour
{
    public Transform[] CarWayPoints_Trans = Array.Empty<Transform>();
    public Transform[] JoltWayPoints_Trans = Array.Empty<Transform>();
    public bool IsPlayCarLoop_Jolt;
}
