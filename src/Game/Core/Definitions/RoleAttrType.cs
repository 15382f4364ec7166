namespace Korvane;

/// <summary>A role attribute shown in the role shop.</summary>
public enum RoleAttrType
{
    RoleFire = 0,
    RoleHp = 1,
    RoleReward = 2,
}
