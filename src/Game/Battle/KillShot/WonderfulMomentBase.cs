using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Timers;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The kill shot of the sub-machine gun: game time stops, a gun camera shows the firing clip, then rides the
/// bullet to its target in real time; at the arrival time resumes and the hit is applied, and 1.7 s later the
/// battle camera returns and the reward flies to the coin counter. It always ends, also when its object was
/// switched off or no battle camera is left, and the reward is paid either way.
/// </summary>
public class WonderfulMomentBase : MonoBehaviour
{
    public const float GunCameraFov = 50f;
    public const float EndDelay = 1.7f;
    public const float SettleTime = 1.5f;
    public const float CoinFlySpeed = 23f;
    protected const float SmgClipLength = 4.35f;
    private const float SmgBaseTime = 2f;

    public Animator? KillTime_Anim;
    public Transform? HitBullet_Trans;
    public Transform? CameraRot_Trans;
    public Transform? BulletPos_Trans;
    public Camera? Gun_Camera;
    public Renderer[] Bullet_MeshRender = Array.Empty<Renderer>();
    public float mWholeMoveSpeed = 5.756f;
    public float DisOffset = 0.8f;
    public float RotateTime1_Camera = 0.25f;
    public float RotateTime2_Camera = 0.4f;
    public float RotateTime3_Camera = 0.1f;
    public float Fov_Camera = 20f;
    public Vector3 Angle1_Camera = new(0f, -20f, 0f);
    public Vector3 Angle2_Camera = new(0f, 20f, 0f);
    public Vector3 Dis_CameraByBullet = new(-0.78f, 3.04f, -0.28f);
    public Vector3 EndPos_Camera = new(1f, 0f, -2f);
    public float AngleSpeed_Bullet = 1f;
    public float MoveSpeed_Bullet = 1f;
    public Ease BulletAnim_Ease = Ease.InOutSine;
    public float mWholeMoveTime = 3f;
    [NotCopied] public Timer? ResetAnim_Timer;
    [NotCopied] public Sequence? Anim_Sequence;
    [NotCopied] public GameBase? m_GameBase;
    [NotCopied] public int? serialId;
    [NotCopied] public double Reward;

    [NotCopied] protected Transform? m_LastTarget;
    [NotCopied] private Action? m_Callback;

    /// <summary>Where the kill shot stands: idle, firing clip, flight, arrived (time running), ended.</summary>
    public KillShotPhase Phase { get; protected set; } = KillShotPhase.Idle;

    /// <summary>From the firing clip until the battle camera is back.</summary>
    public bool IsPlaying => Phase is KillShotPhase.Clip or KillShotPhase.Flight or KillShotPhase.Arrived;

    public void SetReward(double reward) => Reward = reward;

    /// <summary>
    /// Plays the kill shot at <paramref name="target"/> (first the head or chest, then the other enemies' chests);
    /// <paramref name="callback"/> applies the hit when the bullet arrives.
    /// </summary>
    public virtual void PlayKillTimeAnim(GameBase gameBase, Transform[] target, Action callback)
    {
        if (EndAtOnceWithoutTarget(gameBase, target, callback)) return;
        BeginPlay(gameBase, target, callback, EnumSound.battle_killTime);
        float distance = Distance(target[0]);
        mWholeMoveTime = (distance / mWholeMoveSpeed - SmgBaseTime) * DisOffset + SmgBaseTime;
        if (KillTime_Anim is not null) KillTime_Anim.Enabled = true;
        HitBullet_Trans?.GameObject.SetActive(true);
        KillAnimations();
        PlaceGunCameraUnderAnimator();
        BuildSequence(SmgClipLength, () => StartStraightFlight(target[0]));
    }

    public virtual void StopKillTimeSound()
    {
        if (serialId is int id) GameController.Sound?.StopSound(id);
        serialId = null;
    }

    /// <summary>With no target there is no flight: the hit is applied and the shot ends at once, reward included.</summary>
    protected bool EndAtOnceWithoutTarget(GameBase gameBase, Transform[]? target, Action callback)
    {
        if (target is { Length: > 0 } && target[0] && target[^1]) return false;
        Log.Warning("[KillTime] a kill shot without a target ends at once.");
        m_GameBase = gameBase;
        m_LastTarget = null;
        Reward = 0;
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("[KillTime] applying the kill shot's hit failed: {0}", exception);
        }
        Time.TimeScale = 1f;
        RotateFinish();
        return true;
    }

    /// <summary>The shared start: game time stops, the battle camera goes off, the gun camera takes the flare, the sound changes.</summary>
    protected void BeginPlay(GameBase gameBase, Transform[] target, Action callback, EnumSound sound)
    {
        m_GameBase = gameBase;
        m_Callback = callback;
        m_LastTarget = target[^1];
        Reward = 0;
        Time.TimeScale = 0f;
        BattleCamera?.ActiveCamera(false);
        if (Gun_Camera is not null) gameBase.SetUpSceneLensFlareCamera(Gun_Camera, Gun_Camera.Depth + 1f);
        gameBase.StopAllSound();
        serialId = GameController.Sound?.PlaySound(sound);
        if (HitBullet_Trans is not null) HitBullet_Trans.LocalPosition = Vector3.Zero;
        Phase = KillShotPhase.Clip;
    }

    protected float Distance(Transform target) =>
        HitBullet_Trans is null ? 0f : Vector3.Distance(target.Position, HitBullet_Trans.Position);

    protected void KillAnimations()
    {
        HitBullet_Trans?.DOKill();
        Gun_Camera?.Transform.DOKill();
        Gun_Camera?.DOKill();
        CameraRot_Trans?.DOKill();
        Anim_Sequence?.Kill();
        Anim_Sequence = null;
    }

    protected void PlaceGunCameraUnderAnimator()
    {
        if (Gun_Camera is null) return;
        Gun_Camera.FieldOfView = GunCameraFov;
        Transform? animTransform = KillTime_Anim?.Transform;
        if (animTransform is not null && Gun_Camera.Transform.Parent != animTransform) Gun_Camera.Transform.SetParent(animTransform, true);
    }

    /// <summary>The timeline after the clip (length <paramref name="clip"/>): two camera phases and the bullet's flight.</summary>
    protected void BuildSequence(float clip, Action startFlight)
    {
        if (CameraRot_Trans is not null)
        {
            CameraRot_Trans.LocalPosition = Vector3.Zero;
            CameraRot_Trans.LocalRotation = Quaternion.Identity;
            CameraRot_Trans.LocalScale = Vector3.One;
        }

        float t = mWholeMoveTime;
        Sequence sequence = Tween.Sequence().SetUpdate(UpdateType.Real).SetTarget(this);
        sequence.InsertCallback(clip, () =>
        {
            Phase = KillShotPhase.Flight;
            OnFlightStart();
            Gun_Camera?.DOFieldOfView(Fov_Camera, t * RotateTime1_Camera).SetUpdate(UpdateType.Real);
            TurnCarrier(Angle1_Camera, t * RotateTime1_Camera);
            startFlight();
        });
        sequence.InsertCallback(clip + t * (RotateTime1_Camera + RotateTime3_Camera), () =>
        {
            Gun_Camera?.DOFieldOfView(GunCameraFov, t * RotateTime2_Camera).SetUpdate(UpdateType.Real);
            TurnCarrier(Angle2_Camera, t * RotateTime2_Camera);
            Gun_Camera?.Transform.DOLocalMove(Dis_CameraByBullet, t * RotateTime2_Camera * 0.5f).SetUpdate(UpdateType.Real);
        });
        sequence.AppendInterval(0f);
        Anim_Sequence = sequence;
    }

    /// <summary>The clip is over: the animator stops and the gun camera moves onto the carrier at the bullet.</summary>
    protected virtual void OnFlightStart()
    {
        if (KillTime_Anim is not null) KillTime_Anim.Enabled = false;
        if (Gun_Camera is null || CameraRot_Trans is null || Gun_Camera.Transform.Parent == CameraRot_Trans) return;
        if (BulletPos_Trans is not null) CameraRot_Trans.Position = BulletPos_Trans.Position;
        Gun_Camera.Transform.SetParent(CameraRot_Trans, true);
    }

    private void TurnCarrier(Vector3 by, float duration)
    {
        if (CameraRot_Trans is null) return;
        CameraRot_Trans.DOLocalRotate(CameraRot_Trans.LocalEulerAngles + by, duration, RotateMode.FastBeyond360).SetUpdate(UpdateType.Real);
    }

    private void StartStraightFlight(Transform target)
    {
        if (HitBullet_Trans is null)
        {
            MoveFinish();
            return;
        }
        Vector3 end = target ? target.Position : HitBullet_Trans.Position;
        HitBullet_Trans.DOMove(end, mWholeMoveTime * MoveSpeed_Bullet)
            .SetEase(BulletAnim_Ease)
            .SetUpdate(UpdateType.Real)
            .OnUpdate(() =>
            {
                FollowBullet();
                Vector3 euler = HitBullet_Trans.LocalEulerAngles;
                HitBullet_Trans.LocalEulerAngles = euler with { Y = euler.Y + AngleSpeed_Bullet * Time.UnscaledDeltaTime };
            })
            .OnComplete(MoveFinish);
    }

    protected void FollowBullet()
    {
        if (CameraRot_Trans is not null && BulletPos_Trans is not null) CameraRot_Trans.Position = BulletPos_Trans.Position;
    }

    /// <summary>The bullet has arrived: time runs again, the end timer starts, the camera settles and the hit is applied.</summary>
    protected void MoveFinish()
    {
        HitBullet_Trans?.GameObject.SetActive(false);
        Time.TimeScale = 1f;
        StopKillTimeSound();
        Phase = KillShotPhase.Arrived;
        // Started whether or not the object is still on: a kill shot must always give the battle camera back.
        ResetAnim_Timer?.Cancel();
        ResetAnim_Timer = Timer.Register(EndDelay, RotateFinish, useRealTime: true);

        if (CameraRot_Trans is not null)
        {
            Transform carrier = CameraRot_Trans;
            carrier.DOLocalMove(carrier.LocalPosition + EndPos_Camera, SettleTime)
                .SetUpdate(UpdateType.Unscaled)
                .OnUpdate(LookTowardLastTarget)
                .OnComplete(PlaceGunCameraBackUnderAnimator);
        }

        Action? callback = m_Callback;
        m_Callback = null;
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("[KillTime] applying the kill shot's hit failed: {0}", exception);
        }
    }

    private void LookTowardLastTarget()
    {
        if (Gun_Camera is null || m_LastTarget is null || !m_LastTarget) return;
        Transform cameraTransform = Gun_Camera.Transform;
        Vector3 toTarget = m_LastTarget.Position - cameraTransform.Position;
        if (toTarget == Vector3.Zero) return;
        Quaternion look = Quaternion.LookRotation(toTarget);
        cameraTransform.Rotation = Quaternion.Slerp(cameraTransform.Rotation, look, Mathf.Clamp01(5f * Time.UnscaledDeltaTime));
    }

    private void PlaceGunCameraBackUnderAnimator()
    {
        Transform? animTransform = KillTime_Anim?.Transform;
        if (Gun_Camera is not null && animTransform is not null && Gun_Camera.Transform.Parent != animTransform)
            Gun_Camera.Transform.SetParent(animTransform, true);
    }

    /// <summary>The end: the battle camera comes back and the reward flies to the coin counter.</summary>
    protected void RotateFinish()
    {
        if (CameraRot_Trans is not null)
        {
            CameraRot_Trans.LocalPosition = Vector3.Zero;
            CameraRot_Trans.LocalRotation = Quaternion.Identity;
        }
        GameObject.SetActive(false);
        Camera? battleCamera = MainBattleCamera;
        if (battleCamera is not null) m_GameBase?.SetUpSceneLensFlareCamera(battleCamera, 1f);
        BattleCamera?.ActiveCamera(true);

        GameController.Event?.Fire(this, BattleGoldUpdateAnimEventArgs.Create(CoinBurstPosition(battleCamera), Reward, CoinFlySpeed));
        m_GameBase?.ResumeAfterKillTime();

        ResetAnim_Timer?.Cancel();
        ResetAnim_Timer = null;
        if (Gun_Camera is not null) Gun_Camera.FieldOfView = GunCameraFov;
        KillAnimations();
        Phase = KillShotPhase.Ended;
    }

    // Without a battle camera the coins still fly, from the middle of the HUD, so the reward is paid.
    private Vector3 CoinBurstPosition(Camera? battleCamera)
    {
        if (battleCamera is null || m_LastTarget is null || !m_LastTarget) return Vector3.Zero;
        ShowHpComponent? hud = GameController.ShowHp;
        if (hud is null || !hud.TryProject(m_LastTarget.Position, out Vector2 point)) return Vector3.Zero;
        return new Vector3(point.X, point.Y, 0f);
    }

    private static GameCameraController? BattleCamera => GameController.CameraMgr?.m_SceneCamera;

    private static Camera? MainBattleCamera => GameController.ShowHp?.MainCamera;
}
