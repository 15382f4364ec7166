using Platform.Engine;
using Platform.Framework.Event;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// An enemy grenade: thrown with two forces sized by the distance to the target, it stops where it first touches
/// anything (or in the air after 1.5 s), ticks for 3 s and explodes. The explosion hurts the player only if he still
/// holds the cover point it was thrown at, and damages the one cover nearest to that point. While it flies it rides
/// on its thrower and vanishes with him; once landed it is on its own. A wave or level cleared, or a battle reset,
/// removes every live grenade without an explosion.
/// </summary>
public class HostesBombEntity : Entity
{
    public const float NearDistance = 10f;
    public const float LandingFallback = 1.5f;
    public const float Fuse = 3f;

    /// <summary>A grenade that fell this far below the player explodes at the target instead, at his height.</summary>
    public const float FallBelowPlayer = 3f;

    public Rigidbody? CurrentRigCpm;

    /// <summary>The explosion, copied at each explosion (it removes itself).</summary>
    public GameObject? Effect_Object;

    protected HostesBombData? m_EnemyBombData;
    protected HostesEnityBase? m_ParentEnity;
    protected Vector3 m_TargetPosition;
    protected Action? m_DamgeAction;
    protected float m_V;
    protected bool m_IsArriveTar;
    protected Timer? m_DelayTimerAction;
    protected Timer? m_RecycleTimerAction;
    protected int? mineTipsSoundSerild;
    private bool m_Subscribed;

    public bool IsArriveTar => m_IsArriveTar;
    public float ForwardForce => m_V;
    public HostesBombData? BombData => m_EnemyBombData;

    /// <summary>The throw's time base and upward force for a target <paramref name="distance"/> away.</summary>
    public static (float TimeBase, float UpForce) ThrowFor(float distance) => distance < NearDistance ? (1.5f, 100f) : (2.8f, 300f);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CurrentRigCpm ??= GameObject.GetComponent<Rigidbody>();
        if (GameObject.GetComponent<ProjectileContact>() is { } contact) contact.Touched = OnTouched;
        Effect_Object ??= CachedTransform.Find(EnemyProjectileModels.ExplosionName)?.GameObject;
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EnemyBombData = userData as HostesBombData;
        if (m_EnemyBombData is null) return;
        GameController.Event?.Subscribe(OnRecycleBombEventArgs.EventId, GameLevelPassAreaStatus);
        m_Subscribed = true;
        if (GameController.Entity is { } entities && entities.HasEntity(m_EnemyBombData.m_OwnerId)) entities.AttachEntity(Id, m_EnemyBombData.m_OwnerId);
        UIExtension.SetTransformOrigin(CachedTransform);
        CachedTransform.Position = m_EnemyBombData.m_InitPos;
        if (m_EnemyBombData.m_Hostes is { } anchor) GameController.ShowHp?.BombWarning(anchor, CachedTransform);
        StartToBombMoveFunc(m_EnemyBombData.TargetPos);
    }

    public override void OnAttachTo(Platform.Framework.Entity.EntityLogic parentEntity, object? parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        if (parentEntity is HostesEnityBase enemy) m_ParentEnity = enemy;
    }

    public void StartToBombMoveFunc(Vector3 target)
    {
        CancelTimers();
        StopTick();
        m_IsArriveTar = false;
        m_TargetPosition = target;
        m_DamgeAction = m_EnemyBombData?.m_Callback;
        float d = (target - CachedTransform.Position).Magnitude;
        (float timeBase, float upForce) = ThrowFor(d);
        m_V = d / timeBase * 100f;
        if (CurrentRigCpm is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.UseGravity = true;
            body.Constraints = RigidbodyConstraints.None;
            body.AddForce(Vector3.Up * upForce);
            body.AddForce((target - CachedTransform.Position).Normalized * m_V);
            body.AddTorque(new Vector3(50f, 50f, 50f));
        }
        m_DelayTimerAction = Timer.Register(LandingFallback, ArriveFunc);
    }

    private void OnTouched(Collider other)
    {
        if (!Available || m_IsArriveTar) return;
        // Thrown from its thrower's hand: enemies, their aim boxes and other projectiles do not stop it.
        if (other.GameObject.Layer is PhysicsLayers.Monster or PhysicsLayers.AimEnemy or PhysicsLayers.Bullet) return;
        if (CurrentRigCpm is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.UseGravity = false;
        }
        ArriveFunc();
    }

    /// <summary>The grenade lands where it is: off its thrower, still, and ticking for 3 s.</summary>
    public void ArriveFunc()
    {
        m_DelayTimerAction?.Cancel();
        m_DelayTimerAction = null;
        if (m_IsArriveTar || !Available) return;
        m_IsArriveTar = true;
        if (GameController.Entity is { } entities && m_ParentEnity is not null && entities.HasEntity(Id)) entities.DetachEntity(Id);
        if (CurrentRigCpm is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.UseGravity = false;
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        mineTipsSoundSerild = GameController.Sound?.PlaySound(EnumSound.enemy_mineTip);
        m_RecycleTimerAction = Timer.Register(Fuse, RecycleCallback);
    }

    /// <summary>The explosion: sound, flash, camera shake, the thrower may throw again, the player check and the nearest cover.</summary>
    public void RecycleCallback()
    {
        if (!Available) return;
        GameController.Sound?.PlaySound(EnumSound.enemy_explode5);
        HostesEntityData? owner = ThrowerData();
        Vector3 where = CachedTransform.Position;
        float playerHeight = owner?.GetPlayEnityPosition().Y ?? where.Y;
        if (where.Y < playerHeight - FallBelowPlayer) where = new Vector3(m_TargetPosition.X, playerHeight, m_TargetPosition.Z);
        if (Effect_Object is { } template)
        {
            GameObject explosion = Object.Instantiate(template);
            explosion.Transform.SetParent(null, false);
            explosion.Transform.SetPositionAndRotation(where, Quaternion.Identity);
            explosion.SetActive(true);
            Object.Destroy(explosion, 2f);
        }
        GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtBomb();
        if (owner is not null) owner.HostesEntitySp = null;
        GameController.AltofrequencyPool?.HideBombWarnning();
        if (owner?.GetGamerConcealLocation() is { } held && (held.Transform.Position - m_TargetPosition).Magnitude < 0.1f)
        {
            Action? hit = m_DamgeAction;
            m_DamgeAction = null;
            hit?.Invoke();
        }
        HurtToObsFunc(owner?.SceneOracle);
        RecycleToBombFunc();
    }

    // The thrower's record is the grenade's link to the battle (player, scene, slot), also once it has landed.
    private HostesEntityData? ThrowerData() =>
        m_ParentEnity?.m_HostesEntityData
        ?? (GameController.Entity?.GetGameEntity(m_EnemyBombData?.m_OwnerId ?? 0) is HostesEnityBase thrower ? thrower.m_HostesEntityData : null);

    /// <summary>The cover nearest to the target takes the grenade's cover damage, however far it is.</summary>
    private void HurtToObsFunc(SceneOracle? scene)
    {
        if (scene?.GetCurSceneDistrictOracle() is not { } district || m_EnemyBombData is null) return;
        string? key = null;
        float best = float.MaxValue;
        foreach ((string coverKey, HoguHp cover) in district._HoguHpDic)
        {
            float distance = (cover.Transform.Position - m_TargetPosition).Magnitude;
            if (distance < best)
            {
                best = distance;
                key = coverKey;
            }
        }
        if (key is not null) scene.HitHoguHp(key, m_EnemyBombData.m_AtkHoguValue, CachedTransform.Position);
    }

    private void GameLevelPassAreaStatus(object sender, GameEventArgs e) => RecycleToBombFunc();

    /// <summary>Removes the grenade: no explosion, no damage.</summary>
    public void RecycleToBombFunc()
    {
        GameController.ShowHp?.RecycleAttackWarnning(CachedTransform);
        CancelTimers();
        StopTick();
        if (GameController.Entity is { } entities && entities.HasEntity(Id)) entities.HideEntity(this);
        m_ParentEnity = null;
        Unsubscribe();
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        CancelTimers();
        StopTick();
        Unsubscribe();
        m_ParentEnity = null;
        GameController.ShowHp?.RecycleAttackWarnning(CachedTransform);
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        CancelTimers();
        StopTick();
    }

    private void Unsubscribe()
    {
        if (!m_Subscribed) return;
        m_Subscribed = false;
        if (GameController.Event is { } events && events.Check(OnRecycleBombEventArgs.EventId, GameLevelPassAreaStatus))
            events.Unsubscribe(OnRecycleBombEventArgs.EventId, GameLevelPassAreaStatus);
    }

    private void StopTick()
    {
        if (mineTipsSoundSerild is { } id) GameController.Sound?.StopSound(id);
        mineTipsSoundSerild = null;
    }

    private void CancelTimers()
    {
        m_DelayTimerAction?.Cancel();
        m_DelayTimerAction = null;
        m_RecycleTimerAction?.Cancel();
        m_RecycleTimerAction = null;
    }
}
