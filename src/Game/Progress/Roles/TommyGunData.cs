namespace Korvane;

/// <summary>A sub-machine gun: shoot speed, magazine and damage bars.</summary>
public sealed class TommyGunData : GunData
{
    public TommyGunData(int gunId)
        : base(gunId)
    {
    }

    public override List<WeaponAttrGFBase> GetGunAttr() =>
        new() { new WeaponShootSpeedAttrGF(), new WeaponMagazineAttrGF(), new WeaponDamageAttrGF() };

    public override List<float> GetGunAttrValueList() => new() { ShootSpeed, Magazine, Damage };
}
