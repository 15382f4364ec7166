using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// A vehicle of an area: it drives one authored path per camera move into the area, turning at a marked waypoint,
/// and after a path marked for it jolts back and forth in place until the next path. After the last path it starts
/// over. It is shown while its battle runs and moved far away otherwise.
/// </summary>
public sealed class TrainCarMoveAnim : MonoBehaviour
{
    public const string CarBlendFloat = "CarBlendFloat";
    public const string ChangeDiretion = "ChangeDiretion";
    public const float JoltDelay = 1f;
    public const float JoltTime = 1.5f;

    public int mPathIndex;
    public bool mIsDoPathFinish;
    public float mDoPathAnimTime;
    public float[] _DoPathAnimTimeArray = Array.Empty<float>();
    public bool isMoving;
    public GameObject? FarAwayParent_Obj;
    public Ease DoPathEase = Ease.Linear;
    public Animator? Car_Anim;
    public int[] WayPointIndexArray = Array.Empty<int>();
    public List<TrainCarWayEditorPoint> CayWayPointList = new();
    public TrainCarWayEditorPoint? CarWayPoint_Com;
    public Timer? mDelayJolt_Timer;
    private bool m_WarnedEmpty;

    /// <summary>Drives the next path (all driven: from the first again).</summary>
    public void SetDoPathCarMoveIndex()
    {
        if (mIsDoPathFinish)
        {
            mPathIndex = 0;
            mIsDoPathFinish = false;
        }
        if (mPathIndex >= CayWayPointList.Count)
        {
            if (!m_WarnedEmpty) Log.Warning("Vehicle '{0}' has no path {1} to drive; it stands.", Name, mPathIndex);
            m_WarnedEmpty = true;
            return;
        }
        mDoPathAnimTime = mPathIndex < _DoPathAnimTimeArray.Length ? _DoPathAnimTimeArray[mPathIndex] : 4f;
        // A vehicle model without an animator of its own gets the body's ride: cruising on path 0, idling after.
        Car_Anim ??= VehicleAnimator.Attach(GameObject);
        if (mPathIndex <= 2) Car_Anim.SetFloat(CarBlendFloat, mPathIndex == 0 ? 1f : 0f);
        DoPath(mPathIndex);
    }

    private void DoPath(int index)
    {
        TrainCarWayEditorPoint path = CayWayPointList[index];
        CarWayPoint_Com = path;
        mDelayJolt_Timer?.Cancel();
        Transform t = Transform;
        if (!ScenePaths.PlaceAtStart(t, path.CarWayPoints_Trans))
        {
            if (!m_WarnedEmpty) Log.Warning("Vehicle '{0}': path {1} has no waypoints; it stands.", Name, index);
            m_WarnedEmpty = true;
            Arrived(path);
            return;
        }
        isMoving = true;
        Transform last = path.CarWayPoints_Trans[^1];
        t.DORotate(last.EulerAngles, mDoPathAnimTime).SetEase(Ease.OutCubic);
        int turnAt = index < WayPointIndexArray.Length ? WayPointIndexArray[index] : -1;
        ScenePaths.Along(t, path.CarWayPoints_Trans, mDoPathAnimTime).SetEase(DoPathEase)
            .OnWaypoint(w =>
            {
                if (w == turnAt) Car_Anim?.SetTrigger(ChangeDiretion);
            })
            .OnComplete(() => Arrived(path));
    }

    private void Arrived(TrainCarWayEditorPoint path)
    {
        isMoving = false;
        if (path.IsPlayCarLoop_Jolt)
        {
            mDelayJolt_Timer?.Cancel();
            mDelayJolt_Timer = Timer.Register(JoltDelay, () => Jolt(path));
        }
        mPathIndex++;
        mIsDoPathFinish = mPathIndex >= CayWayPointList.Count;
    }

    /// <summary>Back and forth along the path's jolt points, 1.5 s each way, until the next path or a reset.</summary>
    private void Jolt(TrainCarWayEditorPoint path)
    {
        mDelayJolt_Timer = null;
        if (path.JoltWayPoints_Trans.Length == 0) return;
        Transform.DOKill();
        ScenePaths.Along(Transform, path.JoltWayPoints_Trans, JoltTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Camera set-up: tweens stopped, the vehicle shown where it belongs, waiting at the start of its first path.</summary>
    public void InitCarMove()
    {
        KillMotion();
        if (FarAwayParent_Obj is not null) FarAwayParent_Obj.Transform.LocalPosition = Vector3.Zero;
        PlaceAtFirstPath();
    }

    /// <summary>Camera reset: tweens stopped, the vehicle back at the start of its first path and moved far out of sight.</summary>
    public void ResetAnimDoKill()
    {
        KillMotion();
        if (FarAwayParent_Obj is not null) UIExtension.SetFarAway(FarAwayParent_Obj, false);
        PlaceAtFirstPath();
    }

    /// <summary>True while the vehicle drives, jolts or waits to jolt.</summary>
    public bool IsInMotion => isMoving || mDelayJolt_Timer is not null || TweenManager.Default.IsTweening(Transform);

    private void PlaceAtFirstPath()
    {
        if (CayWayPointList.Count > 0 && CayWayPointList[0] is { } first && first) ScenePaths.PlaceAtStart(Transform, first.CarWayPoints_Trans);
        CarWayPoint_Com = null;
    }

    public void ResetCamMoveDoPathIndex()
    {
        mPathIndex = 0;
        mIsDoPathFinish = false;
    }

    private void KillMotion()
    {
        Transform.DOKill();
        mDelayJolt_Timer?.Cancel();
        mDelayJolt_Timer = null;
        isMoving = false;
    }

    protected override void OnDestroy() => KillMotion();
}
