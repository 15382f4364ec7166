/*
 * Reads the attack value from the role's row, or gives 0 while no role is set.
 */
namespace Korvane;

/// <summary>The role's attack bonus.</summary>
public sealed class RoleFireAttr : RoleAttrBase
{
    public override string? GetRoleAttrName() => LocalizationConfig.RoleShopForm_Fire;

    public override float GetRoleAttrValue() => _roleData is null ? 0f : _roleData.GetDRRole().GFFireValue;
}
