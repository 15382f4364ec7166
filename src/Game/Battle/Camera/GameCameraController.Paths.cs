using Platform.Engine;

namespace Korvane;

/// <summary>
/// Path flights into an area: the intro flight when a battle has loaded and the flight into each next area. This is
/// the plain form (the camera flies the area's waypoints and hands over to the follow view); the scene movers and the
/// rotation key points are not flown yet.
/// </summary>
public partial class GameCameraController
{
    /// <summary>Flies the current area's path; <paramref name="callback"/> runs when the camera has arrived (at once without waypoints).</summary>
    public void PlayCameraDoMoveAnim(Action? callback)
    {
        if (mCameraEntity is not { } rig)
        {
            callback?.Invoke();
            return;
        }
        bool intro = rig.isRedeyCamDoPath;
        if (rig.WayCamPoints_Trans.Length == 0)
        {
            rig.isRedeyCamDoPath = false;
            FinishFlight(intro, callback);
            return;
        }
        BattleEvents.Fire(BattleViewAimEnableEventArgs.Create(false));
        rig.StartFlight(() =>
        {
            rig.isRedeyCamDoPath = false;
            FinishFlight(intro, callback);
        });
    }

    private void FinishFlight(bool intro, Action? callback)
    {
        BattleEvents.Fire(BattleViewAimEnableEventArgs.Create(true));
        if (mCameraEntity?.SceneHideObj is { isAssignDelay: true } hide) hide.SetTransFarAway();
        if (intro)
        {
            string tip = GameController.Localization?.GetString(LocalizationConfig.BattleForm_LevelTips, LevelGFManager.Instance.GetCurSelectLevel()) ?? string.Empty;
            BattleEvents.Fire(BattleViewTipsEventArgs.Create(tip));
        }
        callback?.Invoke();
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

    /// <summary>The whole-scene mover of the area (none of the shipped scenes has one yet).</summary>
    public void TrainSceneDoMovePath()
    {
    }

    public void ResetTrainScene()
    {
    }
}
