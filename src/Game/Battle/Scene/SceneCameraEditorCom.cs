using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// One per area: the camera path into the area, the rotations along it, the camera offsets for each kind of player
/// hide point, the look limits, the death camera offset, the area's movers and the scenery to hide while the area is played. The
/// battle camera copies it when the area starts. Values come from the level scene.
/// </summary>
public sealed partial class SceneCameraEditorCom : MonoBehaviour
{
    public Transform[] WayCamPoints_Trans = Array.Empty<Transform>();
    public Transform[] RotateCamPointsArr_Trans = Array.Empty<Transform>();
    public float[] RotateCamTimeArr = Array.Empty<float>();
    public float MoveCamTime = 4f;
    public float RotateCameraTime = 4f;
    public float DoPathDelayTime;
    public Ease EaseCamType = Ease.InOutSine;
    public GamerConcealLocation? PlayerHidePoint_Editor;
    public SceneObjAssign? SceneHideObj;
    public float LCCamRotateShifts;
    public float RCCamRotateShifts;
    public float LSCamRotateShifts;
    public float RSCamRotateShifts;
    public float FallCamRotateShifts;
    public float RocketCamRotateShifts;
    public Vector3 InitCamRotation;
    public Vector3 CamOffsetPlayer = new(0.5f, 1.2f, -3.5f);
    public float SniperLensVelocity = 50f;
    public Vector3 CamOffset;
    public float CamDir = 0.8f;
    public Vector2 CamLimitX = new(-30f, 30f);
    public Vector2 CamLimitY = new(25f, -20f);
    public float CamFov;
    public Transform? Rotate_Trans;
    public float LCIdlePos = -1f;
    public float RCIdlePos = 1f;
    public float LSIdlePos = -1f;
    public float RSIdlePos = 1f;
    public float FallIdlePos;
    public float RocketIdlePos;
    public Vector3 LCShootPos = new(0.5f, 0.1f, -2f);
    public Vector3 RCShootPos = new(0.5f, 0.1f, -2f);
    public Vector3 LSShootPos = new(0.5f, 0.1f, -2f);
    public Vector3 RSShootPos = new(0.5f, 0.1f, -2f);
    public Vector3 FallShootPos;
    public Vector3 RocketShootPos;
    public Vector3 DeathCamOffset = new(0f, 1f, -6f);
    public Transform? NextCameraWayPoint;
    public GameObject[] Scene_FarWay_Obj = Array.Empty<GameObject>();
    public GameObject[] Scene_Dont_FarWay_Obj = Array.Empty<GameObject>();
    public GameObject? LookAtPoint_Obj;
    public GameObject? FirstRocketPoint_Obj;
    public int CameraRotateIndex;

    /// <summary>The area's movers, if any: an aeroplane, a vehicle, a whole scene on the move.</summary>
    public PlaneMoveAnim? AreaPlaneMove_Com;
    public TrainCarMoveAnim? CarMovePath_Com;
    public SceneWholeMove? SceneMovePath_Com;

    /// <summary>The yaw shift of the editor hide point's kind, 0 for any other kind.</summary>
    public float CheckPlayerPointDirRotate() => (int)(PlayerHidePoint_Editor?.CheckLocationType() ?? 0) switch
    {
        1 => LCCamRotateShifts,
        2 => RCCamRotateShifts,
        3 => LSCamRotateShifts,
        4 => RSCamRotateShifts,
        5 => FallCamRotateShifts,
        6 => RocketCamRotateShifts,
        _ => 0f,
    };
}
