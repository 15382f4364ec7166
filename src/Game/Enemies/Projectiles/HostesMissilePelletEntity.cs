using Platform.Engine;
using Platform.Framework.Event;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// An enemy missile: flies a short curve to one unit short of the player's cover point in a fixed time, explodes on
/// its first contact or at the end of the path, damages every cover within 3 units and hurts the player only if he
/// is still at the point it was fired at. The sub-machine gun can shoot it down, and the boss's death explodes it;
/// neither hurts the player. It rides on its firing enemy and vanishes with it.
/// </summary>
public class HostesMissilePelletEntity : Entity
{
    public const float CoverDamageRadius = 3f;
    public const float MiddlePointAhead = 6f;

    protected HostesMissilePelletData? m_HostesMissilePelletData;
    protected HostesEnityBase? m_ParentEnity;
    public GameObject? ObjectFlyParticle;
    protected Tween? m_TweenPelletPath;
    protected float m_AnimationPelletTime;
    protected bool m_IsPelletOverArrive;
    protected int? FireSoundSerialId;
    private bool m_Subscribed;
    private readonly Vector3[] m_Path = new Vector3[3];

    public HostesMissilePelletData? MissileData => m_HostesMissilePelletData;
    public bool IsPelletOverArrive => m_IsPelletOverArrive;

    /// <summary>The three points of the current flight: launch, the random middle point and the end.</summary>
    public IReadOnlyList<Vector3> PathPoints => m_Path;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (GameObject.GetComponent<ProjectileContact>() is { } contact) contact.Touched = OnTouched;
        ObjectFlyParticle ??= CachedTransform.Find(EnemyProjectileModels.FlyParticleName)?.GameObject;
        foreach (VyxHostesBody body in GameObject.GetComponentsInChildren<VyxHostesBody>(true))
        {
            body.IsMissileBullet = true;
            body.bullet = this;
        }
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_HostesMissilePelletData = userData as HostesMissilePelletData;
        if (m_HostesMissilePelletData is not { } data) return;
        if (GameController.Entity is { } entities && entities.HasEntity(data.m_OwnerId)) entities.AttachEntity(Id, data.m_OwnerId);
        UIExtension.SetTransformOrigin(CachedTransform);
        CachedTransform.SetPositionAndRotation(data.Position, data.Rotation);
        FireSoundSerialId = GameController.Sound?.PlaySound(EnumSound.enemy_boss_helicopter_fire_1);
        SetPelletPath();
        StartMissileMove();
        GameController.Event?.Subscribe(EnemyBossHasBeenKillEventArgs.EventId, BulletHit);
        m_Subscribed = true;
    }

    public override void OnAttachTo(Platform.Framework.Entity.EntityLogic parentEntity, object? parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        if (parentEntity is HostesEnityBase enemy) m_ParentEnity = enemy;
    }

    /// <summary>Launch point, a point 6 units ahead shifted by up to a unit sideways and two down to one up, and one unit short of the target.</summary>
    private void SetPelletPath()
    {
        Vector3 p0 = CachedTransform.Position;
        Vector3 right = CachedTransform.Right;
        Vector3 up = CachedTransform.Up;
        Vector3 forward = CachedTransform.Forward;
        float r1 = Platform.Engine.Random.Range(-1f, 1f);
        float r2 = Platform.Engine.Random.Range(-2f, 1f);
        m_Path[0] = p0;
        m_Path[1] = p0 + right * r1 + up * r2 + forward * MiddlePointAhead;
        m_Path[2] = m_HostesMissilePelletData!.TargetPos - forward;
    }

    private void StartMissileMove()
    {
        HostesMissilePelletData data = m_HostesMissilePelletData!;
        ObjectFlyParticle?.SetActive(true);
        m_IsPelletOverArrive = false;
        m_AnimationPelletTime = data.m_AniTime > 0f ? data.m_AniTime : 0.01f;
        m_TweenPelletPath?.Kill();
        CachedTransform.LocalScale = Vector3.One * data.m_DeltaScale;
        CachedTransform.DOScale(data.m_FactoryScale, m_AnimationPelletTime);
        m_TweenPelletPath = CachedTransform.DOPath(m_Path, m_AnimationPelletTime, PathType.CatmullRom, 10, orientToPath: true)
            .SetEase(Ease.InQuad)
            .OnComplete(() =>
            {
                ArriveCallBack();
                PlayerCheck();
            });
    }

    private void OnTouched(Collider other)
    {
        if (!Available || m_IsPelletOverArrive) return;
        int layer = other.GameObject.Layer;
        if (layer is PhysicsLayers.Monster or PhysicsLayers.AimEnemy or PhysicsLayers.Bullet) return;
        CachedTransform.DOKill();
        ArriveCallBack();
        PlayerCheck();
    }

    /// <summary>The player is hurt only while he stands where the missile was fired at.</summary>
    private void PlayerCheck()
    {
        if (m_HostesMissilePelletData is not { } data || data.OwnerEnemyEnityData?.ActorOracle is not { } player) return;
        if ((player.Position - data.TargetPos).Magnitude > 0.1f) return;
        Action? hit = data.m_Callback;
        data.m_Callback = null;
        hit?.Invoke();
    }

    /// <summary>The explosion, once per flight: effect, camera shake, the enemy may fire again, nearby covers take damage, hidden.</summary>
    public void ArriveCallBack()
    {
        if (m_IsPelletOverArrive || m_HostesMissilePelletData is not { } data) return;
        m_IsPelletOverArrive = true;
        GameController.Sound?.PlaySound(EnumSound.enemy_explode5);
        ObjectFlyParticle?.SetActive(false);
        Vector3 where = CachedTransform.Position;
        if (GameController.Entity is { } entities)
            entities.ShowEffect(new EffectData(entities.GenerateSerialId(), (int)EnumEntity.Eff_Mi28_daodan_death) { Position = where, KeepTime = 1.5f });
        GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtBomb();
        HostesEntityData? owner = m_ParentEnity?.m_HostesEntityData ?? data.OwnerEnemyEnityData;
        if (owner is not null) owner.HostesEntitySp = null;
        GameController.AltofrequencyPool?.HideBombWarnning();
        CachedTransform.DOKill();
        ObsBeHurtFunc(owner, where);
        HideIfStillShown();
    }

    private static void ObsBeHurtFunc(HostesEntityData? owner, Vector3 where)
    {
        if (owner?.SceneOracle is not { } scene || scene.GetCurSceneDistrictOracle() is not { } district) return;
        float atk = owner.GetATKToHoguValue();
        List<string>? near = null;
        foreach ((string key, HoguHp cover) in district._HoguHpDic)
        {
            if ((cover.Transform.Position - where).Magnitude < CoverDamageRadius) (near ??= new List<string>()).Add(key);
        }
        // Damage may destroy a cover; the table is walked first.
        if (near is null) return;
        foreach (string key in near) scene.HitHoguHp(key, atk, where);
    }

    private void BulletHit(object sender, GameEventArgs e)
    {
        if (e is not EnemyBossHasBeenKillEventArgs { isBossBeKill: true }) return;
        m_TweenPelletPath?.Kill();
        ArriveCallBack();
    }

    /// <summary>Shot down: explodes where it is, without the player check.</summary>
    public virtual void HitToAutoKill()
    {
        if (!Available) return;
        m_TweenPelletPath?.Kill();
        ArriveCallBack();
    }

    private void HideIfStillShown()
    {
        if (GameController.Entity is { } entities && entities.HasEntity(Id)) entities.HideEntity(this);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_TweenPelletPath?.Kill();
        m_TweenPelletPath = null;
        CachedTransform.DOKill();
        ObjectFlyParticle?.SetActive(false);
        m_ParentEnity = null;
        if (FireSoundSerialId is { } id) GameController.Sound?.StopSound(id);
        FireSoundSerialId = null;
        if (m_Subscribed && GameController.Event is { } events && events.Check(EnemyBossHasBeenKillEventArgs.EventId, BulletHit))
            events.Unsubscribe(EnemyBossHasBeenKillEventArgs.EventId, BulletHit);
        m_Subscribed = false;
    }
}
