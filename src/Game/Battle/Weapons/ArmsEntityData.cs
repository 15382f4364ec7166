namespace Korvane;

/// <summary>The battle gun: its row, upgrade values, magazine and shot flag.</summary>
public class ArmsEntityData : EntityData
{
    public const int DefaultSniperReliveBulletCount = 3;

    protected int mGunId;
    protected int mGunType;
    protected DRGun? mDRGun;
    protected Action? m_HitAction;

    public ArmsEntityData(int entityId, int typeId, int ownerId, int gunId, RayHitInfoGF hitInfo, Action? hitAction, ActorEntityData playerData)
        : base(entityId, typeId)
    {
        OwerId = ownerId;
        mGunId = gunId;
        Ray_HitInfo = hitInfo;
        m_HitAction = hitAction;
        ActorOracle = playerData;
    }

    public int GunId => mGunId;

    public int GunType => mGunType;

    public DRGun? DRGun => mDRGun;

    /// <summary>Set by a shot, cleared by the gun entity once it has shown the shot.</summary>
    public bool IsGunShoot { get; set; }

    /// <summary>Bullets left in the magazine.</summary>
    public int CurBulletNumber { get; set; }

    /// <summary>The catalogue gun with its upgrade values.</summary>
    public GunData? Gun_Data { get; protected set; }

    public RayHitInfoGF Ray_HitInfo { get; }

    public int SniperReliveBulletCount { get; protected set; } = DefaultSniperReliveBulletCount;

    public ActorEntityData ActorOracle { get; }

    /// <summary>Entity id of the player character the gun attaches to.</summary>
    public int OwerId { get; }

    public virtual void ReduceBulletCount()
    {
    }

    public virtual void ResetBulletCount(bool isRelive)
    {
    }

    public virtual bool CurBulletIsFull() => CurBulletNumber >= GetMagezineCount();

    public virtual int GetMagezineCount() => 0;

    public virtual float GetDamage() => 0f;

    /// <summary>The fire interval in seconds.</summary>
    public virtual float GetShootSpeed() => 0f;

    public virtual int GetGunSound() => 0;
}
