namespace Korvane;

/// <summary>The battle gun: its row, upgrade values, magazine and shot flag.</summary>
public class ArmsEntityData : EntityData
{
    public const int DefaultSniperReliveBulletCount = 3;
    public const int BulletShellTypeId = 50;
    public const float ShellLifetime = 1f;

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
        mDRGun = GameController.DataTable?.GetDataTable<DRGun>()?.GetDataRow(row => row.GFGunID == gunId);
        mGunType = mDRGun?.GFAimType ?? 0;
        Gun_Data = GameController.GunShop?.GetArmsData(gunId);
        CurBulletNumber = GetMagezineCount();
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

    public Action? HitAction => m_HitAction;

    public virtual void ReduceBulletCount()
    {
        CurBulletNumber = Math.Max(0, CurBulletNumber - 1);
        BattleEvents.Fire(BattleViewBulletCountEventArgs.Create(CurBulletNumber, 0f, false));
    }

    public virtual void ResetBulletCount(bool isRelive)
    {
        CurBulletNumber = isRelive ? SniperReliveBulletCount : GetMagezineCount();
        BattleEvents.Fire(BattleViewBulletCountEventArgs.Create(CurBulletNumber, 0f, false));
    }

    public virtual bool CurBulletIsFull() => CurBulletNumber >= GetMagezineCount();

    /// <summary>The magazine size of the catalogue gun (its row's when the catalogue has none).</summary>
    public virtual int GetMagezineCount() => Gun_Data?.Magazine ?? mDRGun?.GFmagazine ?? 0;

    public virtual float GetDamage() => Gun_Data?.Damage ?? mDRGun?.GFAttackValue ?? 0f;

    /// <summary>The fire interval in seconds.</summary>
    public virtual float GetShootSpeed() => Gun_Data?.ShootSpeed ?? mDRGun?.GFShootTime ?? 0f;

    public virtual int GetGunSound() => Gun_Data?.DRGun?.GFGunAudio ?? mDRGun?.GFGunAudio ?? 0;

    /// <summary>The visual bullet of a shot: from the muzzle to the last aim hit, with the mode's arrival action.</summary>
    public PelletData GetGunBulletData()
    {
        MuzzleStart(out var start);
        return new PelletData(GameController.Entity.GenerateSerialId(), mDRGun?.GFBulletEntity ?? 42, Id, CampType.Player, 0,
            mDRGun?.GFBulletSpeed ?? 300f, start, Ray_HitInfo.RayInfo_gf.Point, m_HitAction, ActorOracle);
    }

    public CartridgeData GetBulletShellData() =>
        new(GameController.Entity.GenerateSerialId(), BulletShellTypeId, Id, ShellLifetime, ActorOracle);

    public ArmsSparkEntityData GetMuzzleFlashesData() =>
        new(GameController.Entity.GenerateSerialId(), mDRGun?.GFMuzzleFlashEntity ?? 59, Id, GetShootSpeed(), ActorOracle);

    /// <summary>The muzzle a visual bullet starts from: the hand gun's for the sub-machine gun and the launcher, the shown gun's for the sniper.</summary>
    private void MuzzleStart(out Platform.Engine.Vector3 start)
    {
        ArmsEnity? gun = ActorOracle.FiringGun;
        start = gun?.TransformOpenFire?.Position ?? Platform.Engine.Vector3.Zero;
    }
}
