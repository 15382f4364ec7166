using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;

namespace Korvane;

/// <summary>Aiming: the drag turns the camera under the fixed reticle at the gun's sensitivity; the aim ray and the sniper scope.</summary>
public partial class GameCameraController
{
    public const float AimCheckInterval = 0.2f;

    private static readonly Vector2[] RandomDirArray =
    {
        new(-1f, -1f), new(-1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f), new(1f, 0f), new(1f, -1f), new(0f, -1f),
    };

    private bool dragBreath;
    private Timer? breathReadyTimer;
    private Timer? breathDoActionTimer;
    private float x_Intensity = 0.1f, y_Intensity = 0.1f, target_IntensityX, target_IntensityY;
    private const float BreathSensiSpeed = 1f;

    public void InitGunSen()
    {
        GunSenDic.Clear();
        if (GameController.DataTable?.GetDataTable<DRGun>() is { } table)
        {
            for (int id = 0; id < table.Count; id++)
            {
                if (table.GetDataRow(id) is not { } row) continue;
                GunSenDic[row.GFGunID] = new GunSen
                {
                    ConfigSenValue = row.GFSensitivity,
                    SettingFormSenValue = GameDataToPrefsGFHelper.Instance.GetGunSensitivity(row.GFGunID),
                };
            }
        }
        SetGunSen(GetGunSen().SettingFormSenValue);
    }

    /// <summary>The record of the equipped gun of the current level's weapon kind; a fresh default one (not stored) when it has none.</summary>
    public virtual GunSen GetGunSen()
    {
        DRLevel? level = LevelDataContrll.Instance.GetDRLevel();
        if (level is null) return new GunSen();
        int gunId = PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId((ArmAimType)level.GFLevelOfAimType);
        return GunSenDic.TryGetValue(gunId, out GunSen? found) ? found : new GunSen();
    }

    /// <summary>Stores the setting unclamped in the gun's record and applies it clamped to 0..1.</summary>
    public virtual void SetGunSen(float value)
    {
        GetGunSen().SettingFormSenValue = value;
        if (mCameraEntity is { } rig) rig.mGunSen = Mathf.Clamp01(value);
    }

    public void SaveGunSen()
    {
        foreach ((int gunId, GunSen sen) in GunSenDic) GameDataToPrefsGFHelper.Instance.SetGunSensitivity(gunId, sen.SettingFormSenValue);
    }

    public void GMGunSen()
    {
    }

    /// <summary>Drag speed outside the scope: (setting + 0.5) × base; in the sniper scope: scope base × gun factor × (setting + 0.5).</summary>
    public float CurrentDragSpeed()
    {
        if (mCameraEntity is not { } rig) return 0f;
        bool scope = IsCameraShooting && m_GameBase?.ActorData?.GetActorAimType() == ArmAimType.SniperArm;
        return scope
            ? rig.shootCamBaseSenValue * rig.mSniperGunSen.ConfigSenValue * (rig.mSniperGunSen.SettingFormSenValue + 0.5f)
            : (rig.mGunSen + 0.5f) * rig.mDragVelocity;
    }

    public void SetDownScreen(bool isOnPointDown)
    {
        if (mCameraEntity is { } rig) rig.mIsOnPointDownScreen = isOnPointDown;
    }

    public bool IsOnPointDownScreen() => mCameraEntity?.mIsOnPointDownScreen ?? false;

    public bool GetDraging() => mCameraEntity?.mIsDraging ?? false;

    public void PointDownCallback()
    {
        if (mCameraEntity is not { } rig) return;
        rig.mIsDraging = true;
        BattleEvents.Fire(BattleViewAimColorEventArgs.Create(m_GameBase?.ActorControl.GetToIsAimAtFoe() ?? false));
        if (m_GameBase?.GameMode == GameMode.RocketMode && m_GameBase.ActorControl.GetPlayerEnity()?.CurrentPlayerFsmState != GamerFsmState.ReloadState)
            BattleEvents.Fire(BattleViewRocketAimEventArgs.Create(true));
    }

    public void DragScreenCallback()
    {
        if (mCameraEntity is not { } rig) return;
        rig.mIsDraging = true;
        if (m_GameBase?.ActorData is { IsDeath: true }) return;
        rig.mCurSenVelocity = CurrentDragSpeed();
        if (Time.TimeScale <= 0f) return;
        float speed = rig.mCurSenVelocity;
        if (m_GameBase?.GameMode == GameMode.SniperMode && IsCameraShooting)
        {
            dragBreath = true;
            rig.mDragX += Input.GetAxisRaw("Mouse X") * speed * Time.DeltaTime * 0.8f;
            rig.mDragY -= Input.GetAxisRaw("Mouse Y") * speed * Time.DeltaTime * 0.8f;
            CancelBreath();
            breathReadyTimer = TimerService.Default.Register(0.5f, StartBreath);
        }
        else
        {
            rig.mDragX += Input.GetAxis("Mouse X") * speed * Time.SmoothDeltaTime / Time.TimeScale;
            rig.mDragY -= Input.GetAxis("Mouse Y") * speed * Time.SmoothDeltaTime / Time.TimeScale;
        }
        rig.ClampAim();
    }

    public void PointUpCallback()
    {
        if (mCameraEntity is not { } rig) return;
        rig.mIsDraging = false;
        StopBreathing();
        // The colour the crosshair's target calls for: a fixed "on target" stayed until the aim check saw a change,
        // so a reticle lifted off into the sky stayed green.
        rig.mIsAimAt = m_GameBase?.ActorControl.GetToIsAimAtFoe() ?? false;
        BattleEvents.Fire(BattleViewAimColorEventArgs.Create(rig.mIsAimAt));
        if (m_GameBase?.GameMode == GameMode.SniperMode && !m_GameBase.IsDoingKillTime && GameController.Procedure?.CurrentProcedure is ProcedureBattle)
        {
            rig.TurnFovRatio = 60f;
            rig.CamFov = Math.Clamp(rig.mCurSniperLensMul, rig.CamMinFov, rig.CamMaxFov);
        }
        if (m_GameBase?.GameMode == GameMode.RocketMode) BattleEvents.Fire(BattleViewRocketAimEventArgs.Create(false));
    }

    /// <summary>Asks the player controller to fire a released sniper or rocket shot; false outside a running battle.</summary>
    public virtual bool UpShootCallback()
    {
        if (m_GameBase is { } game && !game.IsRunning) return false;
        return m_GameBase?.ActorControl.SnipierAndRocketFireFunc() ?? false;
    }

    /// <summary>A shot left the gun: the sniper kicks the camera; every mode animates the reticle.</summary>
    public void CameraRecoilAtShooted()
    {
        if (m_GameBase?.GameMode == GameMode.SniperMode && mCameraEntity?.RecoillCam_Trans is { } recoil)
        {
            float t = mCameraEntity.ShootCamRecoilTime;
            Vector3 kick = -mCameraEntity.mCurGunRecoil;
            // Tweened, not set at once: the shot that follows in this same call still leaves along the aim.
            Tween.Kill(recoil);
            Sequence kickBack = Tween.Sequence().SetTarget(recoil);
            kickBack.Append(recoil.DOLocalRotate(kick, t * 2f / 6f));
            kickBack.Append(recoil.DOLocalRotate(Vector3.Zero, t * 7f / 6f));
        }
        BattleEvents.Fire(BattleViewShootAnimEventArgs.Create());
    }

    /// <summary>The sniper recoil of the player's gun: its recoil time and a kick of 2.5 degrees up.</summary>
    public void SetRecoilTime()
    {
        if (mCameraEntity is not { } rig) return;
        if (m_GameBase?.ActorData?.Weapon_Oracle?.DRGun is { } row) rig.ShootCamRecoilTime = row.GFRecoilTime;
        rig.mCurGunRecoil = new Vector3(2.5f, 0f, 0f);
    }

    /// <summary>Step 2 of the rig's frame: the aim ray (every frame while dragging, else every 0.2 s) and the scope's narrowing.</summary>
    internal void AimStep(GameCameraEntity rig)
    {
        if (rig.mIsDraging)
        {
            AimCheck(rig);
            if (m_GameBase?.GameMode == GameMode.SniperMode && m_GameBase.ActorControl.RayHitInfo.IsColider_gf && IsCameraShooting)
            {
                rig.TurnFovRatio = 5f;
                rig.CamFov = Math.Clamp(rig.mCurSniperLensMul - 5f, rig.CamMinFov, rig.CamMaxFov);
            }
        }
        else
        {
            rig.mRayCheckTime -= Time.DeltaTime;
            if (rig.mRayCheckTime <= 0f)
            {
                rig.mRayCheckTime = AimCheckInterval;
                AimCheck(rig);
            }
        }
        if (m_GameBase?.GameMode == GameMode.SniperMode && dragBreath && Time.TimeScale > 0f)
        {
            rig.mDragX += 0.8f * BreathSensiSpeed * x_Intensity * Time.SmoothDeltaTime / Time.TimeScale;
            rig.mDragY += -0.8f * BreathSensiSpeed * y_Intensity * Time.SmoothDeltaTime / Time.TimeScale;
            rig.ClampAim();
        }
    }

    private void AimCheck(GameCameraEntity rig)
    {
        if (m_GameBase is not { IsRunning: true } game) return;
        game.SendRayHitFunc();
        bool aimAt = game.ActorControl.GetToIsAimAtFoe();
        if (aimAt == rig.mIsAimAt) return;
        rig.mIsAimAt = aimAt;
        BattleEvents.Fire(BattleViewAimColorEventArgs.Create(aimAt));
    }

    private void StartBreath()
    {
        dragBreath = false;
        NextBreathDirection();
        breathDoActionTimer = TimerService.Default.Register(1f, NextBreathDirection, BreathStep, isLooped: true);
    }

    private void NextBreathDirection()
    {
        Vector2 dir = RandomDirArray[Platform.Engine.Random.Range(0, RandomDirArray.Length)];
        target_IntensityX = Platform.Engine.Random.Range(0.5f, 1f) * dir.X;
        target_IntensityY = Platform.Engine.Random.Range(0.7f, 1f) * dir.Y;
    }

    private void BreathStep(float elapsed)
    {
        if (mCameraEntity is not { } rig || Time.TimeScale <= 0f) return;
        x_Intensity = Mathf.SmoothStep(x_Intensity, target_IntensityX, Time.DeltaTime * 5f);
        y_Intensity = Mathf.SmoothStep(y_Intensity, target_IntensityY, Time.DeltaTime * 5f);
        rig.mDragX += BreathSensiSpeed * x_Intensity * Time.SmoothDeltaTime / Time.TimeScale;
        rig.mDragY -= BreathSensiSpeed * y_Intensity * Time.SmoothDeltaTime / Time.TimeScale;
        rig.ClampAim();
    }

    /// <summary>Ends both phases of the sway: the drift of a moving finger and the timed sway of a resting one.</summary>
    private void StopBreathing()
    {
        dragBreath = false;
        CancelBreath();
    }

    private void CancelBreath()
    {
        breathReadyTimer?.Cancel();
        breathDoActionTimer?.Cancel();
        breathReadyTimer = breathDoActionTimer = null;
    }
}
