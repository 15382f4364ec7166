/*
 * Loads the battle camera rig asynchronously and is the controller through which a battle drives
 * it. Loading fills in the rig, its main camera and then the loaded flag; until then most calls
 * here quietly do nothing. An area's settings are copied onto the rig, the player is attached, and
 * the cover, aim and death calls then pair a culling mask on the main camera with a state on the
 * rig, whose own update moves it there over the following frames. Two timers delay parts of these
 * switches, so a later view change or the battle's end must cancel them before setting its own
 * state.
 */
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Timers;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// The battle camera interface: loads the rig once, switches the cover, aim and death views with their culling
/// masks, takes the aiming input with the per-gun sensitivity, and flies the area paths. Everything else reaches the
/// camera through here.
/// </summary>
public partial class GameCameraController
{
    /// <summary>
    /// Seconds between opening the aim view and the mask switch, in every mode but the rocket and
    /// sniper ones.
    /// </summary>
    public const float SmgMaskDelay = 0.12f;
    public const float SideChangeDelay = 0.3f;

    protected GameCameraEntity? mCameraEntity;
    protected GameBase? m_GameBase;
    protected readonly GunSen mDefaultGunSen = new();
    private Transform? mParent_Trans;
    /// <summary>
    /// The one pending mask switch; null when none is waiting.
    /// </summary>
    private Timer? CullingMask_Timer;
    private Timer? m_SideTimer;
    private Camera? mMainGameCam;

    public Dictionary<int, GunSen> GunSenDic { get; } = new();

    /// <summary>True while the aim view is on.</summary>
    public bool IsCameraShooting;

    /// <summary>
    /// Set as the last state of a successful load, so a failed load leaves it false.
    /// </summary>
    protected bool isLoadedCameraFinish;

    /// <summary>
    /// The cover and death views draw the "Role" and "BattleGun" layers; the aim masks leave both
    /// out, and the rocket mask adds "Hand".
    /// </summary>
    public static readonly int NormalCameraLayerMask = LayerMask.GetMask("Default", "TransparentFX", "Ignore RayCast", "Water", "Bullet", "Barrier", "BattleGold", "Monster", "Plane", "Crump", "Ground", "Role", "BattleGun");
    public static readonly int ShootCameraLayerMask = LayerMask.GetMask("Default", "TransparentFX", "Ignore RayCast", "Water", "Bullet", "Barrier", "BattleGold", "Monster", "Plane", "Crump", "Ground");
    public static readonly int RocketCameraLayerMask = ShootCameraLayerMask | LayerMask.GetMask("Hand");

    public GameCameraEntity? CameraEntity => mCameraEntity;

    public bool IsLoadedCameraFinish => isLoadedCameraFinish;

    public Camera? MainCamera => mMainGameCam;

    public GameBase? GameBase => m_GameBase;

    /// <summary>
    /// The game is kept here as well as on the rig, because it may be set before the rig has
    /// loaded; the load callback then hands it on.
    /// </summary>
    public virtual void SetCurLevelGameMode(GameBase gameBase)
    {
        m_GameBase = gameBase;
        mCameraEntity?.InitGameMode(gameBase);
    }

    /// <summary>Loads the rig asset under <paramref name="instanceParentTransform"/>; a failure leaves the camera unloaded (the battle waits).</summary>
    public void InitGameCamera(Transform? instanceParentTransform)
    {
        // Kept in a field because the instance is made later, in the load callback.
        mParent_Trans = instanceParentTransform;
        IsCameraShooting = false;
        CancelMaskSwitch();
        if (GameController.Resource is not { } resources) return;
        resources.LoadAsset(AssetUtility.GetCameraComponentPath(), 90, new LoadAssetCallbacks(OnRigLoaded, static (asset, error, _) =>
            Log.Error("Can not load the battle camera '{0}': {1}", asset, error)));
    }

    private void OnRigLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (asset is not GameObject template || Object.Instantiate(template, mParent_Trans, false) is not { } instance)
        {
            Log.Error("The battle camera asset '{0}' is not an object.", assetName);
            return;
        }
        instance.SetActive(true);
        // A rig without this component is destroyed below, so no dead instance stays in the scene
        // and the entity stays null.
        mCameraEntity = instance.GetComponent<GameCameraEntity>();
        if (mCameraEntity is null)
        {
            Log.Error("The battle camera asset '{0}' has no GameCameraEntity.", assetName);
            Object.Destroy(instance);
            return;
        }
        Transform t = instance.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        ActiveCamera(false);
        InitGunSen();
        BattleEvents.Fire(LoadCameraEventArgs.Create());
        mMainGameCam = mCameraEntity.MainCamera;
        if (mMainGameCam is { } main) main.CullingMask = NormalCameraLayerMask;
        mCameraEntity.InitGameMode(m_GameBase);
        isLoadedCameraFinish = true;
        ActiveCamera(false);
    }

    /// <summary>Switches the main camera object on or off when a main camera exists and its state differs.</summary>
    public virtual void ActiveCamera(bool active)
    {
        if (mMainGameCam is not { } camera || camera.GameObject.ActiveSelf == active) return;
        camera.GameObject.SetActive(active);
    }

    /// <summary>
    /// Puts the mask and the area's movers at their battle start. The movers come from the copied
    /// area settings, so those must be taken first.
    /// </summary>
    public void InitCameraEntity()
    {
        if (mMainGameCam is { } camera) camera.CullingMask = NormalCameraLayerMask;
        if (mCameraEntity is { } rig) InitAreaMovers(rig);
    }

    public void ResetCamera()
    {
        if (mCameraEntity is not { } rig) return;
        CancelMaskSwitch();
        // Left running, this timer could set IsStartMove again after the rig's reset has cleared
        // it.
        m_SideTimer?.Cancel();
        if (mMainGameCam is { } camera) camera.CullingMask = NormalCameraLayerMask;
        rig.ResetCamera();
        ResetBattleMovers();
        // A scope left open keeps its sway timers otherwise: the aim would drift at the menu and into the next battle.
        StopBreathing();
        IsCameraShooting = false;
    }

    /// <summary>Takes the area's view and path settings.</summary>
    public void CopyCameraParam(SceneCameraEditorCom c)
    {
        if (mCameraEntity is not { } rig) return;
        rig.WayCamPoints_Trans = c.WayCamPoints_Trans;
        rig.MoveCamTime = c.MoveCamTime;
        rig.RotateCamTime = c.RotateCameraTime;
        rig.EaseCamType = c.EaseCamType;
        rig.DoPathDelayTime = c.DoPathDelayTime;
        rig.LookAtPoint_Obj = c.LookAtPoint_Obj;
        rig.RotateCamPointsArr_Trans = c.RotateCamPointsArr_Trans;
        rig.RotateCamTimeArr = c.RotateCamTimeArr;
        rig.SceneHideObj = c.SceneHideObj;
        // An area without its own rocket point keeps the one already on the rig.
        if (c.FirstRocketPoint_Obj is not null) rig.FirstRocketPoint_Obj = c.FirstRocketPoint_Obj;
        rig.LCCamRotateShifts = c.LCCamRotateShifts;
        rig.RCCamRotateShifts = c.RCCamRotateShifts;
        rig.LSCamRotateShifts = c.LSCamRotateShifts;
        rig.RSCamRotateShifts = c.RSCamRotateShifts;
        rig.FallCamRotateShifts = c.FallCamRotateShifts;
        rig.RocketCamRotateShifts = c.RocketCamRotateShifts;
        // The area's field of view serves as the scope's lens. With 25 and the default limits of
        // 10 and 60, opening the scope sets the view to 60 - (30 - 25) = 35, and it then closes in
        // on 25.
        rig.mCurSniperLensMul = c.CamFov;
        rig.CamOffsetPlayer = c.CamOffsetPlayer;
        rig.AreaPlaneMove_Com = c.AreaPlaneMove_Com;
        rig.CarMovePath_Com = c.CarMovePath_Com;
        rig.SceneMovePath_Com = c.SceneMovePath_Com;
        // Must follow the three mover assignments above, so that movers of areas already left are
        // still put back at the battle's end.
        RememberMovers(rig);
        rig.LCIdlePos = c.LCIdlePos;
        rig.RCIdlePos = c.RCIdlePos;
        rig.LSIdlePos = c.LSIdlePos;
        rig.RSIdlePos = c.RSIdlePos;
        rig.FallIdlePos = c.FallIdlePos;
        rig.RocketIdlePos = c.RocketIdlePos;
        rig.LCShootPos = c.LCShootPos;
        rig.RCShootPos = c.RCShootPos;
        rig.LSShootPos = c.LSShootPos;
        rig.RSShootPos = c.RSShootPos;
        rig.FallShootPos = c.FallShootPos;
        rig.RocketShootPos = c.RocketShootPos;
        rig.DeathCamOffset = c.DeathCamOffset;
        // The resting rotation is that of the last waypoint, where the path flight ends, so the
        // follow view does not swing away after landing; without waypoints the area object's own
        // rotation serves.
        rig.InitCamRotation = c.WayCamPoints_Trans.Length > 0 ? c.WayCamPoints_Trans[^1].EulerAngles : c.Transform.EulerAngles;
        rig.CamLimitX = c.CamLimitX;
        rig.CamLimitY = c.CamLimitY;
        TakeAreaScenery(rig, c);
    }

    /// <summary>
    /// Snaps the rig to the player's follow point with drag cleared; without a hide point the side
    /// factor stays as it was.
    /// </summary>
    public virtual void SetGamerTransform(Transform gamer, GamerConcealLocation? hidePoint)
    {
        mCameraEntity?.SetPlayerTransform(gamer, hidePoint);
        if (mCameraEntity is { } rig) rig.mSniperGunSen = GetGunSen();
    }

    /// <summary>Turns to the side of a cover kind; 0.3 s later the offset starts its return to the base (not in the rocket mode).</summary>
    public void SetCameraDir(int dir)
    {
        if (mCameraEntity is not { } rig) return;
        rig.SetDirCamera(dir);
        // A second turn within the delay restarts the wait, so only the latest one starts the
        // return.
        m_SideTimer?.Cancel();
        m_SideTimer = TimerService.Default.Register(SideChangeDelay, () =>
        {
            rig.CurCamVelocity = rig.CamOffsetVelocity;
            // The rig's update then moves the target offset to the base at CamOffsetVelocity while
            // no finger is down, and stops within 0.05 units. In the rocket mode this would pull
            // the camera out of its aim view.
            if (m_GameBase?.GameMode != GameMode.RocketMode) rig.IsStartMove = true;
        });
    }

    /// <summary>
    /// The enum's number is the cover kind: 1 to 6 pick a side factor and yaw shift, others keep
    /// the factor and shift by 0.
    /// </summary>
    public void SetCameraDir(GamerLocationType dir) => SetCameraDir((int)dir);

    public void GameCameraAtHide()
    {
        // Without this, an aim released within 0.12 s would still get the aim mask over the cover
        // view.
        CancelMaskSwitch();
        if (mMainGameCam is { } camera) camera.CullingMask = NormalCameraLayerMask;
        BattleEvents.Fire(ShowHandCameraEventArgs.Create(false));
        IsCameraShooting = false;
        mCameraEntity?.HideCamera();
    }

    /// <summary>
    /// Also called by the landing of a path flight in the rocket mode. The aim flag and the rig's
    /// state change at once, even while the mask still waits.
    /// </summary>
    public void GameCameraAtShoot()
    {
        switch (m_GameBase?.GameMode)
        {
            case GameMode.RocketMode:
                SwitchMaskLater(0f, RocketCameraLayerMask);
                break;
            case GameMode.SniperMode:
                // The sniper's mask changes directly and no hand camera event is fired.
                CancelMaskSwitch();
                if (mMainGameCam is { } camera) camera.CullingMask = ShootCameraLayerMask;
                break;
            default:
                SwitchMaskLater(SmgMaskDelay, ShootCameraLayerMask);
                break;
        }
        mCameraEntity?.ShootCamera();
        IsCameraShooting = true;
    }

    public void GameCameraAtDeath()
    {
        CancelMaskSwitch();
        if (mMainGameCam is { } camera) camera.CullingMask = NormalCameraLayerMask;
        BattleEvents.Fire(ShowHandCameraEventArgs.Create(false));
        IsCameraShooting = false;
        // The rig sets a pitch of 15 degrees, its widest field of view and the area's death
        // offset.
        mCameraEntity?.DeathCamera();
    }

    /// <summary>
    /// Shows the hand camera and changes the mask in the same callback, so the two stay in step; a
    /// newer request replaces a waiting one.
    /// </summary>
    private void SwitchMaskLater(float delay, int mask)
    {
        CancelMaskSwitch();
        CullingMask_Timer = TimerService.Default.Register(delay, () =>
        {
            CullingMask_Timer = null;
            BattleEvents.Fire(ShowHandCameraEventArgs.Create(true));
            if (mMainGameCam is { } camera) camera.CullingMask = mask;
        });
    }

    private void CancelMaskSwitch()
    {
        CullingMask_Timer?.Cancel();
        CullingMask_Timer = null;
    }

    /// <summary>
    /// The aim pivot that carries the drag's yaw and pitch; null until the rig has loaded.
    /// </summary>
    public virtual Transform? GetCameraAngleTrans() => mCameraEntity?.Rotate_Trans;

    public Transform? GetShootIKTargetTrans() => mCameraEntity?.IKShootTarget_Trans;
}
