/*
 * Builds the projectile and firing-effect prefabs from primitive shapes instead of loaded models.
 * BattleAssets registers each method as the builder for an asset path. Every builder creates a
 * named root, hangs its visible parts on it, and finally sets on the root's EntityLogicType the
 * entity class that belongs to it.
 */
using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>The visual player bullets, the rocket, the ejected shell and the muzzle flashes.</summary>
public static class Bullets
{
    public static GameObject Tracer(string name, Color color)
    {
        GameObject root = Prefabs.CreateRoot(name);
        ModelParts.CylinderZ(root.Transform, "Tracer", 0.012f, 0.35f, Vector3.Zero, ArtMaterials.Glowing(color));
        // The trail sits on the root, so it follows the entity's movement. Its length is speed
        // times Time: at 100 units a second, 0.08 s leaves a streak of 8 units.
        TrailRenderer trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.08f;
        trail.StartWidth = 0.02f;
        trail.EndWidth = 0f;
        root.AddComponent<EntityLogicType>().LogicType = typeof(PelletNormalEntity);
        return root;
    }

    public static GameObject Rocket()
    {
        GameObject root = Prefabs.CreateRoot("PlayerBullet03");
        ModelParts.CylinderZ(root.Transform, "Body", 0.05f, 0.5f, Vector3.Zero, ArtMaterials.Solid(ArtPalette.ForestGreen));
        // Offset to negative Z, the flame marks the tail, so the rocket's nose points along
        // positive Z.
        ModelParts.Sphere(root.Transform, "Flame", new Vector3(0.08f, 0.08f, 0.2f), new Vector3(0f, 0f, -0.3f), ArtMaterials.Glowing(ArtPalette.FireCore));
        TrailRenderer trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.4f;
        trail.StartWidth = 0.12f;
        trail.EndWidth = 0f;
        // The blast left where the rocket lands, the size of the splash it deals; a template, so it stays switched off.
        GameObject explosion = EffectFactory.Explosion(1.6f);
        // The name comes from the entity class's own constant, so both sides keep the same
        // spelling.
        explosion.Name = PelletRocketEntity.ExplosionName;
        explosion.Transform.SetParent(root.Transform, false);
        explosion.SetActive(false);
        root.AddComponent<EntityLogicType>().LogicType = typeof(PelletRocketEntity);
        return root;
    }

    public static GameObject Shell()
    {
        GameObject root = Prefabs.CreateRoot("BulletShell");
        ModelParts.CylinderZ(root.Transform, "Case", 0.008f, 0.035f, Vector3.Zero, ArtMaterials.Solid(new Color(0.85f, 0.65f, 0.25f)));
        root.AddComponent<EntityLogicType>().LogicType = typeof(CartridgeEntity);
        return root;
    }

    public static GameObject MuzzleFlash(string name, float size)
    {
        GameObject root = Prefabs.CreateRoot(name);
        GameObject flash = EffectFactory.MuzzleFlashShape(size);
        flash.Name = ProtagonistArmsSpark.FlashName;
        flash.Transform.SetParent(root.Transform, false);
        // Only the child is switched off; the root that carries the logic stays active.
        flash.SetActive(false);
        root.AddComponent<EntityLogicType>().LogicType = typeof(ProtagonistArmsSpark);
        return root;
    }
}
