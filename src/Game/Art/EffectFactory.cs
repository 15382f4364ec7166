using Platform.Engine;

namespace Korvane;

/// <summary>
/// Particle presets for the game's effects, and the solid muzzle-flash shape that a flash component switches on and
/// off. One-shot presets play once on show (call <c>Play</c> again to repeat); loops run until stopped.
/// </summary>
public static class EffectFactory
{
    /// <summary>A star of glowing blades along +Z, <paramref name="size"/> metres long, for guns to toggle.</summary>
    public static GameObject MuzzleFlashShape(float size)
    {
        var root = new GameObject("MuzzleFlashShape");
        Material outer = ArtMaterials.Glowing(ArtPalette.MuzzleFire);
        Material core = ArtMaterials.Glowing(ArtPalette.FireCore);
        ModelParts.Sphere(root.Transform, "FlashCore", new Vector3(size * 0.4f, size * 0.4f, size * 0.6f), new Vector3(0f, 0f, size * 0.25f), core);
        ModelParts.Box(root.Transform, "FlashBladeV", new Vector3(size * 0.06f, size * 0.5f, size), new Vector3(0f, 0f, size * 0.5f), outer);
        ModelParts.Box(root.Transform, "FlashBladeH", new Vector3(size * 0.5f, size * 0.06f, size), new Vector3(0f, 0f, size * 0.5f), outer);
        ModelParts.Box(root.Transform, "FlashBladeD", new Vector3(size * 0.06f, size * 0.4f, size * 0.8f), new Vector3(0f, 0f, size * 0.4f), new Vector3(0f, 0f, 45f), outer);
        return root;
    }

    /// <summary>A quick spray of sparks out of the muzzle.</summary>
    public static GameObject MuzzleFlash() => OneShot("MuzzleFlash", 0.08f, 10, system =>
    {
        system.StartSpeed = 6f;
        system.StartSize = 0.12f;
        system.StartColor = ArtPalette.MuzzleFire;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 12f;
        system.ShapeRadius = 0.01f;
        system.SizeOverLifetimeEnd = 0.3f;
        system.Duration = 0.1f;
    });

    /// <summary>A fireball with flying debris and a smoke column, for rockets, grenades, missiles and barrels.</summary>
    public static GameObject Explosion(float scale = 1f)
    {
        GameObject root = OneShot("Explosion", 0.6f, 40, system =>
        {
            system.StartSpeed = 6f * scale;
            system.StartSize = 0.9f * scale;
            system.StartColor = ArtPalette.MuzzleFire;
            system.ColorOverLifetime = Gradient.Between(ArtPalette.FireCore, new Color(0.6f, 0.15f, 0.05f, 0f));
            system.Shape = ParticleShape.Sphere;
            system.ShapeRadius = 0.3f * scale;
            system.SizeOverLifetimeEnd = 1.8f;
        });
        AddChild(root, OneShot("Debris", 1.2f, 24, system =>
        {
            system.StartSpeed = 9f * scale;
            system.StartSize = 0.12f * scale;
            system.StartColor = ArtPalette.DarkConcrete;
            system.GravityModifier = 1.5f;
            system.Shape = ParticleShape.Cone;
            system.ShapeAngle = 50f;
            system.ShapeRadius = 0.2f * scale;
        }), new Vector3(-90f, 0f, 0f));
        AddChild(root, OneShot("Smoke", 2.5f, 18, system => SmokeLook(system, scale)), new Vector3(-90f, 0f, 0f));
        return root;
    }

    /// <summary>A red spurt that falls: hits on soldiers.</summary>
    public static GameObject Blood() => OneShot("Blood", 0.5f, 18, system =>
    {
        system.StartSpeed = 2.5f;
        system.StartSize = 0.08f;
        system.StartColor = ArtPalette.Blood;
        system.GravityModifier = 1f;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 30f;
        system.ShapeRadius = 0.02f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.SizeOverLifetimeEnd = 0.6f;
    });

    /// <summary>A large blood burst for kill shots.</summary>
    public static GameObject BigBlood() => OneShot("BigBlood", 0.8f, 45, system =>
    {
        system.StartSpeed = 4f;
        system.StartSize = 0.14f;
        system.StartColor = ArtPalette.Blood;
        system.GravityModifier = 1f;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 40f;
        system.ShapeRadius = 0.04f;
        system.SimulationSpace = ParticleSimulationSpace.World;
    });

    /// <summary>A puff of dust and chips: bullets striking ground, wood or stone.</summary>
    public static GameObject Dust() => OneShot("Dust", 0.7f, 14, system =>
    {
        system.StartSpeed = 1.5f;
        system.StartSize = 0.18f;
        system.StartColor = ArtPalette.Dust;
        system.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        system.GravityModifier = 0.2f;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 35f;
        system.ShapeRadius = 0.03f;
        system.SizeOverLifetimeEnd = 2.2f;
    });

    /// <summary>Bright sparks: bullets striking metal.</summary>
    public static GameObject Sparks() => OneShot("Sparks", 0.3f, 16, system =>
    {
        system.StartSpeed = 5f;
        system.StartSize = 0.04f;
        system.StartColor = ArtPalette.Spark;
        system.GravityModifier = 1.2f;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 45f;
        system.ShapeRadius = 0.01f;
    });

    /// <summary>Slow rolling smoke that keeps going: the showcase's smog, burning wrecks.</summary>
    public static GameObject SmokeLoop(float scale = 1f)
    {
        var go = new GameObject("SmokeLoop");
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        SmokeLook(system, scale);
        system.StartLifetime = 3f;
        system.Loop = true;
        system.RateOverTime = 8f;
        system.Duration = 3f;
        return go;
    }

    /// <summary>Flames licking upwards in a loop: the unlock reveal's fire.</summary>
    public static GameObject FireLoop(float scale = 1f)
    {
        var go = new GameObject("FireLoop");
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Loop = true;
        system.Duration = 1f;
        system.StartLifetime = 0.7f;
        system.StartSpeed = 1.6f * scale;
        system.StartSize = 0.35f * scale;
        system.StartColor = ArtPalette.MuzzleFire;
        system.ColorOverLifetime = Gradient.Between(ArtPalette.FireCore, new Color(0.8f, 0.2f, 0.05f, 0f));
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 15f;
        system.ShapeRadius = 0.25f * scale;
        system.SizeOverLifetimeEnd = 0.2f;
        system.RateOverTime = 40f;
        go.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        return go;
    }

    private static void SmokeLook(ParticleSystem system, float scale)
    {
        system.StartSpeed = 1.2f * scale;
        system.StartSize = 0.8f * scale;
        system.StartColor = ArtPalette.Smoke;
        system.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 20f;
        system.ShapeRadius = 0.3f * scale;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.SizeOverLifetimeEnd = 3f;
    }

    /// <summary>One burst of <paramref name="count"/> particles at the start, lasting as long as they live.</summary>
    private static GameObject OneShot(string name, float lifetime, int count, Action<ParticleSystem> configure)
    {
        var go = new GameObject(name);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.RateOverTime = 0f;
        system.StartLifetime = lifetime;
        system.Duration = lifetime;
        system.Bursts.Add(new ParticleBurst(0f, count));
        configure(system);
        return go;
    }

    private static void AddChild(GameObject parent, GameObject child, Vector3 euler)
    {
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalRotation = Quaternion.Euler(euler);
    }
}
