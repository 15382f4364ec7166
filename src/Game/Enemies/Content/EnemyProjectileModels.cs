using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The enemy projectiles: the grenade (a physics body with its explosion template), the missile (a trigger body the
/// sub-machine gun can hit, with a flight trail) and the boss's heavy tracer.
/// </summary>
public static class EnemyProjectileModels
{
    /// <summary>Child of the grenade: the explosion copied at each blast (inactive in the template).</summary>
    public const string ExplosionName = "Effect_Object";

    /// <summary>Child of the missile: the flight trail, active only while it flies.</summary>
    public const string FlyParticleName = "ObjectFlyParticle";

    public static GameObject Grenade(string name)
    {
        GameObject root = Prefabs.CreateRoot(name);
        root.Layer = PhysicsLayers.Bullet;
        ModelParts.Sphere(root.Transform, "Body", new Vector3(0.14f, 0.17f, 0.14f), Vector3.Zero, ArtMaterials.Solid(ArtPalette.WarheadGreen));
        ModelParts.Box(root.Transform, "Lever", new Vector3(0.025f, 0.08f, 0.03f), new Vector3(0.05f, 0.06f, 0f), ArtMaterials.Solid(ArtPalette.Steel));
        // A blinking light so the ticking grenade can be found on the ground.
        ModelParts.Sphere(root.Transform, "Light", new Vector3(0.05f, 0.05f, 0.05f), new Vector3(0f, 0.1f, 0f), ArtMaterials.Glowing(new Color(1f, 0.2f, 0.1f)));
        root.AddComponent<SphereCollider>().Radius = 0.09f;
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = 0.2f;
        root.AddComponent<ProjectileContact>();
        GameObject explosion = EffectFactory.Explosion(1.4f);
        explosion.Name = ExplosionName;
        explosion.Transform.SetParent(root.Transform, false);
        explosion.SetActive(false);
        root.AddComponent<EntityLogicType>().LogicType = typeof(HostesBombEntity);
        return root;
    }

    public static GameObject Missile(string name)
    {
        GameObject root = Prefabs.CreateRoot(name);
        root.Layer = PhysicsLayers.Monster;
        Material shell = ArtMaterials.Solid(new Color(0.32f, 0.35f, 0.3f));
        ModelParts.CylinderZ(root.Transform, "Body", 0.07f, 0.6f, Vector3.Zero, shell);
        ModelParts.Sphere(root.Transform, "Nose", new Vector3(0.14f, 0.14f, 0.2f), new Vector3(0f, 0f, 0.3f), ArtMaterials.Solid(ArtPalette.HazardYellow));
        for (int i = 0; i < 4; i++)
        {
            float angle = i * 90f;
            ModelParts.Box(root.Transform, "Fin" + i, new Vector3(0.02f, 0.16f, 0.14f), new Vector3(0f, 0f, -0.25f), new Vector3(0f, 0f, angle), shell);
        }
        Transform fly = ModelParts.Node(root.Transform, FlyParticleName, new Vector3(0f, 0f, -0.35f));
        ModelParts.Sphere(fly, "Flame", new Vector3(0.12f, 0.12f, 0.3f), new Vector3(0f, 0f, -0.1f), ArtMaterials.Glowing(ArtPalette.FireCore));
        TrailRenderer trail = fly.GameObject.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.StartWidth = 0.16f;
        trail.EndWidth = 0f;
        fly.GameObject.SetActive(false);
        // One generous trigger box: what the missile touches, and what a sub-machine-gun shot can strike.
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, 0.45f, 0.9f);
        box.IsTrigger = true;
        root.AddComponent<VyxHostesBody>().IsMissileBullet = true;
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<ProjectileContact>();
        root.AddComponent<EntityLogicType>().LogicType = typeof(HostesMissilePelletEntity);
        return root;
    }

    public static GameObject BossBullet(string name)
    {
        GameObject root = Prefabs.CreateRoot(name);
        // Drawn at the boss bullet's launch scale of 5, so the shapes are a fifth of their size on screen.
        ModelParts.Box(root.Transform, "Tracer", new Vector3(0.014f, 0.014f, 0.24f), new Vector3(0f, 0f, -0.09f), ArtMaterials.Glowing(new Color(1f, 0.55f, 0.25f)));
        ModelParts.Sphere(root.Transform, "Head", new Vector3(0.025f, 0.025f, 0.04f), Vector3.Zero, ArtMaterials.Glowing(ArtPalette.FireCore));
        root.AddComponent<EntityLogicType>().LogicType = typeof(BossHostesNormalPelletEntity);
        return root;
    }
}
