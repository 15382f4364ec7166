/*
 * Reads magazine size from the row stored by SetUpGunInfo, or gives 0 without one; the times
 * argument does not change the result.
 */
namespace Korvane;

/// <summary>Rounds in one magazine.</summary>
public sealed class WeaponMagazineAttrGF : WeaponAttrGFBase
{
    public override WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponMagazine;

    public override float GetGunAttrValue() => weaponConfig?.GFmagazine ?? 0;

    public override float GetGunAttrValue(int times) => weaponConfig?.GFmagazine ?? 0;

    public override string GetGunAttrName() => LocalizationConfig.WeaponShopForm_Clip;
}
