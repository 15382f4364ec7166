/*
 * Resolves a gun's model name, weapon class and id to a GunModelStyle. For first asks
 * TryGetPreset, which strips the optional prefix and gold marker and looks the rest up in a
 * case-insensitive table; on a miss it takes the class default and lets Varied alter it by id.
 * Nothing is cached or changed after start-up: the styles are init-only records, so callers can be
 * handed the same shared instance.
 */
namespace Korvane;

/// <summary>
/// The look of each gun model, chosen by the model name of its Gun row. Known names get their own preset; a name
/// with "Gold" is the gilded version of its base gun; an unknown name gets a class default varied by the gun id.
/// </summary>
public static class GunModelStyles
{
    /// <summary>
    /// Compared after "Gun_" has been removed, and its length decides how much is cut off, so the
    /// text can change without touching the parsing.
    /// </summary>
    private const string GoldMarker = "Gold_";

    /// <summary>
    /// Both the fallback for a class without its own default and the base that presets copy, so an
    /// edit here reaches each preset that doesn't override the property: M4A1, SCAR_LIGHT and MPX
    /// take their red dot from here. Properties left out keep the record's defaults, such as a
    /// straight magazine and a handguard.
    /// </summary>
    private static readonly GunModelStyle SubMachineGun = new()
    {
        WeaponClass = ArmAimType.TommyArm,
        BodyLength = 0.3f,
        BarrelLength = 0.2f,
        StockLength = 0.2f,
        Stock = GunStockKind.Folding,
        Sight = GunSightKind.RedDot,
    };

    /// <summary>
    /// The sniper presets inherit the scope and the missing handguard from here. Stock is not set,
    /// so it stays at the record's Fixed unless a preset changes it.
    /// </summary>
    private static readonly GunModelStyle SniperRifle = new()
    {
        WeaponClass = ArmAimType.SniperArm,
        BodyLength = 0.4f,
        BodyHeight = 0.085f,
        BarrelLength = 0.62f,
        BarrelRadius = 0.014f,
        StockLength = 0.3f,
        Magazine = GunMagazineKind.Box,
        Sight = GunSightKind.Scope,
        ScopeLength = 0.32f,
        HasHandguard = false,
        BodyColor = ArtPalette.Olive,
        FurnitureColor = ArtPalette.Olive,
    };

    /// <summary>
    /// For this class BodyLength and BarrelRadius measure the tube. BarrelLength is zero, which is
    /// why Varied has to stretch the body instead.
    /// </summary>
    private static readonly GunModelStyle RocketLauncher = new()
    {
        WeaponClass = ArmAimType.RocketArm,
        BodyLength = 1.0f,
        BarrelLength = 0f,
        BarrelRadius = 0.045f,
        StockLength = 0f,
        Magazine = GunMagazineKind.None,
        Stock = GunStockKind.None,
        Sight = GunSightKind.LauncherSight,
        HasHandguard = false,
        BodyColor = ArtPalette.Olive,
        FurnitureColor = ArtPalette.Wood,
    };

    /// <summary>
    /// Must stay below the three base styles: static fields initialize in textual order, so a base
    /// declared later would still be null when its "with" expression runs and the type would fail
    /// to initialize. Keys carry neither "Gun_" nor "Gold_", since both are removed before the
    /// lookup.
    /// </summary>
    private static readonly Dictionary<string, GunModelStyle> Presets = new(StringComparer.OrdinalIgnoreCase)
    {
        ["M4A1"] = SubMachineGun with
        {
            BodyLength = 0.34f, BarrelLength = 0.34f, StockLength = 0.24f, Stock = GunStockKind.Skeleton,
            Magazine = GunMagazineKind.Straight, HasForegrip = true,
        },
        ["UMP"] = SubMachineGun with
        {
            BodyLength = 0.3f, BodyHeight = 0.09f, BarrelLength = 0.2f, StockLength = 0.18f, Stock = GunStockKind.Folding,
            BodyColor = ArtPalette.DarkGrey, FurnitureColor = ArtPalette.DarkGrey, Sight = GunSightKind.Iron,
        },
        ["AK_47"] = SubMachineGun with
        {
            BodyLength = 0.36f, BarrelLength = 0.4f, StockLength = 0.26f, Stock = GunStockKind.Fixed,
            Magazine = GunMagazineKind.Curved, Sight = GunSightKind.Iron, BodyColor = ArtPalette.GunMetal,
            FurnitureColor = ArtPalette.Wood, AccentColor = ArtPalette.DarkWood,
        },
        ["M16"] = SubMachineGun with
        {
            BodyLength = 0.36f, BarrelLength = 0.5f, StockLength = 0.28f, Stock = GunStockKind.Fixed,
            Sight = GunSightKind.CarryHandle,
        },
        ["SCAR_LIGHT"] = SubMachineGun with
        {
            BodyLength = 0.38f, BarrelLength = 0.32f, StockLength = 0.24f, Stock = GunStockKind.Skeleton,
            HasForegrip = true, BodyColor = ArtPalette.DesertTan, FurnitureColor = ArtPalette.DesertTan,
        },
        ["MPX"] = SubMachineGun with
        {
            BodyLength = 0.26f, BarrelLength = 0.1f, StockLength = 0.18f, Stock = GunStockKind.Folding,
            HasSuppressor = true, AccentColor = ArtPalette.ForestGreen,
        },
        ["Sniper_rifle"] = SniperRifle,
        ["ZSMX116_MSR"] = SniperRifle with
        {
            BarrelLength = 0.66f, Stock = GunStockKind.Skeleton, ScopeLength = 0.34f, HasBipod = true,
            BodyColor = ArtPalette.UrbanGrey, FurnitureColor = ArtPalette.DarkGrey,
        },
        ["85S"] = SniperRifle with
        {
            BarrelLength = 0.58f, ScopeLength = 0.26f, Stock = GunStockKind.Thumbhole, HasSuppressor = true,
            BodyColor = ArtPalette.GunMetal, FurnitureColor = ArtPalette.Wood,
        },
        ["M99"] = SniperRifle with
        {
            BodyLength = 0.52f, BodyHeight = 0.1f, BarrelLength = 0.7f, BarrelRadius = 0.018f, ScopeLength = 0.36f,
            HasBipod = true, BodyColor = ArtPalette.Polymer, FurnitureColor = ArtPalette.Polymer,
        },
        ["cheytag"] = SniperRifle with
        {
            BarrelLength = 0.76f, BarrelRadius = 0.016f, Stock = GunStockKind.Skeleton, ScopeLength = 0.38f,
            HasBipod = true, BodyColor = ArtPalette.DesertTan, FurnitureColor = ArtPalette.GunMetal,
        },
        ["ZSMX119_AWM"] = SniperRifle with
        {
            BarrelLength = 0.68f, Stock = GunStockKind.Thumbhole, ScopeLength = 0.36f, HasBipod = true,
            HasSuppressor = true, BodyColor = ArtPalette.ArcticGreen, FurnitureColor = ArtPalette.ArcticGreen,
        },
        ["RPG"] = RocketLauncher,
        ["RussianOG_7V"] = RocketLauncher with
        {
            BodyLength = 1.1f, BarrelRadius = 0.04f, HasSlimWarhead = true, BodyColor = ArtPalette.UrbanGrey,
            FurnitureColor = ArtPalette.DarkGrey, WarheadColor = ArtPalette.DarkGrey,
        },
        ["ChineseAirburst"] = RocketLauncher with
        {
            BodyLength = 0.95f, BarrelRadius = 0.05f, IsBoxLauncher = true, BodyColor = ArtPalette.DesertTan,
            FurnitureColor = ArtPalette.Polymer, WarheadColor = ArtPalette.Olive,
        },
    };

    /// <summary>The style for a Gun row's model name; <paramref name="weaponClass"/> decides the fallback.</summary>
    public static GunModelStyle For(string prefabName, ArmAimType weaponClass, int gunId)
    {
        // A preset wins outright: the weapon class and id passed in are ignored, and the result
        // carries the preset's own WeaponClass.
        if (TryGetPreset(prefabName, out GunModelStyle? preset)) return preset;
        // An unknown name containing the gold marker also ends here, so it gets an id tint rather
        // than the gilded finish.
        return Varied(Default(weaponClass), gunId);
    }

    /// <summary>
    /// The preset named by "Gun_" + base name (the prefix is optional); "Gun_Gold_X" is the gilded preset of X.
    /// </summary>
    public static bool TryGetPreset(string prefabName, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GunModelStyle? style)
    {
        style = null;
        // Null would throw at StartsWith below; returning false sends For to the class default
        // instead.
        if (string.IsNullOrEmpty(prefabName)) return false;
        // The prefix comes off once and before the gold check, so "Gun_Gold_RPG" becomes
        // "Gold_RPG" and then "RPG", while "Gold_Gun_RPG" ends as "Gun_RPG" and finds nothing.
        string name = prefabName.StartsWith("Gun_", StringComparison.OrdinalIgnoreCase) ? prefabName[4..] : prefabName;
        bool gold = name.StartsWith(GoldMarker, StringComparison.OrdinalIgnoreCase);
        if (gold) name = name[GoldMarker.Length..];
        if (!Presets.TryGetValue(name, out GunModelStyle? found)) return false;
        // Gilded builds a new record on each call, changing colours only; the plain case returns
        // the table's own instance.
        style = gold ? found.Gilded() : found;
        return true;
    }

    /// <summary>
    /// Any other class gets the submachine gun, whose WeaponClass is TommyArm whatever was asked
    /// for.
    /// </summary>
    public static GunModelStyle Default(ArmAimType weaponClass) => weaponClass switch
    {
        ArmAimType.SniperArm => SniperRifle,
        ArmAimType.RocketArm => RocketLauncher,
        _ => SubMachineGun,
    };

    /// <summary>Unknown guns still differ from each other: lengths and camouflage follow the id.</summary>
    private static GunModelStyle Varied(GunModelStyle style, int gunId)
    {
        // Indexed by step, so its length has to match the modulus below.
        Platform.Engine.Color[] tints =
        {
            ArtPalette.Polymer, ArtPalette.Olive, ArtPalette.DesertTan, ArtPalette.UrbanGrey, ArtPalette.ForestGreen,
        };
        // Abs keeps the index from going negative. Ids five apart, such as 3 and 8, look the same
        // within a class.
        int step = Math.Abs(gunId) % 5;
        // Steps 0 to 4 give 0.88, 0.94, 1, 1.06 and 1.12, so step 2 keeps the default lengths.
        float stretch = 1f + (step - 2) * 0.06f;
        // Sniper id 13 gives step 3: the barrel grows from 0.62 to about 0.657, the body turns
        // UrbanGrey, the furniture is Polymer because the step is odd, and a bipod is added.
        return style with
        {
            BodyLength = style.BodyLength * (style.WeaponClass == ArmAimType.RocketArm ? stretch : 1f),
            BarrelLength = style.BarrelLength * stretch,
            BodyColor = tints[step],
            FurnitureColor = step % 2 == 0 ? tints[step] : ArtPalette.Polymer,
            HasBipod = style.WeaponClass == ArmAimType.SniperArm && step >= 3,
            HasForegrip = style.WeaponClass == ArmAimType.TommyArm && step % 2 == 1,
        };
    }
}
