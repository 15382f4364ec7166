/*
 * Reads the health value from the role's row, or gives 0 while no role is set.
 */
namespace Korvane;

/// <summary>The role's hit points.</summary>
public sealed class RoleHpAttr : RoleAttrBase
{
    public override string? GetRoleAttrName() => LocalizationConfig.RoleShopForm_Hp;

    public override float GetRoleAttrValue() => _roleData is null ? 0f : _roleData.GetDRRole().GFHealthValue;
}
