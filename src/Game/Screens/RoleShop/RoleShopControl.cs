namespace Korvane;

/// <summary>The role shop's badge rule: a role is waiting when its level is reached, it is not unlocked yet and it can be got.</summary>
public sealed class RoleShopControl : SingletonPattern<RoleShopControl>
{
    private RoleShopControl()
    {
    }

    /// <summary>The first role in the role table's order that is waiting to be got, or -1.</summary>
    public int GetNoticeRole()
    {
        GamerData? gamer = PlayerDataHelper.Instance.GamerData;
        if (gamer?.RoleDataDic is not { } roles) return -1;
        foreach (RoleData role in roles.Values)
        {
            if (!role.IsUnlockRole() && role.IsCanUnlockRole() && role.GetRoleGetType() != LevelUnlockBoxCostType.None) return role.GetRoleId();
        }

        return -1;
    }

    public bool IsEnableNotice() => GetNoticeRole() != -1;
}
