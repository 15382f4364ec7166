/*
 * Supplies the rocket class's three bars; GetGunAttr and GetGunAttrValueList are paired by index,
 * so both must keep the same order.
 */
namespace Korvane;

/// <summary>A rocket launcher: magazine, scope and damage bars.</summary>
public sealed class RocketGunData : GunData
{
    public RocketGunData(int gunId)
        : base(gunId)
    {
    }

    public override List<WeaponAttrGFBase> GetGunAttr() =>
        new() { new WeaponMagazineAttrGF(), new WeaponScopeAttrGF(), new WeaponDamageAttrGF() };

    public override List<float> GetGunAttrValueList() => new() { Magazine, Scope, Damage };
}
