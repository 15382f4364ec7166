/*
 * Reads the pass-through count from the row stored by SetUpGunInfo, or gives 0 without one; the
 * overload taking times gives 0 regardless.
 */
namespace Korvane;

/// <summary>How many targets one sniper shot passes through.</summary>
public sealed class WeaponPenetrateAttrGF : WeaponAttrGFBase
{
    public override WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponPenetrate;

    public override float GetGunAttrValue() => weaponConfig?.GFThrough ?? 0;

    public override float GetGunAttrValue(int times) => 0f;

    public override string GetGunAttrName() => LocalizationConfig.WeaponShopForm_Penetrate;
}
