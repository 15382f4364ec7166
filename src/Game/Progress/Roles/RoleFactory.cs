/*
 * Maps weapon classes and attribute types to newly built objects. An unknown value gives null
 * instead of an exception, and callers skip it: GamerData leaves out the table row, RoleData the
 * attribute.
 */
namespace Korvane;

/// <summary>Makes the class-specific kinds of roles, guns and role attributes.</summary>
public static class RoleFactory
{
    public static RoleData? GetRoleData(ArmAimType actorType) => actorType switch
    {
        ArmAimType.TommyArm => new TommyRoleData(),
        ArmAimType.SniperArm => new SniperRoleData(),
        ArmAimType.RocketArm => new RocketRoleData(),
        _ => null,
    };

    /// <summary>
    /// Building a gun also runs GunData's unlock check, so this call can write an ownership flag to
    /// the record.
    /// </summary>
    public static GunData? GetGunTypeData(ArmAimType gunType, int gunId) => gunType switch
    {
        ArmAimType.TommyArm => new TommyGunData(gunId),
        ArmAimType.SniperArm => new SniperGunData(gunId),
        ArmAimType.RocketArm => new RocketGunData(gunId),
        _ => null,
    };

    public static RoleAttrBase? GetRoleAttr(RoleAttrType attrType) => attrType switch
    {
        RoleAttrType.RoleFire => new RoleFireAttr(),
        RoleAttrType.RoleHp => new RoleHpAttr(),
        RoleAttrType.RoleReward => new RoleRewardAttr(),
        _ => null,
    };
}
