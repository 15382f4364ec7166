/*
 * Launches, moves and ends one bullet. OnShow takes the shot's data, places and turns the
 * transform, then calls StartToMoveToTargetFunc, whose ray sets one of two flags: m_IsStartMove
 * for a flight to the struck point, m_IsNoHitMove for a straight flight. OnUpdate moves the bullet
 * by the flag that is set. Each flight ends in a timer that hides the entity, and OnHide clears
 * flags, timers, callback and tween before the object is shown again.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// An enemy bullet. One ray cast at launch decides what it strikes; it then flies there at 50 units per second and
/// either calls back its enemy (a hit on the player's "Role" body) or leaves an impact and damages the cover it
/// struck. A bullet that strikes nothing flies on for 2 s. It rides on its enemy's entity and vanishes with it.
/// </summary>
public class HostesNormalPelletEntity : Entity
{
    public const float Speed = 50f;
    public const float RayLength = 5000f;
    public const float ArrivalDistance = 0.1f;
    public const float MissLifetime = 2f;
    public const float AfterImpactLifetime = 0.4f;
    public const float ImpactEffectScale = 2.5f;

    /// <summary>Ray masks: with the player out of cover, low scenery lets bullets through.</summary>
    public static int ExposedMask => LayerMask.GetMask("Plane", "Role", "Defence");

    /// <summary>
    /// Adds "Default" and "Barrier" to the exposed set, so scenery on those layers stops the ray
    /// while the player is in cover.
    /// </summary>
    public static int HiddenMask => LayerMask.GetMask("Default", "Barrier", "Plane", "Role", "Defence");

    protected HostesPelletData? m_HostesPelletData;
    protected Vector3 m_InitPelletPosition;
    protected Vector3 m_TargetHitPos;
    protected RaycastHit m_HitInfo;
    protected Action? m_HitCallBack;
    /// <summary>
    /// Set by the ray at launch, before the bullet arrives; OnHide leaves it as it is and the next
    /// launch clears it.
    /// </summary>
    protected bool m_IsHit;
    protected bool m_IsStartMove;
    protected bool m_IsNoHitMove;
    protected float m_HidePelletTime = 0.1f;
    protected Timer? m_RecyclePelletTimerAction;
    protected Timer? m_DelayPelletTimerAction;

    public HostesPelletData? PelletData => m_HostesPelletData;

    public bool IsStartMove => m_IsStartMove;
    public bool IsNoHitMove => m_IsNoHitMove;
    public bool IsHit => m_IsHit;
    public RaycastHit HitInfo => m_HitInfo;

    /// <summary>Units per second of both flights.</summary>
    protected virtual float FlightSpeed => Speed;

    /// <summary>Whether the bullet rides on its enemy and vanishes with it (boss bullets outlive the boss).</summary>
    protected virtual bool RidesOnOwner => true;

    /// <summary>Uniform scale at launch.</summary>
    protected virtual float LaunchScale => 1f;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_HostesPelletData = userData as HostesPelletData;
        if (m_HostesPelletData is null) return;
        // Attaching comes first, so that the scale and position below are written with the parent
        // already in place.
        if (RidesOnOwner && GameController.Entity is { } entities && entities.HasEntity(m_HostesPelletData.OwnerId)) entities.AttachEntity(Id, m_HostesPelletData.OwnerId);
        UIExtension.SetTransformOrigin(CachedTransform);
        CachedTransform.LocalScale = Vector3.One * LaunchScale;
        CachedTransform.Position = m_HostesPelletData.InitPos;
        m_InitPelletPosition = CachedTransform.Position;
        Vector3 direction = m_HostesPelletData.TargetPos - m_InitPelletPosition;
        // Turned before the ray is cast because a bullet that misses flies along Forward. A target
        // within 0.0001 units (1e-8 squared) gives no usable direction, so the rotation stays as
        // it was.
        if (direction.SqrMagnitude > 1e-8f) CachedTransform.Rotation = Quaternion.LookRotation(direction);
        StartToMoveToTargetFunc(m_HostesPelletData.TargetPos);
    }

    public void StartToMoveToTargetFunc(Vector3 targetPos)
    {
        // A timer left from an earlier launch would hide this bullet in mid-flight.
        CancelTimers();
        m_IsHit = false;
        m_IsNoHitMove = false;
        m_HitCallBack = m_HostesPelletData?.GetHitAction();
        BulletRay(targetPos);
    }

    private void BulletRay(Vector3 targetPos)
    {
        Vector3 origin = CachedTransform.Position;
        Vector3 direction = targetPos - origin;
        int mask = m_HostesPelletData is { PlayerIsShoot: true } ? ExposedMask : HiddenMask;
        if (direction.SqrMagnitude > 1e-8f && Physics.Raycast(origin, direction.Normalized, out RaycastHit hit, RayLength, mask))
        {
            m_HitInfo = hit;
            m_TargetHitPos = hit.Point;
            m_IsHit = true;
            m_IsStartMove = true;
            return;
        }
        m_TargetHitPos = targetPos;
        // Without a hit the bullet does not stop at targetPos; at the default speed it covers
        // about 100 units in its 2 s.
        m_IsNoHitMove = true;
        m_RecyclePelletTimerAction = Timer.Register(MissLifetime, () =>
        {
            m_IsNoHitMove = false;
            HideIfStillShown();
        });
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_IsStartMove)
        {
            StartMoveUpdate(elapseSeconds);
        }
        else if (m_IsNoHitMove)
        {
            CachedTransform.Position += CachedTransform.Forward * (FlightSpeed * elapseSeconds);
        }
    }

    private void StartMoveUpdate(float elapseSeconds)
    {
        // MoveTowards does not pass its target, so a step longer than the distance left ends
        // exactly there. At 50 units per second a 0.02 s frame covers 1 unit, and a point 20 units
        // away takes 0.4 s.
        CachedTransform.Position = Vector3.MoveTowards(CachedTransform.Position, m_TargetHitPos, FlightSpeed * elapseSeconds);
        if ((CachedTransform.Position - m_TargetHitPos).Magnitude >= ArrivalDistance) return;
        // Cleared so that arrival runs once; the bullet then flattens in 0.1 s and is hidden after
        // 0.4 s.
        m_IsStartMove = false;
        Vector3 scale = CachedTransform.LocalScale;
        CachedTransform.DOScale(new Vector3(scale.X, scale.Y, 0f), m_HidePelletTime);
        m_DelayPelletTimerAction = Timer.Register(AfterImpactLifetime, HideIfStillShown);
        ImapcToHitFunc();
    }

    private void ImapcToHitFunc()
    {
        if (!m_IsHit) return;
        GameObject? struck = m_HitInfo.GameObject;
        if (struck is not null && struck.Layer == PhysicsLayers.Role)
        {
            // The field is emptied before the call, so one launch reports at most one hit even if
            // the callback leads back into this bullet.
            Action? callBack = m_HitCallBack;
            m_HitCallBack = null;
            callBack?.Invoke();
            return;
        }
        DisHitCallback(struck);
    }

    /// <summary>The impact where a bullet strikes anything but the player.</summary>
    protected virtual void ShowMissEffect()
    {
        if (GameController.Entity is { } entities)
        {
            var effect = new EffectData(entities.GenerateSerialId(), (int)EnumEntity.Eff_obs_hit)
            {
                Position = m_HitInfo.Point,
                Rotation = Quaternion.FromToRotation(Vector3.Forward, m_HitInfo.Normal),
                Scale = new Vector3(ImpactEffectScale, ImpactEffectScale, ImpactEffectScale),
            };
            entities.ShowEffect(effect);
        }
    }

    private void DisHitCallback(GameObject? struck)
    {
        ShowMissEffect();
        if (struck is null || m_HostesPelletData?.SceneData is not { } scene) return;
        // The struck object's instance ID, as culture-independent text, is the key given to the
        // scene, together with the launch point rather than the impact point.
        string key = struck.GetInstanceID().ToString(System.Globalization.CultureInfo.InvariantCulture);
        scene.HitHoguHp(key, m_HostesPelletData.AtkHoguValue, m_InitPelletPosition);
    }

    private void HideIfStillShown()
    {
        // The bullet may already have vanished with its enemy when a timer fires, so its Id is
        // checked first.
        if (GameController.Entity is { } entities && entities.HasEntity(Id)) entities.HideEntity(this);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        CancelTimers();
        m_IsStartMove = false;
        m_IsNoHitMove = false;
        m_HitCallBack = null;
        // Stops the flattening tween, which would otherwise go on changing the scale after the
        // bullet is hidden.
        CachedTransform.DOKill();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        CancelTimers();
    }

    private void CancelTimers()
    {
        m_RecyclePelletTimerAction?.Cancel();
        m_RecyclePelletTimerAction = null;
        m_DelayPelletTimerAction?.Cancel();
        m_DelayPelletTimerAction = null;
    }
}
