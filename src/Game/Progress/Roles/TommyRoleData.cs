/*
 * Names the attributes that RoleData.InitRoleAttr builds for a sub-machine-gun role; all instances
 * share the array.
 */
namespace Korvane;

/// <summary>A role of the sub-machine-gun class.</summary>
public sealed class TommyRoleData : RoleData
{
    private static readonly RoleAttrType[] AttrTypes = { RoleAttrType.RoleFire, RoleAttrType.RoleHp, RoleAttrType.RoleReward };

    public override IReadOnlyList<RoleAttrType> GetRoleAttrType() => AttrTypes;
}
