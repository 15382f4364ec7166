using Platform.Framework.Logging;

namespace Korvane;

/// <summary>The player's roles, the equipped role and gun of each weapon class, and gun ownership.</summary>
public sealed class GamerData
{
    private static readonly ArmAimType[] AimTypes = { ArmAimType.TommyArm, ArmAimType.SniperArm, ArmAimType.RocketArm };

    private readonly Dictionary<ArmAimType, int> _playedRoleIdDic = new();
    private readonly Dictionary<int, RoleData> _roleDataDic = new();
    private readonly Dictionary<ArmAimType, List<int>> _roleTypeListDic = new();
    private readonly Dictionary<ArmAimType, int> _playedWeaponDic = new();

    /// <summary>Every role by id, in the order of the role table.</summary>
    public IReadOnlyDictionary<int, RoleData> RoleDataDic => _roleDataDic;

    public void InitPlayerData()
    {
        SetRoleData();
        InitPlayerRoleId();
        InitPlayerWeapon();
    }

    public void SavePlayerData()
    {
        PlayerDataHelper helper = PlayerDataHelper.Instance;
        foreach (RoleData role in _roleDataDic.Values)
        {
            role.SaveRoleData();
        }

        foreach (var pair in _playedRoleIdDic)
        {
            helper.SetInt(PersistedKeys.PlayerRoleId(pair.Key), pair.Value);
        }

        foreach (var pair in _playedWeaponDic)
        {
            helper.SetInt(PersistedKeys.PlayerWeapon(pair.Key), pair.Value);
        }
    }

    public RoleData? GetRoleData(int id) => _roleDataDic.TryGetValue(id, out RoleData? role) ? role : null;

    public IReadOnlyList<int> GetActorTypeRoleList(ArmAimType type) =>
        _roleTypeListDic.TryGetValue(type, out List<int>? list) ? list : Array.Empty<int>();

    public bool IsUnlockRoleTypePlayer(ArmAimType actorType)
    {
        foreach (int id in GetActorTypeRoleList(actorType))
        {
            if (GetRoleData(id)?.IsGetRole() == true)
            {
                return true;
            }
        }

        return false;
    }

    public void SetPlayerRoleId(ArmAimType actorType, int id)
    {
        if (!_roleTypeListDic.TryGetValue(actorType, out List<int>? list) || !list.Contains(id))
        {
            Log.Error("{0}type id={1} is null", actorType, id);
            return;
        }

        _playedRoleIdDic[actorType] = id;
    }

    public int GetPlayerRoleId(ArmAimType actorType)
    {
        if (_playedRoleIdDic.TryGetValue(actorType, out int id))
        {
            return id;
        }

        IReadOnlyList<int> list = GetActorTypeRoleList(actorType);
        return list.Count > 0 ? list[0] : -1;
    }

    /// <summary>The role equipped for the weapon class of the progress level's level.</summary>
    public RoleData? GetCurPlayerRoleData()
    {
        DRLevel? level = LevelDataContrll.Instance.GetDRLevel();
        if (level is null)
        {
            return null;
        }

        return GetRoleData(GetPlayerRoleId((ArmAimType)level.GFLevelOfAimType));
    }

    public DRPlayerConfig? GetCurPlayerRoleConfig() => GetCurPlayerRoleData()?.GetDRRole();

    /// <summary>Equips a gun for a class; reaches storage at the next save.</summary>
    public void SetPlayerWeapon(ArmAimType gunType, int id) => _playedWeaponDic[gunType] = id;

    public int GetPlayerWeaponId(ArmAimType gunType) => _playedWeaponDic.TryGetValue(gunType, out int id) ? id : -1;

    public static int GetFirstTyprGunId(ArmAimType aimType)
    {
        foreach (DRGun gun in ProgressServices.Tables.Gun)
        {
            if (gun.GFAimType == (int)aimType)
            {
                return gun.GFGunID;
            }
        }

        return -1;
    }

    public bool GetIsUnlockWepaon(int gunId) => PlayerDataHelper.Instance.GetBool(PersistedKeys.IsUnlockWeapon(gunId), false);

    public void SaveUnlockWeapon(int gunId, bool isUnlock) => PlayerDataHelper.Instance.SetBool(PersistedKeys.IsUnlockWeapon(gunId), isUnlock);

    /// <summary>Declared for gun levels; nothing in the game writes them yet.</summary>
    public int GetWeaponLv(int gunId) => PlayerDataHelper.Instance.GetInt(PersistedKeys.WeaponLv(gunId), 0);

    public void SaveWeaponLv(int gunId, int level) => PlayerDataHelper.Instance.SetInt(PersistedKeys.WeaponLv(gunId), level);

    public int GetGainWeaponAdsCount(int gunId) => PlayerDataHelper.Instance.GetInt(PersistedKeys.GainWeaponAdsCount(gunId), 0);

    public void SaveGainWeaponAdsCount(int gunId, int count) => PlayerDataHelper.Instance.SetInt(PersistedKeys.GainWeaponAdsCount(gunId), count);

    /// <summary>The owned guns of a class, in table order.</summary>
    public List<DRGun> GetUnlockWeaponByType(ArmAimType weaponType)
    {
        var owned = new List<DRGun>();
        foreach (DRGun gun in ProgressServices.Tables.Gun)
        {
            if (gun.GFAimType == (int)weaponType && GetIsUnlockWepaon(gun.GFGunID))
            {
                owned.Add(gun);
            }
        }

        return owned;
    }

    /// <summary>The owned sub-machine gun with the most damage per second; the earlier row wins a tie.</summary>
    public DRGun? GetMaxDPSByTommy()
    {
        DRGun? best = null;
        double bestDps = double.NegativeInfinity;
        foreach (DRGun gun in GetUnlockWeaponByType(ArmAimType.TommyArm))
        {
            // A shoot time of 0 would divide by zero; such a gun fires once per frame at most, so it ranks by damage alone.
            double dps = gun.GFShootTime > 0f ? (1.0 / gun.GFShootTime) * gun.GFAttackValue : gun.GFAttackValue;
            if (dps > bestDps)
            {
                bestDps = dps;
                best = gun;
            }
        }

        return best;
    }

    /// <summary>The best value of a role attribute over every role, starting from 0.</summary>
    public float GetRoleAttrMaxValue(RoleAttrType attrType)
    {
        float max = 0f;
        foreach (RoleData role in _roleDataDic.Values)
        {
            RoleAttrBase? attr = role.FindRoleAttr(attrType);
            if (attr is not null)
            {
                max = Math.Max(max, attr.GetRoleAttrValue());
            }
        }

        return max;
    }

    private void SetRoleData()
    {
        InitRoleTypeList();
        _roleDataDic.Clear();
        foreach (DRPlayerConfig row in ProgressServices.Tables.PlayerConfig)
        {
            RoleData? role = RoleFactory.GetRoleData((ArmAimType)row.GFAimType);
            if (role is null)
            {
                Log.Warning("Role {0} has the weapon class {1}, which no role kind has; it is left out.", row.Id, row.GFAimType);
                continue;
            }

            _roleDataDic[row.Id] = role;
            role.InitRoleData(row);
            role.SetPassLevelToUnlockRole(UnlockBoxGFManager.Instance.GetUnlockLevelByBox(LevelUnlockBoxType.RoleBox, row.Id));
            _roleTypeListDic[(ArmAimType)row.GFAimType].Add(row.Id);
        }

        foreach (List<int> list in _roleTypeListDic.Values)
        {
            SortPassLeveRole(list);
        }
    }

    private void InitRoleTypeList()
    {
        _roleTypeListDic.Clear();
        foreach (ArmAimType aimType in AimTypes)
        {
            _roleTypeListDic[aimType] = new List<int>();
        }
    }

    /// <summary>
    /// Ascending unlock level, table order within a level. Roles without a box have level 0 and so come
    /// first: a class's free starting role is the one a new player has equipped.
    /// </summary>
    private void SortPassLeveRole(List<int> list)
    {
        int[] ids = list.ToArray();
        int[] levels = new int[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            levels[i] = _roleDataDic[ids[i]].GetPassLevelToUnlockRole();
        }

        // Insertion sort keeps table order for equal levels (List.Sort is not stable).
        for (int i = 1; i < ids.Length; i++)
        {
            int id = ids[i];
            int level = levels[i];
            int j = i - 1;
            while (j >= 0 && levels[j] > level)
            {
                ids[j + 1] = ids[j];
                levels[j + 1] = levels[j];
                j--;
            }

            ids[j + 1] = id;
            levels[j + 1] = level;
        }

        list.Clear();
        list.AddRange(ids);
    }

    private void InitPlayerRoleId()
    {
        _playedRoleIdDic.Clear();
        foreach (ArmAimType aimType in AimTypes)
        {
            List<int> list = _roleTypeListDic[aimType];
            if (list.Count == 0)
            {
                continue;
            }

            int id = PlayerDataHelper.Instance.GetInt(PersistedKeys.PlayerRoleId(aimType), -1);
            _playedRoleIdDic[aimType] = id == -1 ? list[0] : id;
        }
    }

    private void InitPlayerWeapon()
    {
        _playedWeaponDic.Clear();
        foreach (ArmAimType aimType in AimTypes)
        {
            _playedWeaponDic[aimType] = PlayerDataHelper.Instance.GetInt(PersistedKeys.PlayerWeapon(aimType), GetFirstTyprGunId(aimType));
        }
    }
}
