namespace Korvane;

/// <summary>
/// Describes one gun attribute bar: its type and its name key. The shops take the values from the
/// gun's value list; the value operations read the row given to <see cref="SetUpGunInfo"/>.
/// </summary>
public class WeaponAttrGFBase
{
    public int gunId;
    public int gunType;
    public DRGun? weaponConfig;

    public void SetUpGunInfo(int id, int type, DRGun config)
    {
        gunId = id;
        gunType = type;
        weaponConfig = config;
    }

    public virtual WeaponAttrType GetGunAttrType() => WeaponAttrType.WeaponShootSpeed;

    public virtual int GetGunMaxUpLvTimes() => 0;

    public virtual float GetGunAttrValue() => 0f;

    public virtual float GetGunLensFov() => 0f;

    public virtual float GetGunAttrValue(int times) => 0f;

    public virtual float GetGunLensFov(int times) => 0f;

    /// <summary>The localization key of the bar's name.</summary>
    public virtual string GetGunAttrName() => string.Empty;
}
