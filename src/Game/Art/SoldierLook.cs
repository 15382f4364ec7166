using Platform.Engine;

namespace Korvane;

/// <summary>Colours, headgear, size and armour of one soldier model.</summary>
public sealed record SoldierLook
{
    public Color Uniform { get; init; } = new(0.33f, 0.38f, 0.24f);
    public Color Gear { get; init; } = new(0.22f, 0.24f, 0.18f);
    public Color Skin { get; init; } = new(0.86f, 0.68f, 0.55f);
    public Color Boots { get; init; } = new(0.15f, 0.13f, 0.11f);

    /// <summary>Headgear, armour trim and patches.</summary>
    public Color Accent { get; init; } = new(0.3f, 0.3f, 0.3f);

    public SoldierHeadgear Headgear { get; init; } = SoldierHeadgear.Helmet;

    /// <summary>Uniform scale of the whole figure (1: about 1.8 m).</summary>
    public float Scale { get; init; } = 1f;

    public bool HasVest { get; init; } = true;

    /// <summary>Shoulder, knee and thigh plates of heavy troops.</summary>
    public bool HasHeavyArmour { get; init; }

    public bool HasBackpack { get; init; }
}
