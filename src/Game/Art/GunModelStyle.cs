using Platform.Engine;

namespace Korvane;

/// <summary>
/// Proportions, colours and attachments of one gun model, in metres. The model points along +Z with the grip at
/// the origin; the receiver starts 0.12 m behind the grip.
/// </summary>
public sealed record GunModelStyle
{
    public ArmAimType WeaponClass { get; init; } = ArmAimType.TommyArm;

    /// <summary>Receiver length (launchers: tube length).</summary>
    public float BodyLength { get; init; } = 0.34f;

    public float BodyHeight { get; init; } = 0.08f;

    public float BarrelLength { get; init; } = 0.36f;

    /// <summary>Barrel radius (launchers: tube radius).</summary>
    public float BarrelRadius { get; init; } = 0.012f;

    public float StockLength { get; init; } = 0.24f;

    public float ScopeLength { get; init; } = 0.3f;

    public GunMagazineKind Magazine { get; init; } = GunMagazineKind.Straight;

    public GunStockKind Stock { get; init; } = GunStockKind.Fixed;

    public GunSightKind Sight { get; init; } = GunSightKind.Iron;

    public bool HasHandguard { get; init; } = true;

    public bool HasForegrip { get; init; }

    public bool HasSuppressor { get; init; }

    public bool HasBipod { get; init; }

    /// <summary>Launchers: twin tubes in a box frame instead of one tube.</summary>
    public bool IsBoxLauncher { get; init; }

    /// <summary>Launchers: a long, slim warhead instead of the bulbous one.</summary>
    public bool HasSlimWarhead { get; init; }

    public Color BodyColor { get; init; } = ArtPalette.Polymer;

    /// <summary>Stock, grip and handguard.</summary>
    public Color FurnitureColor { get; init; } = ArtPalette.Polymer;

    public Color MetalColor { get; init; } = ArtPalette.GunMetal;

    public Color AccentColor { get; init; } = ArtPalette.DarkGrey;

    /// <summary>Launchers: the rocket's warhead.</summary>
    public Color WarheadColor { get; init; } = ArtPalette.WarheadGreen;

    /// <summary>The same gun finished in gold with dark trim (the top gun of a class).</summary>
    public GunModelStyle Gilded() => this with
    {
        BodyColor = ArtPalette.Gold,
        FurnitureColor = ArtPalette.Gold,
        MetalColor = ArtPalette.DarkGold,
        AccentColor = ArtPalette.DarkGold,
        WarheadColor = ArtPalette.Gold,
    };
}
