namespace Korvane;

/// <summary>One gun of the catalogue: its rows, stats and unlock rule. Ownership is the record's flag.</summary>
public abstract class GunData
{
    private readonly int m_GunId;
    private readonly int m_AimType;
    private readonly DRGun? m_DRGun;
    private readonly int m_UnlockLevel;

    protected GunData(int gunId)
    {
        ProgressTables tables = ProgressServices.Tables;
        m_GunId = gunId;
        m_DRGun = tables.Gun.GetDataRow(row => row.GFGunID == gunId);
        DRGunShop = tables.GunShop.GetDataRow(gunId);
        if (m_DRGun is not null)
        {
            m_AimType = m_DRGun.GFAimType;
            Damage = m_DRGun.GFAttackValue;
            ShootSpeed = m_DRGun.GFShootTime;
            Magazine = m_DRGun.GFmagazine;
            LensFov = m_DRGun.GFLensFov;
            Penetrate = m_DRGun.GFThrough;
            Scope = m_DRGun.GFAttackRate;
            RealSniperLens = m_DRGun.GFSniperLens;
        }

        DRLevelUnlockBox? box = GetLevelBox();
        m_UnlockLevel = box?.GFTargetLvId ?? -1;
        InitUnlock();
    }

    public int GunId => m_GunId;

    public int AimType => m_AimType;

    public DRGun? DRGun => m_DRGun;

    public DRGunShop? DRGunShop { get; set; }

    /// <summary>The progress level at which the gun's unlock box opens; -1 without a box.</summary>
    public int UnlockLevel => m_UnlockLevel;

    public float Damage { get; }

    /// <summary>Seconds between shots: smaller is faster.</summary>
    public float ShootSpeed { get; }

    public int Magazine { get; }

    public float LensFov { get; }

    public float Penetrate { get; }

    public float Scope { get; }

    public float RealSniperLens { get; }

    public abstract List<WeaponAttrGFBase> GetGunAttr();

    public abstract List<float> GetGunAttrValueList();

    public DRLevelUnlockBox? GetLevelBox() =>
        ProgressServices.Tables.LevelUnlockBox.GetDataRow(row => row.GFTargetType == (int)LevelUnlockBoxType.GunBox && row.GFTargetId == m_GunId);

    public LevelUnlockBoxCostType GetUnlockGunCostType()
    {
        DRLevelUnlockBox? box = GetLevelBox();
        if (box is not null)
        {
            return (LevelUnlockBoxCostType)box.GFTargetCostType;
        }

        return DRGunShop?.GFUnlockType switch
        {
            4 => LevelUnlockBoxCostType.ShowAds,
            2 => LevelUnlockBoxCostType.CostCoin,
            _ => LevelUnlockBoxCostType.None,
        };
    }

    public int GetUnlockGunCostCount() => GetLevelBox()?.GFTargetCostNum ?? DRGunShop?.GFCost ?? 0;

    public bool IsUnlockWeapon() => PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(m_GunId);

    public bool IsReachUnlcokGunLevel() => PlayerDataHelper.Instance.GetCurNearestLevel() >= m_UnlockLevel;

    public bool IsPlayedWeapon() => PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId((ArmAimType)m_AimType) == m_GunId;

    /// <summary>
    /// The best value of each of the three bars over the guns of one class: the smallest shoot time,
    /// the largest of every other attribute. The guns must be of one class and at least one.
    /// </summary>
    public static List<float> GetSameTypeArmsAttrMaxValue(IReadOnlyList<GunData> sameTypeGuns)
    {
        ArgumentNullException.ThrowIfNull(sameTypeGuns);
        var best = new List<float>(3);
        if (sameTypeGuns.Count == 0)
        {
            return best;
        }

        List<WeaponAttrGFBase> attrs = sameTypeGuns[0].GetGunAttr();
        List<float> first = sameTypeGuns[0].GetGunAttrValueList();
        for (int i = 0; i < attrs.Count && i < first.Count; i++)
        {
            bool smallerIsBetter = attrs[i].GetGunAttrType() == WeaponAttrType.WeaponShootSpeed;
            float value = first[i];
            foreach (GunData gun in sameTypeGuns)
            {
                float other = gun.GetGunAttrValueList()[i];
                value = smallerIsBetter ? Math.Min(value, other) : Math.Max(value, other);
            }

            best.Add(value);
        }

        return best;
    }

    /// <summary>A cost-free gun whose level has been reached is owned from the moment the catalogue is built.</summary>
    private void InitUnlock()
    {
        if (IsReachUnlcokGunLevel() && GetUnlockGunCostType() == LevelUnlockBoxCostType.None && !IsUnlockWeapon())
        {
            PlayerDataHelper.Instance.GamerData.SaveUnlockWeapon(m_GunId, true);
        }
    }
}
