using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// Path flights into an area: the intro flight when a battle has loaded and the flight into each next area. The rig
/// flies the area's waypoints while it turns through the area's key orientations, then lands behind the player in a
/// short eased move onto the follow view (in the rocket mode straight into the rocket aim view). While it flies the
/// reticle is hidden, the player's input is ignored and the enemies wait. Every tween runs on game time.
/// </summary>
public partial class GameCameraController
{
    public const float LandingTime = 0.2f;
    public const float RocketLandingTime = 0.7f;
    public const int PathResolution = 10;
    public const string PlayerNotLoadedMessage = "[Impotant Error] Player Not Load！！！";

    /// <summary>The landing's average speed at most, in units per second, when the follow position is far from the path's end.</summary>
    public const float LandingSpeed = 12f;

    private static readonly Vector3 FollowHeight = new(0f, 0.9f, 0f);

    private Transform[]? m_WarnedOnePointPath;

    /// <summary>Where the follow view puts the rig: the follow point plus the offset turned by the aim pivot.</summary>
    private static Vector3 FollowPosition(GameCameraEntity rig) => rig.mTargetPosiont + (rig.Rotate_Trans?.Rotation ?? rig.Transform.Rotation) * rig.CamOffset;

    /// <summary>Flies the current area's path; <paramref name="callback"/> runs when the camera has landed (at once without waypoints).</summary>
    public void PlayCameraDoMoveAnim(Action? callback)
    {
        if (mCameraEntity is not { } rig)
        {
            callback?.Invoke();
            return;
        }
        rig.mIsPlayCamDoPathMove = true;
        rig.isRedeyCamDoPath = false;
        Transform[] waypoints = rig.WayCamPoints_Trans.Where(static w => w).ToArray();
        if (waypoints.Length == 0)
        {
            BattleEvents.Fire(BattleViewAimEnableEventArgs.Create(true));
            rig.mIsPlayCamDoPathMove = false;
            callback?.Invoke();
            return;
        }

        BattleEvents.Fire(BattleViewAimEnableEventArgs.Create(false));
        Transform t = rig.Transform;
        t.DOKill();
        t.Position = waypoints[0].Position;
        if (rig.Rotate_Trans is { } pivot) pivot.LocalRotation = Quaternion.Identity;
        t.Rotation = waypoints[0].Rotation;
        StartTurning(rig, waypoints[^1]);

        // The path starts where the rig stands (the first waypoint) and passes every later one.
        Vector3[] path = waypoints.Skip(1).Select(static w => w.Position).ToArray();
        GameController.ShowHp?.RecycleCurPlayerSlider();
        StartAreaMovers(rig);
        if (path.Length == 0)
        {
            // Nothing to fly: the camera starts at its one point and lands from there (said once per path).
            if (!ReferenceEquals(m_WarnedOnePointPath, rig.WayCamPoints_Trans))
                Log.Warning("The camera path into this area has only one point; the camera lands from it.");
            m_WarnedOnePointPath = rig.WayCamPoints_Trans;
            Land(rig, callback);
            return;
        }
        t.DOPath(path, MathF.Max(0f, rig.MoveCamTime), PathType.CatmullRom, PathResolution)
            .SetDelay(MathF.Max(0f, rig.DoPathDelayTime))
            .SetEase(rig.EaseCamType)
            .OnComplete(() => Land(rig, callback));
    }

    /// <summary>
    /// The turn sequence through the area's key orientations (entry 0 is the start; step k turns linearly to entry k + 1
    /// in time k, at once), or without one a single turn to the last waypoint after the path's delay.
    /// </summary>
    private static void StartTurning(GameCameraEntity rig, Transform last)
    {
        rig.mRotateCamIndex = 0;
        if (rig.RotateCamPointsArr_Trans.Length > 0)
        {
            TurnStep(rig);
            return;
        }
        rig.Transform.DORotate(last.EulerAngles, MathF.Max(0f, rig.RotateCamTime))
            .SetDelay(MathF.Max(0f, rig.DoPathDelayTime))
            .SetEase(rig.EaseCamType);
    }

    private static void TurnStep(GameCameraEntity rig)
    {
        int step = rig.mRotateCamIndex;
        if (step >= rig.RotateCamTimeArr.Length || step + 1 >= rig.RotateCamPointsArr_Trans.Length || rig.RotateCamPointsArr_Trans[step + 1] is not { } next || !next)
        {
            rig.mRotateCamIndex = 0;
            return;
        }
        rig.Transform.DORotate(next.EulerAngles, MathF.Max(0f, rig.RotateCamTimeArr[step]))
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                rig.mRotateCamIndex = step + 1;
                TurnStep(rig);
            });
    }

    /// <summary>The flight has ended: a short straight move to the follow position behind the player, then play resumes.</summary>
    private void Land(GameCameraEntity rig, Action? callback)
    {
        if (GameController.Procedure?.CurrentProcedure is not ProcedureBattle) return;
        float time = LandingTime;
        if (m_GameBase?.GameMode == GameMode.RocketMode)
        {
            GameCameraAtShoot();
            time = RocketLandingTime;
        }
        if (rig.IsStartMove) rig.CamOffset1 = rig.BaseOffset;
        if (rig.Player_Trans is not { } player)
        {
            Log.Error(PlayerNotLoadedMessage);
            return;
        }
        rig.mTargetPosiont = player.Position + FollowHeight;
        rig.CamOffset = rig.CamOffset1;
        Vector3 from = rig.Transform.Position;
        // A player still running to his next cover (or a sniper who stays behind) can be far from where the path
        // ends: the move then takes longer, so the camera never rushes there in a blink.
        time = MathF.Max(time, Vector3.Distance(from, FollowPosition(rig)) / LandingSpeed);
        // Eased at both ends, and aimed at the follow position as it moves on with the player, so the camera glides
        // out of the path and hands over to the follow view at the follow view's own pace. The follow view reads the
        // player before he moves in a frame, this tween after: it takes his place of the frame before, as the follow does.
        Vector3 seen = player.Position;
        Tween.To(static () => 0f, share =>
            {
                rig.mTargetPosiont = Vector3.MoveTowards(rig.mTargetPosiont, seen + FollowHeight, rig.FollowPlayerVelocity * Time.UnscaledDeltaTime);
                seen = player.Position;
                rig.Transform.Position = Vector3.LerpUnclamped(from, FollowPosition(rig), share);
            }, 1f, time)
            .SetEase(Ease.InOutSine)
            .SetTarget(rig.Transform)
            .OnComplete(() => Landed(rig, callback));
        HideAreaScenery(rig);

        string tip = GameController.Localization?.GetString(LocalizationConfig.BattleForm_LevelTips, LevelGFManager.Instance.GetCurSelectLevel()) ?? string.Empty;
        BattleEvents.Fire(BattleViewTipsEventArgs.Create(tip));
    }

    private void Landed(GameCameraEntity rig, Action? callback)
    {
        rig.mIsPlayCamDoPathMove = false;
        BattleEvents.Fire(BattleViewAimEnableEventArgs.Create(true));
        callback?.Invoke();
        if (m_GameBase is not { } game) return;
        ActorControl control = game.ActorControl;
        bool bulletsLeft = game.ActorData?.Weapon_Oracle is { CurBulletNumber: > 0 };
        bool reloading = control.GetPlayerEnity()?.CurrentPlayerFsmState == GamerFsmState.ReloadState;
        if (bulletsLeft && !reloading && rig.mIsOnPointDownScreen)
        {
            // The finger stayed down through the flight: the aim opens again.
            rig.CamOffset1 = rig.AimOffset(rig.DirState);
            control.PlayerHandPointDownFunc();
        }
        if (game.ActorData?.GetActorAimType() == ArmAimType.RocketArm && game.ActorData.CurPlayerHand is { } hand && mMainGameCam?.Transform.Parent is { } cameraParent)
            hand.Transform.SetParent(cameraParent, true);
    }

    /// <summary>Objects the area wants out of sight once the camera has come in.</summary>
    private static void HideAreaScenery(GameCameraEntity rig)
    {
        foreach (GameObject item in rig.Scene_FarWay_Obj)
        {
            if (!item) continue;
            item.Transform.DOKill();
            item.Transform.LocalPosition = UIExtension.FarAwayPosition;
        }
        if (rig.SceneHideObj is { isAssignDelay: true } hide && hide.IsAreaNeedFarAway()) hide.SetTransFarAway();
    }

    /// <summary>Takes the area's scenery lists: what it shows comes back at once; what it hides goes now, unless it waits for the landing.</summary>
    private static void TakeAreaScenery(GameCameraEntity rig, SceneCameraEditorCom c)
    {
        rig.Scene_FarWay_Obj = c.Scene_FarWay_Obj;
        rig.Scene_Dont_FarWay_Obj = c.Scene_Dont_FarWay_Obj;
        foreach (GameObject item in rig.Scene_Dont_FarWay_Obj)
        {
            if (item) item.Transform.LocalPosition = Vector3.Zero;
        }
        if (c.SceneHideObj is { isAssignDelay: false } hide && hide.IsAreaNeedFarAway()) hide.SetTransFarAway();
    }

    /// <summary>Arms the intro flight of the next battle (the main menu's play button).</summary>
    public virtual void SetReadyDoPathAnim(bool ready)
    {
        if (mCameraEntity is { } rig) rig.isRedeyCamDoPath = ready;
    }

    public virtual bool IsReadyDoPathAnim() => mCameraEntity?.isRedeyCamDoPath ?? false;

    public virtual bool IsPlayDoPathMoveAnim() => mCameraEntity?.mIsPlayCamDoPathMove ?? false;

    public bool IsAreaFarAway() => mCameraEntity?.SceneHideObj?.IsAreaNeedFarAway() ?? false;

    public void SetTransFarAway() => mCameraEntity?.SceneHideObj?.SetTransFarAway();

    public void ResetTransSetFarAway() => mCameraEntity?.SceneHideObj?.ResetFarAwayTrans();

}
