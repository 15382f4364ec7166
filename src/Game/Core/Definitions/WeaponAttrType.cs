namespace Korvane;

/// <summary>A gun attribute shown in the shops.</summary>
public enum WeaponAttrType
{
    WeaponShootSpeed = 0,
    WeaponMagazine = 1,
    WeaponDamage = 2,
    WeaponPenetrate = 3,
    WeaponSniperLens = 4,
    WeaponScope = 5,
}
