/*
 * Builds gun models as object trees of simple parts. An instance looks up a Gun row by id or model
 * name; the static Build methods turn the row into a GunModelStyle and the style into a root with
 * a Body node, then hand over to BuildFirearm or BuildLauncher. Fixed parts go under Body, while
 * the muzzle, shell, off-hand, magazine and missile nodes hang from the root. Positions are worked
 * out along z from the back to the muzzle, so later parts depend on lengths settled earlier.
 * Rocket meshes are kept in a static dictionary behind a lock.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Builds a gun model per Gun row from boxes and cylinders, in metres, pointing along +Z with the grip at the origin,
/// carrying the named points of <see cref="GunModelNames"/>. Materials are shared per colour across all guns.
/// </summary>
public sealed class GunModelFactory
{
    /// <summary>
    /// Z of the receiver's rear face, behind the grip at the origin. Stocks grow backwards from
    /// here and the barrel starts at this plus BodyLength, so changing it shifts nearly the whole
    /// firearm against the hand.
    /// </summary>
    private const float ReceiverBack = -0.12f;
    /// <summary>
    /// Height of a firearm's barrel axis above the origin. The muzzle node uses it too, so shots
    /// leave in line with the barrel; launchers have their own tubeY.
    /// </summary>
    private const float BoreHeight = 0.06f;

    /// <summary>
    /// Key true is the slim rocket, false the bulbous one.
    /// </summary>
    private static readonly Dictionary<bool, Mesh> RocketMeshes = new();
    /// <summary>
    /// Guards RocketMeshes, which is shared by all factories and by the static Build methods.
    /// </summary>
    private static readonly object RocketGate = new();

    private readonly List<DRGun> _rows;

    /// <param name="rows">The Gun table rows; the first row of a gun id wins, as in the gun catalogue.</param>
    public GunModelFactory(IEnumerable<DRGun> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // Copies the list, so rows added to the source later are not seen; the order is kept
        // because lookups take the first match.
        _rows = new List<DRGun>(rows);
    }

    /// <summary>The model of the gun with <c>GFGunID</c> = <paramref name="gunId"/>.</summary>
    /// <exception cref="ArgumentException">No row has that gun id.</exception>
    public GameObject Build(int gunId)
    {
        DRGun? row = FindRow(gunId);
        // Throws for an unknown id; TryBuild is the way to ask without an exception.
        if (row is null) throw new ArgumentException($"No Gun row has the gun id {gunId}.", nameof(gunId));
        return Build(row);
    }

    public bool TryBuild(int gunId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameObject? model)
    {
        DRGun? row = FindRow(gunId);
        // The model is null exactly when no row was found, which is what the attribute on the
        // parameter promises.
        model = row is null ? null : Build(row);
        return model is not null;
    }

    /// <summary>The model registered under a Gun row's model name (<c>GFGunPrefabName</c>), or none.</summary>
    public GameObject? BuildByPrefabName(string prefabName)
    {
        foreach (DRGun row in _rows)
        {
            // Compares case and all, and the first row in table order wins when several share a
            // model name.
            if (string.Equals(row.GFGunPrefabName, prefabName, StringComparison.Ordinal)) return Build(row);
        }
        return null;
    }

    /// <summary>The model of one Gun row, named after its model name.</summary>
    public static GameObject Build(DRGun row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var weaponClass = (ArmAimType)row.GFAimType;
        // An aim type outside the enum is built as a TommyArm, the same fallback as in
        // GunIconPainter.Paint, which keeps icon and model alike.
        if (!Enum.IsDefined(weaponClass)) weaponClass = ArmAimType.TommyArm;
        GunModelStyle style = GunModelStyles.For(row.GFGunPrefabName, weaponClass, row.GFGunID);
        // A row without a model name still gets a recognisable root name, for example Gun_12 for
        // gun id 12.
        string name = string.IsNullOrEmpty(row.GFGunPrefabName) ? "Gun_" + row.GFGunID : row.GFGunPrefabName;
        return Build(style, name);
    }

    /// <summary>A gun model of the given style.</summary>
    public static GameObject Build(GunModelStyle style, string name)
    {
        ArgumentNullException.ThrowIfNull(style);
        var root = new GameObject(name);
        // Created before the branch because both builders hang their fixed parts from it.
        Transform body = ModelParts.Node(root.Transform, GunModelNames.Body, Vector3.Zero);
        if (style.WeaponClass == ArmAimType.RocketArm) BuildLauncher(root.Transform, body, style);
        else BuildFirearm(root.Transform, body, style);
        return root;
    }

    private DRGun? FindRow(int gunId)
    {
        foreach (DRGun row in _rows)
        {
            if (row.GFGunID == gunId) return row;
        }
        return null;
    }

    private static void BuildFirearm(Transform root, Transform body, GunModelStyle style)
    {
        Material bodyMat = ArtMaterials.Solid(style.BodyColor);
        Material furniture = ArtMaterials.Solid(style.FurnitureColor);
        Material metal = ArtMaterials.Solid(style.MetalColor);
        Material accent = ArtMaterials.Solid(style.AccentColor);

        float h = style.BodyHeight;
        // With a body 0.4 m long the receiver runs from -0.12 to 0.28, and the barrel starts at
        // 0.28.
        float receiverFront = ReceiverBack + style.BodyLength;
        // The receiver's centre lies 1 cm below the bore, so the barrel leaves it a little above
        // the middle.
        float receiverY = BoreHeight - 0.01f;
        // Parts are placed by their centre, hence the half lengths added here and below.
        ModelParts.Box(body, "Receiver", new Vector3(0.052f, h, style.BodyLength), new Vector3(0f, receiverY, ReceiverBack + style.BodyLength * 0.5f), bodyMat);
        // Half the receiver's height plus half the rail's own 0.012 puts the rail on the
        // receiver's top face.
        ModelParts.Box(body, "TopRail", new Vector3(0.03f, 0.012f, style.BodyLength * 0.8f), new Vector3(0f, receiverY + h * 0.5f + 0.006f, ReceiverBack + style.BodyLength * 0.5f), metal);
        // Tilted about x so that the lower end swings back towards the shooter.
        ModelParts.Box(body, "Grip", new Vector3(0.034f, 0.12f, 0.05f), new Vector3(0f, -0.045f, -0.012f), new Vector3(15f, 0f, 0f), furniture);
        ModelParts.Box(body, "TriggerGuard", new Vector3(0.012f, 0.012f, 0.08f), new Vector3(0f, receiverY - h * 0.5f - 0.03f, 0.04f), metal);
        ModelParts.Box(body, "Trigger", new Vector3(0.008f, 0.025f, 0.008f), new Vector3(0f, receiverY - h * 0.5f - 0.012f, 0.035f), metal);

        // Barrel and what hangs on it.
        float barrelLength = Math.Max(0.06f, style.BarrelLength);
        // Uses the length raised to at least 0.06, as do the parts on the barrel and the muzzle
        // below, so a style with a very short barrel still has them in front of the receiver.
        ModelParts.CylinderZ(body, "Barrel", style.BarrelRadius, barrelLength, new Vector3(0f, BoreHeight, receiverFront + barrelLength * 0.5f), metal);
        // Three quarters of the barrel, up to 0.34: a barrel of 0.4 gets 0.3, one of 0.6 gets
        // 0.34.
        float handguardLength = Math.Min(barrelLength * 0.75f, 0.34f);
        Vector3 offHand = new(0f, BoreHeight - 0.04f, receiverFront + Math.Min(0.08f, barrelLength * 0.5f));
        if (style.HasHandguard)
        {
            ModelParts.Box(body, "Handguard", new Vector3(0.05f, 0.056f, handguardLength), new Vector3(0f, BoreHeight - 0.004f, receiverFront + handguardLength * 0.5f), furniture);
            // The off hand goes just past the middle of whatever it holds; this point ends up as
            // the IK node.
            offHand = new Vector3(0f, BoreHeight - 0.035f, receiverFront + handguardLength * 0.55f);
        }
        else
        {
            // Bolt-action rifles: a long fore-end under the barrel instead of a handguard.
            float foreEnd = Math.Min(barrelLength * 0.55f, 0.36f);
            ModelParts.Box(body, "ForeEnd", new Vector3(0.05f, 0.04f, foreEnd), new Vector3(0f, BoreHeight - 0.028f, receiverFront + foreEnd * 0.5f), furniture);
            ModelParts.Box(body, "Bolt", new Vector3(0.02f, 0.02f, 0.05f), new Vector3(0.036f, receiverY + h * 0.2f, ReceiverBack + style.BodyLength * 0.45f), metal);
            // Lower than on a handguard, because the fore-end sits further below the barrel.
            offHand = new Vector3(0f, BoreHeight - 0.05f, receiverFront + foreEnd * 0.6f);
        }
        // Has to come after the handguard or fore-end, since it reuses the z chosen there and just
        // lowers the hand onto the grip.
        if (style.HasForegrip)
        {
            ModelParts.Box(body, "Foregrip", new Vector3(0.03f, 0.08f, 0.032f), new Vector3(0f, BoreHeight - 0.07f, offHand.Z), accent);
            offHand = new Vector3(0f, BoreHeight - 0.09f, offHand.Z);
        }
        // The barrel's front end; a suppressor moves it forward below, and the fire node must use
        // the final value.
        float muzzleZ = receiverFront + barrelLength;
        if (style.HasSuppressor)
        {
            const float suppressorLength = 0.16f;
            ModelParts.CylinderZ(body, "Suppressor", style.BarrelRadius + 0.012f, suppressorLength, new Vector3(0f, BoreHeight, muzzleZ + suppressorLength * 0.5f), accent);
            muzzleZ += suppressorLength;
        }
        else
        {
            // Its centre lies 0.02 back and it is 0.04 long, so it ends flush with the barrel and
            // the muzzle does not move.
            ModelParts.CylinderZ(body, "MuzzleBrake", style.BarrelRadius + 0.005f, 0.04f, new Vector3(0f, BoreHeight, muzzleZ - 0.02f), metal);
        }
        if (style.HasBipod) AddBipod(body, receiverFront + barrelLength * 0.45f, metal);

        // The height passed is the top face of the rail: half the receiver plus the rail's 0.012.
        // Sights are stacked up from there.
        AddSight(body, style, receiverY + h * 0.5f + 0.012f, metal, accent);
        AddStock(body, style, receiverY, furniture, metal);
        // Given the root instead of the body, because the magazine has to be able to move apart
        // from the gun. It starts at the receiver's bottom face.
        AddMagazine(root, style, receiverY - h * 0.5f, accent, metal);

        ModelParts.Node(root, GunModelNames.TransformOpenFire, new Vector3(0f, BoreHeight, muzzleZ));
        // On the gun's right side, turned 90 degrees about y so that the node's forward points to
        // +x, away from the gun.
        ModelParts.Node(root, GunModelNames.TransformBulletShell, new Vector3(0.03f, receiverY + h * 0.25f, ReceiverBack + style.BodyLength * 0.55f), new Vector3(0f, 90f, 0f));
        ModelParts.Node(root, GunModelNames.TransformWeaponIK, offHand);
    }

    private static void AddSight(Transform body, GunModelStyle style, float top, Material metal, Material accent)
    {
        // Scopes, red dots and carry handles are centred on the receiver, not on the whole gun.
        float middle = ReceiverBack + style.BodyLength * 0.5f;
        switch (style.Sight)
        {
            case GunSightKind.Scope:
                {
                    Material lens = ArtMaterials.Solid(ArtPalette.Lens);
                    float length = style.ScopeLength;
                    float y = top + 0.045f;
                    // The mounts reach 0.04 above the rail while the tube's underside is at 0.027,
                    // so they run into the tube and leave no gap.
                    ModelParts.Box(body, "ScopeMountRear", new Vector3(0.02f, 0.04f, 0.02f), new Vector3(0f, top + 0.02f, middle - length * 0.3f), metal);
                    ModelParts.Box(body, "ScopeMountFront", new Vector3(0.02f, 0.04f, 0.02f), new Vector3(0f, top + 0.02f, middle + length * 0.3f), metal);
                    ModelParts.CylinderZ(body, "ScopeTube", 0.018f, length, new Vector3(0f, y, middle), accent);
                    ModelParts.CylinderZ(body, "ScopeObjective", 0.026f, 0.07f, new Vector3(0f, y, middle + length * 0.5f), accent);
                    ModelParts.CylinderZ(body, "ScopeEyepiece", 0.022f, 0.05f, new Vector3(0f, y, middle - length * 0.5f), accent);
                    // The objective ends 0.035 past the tube's end. The lens covers 0.034 to
                    // 0.038, so it shows in front of the objective instead of being hidden inside
                    // it.
                    ModelParts.CylinderZ(body, "ScopeLens", 0.021f, 0.004f, new Vector3(0f, y, middle + length * 0.5f + 0.036f), lens);
                    ModelParts.CylinderY(body, "ScopeTurret", 0.01f, 0.03f, new Vector3(0f, y + 0.025f, middle), metal);
                    break;
                }
            case GunSightKind.RedDot:
                ModelParts.Box(body, "RedDotBase", new Vector3(0.03f, 0.012f, 0.05f), new Vector3(0f, top + 0.006f, middle), metal);
                ModelParts.CylinderZ(body, "RedDotTube", 0.016f, 0.05f, new Vector3(0f, top + 0.03f, middle), accent);
                // Starts at the tube's front face, 0.025 from the middle, and glows so that the
                // dot's colour stands out.
                ModelParts.Box(body, "RedDotLens", new Vector3(0.018f, 0.018f, 0.002f), new Vector3(0f, top + 0.03f, middle + 0.026f), ArtMaterials.Glowing(new Color(0.9f, 0.15f, 0.1f)));
                break;
            case GunSightKind.CarryHandle:
                ModelParts.Box(body, "CarryHandle", new Vector3(0.02f, 0.012f, style.BodyLength * 0.5f), new Vector3(0f, top + 0.045f, middle), metal);
                ModelParts.Box(body, "CarryHandleRear", new Vector3(0.02f, 0.045f, 0.02f), new Vector3(0f, top + 0.022f, middle - style.BodyLength * 0.22f), metal);
                ModelParts.Box(body, "CarryHandleFront", new Vector3(0.02f, 0.045f, 0.02f), new Vector3(0f, top + 0.022f, middle + style.BodyLength * 0.22f), metal);
                // Stands on the barrel, not on the rail, so its height is taken from the bore; it
                // sits at 60 % of the barrel's length.
                ModelParts.Box(body, "FrontSight", new Vector3(0.012f, 0.05f, 0.012f), new Vector3(0f, BoreHeight + 0.03f, ReceiverBack + style.BodyLength + style.BarrelLength * 0.6f), metal);
                break;
            // The remaining sight kinds get plain iron sights, the rear one on the rail and the
            // front one far out on the barrel.
            default:
                ModelParts.Box(body, "RearSight", new Vector3(0.02f, 0.018f, 0.015f), new Vector3(0f, top + 0.009f, ReceiverBack + 0.04f), metal);
                ModelParts.Box(body, "FrontSight", new Vector3(0.01f, 0.035f, 0.01f), new Vector3(0f, BoreHeight + 0.025f, ReceiverBack + style.BodyLength + Math.Max(0.05f, style.BarrelLength) * 0.8f), metal);
                break;
        }
    }

    private static void AddStock(Transform body, GunModelStyle style, float receiverY, Material furniture, Material metal)
    {
        float length = style.StockLength;
        // A stock needs both a kind and a positive length; otherwise the receiver's rear stays
        // bare.
        if (length <= 0f || style.Stock == GunStockKind.None) return;
        // The butt's z. A stock 0.25 long has its back at -0.37 and its middle at -0.245.
        float back = ReceiverBack - length;
        float middle = ReceiverBack - length * 0.5f;
        switch (style.Stock)
        {
            case GunStockKind.Fixed:
                // The tilt lowers the rear end, so the stock drops from the receiver towards the
                // shoulder.
                ModelParts.Box(body, "Stock", new Vector3(0.045f, 0.07f, length), new Vector3(0f, receiverY - 0.015f, middle), new Vector3(-6f, 0f, 0f), furniture);
                ModelParts.Box(body, "ButtPlate", new Vector3(0.046f, 0.12f, 0.02f), new Vector3(0f, receiverY - 0.035f, back), metal);
                break;
            case GunStockKind.Skeleton:
                ModelParts.Box(body, "StockTube", new Vector3(0.028f, 0.028f, length), new Vector3(0f, receiverY + 0.01f, middle), metal);
                // Nine tenths of the length, moved back by a twentieth, so before the tilt it ends
                // at the butt plate and stops short of the receiver.
                ModelParts.Box(body, "StockLower", new Vector3(0.02f, 0.02f, length * 0.9f), new Vector3(0f, receiverY - 0.05f, middle - length * 0.05f), new Vector3(-8f, 0f, 0f), furniture);
                ModelParts.Box(body, "ButtPlate", new Vector3(0.044f, 0.13f, 0.025f), new Vector3(0f, receiverY - 0.025f, back), furniture);
                ModelParts.Box(body, "CheekRest", new Vector3(0.04f, 0.02f, length * 0.45f), new Vector3(0f, receiverY + 0.032f, back + length * 0.25f), furniture);
                break;
            case GunStockKind.Folding:
                // Both arms and the plate are set 0.018 to the right, so the stock lies off the
                // gun's centre line.
                ModelParts.Box(body, "StockArmUpper", new Vector3(0.012f, 0.012f, length), new Vector3(0.018f, receiverY + 0.02f, middle), metal);
                ModelParts.Box(body, "StockArmLower", new Vector3(0.012f, 0.012f, length), new Vector3(0.018f, receiverY - 0.03f, middle), metal);
                ModelParts.Box(body, "ButtPlate", new Vector3(0.03f, 0.1f, 0.016f), new Vector3(0.018f, receiverY - 0.005f, back), furniture);
                break;
            case GunStockKind.Thumbhole:
                ModelParts.Box(body, "StockUpper", new Vector3(0.046f, 0.04f, length), new Vector3(0f, receiverY + 0.015f, middle), furniture);
                // Ends at the butt and leaves the first fifth behind the receiver open. Together
                // with the gap of about 5 cm below the upper bar, that makes the thumb hole.
                ModelParts.Box(body, "StockLower", new Vector3(0.046f, 0.035f, length * 0.8f), new Vector3(0f, receiverY - 0.075f, middle - length * 0.1f), furniture);
                // Joins the upper and lower bars at the rear; its back face lies on the stock's
                // back.
                ModelParts.Box(body, "StockHeel", new Vector3(0.046f, 0.14f, 0.06f), new Vector3(0f, receiverY - 0.03f, back + 0.03f), furniture);
                ModelParts.Box(body, "ButtPad", new Vector3(0.048f, 0.14f, 0.015f), new Vector3(0f, receiverY - 0.03f, back - 0.007f), metal);
                break;
        }
    }

    private static void AddMagazine(Transform root, GunModelStyle style, float receiverBottom, Material accent, Material metal)
    {
        // Neither the socket nor the magazine node exists then, so code that looks them up must
        // expect to find nothing.
        if (style.Magazine == GunMagazineKind.None) return;
        // Ahead of the grip, below the receiver; the socket stays when the magazine leaves during a reload.
        float z = style.WeaponClass == ArmAimType.SniperArm ? 0.09f : 0.075f;
        // Two nested nodes: the socket marks the place on the gun, and the magazine under it
        // carries the visible parts. Below, y is measured down from the receiver's bottom.
        Transform socket = ModelParts.Node(root, GunModelNames.TransformParentMagazine, new Vector3(0f, receiverBottom, z));
        Transform magazine = ModelParts.Node(socket, GunModelNames.ObjectMagazine, Vector3.Zero);
        float depth;
        switch (style.Magazine)
        {
            case GunMagazineKind.Curved:
                // Two straight boxes tilted by 10 and 30 degrees stand in for the curve, with the
                // lower one shifted forward to follow it.
                ModelParts.Box(magazine, "MagazineUpper", new Vector3(0.028f, 0.1f, 0.055f), new Vector3(0f, -0.05f, 0f), new Vector3(-10f, 0f, 0f), accent);
                ModelParts.Box(magazine, "MagazineLower", new Vector3(0.028f, 0.09f, 0.055f), new Vector3(0f, -0.135f, 0.03f), new Vector3(-30f, 0f, 0f), accent);
                depth = 0.17f;
                break;
            case GunMagazineKind.Box:
                ModelParts.Box(magazine, "Magazine", new Vector3(0.04f, 0.06f, 0.08f), new Vector3(0f, -0.03f, 0f), accent);
                depth = 0.06f;
                break;
            default:
                ModelParts.Box(magazine, "Magazine", new Vector3(0.026f, 0.15f, 0.055f), new Vector3(0f, -0.075f, 0f), new Vector3(-5f, 0f, 0f), accent);
                // The box is 0.15 high and hangs from 0, so its lower end is at -0.15. The depth
                // must follow the shape in each case, as the base plate and the hand point are
                // placed by it.
                depth = 0.15f;
                break;
        }
        // A curved magazine ends further forward, so its base plate moves 0.055 along z with it.
        ModelParts.Box(magazine, "MagazineBase", new Vector3(0.032f, 0.012f, 0.06f), new Vector3(0f, -depth, style.Magazine == GunMagazineKind.Curved ? 0.055f : 0f), metal);
        // At 60 % of the depth, for instance 0.09 below the receiver for a straight magazine of
        // 0.15. As a child of the magazine it moves along with it.
        ModelParts.Node(magazine, GunModelNames.PositionMagazine, new Vector3(0f, -depth * 0.6f, 0f));
    }

    private static void AddBipod(Transform body, float z, Material metal)
    {
        ModelParts.Box(body, "BipodMount", new Vector3(0.03f, 0.02f, 0.03f), new Vector3(0f, BoreHeight - 0.05f, z), metal);
        // The legs mirror each other: the feet spread 18 degrees sideways and swing 10 degrees
        // forward.
        ModelParts.Box(body, "BipodLegL", new Vector3(0.01f, 0.2f, 0.01f), new Vector3(-0.035f, BoreHeight - 0.14f, z + 0.02f), new Vector3(-10f, 0f, -18f), metal);
        ModelParts.Box(body, "BipodLegR", new Vector3(0.01f, 0.2f, 0.01f), new Vector3(0.035f, BoreHeight - 0.14f, z + 0.02f), new Vector3(-10f, 0f, 18f), metal);
    }

    private static void BuildLauncher(Transform root, Transform body, GunModelStyle style)
    {
        Material tube = ArtMaterials.Solid(style.BodyColor);
        Material furniture = ArtMaterials.Solid(style.FurnitureColor);
        Material metal = ArtMaterials.Solid(style.MetalColor);
        float radius = style.BarrelRadius;
        float length = style.BodyLength;
        float tubeY = 0.09f;
        // Puts 42 % of the tube behind the grip and 58 % in front: a tube of 1 m runs from -0.42
        // to 0.58.
        float back = -length * 0.42f;
        float front = back + length;

        if (style.IsBoxLauncher)
        {
            // The frame's size is a multiple of the tube radius, so it grows with the calibre.
            ModelParts.Box(body, "LauncherFrame", new Vector3(radius * 2.6f, radius * 2.4f, length), new Vector3(0f, tubeY, back + length * 0.5f), tube);
            // Reaches 0.045 past the frame and 0.005 into it, so no gap shows between the two.
            ModelParts.CylinderZ(body, "TubeMouth", radius, 0.05f, new Vector3(0f, tubeY, front + 0.02f), metal);
            ModelParts.Box(body, "FrameRib", new Vector3(radius * 2.8f, radius * 2.6f, 0.04f), new Vector3(0f, tubeY, back + length * 0.3f), furniture);
            ModelParts.Box(body, "FrameRibFront", new Vector3(radius * 2.8f, radius * 2.6f, 0.04f), new Vector3(0f, tubeY, back + length * 0.75f), furniture);
        }
        else
        {
            ModelParts.CylinderZ(body, "Tube", radius, length, new Vector3(0f, tubeY, back + length * 0.5f), tube);
            ModelParts.CylinderZ(body, "HeatGuard", radius + 0.012f, length * 0.28f, new Vector3(0f, tubeY, 0.05f), furniture);
            // The flared exhaust at the back.
            ModelParts.CylinderZ(body, "Exhaust", radius * 1.45f, 0.12f, new Vector3(0f, tubeY, back - 0.05f), metal);
        }
        ModelParts.Box(body, "Grip", new Vector3(0.034f, 0.12f, 0.05f), new Vector3(0f, -0.03f, 0f), new Vector3(12f, 0f, 0f), furniture);
        // This and the next two parts hang from the tube's underside, at tubeY - radius, and so
        // follow a thicker tube downwards.
        ModelParts.Box(body, "TriggerGroup", new Vector3(0.03f, 0.05f, 0.08f), new Vector3(0f, tubeY - radius - 0.015f, 0.02f), metal);
        ModelParts.Box(body, "FrontGrip", new Vector3(0.032f, 0.1f, 0.045f), new Vector3(0f, tubeY - radius - 0.05f, 0.3f), furniture);
        ModelParts.Box(body, "ShoulderRest", new Vector3(0.05f, 0.03f, 0.16f), new Vector3(0f, tubeY - radius - 0.01f, -0.25f), furniture);
        // Optical sight on the left, as on the real thing.
        ModelParts.Box(body, "SightMount", new Vector3(0.02f, 0.02f, 0.05f), new Vector3(-radius - 0.015f, tubeY + 0.02f, 0.06f), metal);
        // Placed outside the tube's left wall, so the radius is part of the offset.
        ModelParts.Box(body, "SightBody", new Vector3(0.03f, 0.045f, 0.12f), new Vector3(-radius - 0.035f, tubeY + 0.045f, 0.06f), metal);
        // Lies just in front of the sight body, whose front face is at 0.12.
        ModelParts.Box(body, "SightLens", new Vector3(0.022f, 0.03f, 0.003f), new Vector3(-radius - 0.035f, tubeY + 0.045f, 0.122f), ArtMaterials.Solid(ArtPalette.Lens));

        // The loaded rocket sits in the tube's mouth.
        Transform missile = ModelParts.Node(root, GunModelNames.ObjectMissile, new Vector3(0f, tubeY, front));
        var rocket = new GameObject(GunModelNames.MeshFilterBullet);
        // Passing false keeps the local position at zero, so the rocket's mesh origin lies exactly
        // at the tube's mouth and the rocket points forward out of it.
        rocket.Transform.SetParent(missile, false);
        // The mesh is shared between launchers, so changing it on one gun would change it on the
        // others.
        rocket.AddComponent<MeshFilter>().SharedMesh = RocketMesh(style.HasSlimWarhead);
        rocket.AddComponent<MeshRenderer>().SharedMaterial = ArtMaterials.Solid(style.WarheadColor);

        // Ahead of the tube's mouth because the loaded rocket sticks out of it, further when it is
        // slim.
        ModelParts.Node(root, GunModelNames.TransformOpenFire, new Vector3(0f, tubeY, front + (style.HasSlimWarhead ? 0.34f : 0.26f)));
        // Turned by 180 degrees so that the node's forward points backwards, out of the exhaust.
        ModelParts.Node(root, GunModelNames.TransformBulletShell, new Vector3(0f, tubeY, back - 0.1f), new Vector3(0f, 180f, 0f));
        // Same z as the front grip and near its lower end; move the two together.
        ModelParts.Node(root, GunModelNames.TransformWeaponIK, new Vector3(0f, tubeY - radius - 0.09f, 0.3f));
    }

    /// <summary>One mesh per warhead shape, so every launcher's rocket (and the hand's spare) shares it.</summary>
    private static Mesh RocketMesh(bool slim)
    {
        lock (RocketGate)
        {
            // An entry whose mesh tests false is built again and replaced.
            if (RocketMeshes.TryGetValue(slim, out Mesh? mesh) && mesh) return mesh;
            var combiner = new MeshCombiner();
            if (slim)
            {
                // Turned by 90 degrees about x so that the cylinder lies along z, starting at the
                // mesh origin and running forward 0.2 into the warhead.
                combiner.AddCylinder(0.03f, 0.2f, new Vector3(0f, 0f, 0.1f), new Vector3(90f, 0f, 0f))
                    .AddSphere(new Vector3(0.06f, 0.06f, 0.2f), new Vector3(0f, 0f, 0.22f));
            }
            else
            {
                combiner.AddCylinder(0.025f, 0.08f, new Vector3(0f, 0f, 0.04f), new Vector3(90f, 0f, 0f))
                    .AddSphere(new Vector3(0.085f, 0.085f, 0.22f), new Vector3(0f, 0f, 0.15f));
            }
            // Two thin plates crossed at right angles near the rear make four fins; both shapes
            // get the same ones.
            combiner.AddBox(new Vector3(0.006f, 0.07f, 0.05f), new Vector3(0f, 0f, 0.02f), Vector3.Zero)
                .AddBox(new Vector3(0.07f, 0.006f, 0.05f), new Vector3(0f, 0f, 0.02f), Vector3.Zero);
            mesh = combiner.Build(slim ? "RocketSlim" : "Rocket");
            RocketMeshes[slim] = mesh;
            return mesh;
        }
    }
}
