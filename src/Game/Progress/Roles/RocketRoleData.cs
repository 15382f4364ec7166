/*
 * Names the attributes that RoleData.InitRoleAttr builds for a rocket role, from one array shared
 * by all instances.
 */
namespace Korvane;

/// <summary>A role of the rocket-launcher class.</summary>
public sealed class RocketRoleData : RoleData
{
    private static readonly RoleAttrType[] AttrTypes = { RoleAttrType.RoleFire, RoleAttrType.RoleHp, RoleAttrType.RoleReward };

    public override IReadOnlyList<RoleAttrType> GetRoleAttrType() => AttrTypes;
}
