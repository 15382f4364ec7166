/*
 * Reads the shot interval from the row stored by SetUpGunInfo, or gives 0 without one; the
 * overload taking times gives 0 regardless.
 */
namespace Korvane;

/// <summary>Time between shots (smaller is better).</summary>
public sealed class WeaponShootSpeedAttrGF : WeaponAttrGFBase
{
    public override WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponShootSpeed;

    public override float GetGunAttrValue() => weaponConfig?.GFShootTime ?? 0f;

    public override float GetGunAttrValue(int times) => 0f;

    public override string GetGunAttrName() => LocalizationConfig.WeaponShopForm_ShootSpeed;
}
