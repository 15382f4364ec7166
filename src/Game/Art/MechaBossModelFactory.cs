/*
 * Builds the mecha boss in code as a tree of game objects made from primitive shapes. Build hangs
 * the legs and the torso from the pelvis, gives the torso its hull, hit boxes and anchors, then
 * adds two missile pods and two gun arms. Leg, MissilePod and GunArm each serve both sides: a sign
 * of -1 or 1 mirrors their sideways offsets, and the names passed in tell the sides apart. The
 * points are meant to be found by name, so names and parents matter as much as shapes. Between
 * calls the class keeps just the hull mesh, which HullMesh makes on first use.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The mecha boss: a two-legged walker about 4.5 m tall with a missile pod on each shoulder and a rotary gun on each
/// arm. The four destructible parts are whole sub-trees (deactivating one removes it and everything on it); the hull
/// is one renderer so one tint reaches all of it. Points follow <see cref="MechaBossModelNames"/>; the cockpit box is
/// the <see cref="SoldierModelNames.EnemyHead"/>.
/// </summary>
public static class MechaBossModelFactory
{
    /// <summary>
    /// The shin armour and the forearms use this colour too, but they are renderers of their own,
    /// so a tint set on the hull's renderer does not reach them.
    /// </summary>
    public static readonly Color HullColor = new(0.55f, 0.57f, 0.52f);
    private static readonly Color FrameColor = new(0.24f, 0.25f, 0.26f);
    private static readonly Color PodColor = new(0.4f, 0.42f, 0.36f);

    private static Mesh? s_HullMesh;
    private static readonly object Gate = new();

    public static GameObject Build(string name = "MechaBoss")
    {
        var root = new GameObject(name);
        Material frame = ArtMaterials.Solid(FrameColor);
        Material pod = ArtMaterials.Solid(PodColor);
        Material metal = ArtMaterials.Solid(ArtPalette.GunMetal);
        Material warning = ArtMaterials.Solid(ArtPalette.HazardYellow);

        // The height follows from the leg: the knee is 1.05 below the pelvis, the foot's centre
        // 1.04 below the knee and its sole another 0.11, which makes 2.2. The soles so rest at the
        // root's y = 0; change one of these numbers alone and the boss floats or sinks.
        Transform pelvis = ModelParts.Node(root.Transform, MechaBossModelNames.Pelvis, new Vector3(0f, 2.2f, 0f));
        ModelParts.Box(pelvis, "PelvisBlock", new Vector3(1.3f, 0.45f, 0.9f), Vector3.Zero, frame);
        Leg(root.Transform, pelvis, "L", -1f, frame, metal);
        Leg(root.Transform, pelvis, "R", 1f, frame, metal);

        Transform torso = ModelParts.Node(pelvis, MechaBossModelNames.Torso, new Vector3(0f, 0.15f, 0f));
        var hull = new GameObject(MechaBossModelNames.Hull);
        hull.Transform.SetParent(torso, false);
        hull.AddComponent<MeshFilter>().SharedMesh = HullMesh();
        hull.AddComponent<MeshRenderer>().SharedMaterial = ArtMaterials.Get(ArtMaterials.TintShader, HullColor);
        ModelParts.Box(torso, "Cockpit", new Vector3(0.9f, 0.32f, 0.08f), new Vector3(0f, 1.15f, 0.84f), ArtMaterials.Glowing(new Color(0.9f, 0.25f, 0.15f)));
        // Slightly wider and deeper than the 2 by 1.6 main hull box, so the stripe stands 0.01
        // proud on each side instead of sharing the hull's faces.
        ModelParts.Box(torso, "WarningStripe", new Vector3(2.02f, 0.1f, 1.62f), new Vector3(0f, 0.25f, 0f), warning);
        ModelParts.CylinderY(torso, "Antenna", 0.02f, 0.8f, new Vector3(0.7f, 1.9f, -0.5f), metal);

        ModelParts.HitBox(torso, MechaBossModelNames.HullHitBox, new Vector3(2.05f, 1.45f, 1.7f), new Vector3(0f, 0.8f, 0f));
        // Reaches forward to z = 0.95 while the hull's hit box ends at 0.85, so a straight shot
        // from the front meets the head before the hull. Keep that lead when resizing either box.
        ModelParts.HitBox(torso, SoldierModelNames.EnemyHead, new Vector3(1f, 0.45f, 0.3f), new Vector3(0f, 1.15f, 0.8f));
        ModelParts.Node(torso, SoldierModelNames.TransformChestBody, new Vector3(0f, 0.8f, 0.85f));
        ModelParts.Node(torso, MechaBossModelNames.MidTransformPos, new Vector3(0f, 0.8f, 0.95f));
        ModelParts.Node(torso, MechaBossModelNames.TransformHurtTip, new Vector3(0f, 2.1f, 0f));
        ModelParts.Node(torso, SoldierModelNames.TransformSliderHp, new Vector3(0f, 2.4f, 0f));

        MissilePod(torso, MechaBossModelNames.BodyRocketLeft, MechaBossModelNames.LeftRocketFirePrefix, -1f, pod, metal);
        MissilePod(torso, MechaBossModelNames.BodyRocketRight, MechaBossModelNames.RightRocketFirePrefix, 1f, pod, metal);
        GunArm(torso, MechaBossModelNames.BodyHandLeft, MechaBossModelNames.LeftHandFireTrans, MechaBossModelNames.MuzzleFlashLeft, -1f, frame, metal);
        GunArm(torso, MechaBossModelNames.BodyHandRight, MechaBossModelNames.RightHandFireTrans, MechaBossModelNames.MuzzleFlashRight, 1f, frame, metal);
        return root;
    }

    /// <summary>
    /// The knee is a child of the hip, so turning the hip node swings the whole leg and turning the
    /// knee moves just the shin, its armour and the foot.
    /// </summary>
    private static void Leg(Transform root, Transform pelvis, string side, float sign, Material frame, Material metal)
    {
        Transform hip = ModelParts.Node(pelvis, "Leg" + side, new Vector3(0.75f * sign, 0f, 0f));
        ModelParts.Sphere(hip, "HipJoint", new Vector3(0.5f, 0.5f, 0.5f), Vector3.Zero, metal);
        ModelParts.Box(hip, "Thigh", new Vector3(0.45f, 1.1f, 0.6f), new Vector3(0f, -0.55f, 0f), frame);
        Transform knee = ModelParts.Node(hip, "Knee" + side, new Vector3(0f, -1.05f, 0f));
        ModelParts.Sphere(knee, "KneeJoint", new Vector3(0.45f, 0.45f, 0.45f), Vector3.Zero, metal);
        ModelParts.Box(knee, "Shin", new Vector3(0.42f, 1.0f, 0.55f), new Vector3(0f, -0.5f, 0.05f), frame);
        ModelParts.Box(knee, "ShinArmour", new Vector3(0.46f, 0.7f, 0.12f), new Vector3(0f, -0.4f, 0.33f), ArtMaterials.Solid(HullColor));
        ModelParts.Box(knee, "Foot", new Vector3(0.75f, 0.22f, 1.25f), new Vector3(0f, -1.04f, 0.15f), frame);
        // Hangs from the hip, not the knee: one box covers the leg from 0.05 to 2.25 above the
        // ground and does not follow a bent knee.
        ModelParts.HitBox(hip, "HitBox_Leg" + side, new Vector3(0.6f, 2.2f, 0.7f), new Vector3(0f, -1.05f, 0.05f));
    }

    private static void MissilePod(Transform torso, string partName, string firePrefix, float sign, Material pod, Material metal)
    {
        Transform part = ModelParts.Node(torso, partName, new Vector3(1.3f * sign, 1.55f, -0.1f));
        ModelParts.Box(part, "PodCase", new Vector3(0.75f, 0.7f, 1.1f), Vector3.Zero, pod);
        // The negated sign puts the mount on the pod's inner side, where it runs into the hull and
        // joins the two.
        ModelParts.Box(part, "PodMount", new Vector3(0.4f, 0.3f, 0.5f), new Vector3(-0.4f * sign, -0.3f, 0f), metal);
        Material tubeMouth = ArtMaterials.Solid(new Color(0.08f, 0.08f, 0.08f));
        for (int i = 0; i < MechaBossModelNames.MissileMuzzlesPerPod; i++)
        {
            // Gives (-0.22, 0.1), (0, -0.1) and (0.22, 0.1) for tubes 0, 1 and 2, a shallow V. The
            // row is centred for three tubes only, and X is not mirrored, so tube 0 has the lowest
            // X on both pods.
            var mouth = new Vector3((i - 1) * 0.22f, 0.1f - (i % 2) * 0.2f, 0.56f);
            ModelParts.CylinderZ(part, "Tube" + i, 0.08f, 0.06f, mouth, tubeMouth);
            // The tube ends at z = 0.59 and the muzzle point lies at 0.61, so a missile placed
            // here starts just outside the pod.
            ModelParts.Node(part, firePrefix + i, mouth + new Vector3(0f, 0f, 0.05f));
        }
        // This name, the weak-point name and the hit box name are the same on all four parts, so
        // they must be looked up from the part and not from the boss's root.
        ModelParts.Node(part, MechaBossModelNames.TransformHpPoint, new Vector3(0f, 0.7f, 0f));
        ModelParts.Node(part, MechaBossModelNames.TransformWeaks, new Vector3(0f, 0f, 0.6f));
        ModelParts.HitBox(part, MechaBossModelNames.HitBox, new Vector3(0.8f, 0.75f, 1.15f), Vector3.Zero);
    }

    private static void GunArm(Transform torso, string partName, string fireName, string flashName, float sign, Material frame, Material metal)
    {
        Transform part = ModelParts.Node(torso, partName, new Vector3(1.35f * sign, 0.75f, 0.1f));
        ModelParts.Sphere(part, "ShoulderJoint", new Vector3(0.55f, 0.55f, 0.55f), Vector3.Zero, metal);
        ModelParts.Box(part, "UpperArm", new Vector3(0.4f, 0.8f, 0.45f), new Vector3(0.1f * sign, -0.4f, 0f), frame);
        ModelParts.Box(part, "Forearm", new Vector3(0.45f, 0.45f, 1.0f), new Vector3(0.1f * sign, -0.75f, 0.4f), ArtMaterials.Solid(HullColor));
        // A three-barrel rotary gun.
        for (int i = 0; i < 3; i++)
        {
            // The barrels stand a third of a turn apart on a circle of radius 0.07: angles 0, 120
            // and 240 degrees. They start at z = 0.8, inside the forearm that ends at 0.9, so no
            // gap shows.
            float angle = i * MathF.Tau / 3f;
            var offset = new Vector3(MathF.Cos(angle) * 0.07f, MathF.Sin(angle) * 0.07f, 0f);
            ModelParts.CylinderZ(part, "GunBarrel" + i, 0.035f, 0.8f, new Vector3(0.1f * sign, -0.75f, 1.2f) + offset, metal);
        }
        // Its radius of 0.13 exceeds the 0.105 that the barrels reach from their common axis (0.07
        // + 0.035), so it encloses all three.
        ModelParts.CylinderZ(part, "BarrelClamp", 0.13f, 0.08f, new Vector3(0.1f * sign, -0.75f, 1.35f), frame);
        // Sits 0.02 beyond the barrel ends at z = 1.6, on the axis between them.
        Transform fire = ModelParts.Node(part, fireName, new Vector3(0.1f * sign, -0.75f, 1.62f));
        GameObject flash = EffectFactory.MuzzleFlashShape(0.6f);
        flash.Name = flashName;
        // Parented without keeping its world position, so the flash lands on the muzzle point and
        // follows the arm.
        flash.Transform.SetParent(fire, false);
        flash.SetActive(false);
        ModelParts.Node(part, MechaBossModelNames.TransformHpPoint, new Vector3(0.1f * sign, 0.2f, 0.4f));
        ModelParts.Node(part, MechaBossModelNames.TransformWeaks, new Vector3(0.1f * sign, -0.75f, 0.65f));
        ModelParts.HitBox(part, MechaBossModelNames.HitBox, new Vector3(0.6f, 1.3f, 1.9f), new Vector3(0.1f * sign, -0.55f, 0.6f));
    }

    /// <summary>The hull is baked once into one mesh and shared by every boss.</summary>
    private static Mesh HullMesh()
    {
        // The lock spans both the test and the build, so two callers arriving together cannot each
        // bake a mesh.
        lock (Gate)
        {
            if (s_HullMesh) return s_HullMesh!;
            // The pieces overlap on purpose so that no seams open; for example, the top deck
            // starts at y = 1.4 and the main box ends at 1.45. The two cylinders are turned 90
            // degrees about X to lie along Z at the back. Since the result is shared, changing the
            // mesh through one boss changes it for the others.
            s_HullMesh = new MeshCombiner()
                .AddBox(new Vector3(2f, 1.3f, 1.6f), new Vector3(0f, 0.8f, 0f), Vector3.Zero)
                .AddBox(new Vector3(1.6f, 0.7f, 0.5f), new Vector3(0f, 0.9f, 0.75f), new Vector3(-20f, 0f, 0f))
                .AddBox(new Vector3(1.4f, 0.4f, 1.3f), new Vector3(0f, 1.6f, -0.05f), Vector3.Zero)
                .AddBox(new Vector3(1.2f, 0.9f, 0.6f), new Vector3(0f, 0.85f, -0.95f), Vector3.Zero)
                .AddCylinder(0.18f, 0.5f, new Vector3(-0.35f, 0.9f, -1.3f), new Vector3(90f, 0f, 0f))
                .AddCylinder(0.18f, 0.5f, new Vector3(0.35f, 0.9f, -1.3f), new Vector3(90f, 0f, 0f))
                .Build("MechaBossHull");
            return s_HullMesh;
        }
    }
}
