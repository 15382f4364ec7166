namespace Korvane;

/// <summary>A role of the sniper class.</summary>
public sealed class SniperRoleData : RoleData
{
    private static readonly RoleAttrType[] AttrTypes = { RoleAttrType.RoleFire, RoleAttrType.RoleHp, RoleAttrType.RoleReward };

    public override IReadOnlyList<RoleAttrType> GetRoleAttrType() => AttrTypes;
}
