/*
 * Assembles soldier models in layers: a look from SoldierLooks, a dressed humanoid from
 * BuildFigure, then the named nodes, hit boxes and weapon that roles or enemies need. The row
 * overloads only turn table data into an id or kind, a size and a name, and pass them on; bosses
 * leave early for MechaBossModelFactory. Parts hang on bones found by path, so they follow the
 * pose, and a missing bone stops the build with an exception. UseSurface repaints what has been
 * attached so far, so its place in the order matters: enemies need it again once they are armed.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Player roles and enemy soldiers on the procedural humanoid (bones at <see cref="HumanoidBonePaths"/>), with
/// uniforms, headgear and armour per role and per enemy kind and size class, the kind's weapon, and the named points
/// of <see cref="SoldierModelNames"/>. The size class scales the model's root. Models carry no rigid bodies or
/// animator; hit boxes are unscaled children with a box collider (see also <see cref="RagdollBones"/> for per-bone boxes).
/// </summary>
public static class SoldierModelFactory
{
    /// <summary>
    /// The eleven bones a ragdoll or per-bone hit zones use, root first, then in the usual body-part order: spine,
    /// chest, head, shoulders, elbows, hips, knees. Boxes are in each bone's own space.
    /// </summary>
    public static readonly IReadOnlyList<SoldierHitBox> RagdollBones = new[]
    {
        new SoldierHitBox(HumanoidBonePaths.Hips, new Vector3(0f, 0.08f, 0f), new Vector3(0.32f, 0.3f, 0.2f)),
        new SoldierHitBox(HumanoidBonePaths.Chest, new Vector3(0f, 0.14f, 0f), new Vector3(0.4f, 0.3f, 0.24f)),
        new SoldierHitBox(HumanoidBonePaths.Head, new Vector3(0f, 0.13f, 0f), new Vector3(0.22f, 0.26f, 0.24f)),
        new SoldierHitBox(HumanoidBonePaths.UpperArmL, new Vector3(0f, -0.13f, 0f), new Vector3(0.1f, 0.3f, 0.1f)),
        new SoldierHitBox(HumanoidBonePaths.UpperArmR, new Vector3(0f, -0.13f, 0f), new Vector3(0.1f, 0.3f, 0.1f)),
        new SoldierHitBox(HumanoidBonePaths.LowerArmL, new Vector3(0f, -0.15f, 0f), new Vector3(0.09f, 0.34f, 0.09f)),
        new SoldierHitBox(HumanoidBonePaths.LowerArmR, new Vector3(0f, -0.15f, 0f), new Vector3(0.09f, 0.34f, 0.09f)),
        new SoldierHitBox(HumanoidBonePaths.UpperLegL, new Vector3(0f, -0.21f, 0f), new Vector3(0.15f, 0.44f, 0.15f)),
        new SoldierHitBox(HumanoidBonePaths.UpperLegR, new Vector3(0f, -0.21f, 0f), new Vector3(0.15f, 0.44f, 0.15f)),
        new SoldierHitBox(HumanoidBonePaths.LowerLegL, new Vector3(0f, -0.23f, 0f), new Vector3(0.13f, 0.46f, 0.13f)),
        new SoldierHitBox(HumanoidBonePaths.LowerLegR, new Vector3(0f, -0.23f, 0f), new Vector3(0.13f, 0.46f, 0.13f)),
    };

    /// <summary>A player role by its PlayerConfig row, named after the role's skin name.</summary>
    public static GameObject BuildRole(DRPlayerConfig row)
    {
        // Only the id picks the uniform; the skin name affects nothing but the name of the root
        // object.
        ArgumentNullException.ThrowIfNull(row);
        // A row without a skin name falls back to its id, so row 3 becomes "Role_3".
        string name = string.IsNullOrEmpty(row.GFSkinName) ? "Role_" + row.Id : "Role_" + row.GFSkinName;
        return BuildRole(row.Id, name);
    }

    /// <summary>A player role: no gun (the shown gun goes under <see cref="SoldierModelNames.TransformMainGunBone"/>).</summary>
    public static GameObject BuildRole(int roleId, string name)
    {
        // Ids outside the table of looks wrap round, so there is no failure for an unknown role.
        SoldierLook look = SoldierLooks.ForRole(roleId);
        GameObject root = BuildFigure(name, look, ArtMaterials.StandardShader);
        Transform t = root.Transform;
        Transform chest = Bone(t, HumanoidBonePaths.Chest);
        Transform head = Bone(t, HumanoidBonePaths.Head);
        // The nodes on the hands move with the arms, so a gun or magazine parented to them follows
        // the pose without further code. Those on the chest and head follow the torso and head in
        // the same way.
        ModelParts.Node(Bone(t, HumanoidBonePaths.HandR), SoldierModelNames.TransformMainGunBone, new Vector3(0f, -0.06f, 0.02f));
        ModelParts.Node(Bone(t, HumanoidBonePaths.HandL), SoldierModelNames.TransformMagazine, new Vector3(0f, -0.08f, 0.03f));
        ModelParts.Node(chest, SoldierModelNames.TransformShootRotate, new Vector3(0f, 0.14f, 0f));
        ModelParts.Node(chest, SoldierModelNames.TransformAim, new Vector3(0f, 0.2f, 0.08f));
        ModelParts.Node(head, SoldierModelNames.TransformHideHit, new Vector3(0f, 0.12f, 0f));
        ModelParts.Node(head, SoldierModelNames.TransformHpSlider, new Vector3(0f, 0.5f, 0f));

        // Hung on the root and not on a bone, so the bubble stays upright around the figure
        // whatever the pose. At 2.1 high and centred on 0.95 it reaches from -0.1 to 2, before the
        // root's scale.
        Transform defence = ModelParts.Node(t, SoldierModelNames.ObjectParticleDefence, new Vector3(0f, 0.95f, 0f));
        ModelParts.Sphere(defence, "ShieldBubble", new Vector3(1.3f, 2.1f, 1.3f), Vector3.Zero, ArtMaterials.Glowing(new Color(0.35f, 0.75f, 1f, 0.35f)));
        // The bubble starts hidden; it shows only once something activates this node.
        defence.GameObject.SetActive(false);
        return root;
    }

    /// <summary>An enemy of an Enemy row: the boss row gives the mecha boss.</summary>
    public static GameObject BuildEnemy(DREnemy row)
    {
        ArgumentNullException.ThrowIfNull(row);
        string name = "Enemy_" + row.GFEnemyID;
        // Either sign is enough: a non-zero boss flag or the boss type. This comes before the kind
        // and size are worked out, so they play no part for a boss.
        if (row.GFisBoss != 0 || row.GFEnemyType == (int)HostesType.BossHostes) return MechaBossModelFactory.Build(name);
        var kind = (HostesType)row.GFEnemyType;
        // The cast accepts any number, so a type the enum doesn't define is turned into the normal
        // kind here instead of travelling on.
        if (!Enum.IsDefined(kind)) kind = HostesType.NormalHostes;
        return BuildEnemy(kind, SizeClassOf(row), name);
    }

    /// <summary>The size class of an ordinary Enemy row: enemy ids run in threes per kind, light to heavy.</summary>
    public static EnemySizeClass SizeClassOf(DREnemy row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // Ids 1, 2, 3 give steps 0, 1, 2, and id 4 starts again at 0. Adding 3 before the second
        // remainder keeps the step in range for ids below 1: id 0 gives -1, then 2. The cast then
        // relies on the enum's values being 1 to 3 in order of weight.
        int step = ((row.GFEnemyID - 1) % 3 + 3) % 3;
        return (EnemySizeClass)(step + 1);
    }

    /// <summary>
    /// Can be called without a table row. The order counts: the figure first, since the rest hangs
    /// on its bones, then hit boxes and nodes, then the weapon, and the repaint last.
    /// </summary>
    public static GameObject BuildEnemy(HostesType kind, EnemySizeClass size, string name)
    {
        // Checked here as well because a direct caller can pass the boss kind, which has no
        // soldier body; the size is ignored then.
        if (kind == HostesType.BossHostes) return MechaBossModelFactory.Build(name);
        SoldierLook look = SoldierLooks.ForEnemy(kind, size);
        GameObject root = BuildFigure(name, look, ArtMaterials.DissolveShader);
        Transform t = root.Transform;
        Transform chest = Bone(t, HumanoidBonePaths.Chest);
        Transform head = Bone(t, HumanoidBonePaths.Head);
        // Head and body are separate colliders with their own names, so a hit can be told apart by
        // the object it lands on. Each sits on its bone and moves with it.
        ModelParts.HitBox(head, SoldierModelNames.EnemyHead, new Vector3(0.24f, 0.28f, 0.26f), new Vector3(0f, 0.14f, 0f));
        ModelParts.HitBox(Bone(t, HumanoidBonePaths.Spine), SoldierModelNames.BodyHitBox, new Vector3(0.42f, 0.58f, 0.28f), new Vector3(0f, 0.2f, 0f));
        ModelParts.Node(chest, SoldierModelNames.TransformChestBody, new Vector3(0f, 0.15f, 0.02f));
        ModelParts.Node(chest, SoldierModelNames.TransformAttackLookAtTarget, new Vector3(0f, 0.2f, 0f));
        ModelParts.Node(head, SoldierModelNames.TransformSliderHp, new Vector3(0f, 0.5f, 0f));
        // The loose outer box is a trigger, so it reports overlaps without blocking anything. It
        // hangs on the root and ignores the pose, reaching from -0.025 to 1.925 in height before
        // scaling, or about 2.1 tall on a heavy enemy at scale 1.1.
        ModelParts.HitBox(t, SoldierModelNames.AimToTriggerObj, new Vector3(0.9f, 1.95f, 0.7f), new Vector3(0f, 0.95f, 0f), isTrigger: true);

        Transform socket = Bone(t, HumanoidBonePaths.WeaponSocket);
        // Three kinds carry special weapons; the rest, including car crews and riflemen, get a gun
        // in the weapon socket.
        switch (kind)
        {
            case HostesType.RocketHostes:
                AddLauncher(t, chest);
                break;
            case HostesType.GrenadesHostes:
                AddGrenade(t);
                break;
            case HostesType.ShieldHostes:
                AddShield(t, socket);
                break;
            default:
                AddRifle(socket, kind, size);
                break;
        }
        // BuildFigure painted the body before the weapon existed, so without this second pass the
        // weapon would lack the dissolve shader and could not fade along with its owner. Body
        // parts already on that shader are skipped.
        UseSurface(root, ArtMaterials.DissolveShader);
        return root;
    }

    private static void AddRifle(Transform socket, HostesType kind, EnemySizeClass size)
    {
        // Only Heavy changes the gun; Light and the middle class share one. The car kind has the
        // same gun in each size.
        string preset = kind switch
        {
            HostesType.RiflemenHostes => size == EnemySizeClass.Heavy ? "Gun_SCAR_LIGHT" : "Gun_M16",
            HostesType.CarHostes => "Gun_UMP",
            _ => size == EnemySizeClass.Heavy ? "Gun_M4A1" : "Gun_AK_47",
        };
        // The returned flag isn't needed: an unknown preset leaves the style null, and the default
        // style on the next line takes over.
        GunModelStyles.TryGetPreset(preset, out GunModelStyle? style);
        GameObject gun = GunModelFactory.Build(style ?? GunModelStyles.Default(ArmAimType.TommyArm), SoldierModelNames.GunTran);
        gun.Transform.SetParent(socket, false);
        // The muzzle node must be a direct match for this path under the gun; the exclamation mark
        // only quiets the compiler and checks nothing at run time.
        AddFirePoint(gun.Transform.Find(GunModelNames.TransformOpenFire)!, 0.3f);
    }

    /// <summary>
    /// The launcher hangs on the chest and not in the weapon socket, so it turns with the torso and
    /// ignores the arms.
    /// </summary>
    private static void AddLauncher(Transform root, Transform chest)
    {
        // Carried on the right shoulder, pointing ahead.
        var rest = new Vector3(0.2f, 0.34f, 0.05f);
        GunModelStyles.TryGetPreset("Gun_RPG", out GunModelStyle? style);
        GameObject launcher = GunModelFactory.Build(style ?? GunModelStyles.Default(ArmAimType.RocketArm), SoldierModelNames.RigidbodyWeaPon);
        launcher.Transform.SetParent(chest, false);
        launcher.Transform.LocalPosition = rest;
        // Marks the launcher's starting place in the same chest space, so the spot can still be
        // read after the launcher itself has moved. Both must keep using the same value.
        ModelParts.Node(chest, SoldierModelNames.TransformInitPos, rest);
        AddFirePoint(launcher.Transform.Find(GunModelNames.TransformOpenFire)!, 0.45f);
    }

    /// <summary>
    /// Grenadiers get no gun, so their fire point has no muzzle flash and sits on the hand instead.
    /// </summary>
    private static void AddGrenade(Transform root)
    {
        Transform hand = Bone(root, HumanoidBonePaths.HandR);
        // Body and lever share this one node, so hiding or moving it takes the whole grenade
        // along.
        Transform bomb = ModelParts.Node(hand, SoldierModelNames.BombObj, new Vector3(0f, -0.1f, 0.03f));
        ModelParts.Sphere(bomb, "Grenade", new Vector3(0.08f, 0.1f, 0.08f), Vector3.Zero, ArtMaterials.Solid(ArtPalette.WarheadGreen));
        ModelParts.Box(bomb, "GrenadeLever", new Vector3(0.015f, 0.05f, 0.02f), new Vector3(0.03f, 0.04f, 0f), ArtMaterials.Solid(ArtPalette.Steel));
        // A child of the hand and not of the grenade, 0.05 ahead of it, so the point stays in
        // place when the grenade is hidden or detached.
        ModelParts.Node(hand, SoldierModelNames.TransformFirePos, new Vector3(0f, -0.1f, 0.08f));
        // Spare grenades on the belt.
        Transform hips = Bone(root, HumanoidBonePaths.Hips);
        // The spares hang on the hips, apart from the held grenade, and stay visible whatever
        // happens to that one.
        ModelParts.Sphere(hips, "BeltGrenadeL", new Vector3(0.07f, 0.09f, 0.07f), new Vector3(-0.1f, -0.02f, 0.12f), ArtMaterials.Solid(ArtPalette.WarheadGreen));
        ModelParts.Sphere(hips, "BeltGrenadeR", new Vector3(0.07f, 0.09f, 0.07f), new Vector3(0.1f, -0.02f, 0.12f), ArtMaterials.Solid(ArtPalette.WarheadGreen));
    }

    /// <summary>
    /// Gives a pistol for the right to fire and a shield on the left forearm, plus a second, hidden
    /// shield for when it is dropped.
    /// </summary>
    private static void AddShield(Transform root, Transform socket)
    {
        // The pistol is described on the spot instead of through a preset: a short body with no
        // stock, magazine or handguard.
        var pistolStyle = new GunModelStyle
        {
            WeaponClass = ArmAimType.TommyArm, BodyLength = 0.17f, BodyHeight = 0.05f, BarrelLength = 0.03f,
            StockLength = 0f, Stock = GunStockKind.None, Magazine = GunMagazineKind.None, HasHandguard = false,
            Sight = GunSightKind.Iron,
        };
        GameObject pistol = GunModelFactory.Build(pistolStyle, SoldierModelNames.ObjectHandgun);
        pistol.Transform.SetParent(socket, false);
        AddFirePoint(pistol.Transform.Find(GunModelNames.TransformOpenFire)!, 0.2f);

        Transform forearm = Bone(root, HumanoidBonePaths.LowerArmL);
        Transform held = ModelParts.Node(forearm, SoldierModelNames.DefultObejctDunpai, new Vector3(0f, -0.12f, 0.16f));
        BuildShieldShape(held);
        // A little larger than the visible shield: the rims reach 0.465 up and down, 0.93 in all,
        // and the box is 0.95 high. It sits under the held node, so it follows the arm and goes
        // inactive with the shield.
        ModelParts.HitBox(held, SoldierModelNames.ObjPropDefenceCol, new Vector3(0.58f, 0.95f, 0.08f), Vector3.Zero);

        // Measured from the root, not the arm. A height of 0.45 is half of the plate's 0.9, so the
        // plate's lower edge comes to rest at ground level.
        var dropPoint = new Vector3(0f, 0.45f, 0.45f);
        ModelParts.Node(root, SoldierModelNames.TransformPosition, dropPoint);
        // A separate copy, not the held shield moved over, and it gets no hit box here. It starts
        // inactive, so only one shield is seen at first.
        Transform loose = ModelParts.Node(root, SoldierModelNames.ObjectDun, dropPoint);
        BuildShieldShape(loose);
        loose.GameObject.SetActive(false);
    }

    /// <summary>
    /// Used for both the held and the loose shield, so a change to the shape keeps the two alike.
    /// </summary>
    private static void BuildShieldShape(Transform parent)
    {
        Material plate = ArtMaterials.Solid(new Color(0.12f, 0.13f, 0.16f));
        Material trim = ArtMaterials.Solid(ArtPalette.Steel);
        ModelParts.Box(parent, "ShieldPlate", new Vector3(0.55f, 0.9f, 0.03f), Vector3.Zero, plate);
        // Slightly thicker than the plate, 0.035 against 0.03, so the window stands out by 0.0025
        // on each face; at equal depth the surfaces would coincide and flicker. The stripe does
        // the same with 0.034.
        ModelParts.Box(parent, "ShieldWindow", new Vector3(0.3f, 0.1f, 0.035f), new Vector3(0f, 0.28f, 0f), ArtMaterials.Solid(ArtPalette.Glass));
        ModelParts.Box(parent, "ShieldRimTop", new Vector3(0.57f, 0.03f, 0.04f), new Vector3(0f, 0.45f, 0f), trim);
        ModelParts.Box(parent, "ShieldRimBottom", new Vector3(0.57f, 0.03f, 0.04f), new Vector3(0f, -0.45f, 0f), trim);
        ModelParts.Box(parent, "ShieldStripe", new Vector3(0.55f, 0.06f, 0.034f), new Vector3(0f, -0.2f, 0f), ArtMaterials.Solid(ArtPalette.HazardYellow));
    }

    /// <summary>
    /// Builds a chain below the muzzle: fire point, flash holder, flash. Code that looks these up
    /// by path depends on that nesting and on the names.
    /// </summary>
    private static void AddFirePoint(Transform muzzle, float flashSize)
    {
        Transform firePos = ModelParts.Node(muzzle, SoldierModelNames.TransformFirePos, Vector3.Zero);
        Transform holder = ModelParts.Node(firePos, SoldierModelNames.OpenFireMuzzleFlash, Vector3.Zero);
        GameObject flash = EffectFactory.MuzzleFlashShape(flashSize);
        // The effect factory's own name is replaced so that the flash can be found under the
        // agreed one.
        flash.Name = SoldierModelNames.MuzzleFlash;
        flash.Transform.SetParent(holder, false);
        flash.SetActive(false);
    }

    /// <summary>The humanoid in the look's colours, with headgear, armour and the size scale.</summary>
    private static GameObject BuildFigure(string name, SoldierLook look, string shader)
    {
        // The body comes with its own bones and a helmet part; what follows adds to it or reshapes
        // it.
        GameObject root = HumanoidModelBuilder.Build(name, new HumanoidModelColors(look.Uniform, look.Gear, look.Skin, look.Boots));
        Transform t = root.Transform;
        Material accent = ArtMaterials.Solid(look.Accent);
        Material gear = ArtMaterials.Solid(look.Gear);
        Transform head = Bone(t, HumanoidBonePaths.Head);
        Transform chest = Bone(t, HumanoidBonePaths.Chest);
        ShapeHeadgear(head, look, accent);
        if (look.HasVest)
        {
            ModelParts.Box(chest, "Vest", new Vector3(0.44f, 0.27f, 0.28f), new Vector3(0f, 0.13f, 0f), gear);
            ModelParts.Box(chest, "VestPouchL", new Vector3(0.09f, 0.09f, 0.05f), new Vector3(-0.1f, 0.05f, 0.16f), accent);
            ModelParts.Box(chest, "VestPouchR", new Vector3(0.09f, 0.09f, 0.05f), new Vector3(0.1f, 0.05f, 0.16f), accent);
        }
        if (look.HasHeavyArmour)
        {
            // The plate's back lies at 0.135 and the vest's front at 0.14, so it sinks in slightly
            // and no gap shows between them.
            ModelParts.Box(chest, "ChestPlate", new Vector3(0.36f, 0.22f, 0.04f), new Vector3(0f, 0.16f, 0.155f), accent);
            ModelParts.Box(chest, "Collar", new Vector3(0.3f, 0.06f, 0.26f), new Vector3(0f, 0.3f, 0f), gear);
            // The side letter picks the bones and also ends the part names, giving for example
            // "KneePadL". The offsets have x = 0, so the same numbers serve both sides.
            foreach (string side in new[] { "L", "R" })
            {
                Transform upperArm = Bone(t, side == "L" ? HumanoidBonePaths.UpperArmL : HumanoidBonePaths.UpperArmR);
                Transform upperLeg = Bone(t, side == "L" ? HumanoidBonePaths.UpperLegL : HumanoidBonePaths.UpperLegR);
                Transform lowerLeg = Bone(t, side == "L" ? HumanoidBonePaths.LowerLegL : HumanoidBonePaths.LowerLegR);
                ModelParts.Box(upperArm, "ShoulderPad" + side, new Vector3(0.15f, 0.09f, 0.15f), new Vector3(0f, -0.02f, 0f), accent);
                ModelParts.Box(upperLeg, "ThighPlate" + side, new Vector3(0.16f, 0.18f, 0.05f), new Vector3(0f, -0.14f, 0.07f), accent);
                ModelParts.Box(lowerLeg, "KneePad" + side, new Vector3(0.12f, 0.1f, 0.06f), new Vector3(0f, -0.02f, 0.07f), accent);
            }
        }
        if (look.HasBackpack)
        {
            // Negative z is the back. The pack's front at -0.12 overlaps the vest's back at -0.14,
            // so it doesn't float behind the soldier.
            ModelParts.Box(chest, "Backpack", new Vector3(0.32f, 0.36f, 0.16f), new Vector3(0f, 0.1f, -0.2f), gear);
            ModelParts.Box(chest, "BackpackFlap", new Vector3(0.3f, 0.08f, 0.17f), new Vector3(0f, 0.26f, -0.2f), accent);
        }
        Transform hips = Bone(t, HumanoidBonePaths.Hips);
        ModelParts.Box(hips, "Belt", new Vector3(0.34f, 0.05f, 0.22f), new Vector3(0f, 0.05f, 0f), ArtMaterials.Solid(look.Boots));
        // Scaling the root also scales parts added later, so weapons, nodes and hit boxes are all
        // given in unscaled sizes.
        if (look.Scale != 1f) t.LocalScale = new Vector3(look.Scale, look.Scale, look.Scale);
        // Must come after clothing and armour, since it reaches only parts that already exist, and
        // before the shadow, which is to keep its own glowing material.
        UseSurface(root, shader);
        // A soft dark disc on the ground under the feet: without it a figure seems to float over the ground.
        ModelParts.CylinderY(t, SoldierModelNames.BlobShadow, 0.36f, 0.004f, new Vector3(0f, 0.012f, 0f), ArtMaterials.Glowing(BlobShadowColor));
        return root;
    }

    /// <summary>The ground shadow's colour: black, a third covering.</summary>
    public static readonly Color BlobShadowColor = new(0f, 0f, 0f, 0.32f);

    /// <summary>
    /// Turns the humanoid's existing helmet into the wanted headgear by moving, tilting and
    /// stretching it, with an extra box where the shape needs one.
    /// </summary>
    private static void ShapeHeadgear(Transform head, SoldierLook look, Material accent)
    {
        Transform? helmet = head.Find("Helmet");
        // A humanoid without a helmet part simply stays bareheaded; the brim, knot, slit and visor
        // are left out too.
        if (helmet is null) return;
        helmet.GetComponent<MeshRenderer>()!.SharedMaterial = accent;
        switch (look.Headgear)
        {
            case SoldierHeadgear.Cap:
                helmet.LocalPosition = new Vector3(0f, 0.235f, 0f);
                helmet.LocalScale = new Vector3(0.225f, 0.09f, 0.24f);
                ModelParts.Box(head, "CapBrim", new Vector3(0.17f, 0.012f, 0.1f), new Vector3(0f, 0.215f, 0.13f), accent);
                break;
            case SoldierHeadgear.Beret:
                helmet.LocalPosition = new Vector3(0.025f, 0.245f, -0.01f);
                helmet.LocalRotation = Quaternion.Euler(0f, 0f, -12f);
                helmet.LocalScale = new Vector3(0.25f, 0.06f, 0.24f);
                break;
            case SoldierHeadgear.Bandana:
                helmet.LocalPosition = new Vector3(0f, 0.2f, -0.005f);
                helmet.LocalScale = new Vector3(0.215f, 0.12f, 0.235f);
                ModelParts.Box(head, "BandanaKnot", new Vector3(0.05f, 0.04f, 0.06f), new Vector3(0f, 0.17f, -0.12f), accent);
                break;
            case SoldierHeadgear.Balaclava:
                // Stretched to 0.27 high and lowered so that it covers the face as well; the slit
                // in skin colour then stands for the uncovered eyes.
                helmet.LocalPosition = new Vector3(0f, 0.14f, -0.005f);
                helmet.LocalScale = new Vector3(0.215f, 0.27f, 0.235f);
                ModelParts.Box(head, "EyeSlit", new Vector3(0.13f, 0.035f, 0.02f), new Vector3(0f, 0.15f, 0.11f), ArtMaterials.Solid(look.Skin));
                break;
            default:
                // A plain helmet keeps the shape it was built with. The visor needs both helmet
                // and heavy armour, so heavy enemies have one, while an armoured role in a
                // balaclava doesn't.
                if (look.HasHeavyArmour)
                {
                    ModelParts.Box(head, "Visor", new Vector3(0.2f, 0.07f, 0.03f), new Vector3(0f, 0.15f, 0.12f), ArtMaterials.Solid(new Color(0.08f, 0.1f, 0.12f)));
                }
                break;
        }
    }

    /// <summary>
    /// Repaints every lit part with the shared material of its colour on the chosen surface, so soldiers of one
    /// uniform share materials and enemies all carry the dissolve properties.
    /// </summary>
    internal static void UseSurface(GameObject root, string shader)
    {
        var renderers = new List<MeshRenderer>();
        // The true includes inactive objects, so hidden parts such as a loose shield are repainted
        // before they are ever shown.
        root.GetComponentsInChildren(true, renderers);
        foreach (MeshRenderer renderer in renderers)
        {
            Material? current = renderer.SharedMaterial;
            // Skips parts without a material, unlit ones, which would lose their look on a lit
            // surface, and those already on the wanted shader, which makes a repeated call
            // harmless.
            if (current is null || current.ShaderName == ArtMaterials.UnlitShader || current.ShaderName == shader) continue;
            // Swaps the reference instead of editing the material, which other models may share.
            // Only the colour is carried over; any other setting of the old material is dropped.
            renderer.SharedMaterial = ArtMaterials.Get(shader, current.Color);
        }
    }

    /// <summary>
    /// The path runs from the model's root. Throwing with the path in the message shows a renamed
    /// bone at build time, instead of a null reference somewhere later.
    /// </summary>
    private static Transform Bone(Transform root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"The soldier model has no bone '{path}'.");
}
