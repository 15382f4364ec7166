/*
 * Chooses the colours, headgear, armour and scale that a soldier model is built with. Roles pick
 * from a fixed table by id, wrapping round when the ids run past its end. Enemies get theirs in
 * two steps: the kind sets a base look, then the size class copies it with its own scale and
 * armour. Both paths return an immutable SoldierLook and build no objects themselves.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The uniform of each player role and of each enemy kind and size class.</summary>
public static class SoldierLooks
{
    /// <summary>
    /// These colours must stay before RoleLooks: static fields are initialised in textual order, so
    /// a colour declared after the table would still be all zeros when the table reads it.
    /// </summary>
    private static readonly Color LightSkin = new(0.88f, 0.7f, 0.57f);
    private static readonly Color TannedSkin = new(0.74f, 0.55f, 0.4f);
    private static readonly Color DarkSkin = new(0.45f, 0.31f, 0.22f);
    private static readonly Color Boots = new(0.14f, 0.12f, 0.1f);

    // One look per role, in role id order; later ids reuse them in turn.
    private static readonly SoldierLook[] RoleLooks =
    {
        new() { Uniform = new Color(0.33f, 0.38f, 0.24f), Gear = new Color(0.22f, 0.24f, 0.18f), Skin = LightSkin, Boots = Boots, Accent = new Color(0.26f, 0.3f, 0.2f), Headgear = SoldierHeadgear.Helmet },
        new() { Uniform = new Color(0.42f, 0.44f, 0.47f), Gear = new Color(0.2f, 0.21f, 0.23f), Skin = TannedSkin, Boots = Boots, Accent = new Color(0.15f, 0.35f, 0.55f), Headgear = SoldierHeadgear.Cap },
        new() { Uniform = new Color(0.16f, 0.19f, 0.27f), Gear = new Color(0.1f, 0.11f, 0.14f), Skin = LightSkin, Boots = Boots, Accent = new Color(0.2f, 0.22f, 0.26f), Headgear = SoldierHeadgear.Balaclava, HasHeavyArmour = true, Scale = 1.04f },
        new() { Uniform = new Color(0.28f, 0.36f, 0.2f), Gear = new Color(0.36f, 0.3f, 0.2f), Skin = TannedSkin, Boots = Boots, Accent = new Color(0.3f, 0.26f, 0.17f), Headgear = SoldierHeadgear.Beret },
        new() { Uniform = new Color(0.72f, 0.62f, 0.44f), Gear = new Color(0.45f, 0.37f, 0.25f), Skin = DarkSkin, Boots = new Color(0.36f, 0.27f, 0.18f), Accent = new Color(0.55f, 0.46f, 0.3f), Headgear = SoldierHeadgear.Cap },
        new() { Uniform = new Color(0.1f, 0.1f, 0.11f), Gear = new Color(0.18f, 0.18f, 0.2f), Skin = LightSkin, Boots = Boots, Accent = new Color(0.25f, 0.27f, 0.3f), Headgear = SoldierHeadgear.Balaclava },
        new() { Uniform = new Color(0.22f, 0.3f, 0.2f), Gear = new Color(0.16f, 0.2f, 0.14f), Skin = DarkSkin, Boots = Boots, Accent = new Color(0.35f, 0.38f, 0.3f), Headgear = SoldierHeadgear.Helmet, HasHeavyArmour = true, HasBackpack = true, Scale = 1.08f },
        new() { Uniform = new Color(0.45f, 0.2f, 0.17f), Gear = new Color(0.24f, 0.16f, 0.12f), Skin = TannedSkin, Boots = Boots, Accent = new Color(0.6f, 0.15f, 0.12f), Headgear = SoldierHeadgear.Beret, HasBackpack = true },
        new() { Uniform = new Color(0.2f, 0.2f, 0.2f), Gear = new Color(0.8f, 0.42f, 0.1f), Skin = LightSkin, Boots = Boots, Accent = new Color(0.9f, 0.5f, 0.12f), Headgear = SoldierHeadgear.Bandana, HasHeavyArmour = true, HasBackpack = true, Scale = 1.05f },
    };

    /// <summary>The look of a player role by its PlayerConfig row id.</summary>
    public static SoldierLook ForRole(int roleId)
    {
        // Maps ids from 1 onto indexes from 0, wrapping at the nine looks: id 1 gives 0, id 9
        // gives 8 and id 10 gives 0 again. C# keeps the sign of a negative remainder, so the
        // length is added and the remainder taken once more: id 0 gives -1, then 8, the last look.
        int index = ((roleId - 1) % RoleLooks.Length + RoleLooks.Length) % RoleLooks.Length;
        // Callers with the same index share one instance; use a with expression to vary it rather
        // than expecting a fresh copy.
        return RoleLooks[index];
    }

    /// <summary>The look of an enemy kind in a size class: heavier troops are bigger and wear more armour.</summary>
    public static SoldierLook ForEnemy(HostesType kind, EnemySizeClass size)
    {
        // Anything not set here falls back to the SoldierLook defaults, such as the skin of the
        // car, rocket and shield kinds and the boots of each kind. Kinds without their own arm,
        // the boss among them, get the last look.
        SoldierLook look = kind switch
        {
            HostesType.CarHostes => new SoldierLook { Uniform = new Color(0.25f, 0.3f, 0.4f), Gear = new Color(0.15f, 0.17f, 0.22f), Accent = new Color(0.2f, 0.22f, 0.28f), Headgear = SoldierHeadgear.Cap },
            HostesType.RiflemenHostes => new SoldierLook { Uniform = new Color(0.62f, 0.55f, 0.4f), Gear = new Color(0.4f, 0.34f, 0.24f), Accent = new Color(0.5f, 0.43f, 0.3f), Headgear = SoldierHeadgear.Bandana, Skin = TannedSkin },
            HostesType.RocketHostes => new SoldierLook { Uniform = new Color(0.4f, 0.45f, 0.38f), Gear = new Color(0.25f, 0.28f, 0.23f), Accent = new Color(0.32f, 0.36f, 0.3f), Headgear = SoldierHeadgear.Helmet, HasBackpack = true },
            HostesType.GrenadesHostes => new SoldierLook { Uniform = new Color(0.45f, 0.33f, 0.22f), Gear = new Color(0.28f, 0.22f, 0.15f), Accent = new Color(0.5f, 0.15f, 0.12f), Headgear = SoldierHeadgear.Beret, Skin = DarkSkin },
            HostesType.ShieldHostes => new SoldierLook { Uniform = new Color(0.15f, 0.16f, 0.2f), Gear = new Color(0.08f, 0.08f, 0.1f), Accent = new Color(0.25f, 0.26f, 0.3f), Headgear = SoldierHeadgear.Helmet },
            _ => new SoldierLook { Uniform = new Color(0.45f, 0.42f, 0.38f), Gear = new Color(0.18f, 0.18f, 0.2f), Accent = new Color(0.3f, 0.3f, 0.28f), Headgear = SoldierHeadgear.Helmet, Skin = new Color(0.8f, 0.62f, 0.5f) },
        };
        // The size has the last word over the kind. Heavy replaces the headgear, so a heavy
        // rifleman loses his bandana for a helmet, and Light drops the vest except for shield
        // bearers. What an arm doesn't name survives the copy: a rocket soldier keeps his backpack
        // in each size.
        return size switch
        {
            EnemySizeClass.Light => look with { Scale = 0.95f, HasVest = kind == HostesType.ShieldHostes, HasHeavyArmour = false },
            EnemySizeClass.Heavy => look with { Scale = 1.1f, HasVest = true, HasHeavyArmour = true, Headgear = SoldierHeadgear.Helmet },
            _ => look with { Scale = 1f, HasVest = true },
        };
    }
}
