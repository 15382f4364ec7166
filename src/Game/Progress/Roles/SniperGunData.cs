/*
 * Supplies the sniper class's three bars; GunData's best-value comparison matches attributes to
 * values by index, so both lists must change together.
 */
namespace Korvane;

/// <summary>A sniper rifle: magazine, lens and penetration bars.</summary>
public sealed class SniperGunData : GunData
{
    public SniperGunData(int gunId)
        : base(gunId)
    {
    }

    public override List<WeaponAttrGFBase> GetGunAttr() =>
        new() { new WeaponMagazineAttrGF(), new WeaponSniperLensAttrGF(), new WeaponPenetrateAttrGF() };

    public override List<float> GetGunAttrValueList() => new() { Magazine, LensFov, Penetrate };
}
