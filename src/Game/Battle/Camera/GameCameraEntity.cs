using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The battle camera rig: made once from its asset and reused by every battle. It follows the player at an offset
/// that depends on the cover kind, turns under the drag (yaw and pitch on its aim pivot), approaches its field of
/// view and casts the aim ray. Views, aiming and sensitivity are driven by <see cref="GameCameraController"/>.
/// </summary>
public sealed class GameCameraEntity : MonoBehaviour
{
    // Structure (set by the rig asset).
    public Camera[] CamGroup = Array.Empty<Camera>();
    public Transform? Rotate_Trans;
    public Transform? RecoillCam_Trans;
    public Transform? IKShootTarget_Trans;
    public GameObject? FirstRocketPoint_Obj;
    public CameraVibrationScene? Shake_Cam;
    public CameraVibrationCom? shake_NewCam;

    // Per-area view settings (copied from the area's camera parameters).
    public Vector3 CamOffsetPlayer = new(-0.5f, 0.3f, -2f);
    public float LCIdlePos = 0.8f, RCIdlePos = 0.8f, LSIdlePos = 0.8f, RSIdlePos = 0.8f, FallIdlePos = 1f, RocketIdlePos = 1f;
    public Vector3 LCShootPos = new(-0.67f, 0.45f, -2f), RCShootPos = new(-0.67f, 0.45f, -2f), LSShootPos = new(-0.67f, 0.45f, -2f), RSShootPos = new(-0.67f, 0.45f, -2f);
    public Vector3 FallShootPos, RocketShootPos;
    public float LCCamRotateShifts = 10f, RCCamRotateShifts = -10f, LSCamRotateShifts = 10f, RSCamRotateShifts = -10f, FallCamRotateShifts, RocketCamRotateShifts;
    public Vector3 InitCamRotation;
    public Vector2 CamLimitX;
    public Vector2 CamLimitY;
    public Vector3 DeathCamOffset = new(0f, 0.3f, -6f);
    public float mCurSniperLensMul;

    // Path settings (copied with the area; flown by the path flight).
    public Transform[] WayCamPoints_Trans = Array.Empty<Transform>();
    public float MoveCamTime = 4f;
    public float RotateCamTime = 4f;
    public float DoPathDelayTime;
    public Ease EaseCamType = Ease.InSine;
    public Transform[] RotateCamPointsArr_Trans = Array.Empty<Transform>();
    public float[] RotateCamTimeArr = Array.Empty<float>();
    public int mRotateCamIndex;
    public GameObject? LookAtPoint_Obj;
    public SceneObjAssign? SceneHideObj;
    public GameObject[] Scene_FarWay_Obj = Array.Empty<GameObject>();
    public GameObject[] Scene_Dont_FarWay_Obj = Array.Empty<GameObject>();
    public PlaneMoveAnim? AreaPlaneMove_Com;
    public TrainCarMoveAnim? CarMovePath_Com;
    public SceneWholeMove? SceneMovePath_Com;

    // Fixed settings.
    public float CamMinFov = 10f, CamMaxFov = 60f, CamOffsetVelocity = 8f, FollowPlayerVelocity = 8f, ResetCamHideVelocity = 8f;
    public float mCamOffsetVelocity = 20f;
    public float RotateCamVelocity = 0.35f;

    // Aiming.
    public float mGunSen = 0.5f;
    public float mDragVelocity = 42f;
    public float shootCamBaseSenValue = 42f;
    public GunSen mSniperGunSen = new();
    public float mCurSenVelocity = 84f;
    public bool mIsAimAt;
    public float mRayCheckTime;
    public float ShootCamRecoilTime = 0.04f;
    public Vector3 mCurGunRecoil = new(1f, 1f, 1f);

    // State.
    public float mDragX, mDragY;
    public Vector3 CamOffset, CamOffset1;
    public float CamDir = 0.8f;
    public int DirState = -1;
    public CameraState mCurCamState = CameraState.None;
    public float CurCamVelocity = 8f;
    public bool IsStartMove;
    public Vector3 mTargetPosiont;
    public float CamFov = 60f;
    public float TurnFovRatio = 60f;
    public Quaternion mCamShootRecoil = Quaternion.Identity;
    public Transform? Player_Trans;
    public GamerConcealLocation? PlayerHidePoint_Com;
    public bool mIsDraging;
    public bool mIsOnPointDownScreen;
    public bool mIsPlayCamDoPathMove;
    public bool isRedeyCamDoPath = true;

    private GameBase? m_GameBase;
    private bool m_HasBeenActive;

    public GameBase? GameBase => m_GameBase;

    public Camera? MainCamera => CamGroup.Length > 0 ? CamGroup[0] : null;

    public void InitGameMode(GameBase? gameBase) => m_GameBase = gameBase;

    /// <summary>The base offset of the cover view.</summary>
    public Vector3 BaseOffset => new(CamOffsetPlayer.X * CamDir, CamOffsetPlayer.Y, CamOffsetPlayer.Z);

    /// <summary>The side factor of a cover kind, or null outside 1 to 6.</summary>
    public float? SideFactor(int kind) => kind switch
    {
        1 => LCIdlePos, 2 => RCIdlePos, 3 => LSIdlePos, 4 => RSIdlePos, 5 => FallIdlePos, 6 => RocketIdlePos,
        _ => null,
    };

    public float YawShift(int kind) => kind switch
    {
        1 => LCCamRotateShifts, 2 => RCCamRotateShifts, 3 => LSCamRotateShifts, 4 => RSCamRotateShifts, 5 => FallCamRotateShifts, 6 => RocketCamRotateShifts,
        _ => 0f,
    };

    /// <summary>The aim offset of a cover kind: its shoot offset's x times the side factor, y on top of the base height.</summary>
    public Vector3 AimOffset(int kind)
    {
        Vector3 shoot = kind switch
        {
            1 => LCShootPos, 2 => RCShootPos, 3 => LSShootPos, 4 => RSShootPos, 5 => FallShootPos, 6 => RocketShootPos,
            _ => Vector3.Zero,
        };
        return new Vector3(shoot.X * CamDir, shoot.Y + CamOffsetPlayer.Y, shoot.Z);
    }

    protected override void OnEnable()
    {
        if (m_HasBeenActive) return;
        m_HasBeenActive = true;
        CamOffset = CamOffset1 = BaseOffset;
    }

    public void HideCamera()
    {
        CamOffset1 = BaseOffset;
        mCurCamState = CameraState.None;
        CamFov = MathF.Max(CamMaxFov, CamMinFov);
        BattleEvents.Fire(BattleViewIsSniperShootEventArgs.Create(false));
    }

    public void ShootCamera()
    {
        BattleEvents.Fire(BattleViewIsSniperShootEventArgs.Create(true));
        mCurCamState = CameraState.Shoot;
        CurCamVelocity = ResetCamHideVelocity;
        CamOffset1 = AimOffset(DirState);
        if (m_GameBase?.GameMode == GameMode.SniperMode) OpenScope();
    }

    public void DeathCamera()
    {
        mDragY = 15f;
        SetCamFOV(CamMaxFov, true);
        CamOffset1 = DeathCamOffset;
    }

    private void OpenScope()
    {
        mSniperGunSen = GameController.CameraMgr?.m_SceneCamera.GetGunSen() ?? new GunSen();
        CamFov = Math.Clamp(mCurSniperLensMul, CamMinFov, CamMaxFov);
        if (MainCamera is { } camera) camera.FieldOfView = CamMaxFov - (CamMaxFov * 0.5f - mCurSniperLensMul);
    }

    public void SetCamFOV(float value, bool isSet)
    {
        CamFov = Math.Clamp(value, CamMinFov, CamMaxFov);
        if (isSet && MainCamera is { } camera) camera.FieldOfView = CamFov;
    }

    public void SetDirCamera(int dir)
    {
        mDragX = mDragY = 0f;
        DirState = dir;
        mCurCamState = CameraState.Move;
        if (SideFactor(dir) is { } factor) CamDir = factor;
    }

    public void SetPlayerTransform(Transform tran, GamerConcealLocation? playerHidePoint)
    {
        mDragX = mDragY = 0f;
        PlayerHidePoint_Com = playerHidePoint;
        DirState = playerHidePoint is null ? -1 : (int)playerHidePoint._LocationType;
        if (SideFactor(DirState) is { } factor) CamDir = factor;
        CamOffset = CamOffset1 = BaseOffset;
        SetCamFOV(CamMaxFov, true);
        Player_Trans = tran;
        mTargetPosiont = tran.Position + new Vector3(0f, 0.9f, 0f);
    }

    public void ResetCamera()
    {
        mDragX = mDragY = 0f;
        mCurCamState = CameraState.None;
        CamDir = 1f;
        CamOffset = CamOffset1 = CamOffsetPlayer;
        SetCamFOV(CamMaxFov, true);
        mIsDraging = false;
        mIsOnPointDownScreen = false;
        // A return to the base offset still under way would otherwise pull the next rocket battle's landing out of its aim view.
        IsStartMove = false;
        Player_Trans = null;
        PlayerHidePoint_Com = null;
        // A flight still under way when the battle is left never lands.
        Transform.DOKill();
        mRotateCamIndex = 0;
        mIsPlayCamDoPathMove = false;
        mCamShootRecoil = Quaternion.Identity;
        if (RecoillCam_Trans is { } recoil) recoil.LocalRotation = Quaternion.Identity;
    }

    public Transform? GetIKTransform() => IKShootTarget_Trans;

    /// <summary>Clamps pitch (between the area's y and x) and then yaw (between its x and y); reversed limits are tolerated.</summary>
    public void ClampAim()
    {
        mDragY = Mathf.Clamp(mDragY, CamLimitY.Y, CamLimitY.X);
        mDragX = Mathf.Clamp(mDragX, CamLimitX.X, CamLimitX.Y);
    }

    protected override void Update()
    {
        // A path flight (and its landing) moves the rig by its tweens alone.
        if (mIsPlayCamDoPathMove || GameController.Procedure?.CurrentProcedure is not ProcedureBattle) return;
        GameController.CameraMgr?.m_SceneCamera.AimStep(this);
        float unscaled = Time.UnscaledDeltaTime;
        if (IsStartMove && !mIsOnPointDownScreen)
        {
            CamOffset1 = Vector3.MoveTowards(CamOffset1, BaseOffset, CamOffsetVelocity * unscaled);
            if (Vector3.Distance(CamOffset1, BaseOffset) < 0.05f) IsStartMove = false;
        }
        AimRotation();
        Follow(unscaled);
        if (MainCamera is { } camera) camera.FieldOfView = Mathf.Lerp(camera.FieldOfView, CamFov, TurnFovRatio * Time.DeltaTime);
    }

    private void AimRotation()
    {
        if (Time.TimeScale <= 0f || Rotate_Trans is null) return;
        float factor = Mathf.Clamp01(RotateCamVelocity * Time.SmoothDeltaTime / Time.TimeScale * 60f);
        Rotate_Trans.LocalRotation = Quaternion.Slerp(Rotate_Trans.LocalRotation, Quaternion.Euler(mDragY, mDragX, 0f) * mCamShootRecoil, factor);
    }

    private void Follow(float unscaled)
    {
        if (Player_Trans is not { } player) return;
        Vector3 target = player.Position + new Vector3(0f, 0.9f, 0f);
        mTargetPosiont = Vector3.MoveTowards(mTargetPosiont, target, FollowPlayerVelocity * unscaled);
        Quaternion pivot = Rotate_Trans?.Rotation ?? Transform.Rotation;
        if (PlayerHidePoint_Com is { IsMoveFollow: true })
        {
            CamOffset = Vector3.Slerp(CamOffset, CamOffset1, Mathf.Clamp01(CurCamVelocity * unscaled));
            Transform.Position = mTargetPosiont + pivot * CamOffset;
            if (LookAtPoint_Obj is { } look && look.Transform.Position - Transform.Position is { } direction && direction != Vector3.Zero)
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.LookRotation(direction), Mathf.Clamp01(1.2f * unscaled));
            return;
        }
        CamOffset = mCurCamState == CameraState.None
            ? Vector3.Slerp(CamOffset, CamOffset1, Mathf.Clamp01(CurCamVelocity * unscaled))
            : Vector3.MoveTowards(CamOffset, CamOffset1, CurCamVelocity * unscaled);
        Transform.Position = mTargetPosiont + pivot * CamOffset;
        Quaternion rest = Quaternion.Euler(InitCamRotation.X, InitCamRotation.Y + YawShift(DirState), InitCamRotation.Z);
        Transform.LocalRotation = Quaternion.RotateTowards(Transform.LocalRotation, rest, mCamOffsetVelocity * unscaled);
    }

    /// <summary>An explosion near the player: the view jitters hard for 0.4 s.</summary>
    public void BombCameraRecoil() => Shake_Cam?.SetCamVibration(10f, 0.4f);

    /// <summary>The player is hit: a short, light jitter.</summary>
    public void HurtCameraRecoil() => Shake_Cam?.SetCamVibration(3f, 0.2f);

    /// <summary>The mecha boss runs: the camera swings with its steps.</summary>
    public void BossCameraRunRecoil() => shake_NewCam?.PlayVibration();
}
