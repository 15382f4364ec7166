using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>An aeroplane of an area: it flies its approach when the camera flies in, then, when set to, loops its circuit for ever.</summary>
public sealed class PlaneMoveAnim : MonoBehaviour
{
    public float _DoPathPlaneAnimTime = 10f;
    public float _DelayPlaneDoPathTime;
    public Transform[] WayPointPlane_Trans = Array.Empty<Transform>();
    public bool IsPlanePlayLoop;
    public float DoLoopPlanePathOnceTime = 10f;
    public Transform[] LoopPlaneWayPoint_Trans = Array.Empty<Transform>();
    public GameObject? FarAwayObjParent_Obj;

    public void RuntimePlaneDoMovePath() => DoPlaneMovePath();

    public void DoPlaneMovePath()
    {
        if (!ScenePaths.PlaceAtStart(Transform, WayPointPlane_Trans)) return;
        Transform.DORotate(WayPointPlane_Trans[^1].EulerAngles, _DoPathPlaneAnimTime).SetEase(Ease.OutCubic);
        ScenePaths.Along(Transform, WayPointPlane_Trans, _DoPathPlaneAnimTime).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            if (IsPlanePlayLoop) Loop();
        });
    }

    private void Loop()
    {
        if (!ScenePaths.PlaceAtStart(Transform, LoopPlaneWayPoint_Trans)) return;
        ScenePaths.Along(Transform, LoopPlaneWayPoint_Trans, DoLoopPlanePathOnceTime, orient: true)
            .SetDelay(_DelayPlaneDoPathTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Camera set-up: tweens stopped, the plane shown, waiting at the start of its approach.</summary>
    public void InitPlaneMove()
    {
        Transform.DOKill();
        if (FarAwayObjParent_Obj is not null) FarAwayObjParent_Obj.Transform.LocalPosition = Vector3.Zero;
        ScenePaths.PlaceAtStart(Transform, WayPointPlane_Trans);
    }

    /// <summary>Camera reset: tweens stopped, the plane back at the start of its approach and moved far out of sight.</summary>
    public void ResetPlaneMoveDoKill()
    {
        Transform.DOKill();
        if (FarAwayObjParent_Obj is not null) UIExtension.SetFarAway(FarAwayObjParent_Obj, false);
        ScenePaths.PlaceAtStart(Transform, WayPointPlane_Trans);
    }

    protected override void OnDestroy() => Transform.DOKill();
}
