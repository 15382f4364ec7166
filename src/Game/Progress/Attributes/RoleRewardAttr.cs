/*
 * Reads the reward value from the role's row, or gives 0 while no role is set.
 */
namespace Korvane;

/// <summary>The role's reward bonus.</summary>
public sealed class RoleRewardAttr : RoleAttrBase
{
    public override string? GetRoleAttrName() => LocalizationConfig.RoleShopForm_Reward;

    public override float GetRoleAttrValue() => _roleData is null ? 0f : _roleData.GetDRRole().GFRewardValue;
}
