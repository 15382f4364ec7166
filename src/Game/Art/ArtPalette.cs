/*
 * Holds fixed colours as static fields, with no logic of its own. EffectFactory reads some of them
 * for particle start colours and gradients, and passes others to ArtMaterials, which caches one
 * shared material per shader and colour value. Two entries with equal channels would therefore
 * share a material, and changing an entry recolours everything that reads it.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The colours the procedural models are painted in.</summary>
public static class ArtPalette
{
    /// <summary>
    /// Channels are fractions from 0 to 1. ArtMaterials scales them to bytes for the material name,
    /// so 0.16, 0.17, 0.18 become 41, 43, 46 and a lit material's name starts "Standard #292B2E".
    /// </summary>
    public static readonly Color GunMetal = new(0.16f, 0.17f, 0.18f);
    public static readonly Color Polymer = new(0.1f, 0.1f, 0.11f);
    public static readonly Color DarkGrey = new(0.26f, 0.27f, 0.29f);
    public static readonly Color UrbanGrey = new(0.45f, 0.47f, 0.5f);
    public static readonly Color DesertTan = new(0.74f, 0.63f, 0.44f);
    public static readonly Color Olive = new(0.36f, 0.4f, 0.25f);
    public static readonly Color ForestGreen = new(0.24f, 0.32f, 0.2f);
    public static readonly Color ArcticGreen = new(0.42f, 0.5f, 0.36f);
    public static readonly Color Wood = new(0.47f, 0.28f, 0.14f);
    public static readonly Color DarkWood = new(0.32f, 0.19f, 0.1f);
    public static readonly Color Gold = new(0.86f, 0.68f, 0.22f);
    public static readonly Color DarkGold = new(0.42f, 0.31f, 0.1f);
    public static readonly Color Lens = new(0.2f, 0.45f, 0.6f);
    public static readonly Color WarheadGreen = new(0.3f, 0.36f, 0.22f);
    public static readonly Color Copper = new(0.72f, 0.45f, 0.2f);

    public static readonly Color MuzzleFire = new(1f, 0.78f, 0.3f);
    /// <summary>
    /// Also the starting colour of the explosion and fire-loop gradients, so a change here reaches
    /// more than the muzzle flash.
    /// </summary>
    public static readonly Color FireCore = new(1f, 0.93f, 0.6f);
    /// <summary>
    /// The fourth value is alpha. SmokeLook's gradient is plain white fading to clear, so the grey
    /// comes from here.
    /// </summary>
    public static readonly Color Smoke = new(0.35f, 0.34f, 0.33f, 0.8f);
    public static readonly Color Dust = new(0.7f, 0.62f, 0.48f, 0.7f);
    public static readonly Color Blood = new(0.55f, 0.03f, 0.03f);
    public static readonly Color Spark = new(1f, 0.85f, 0.45f);

    public static readonly Color Concrete = new(0.62f, 0.61f, 0.58f);
    /// <summary>
    /// Explosion debris uses this too.
    /// </summary>
    public static readonly Color DarkConcrete = new(0.42f, 0.42f, 0.41f);
    public static readonly Color Asphalt = new(0.2f, 0.2f, 0.21f);
    public static readonly Color Sand = new(0.82f, 0.72f, 0.52f);
    public static readonly Color Dirt = new(0.45f, 0.38f, 0.28f);
    public static readonly Color Grass = new(0.3f, 0.45f, 0.22f);
    public static readonly Color Leaves = new(0.22f, 0.42f, 0.18f);
    public static readonly Color Bark = new(0.36f, 0.25f, 0.16f);
    public static readonly Color Rock = new(0.5f, 0.47f, 0.43f);
    public static readonly Color CrateWood = new(0.6f, 0.44f, 0.25f);
    public static readonly Color Sandbag = new(0.66f, 0.58f, 0.42f);
    public static readonly Color RustRed = new(0.55f, 0.22f, 0.14f);
    public static readonly Color BarrelBlue = new(0.16f, 0.3f, 0.55f);
    public static readonly Color HazardYellow = new(0.92f, 0.72f, 0.1f);
    public static readonly Color Glass = new(0.35f, 0.5f, 0.6f);
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.08f);
    public static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    public static readonly Color Brick = new(0.58f, 0.3f, 0.22f);
    public static readonly Color Canvas = new(0.55f, 0.52f, 0.38f);
    public static readonly Color LampGlow = new(1f, 0.9f, 0.6f);
}
