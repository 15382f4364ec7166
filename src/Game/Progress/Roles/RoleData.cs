/*
 * Keeps a character's persisted values in fields: they are read through PlayerDataHelper at
 * initialisation, changed in memory and written back by SaveRoleData. GamerData creates the role,
 * passes its table row to InitRoleData and then sets the unlock level, and the unlock queries
 * depend on both. With a positive unlock level the kind and amount of the cost come from the
 * unlock box, otherwise from the row. Subclasses choose which attributes the role carries.
 */
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>One playable character: its row, its unlock rule and the four values kept in the record.</summary>
public abstract class RoleData
{
    private readonly Dictionary<RoleAttrType, RoleAttrBase> _roleAttrDic = new();
    private DRPlayerConfig? _drPlayer;
    private int _roleId;
    private int _roleLv;
    private int _watchAdsTimes;
    private int _passLevelToUnlockRole;
    private bool _isBuyRole;
    private bool _isUnlockRole;

    /// <summary>The role's gun in the running battle; set by the play modes.</summary>
    public object? RoleGunData { get; set; }

    public abstract IReadOnlyList<RoleAttrType> GetRoleAttrType();

    public void InitRoleData(DRPlayerConfig drRole)
    {
        _drPlayer = drRole ?? throw new ArgumentNullException(nameof(drRole));
        // The id must be set before the parameterless overload runs, because that builds all four
        // storage keys from it.
        _roleId = drRole.Id;
        InitRoleData();
        InitRoleAttr();
    }

    /// <summary>Reads the four persisted values of the role.</summary>
    public void InitRoleData()
    {
        PlayerDataHelper helper = PlayerDataHelper.Instance;
        _roleLv = helper.GetInt(PersistedKeys.RoleLv(_roleId), 0);
        _watchAdsTimes = helper.GetInt(PersistedKeys.WatchAdsTimes(_roleId), 0);
        _isBuyRole = helper.GetBool(PersistedKeys.BuyRole(_roleId), false);
        _isUnlockRole = helper.GetBool(PersistedKeys.UnlockRole(_roleId), false);
    }

    /// <summary>
    /// Reads storage again, so a change not yet saved, such as a raised ad count, is overwritten.
    /// </summary>
    public void InitRole() => InitRoleData();

    public void SaveRoleData()
    {
        PlayerDataHelper helper = PlayerDataHelper.Instance;
        helper.SetInt(PersistedKeys.RoleLv(_roleId), _roleLv);
        helper.SetInt(PersistedKeys.WatchAdsTimes(_roleId), _watchAdsTimes);
        helper.SetBool(PersistedKeys.BuyRole(_roleId), _isBuyRole);
        helper.SetBool(PersistedKeys.UnlockRole(_roleId), _isUnlockRole);
    }

    public void InitRoleAttr()
    {
        _roleAttrDic.Clear();
        foreach (RoleAttrType type in GetRoleAttrType())
        {
            // A type the factory does not know is skipped, so a later lookup of it gives null
            // instead of failing here.
            RoleAttrBase? attr = RoleFactory.GetRoleAttr(type);
            if (attr is null)
            {
                continue;
            }

            attr.SetRoleData(this);
            _roleAttrDic[type] = attr;
        }
    }

    public int GetRoleId() => _roleId;

    /// <summary>
    /// Throws until InitRoleData has received a row; GetRoleType and the row-based cost lookups
    /// therefore need that call first.
    /// </summary>
    public DRPlayerConfig GetDRRole() => _drPlayer ?? throw new InvalidOperationException("The role has no row yet.");

    public ArmAimType GetRoleType() => (ArmAimType)GetDRRole().GFAimType;

    public int GetPlayerGunId() => PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(GetRoleType());

    public int GetRoleLv() => _roleLv;

    public int GetWatchAdsTimes() => _watchAdsTimes;

    public void AddWatchAdsTimes() => _watchAdsTimes++;

    public int GetPassLevelToUnlockRole() => _passLevelToUnlockRole;

    /// <summary>
    /// Not persisted: GamerData sets it after each InitRoleData from the unlock boxes. A level of 0
    /// or less makes the cost come from the role's row.
    /// </summary>
    public void SetPassLevelToUnlockRole(int level) => _passLevelToUnlockRole = level;

    /// <summary>The progress level has reached the role's unlock level.</summary>
    public bool IsCanUnlockRole() => PlayerDataHelper.Instance.GetCurNearestLevel() >= _passLevelToUnlockRole;

    public LevelUnlockBoxCostType GetRoleGetType()
    {
        if (_passLevelToUnlockRole > 0)
        {
            // The box is looked up by level, not by role id; when no box is found the cost type is
            // None and GetRoleNeedCount gives 0.
            DRLevelUnlockBox? box = UnlockBoxGFManager.Instance.GetDRLevelUnlockBox(_passLevelToUnlockRole);
            return box is null ? LevelUnlockBoxCostType.None : (LevelUnlockBoxCostType)box.GFTargetCostType;
        }

        return CheckRoleGetTypeConfig();
    }

    /// <summary>Coins to pay or videos to watch.</summary>
    public int GetRoleNeedCount()
    {
        if (_passLevelToUnlockRole > 0)
        {
            return UnlockBoxGFManager.Instance.GetDRLevelUnlockBox(_passLevelToUnlockRole)?.GFTargetCostNum ?? 0;
        }

        return GetDRRole().GFNeedCountsToGet;
    }

    /// <summary>
    /// Both conditions must hold. With unlock level 5 and a coin cost, level 4 gives false even if
    /// the flag is set; level 5 gives true once SetUnlockRole has run. A role of cost None needs
    /// the level alone.
    /// </summary>
    public bool IsUnlockRole() => IsCanUnlockRole() && (GetRoleGetType() == LevelUnlockBoxCostType.None || _isUnlockRole);

    public bool IsGetRole() => IsUnlockRole();

    /// <summary>The cost is paid: the role is obtained and equipped for its class.</summary>
    public void SetUnlockRole()
    {
        // Changes memory only; the flag and the equipped role reach the record at
        // GamerData.SavePlayerData.
        _isUnlockRole = true;
        PlayerDataHelper.Instance.GamerData.SetPlayerRoleId(GetRoleType(), _roleId);
    }

    public void SetBuyRole()
    {
        if (GetRoleGetType() == LevelUnlockBoxCostType.CostCoin)
        {
            _isBuyRole = true;
        }
    }

    public bool IsBuyRole() => true;

    public int GetRolePower(int lv) => 0;

    public RoleAttrBase? GetRoleAttr(RoleAttrType actorAttr)
    {
        RoleAttrBase? attr = FindRoleAttr(actorAttr);
        if (attr is null)
        {
            Log.Info("No {0} Role Attr:", actorAttr);
        }

        return attr;
    }

    /// <summary>
    /// The quiet lookup: GamerData.GetRoleAttrMaxValue scans all roles with it, so a role lacking
    /// the attribute adds no log line, unlike GetRoleAttr.
    /// </summary>
    internal RoleAttrBase? FindRoleAttr(RoleAttrType actorAttr) =>
        _roleAttrDic.TryGetValue(actorAttr, out RoleAttrBase? attr) ? attr : null;

    private LevelUnlockBoxCostType CheckRoleGetTypeConfig()
    {
        DRPlayerConfig row = GetDRRole();
        // Values 0 to 2 are cast directly to the cost type. Anything else, for example 3, is
        // logged and counts as None, which leaves the level as the role's only condition.
        if (row.GFGetActorType is >= 0 and <= 2)
        {
            return (LevelUnlockBoxCostType)row.GFGetActorType;
        }

        Log.Error("Open Role Box Error :" + RecordText.FromInt(row.GFAimType));
        return LevelUnlockBoxCostType.None;
    }
}
