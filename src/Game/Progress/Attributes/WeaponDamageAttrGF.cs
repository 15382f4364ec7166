/*
 * Reads damage from the row stored by SetUpGunInfo, or gives 0 without one; the times argument
 * does not change the result.
 */
namespace Korvane;

/// <summary>Damage of one hit.</summary>
public sealed class WeaponDamageAttrGF : WeaponAttrGFBase
{
    public override WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponDamage;

    public override float GetGunAttrValue() => weaponConfig?.GFAttackValue ?? 0;

    public override float GetGunAttrValue(int times) => weaponConfig?.GFAttackValue ?? 0;

    public override string GetGunAttrName() => LocalizationConfig.WeaponShopForm_Damage;
}
