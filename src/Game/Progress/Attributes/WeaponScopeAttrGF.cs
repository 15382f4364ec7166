/*
 * Reads the range from the row stored by SetUpGunInfo, or gives 0 without one; the overload taking
 * times gives 0 regardless.
 */
namespace Korvane;

/// <summary>The rocket's blast range.</summary>
public sealed class WeaponScopeAttrGF : WeaponAttrGFBase
{
    public override WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponScope;

    public override float GetGunAttrValue() => weaponConfig?.GFAttackRate ?? 0f;

    public override float GetGunAttrValue(int times) => 0f;

    public override string GetGunAttrName() => LocalizationConfig.WeaponShopForm_Scope;
}
