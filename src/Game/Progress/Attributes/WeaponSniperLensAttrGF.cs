/*
 * Reads the field of view from the stored row, or gives 0 without one; with a times argument only
 * GetGunLensFov returns it, while GetGunAttrValue gives 0.
 */
namespace Korvane;

/// <summary>The sniper scope's field of view.</summary>
public sealed class WeaponSniperLensAttrGF : WeaponAttrGFBase
{
    public override WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponSniperLens;

    public override float GetGunAttrValue() => weaponConfig?.GFLensFov ?? 0f;

    public override float GetGunAttrValue(int times) => 0f;

    public override float GetGunLensFov(int times) => weaponConfig?.GFLensFov ?? 0f;

    public override string GetGunAttrName() => LocalizationConfig.WeaponShopForm_MagnifyingGlass;
}
