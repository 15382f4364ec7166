/*
 * Builds scenery out of coloured boxes, cylinders and spheres. Build turns a prop name into a call
 * to one of the public builders with fixed arguments, and code that wants other sizes or colours
 * can call a builder directly. Each builder makes an empty root, hangs parts on it through
 * ModelParts with materials from ArtMaterials, and returns through Finish, which measures those
 * parts to fit the collider, so they must all exist before that call. The class keeps no state
 * between calls. A new prop that levels can name needs an entry in both Names and the Build
 * switch.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Scenery built from primitives, in metres, standing on y = 0 and facing +Z. Each prop has one box collider on its
/// root around what it draws, so bullets and rays stop at it; the level content sets its layer.
/// </summary>
public static class PropFactory
{
    /// <summary>The names <see cref="Build"/> knows, for level data that names a prop.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Crate", "SmallCrate", "AmmoBox", "Barrel", "RustyBarrel", "ExplosiveBarrel", "SandbagWall", "ConcreteBarrier",
        "Car", "TrainCar", "Plane", "Building", "Block", "Container", "Tree", "PalmTree", "Rock", "Fence", "Tent",
        "WatchTower", "LampPost", "GroundTile",
    };

    /// <summary>A prop by name with its default proportions, or none for an unknown name.</summary>
    public static GameObject? Build(string name) => name switch
    {
        "Crate" => Crate(1f),
        "SmallCrate" => Crate(0.6f),
        "AmmoBox" => AmmoBox(),
        "Barrel" => Barrel(BarrelKind.Oil),
        "RustyBarrel" => Barrel(BarrelKind.Rusty),
        "ExplosiveBarrel" => Barrel(BarrelKind.Explosive),
        "SandbagWall" => SandbagWall(3f),
        "ConcreteBarrier" => ConcreteBarrier(),
        "Car" => Car(new Color(0.6f, 0.12f, 0.1f)),
        "TrainCar" => TrainCar(),
        "Plane" => Plane(),
        "Building" => Building(10f, 8f, 3, ArtPalette.Concrete),
        "Block" => Block(new Vector3(2f, 2f, 2f), ArtPalette.DarkConcrete),
        "Container" => ShippingContainer(new Color(0.2f, 0.35f, 0.55f)),
        "Tree" => Tree(5f),
        "PalmTree" => PalmTree(6f),
        "Rock" => Rock(1.2f, 0),
        "Fence" => Fence(4f),
        "Tent" => Tent(),
        "WatchTower" => WatchTower(),
        "LampPost" => LampPost(),
        "GroundTile" => GroundTile(10f, GroundKind.Concrete),
        _ => null,
    };

    /// <summary>A wooden crate of edge <paramref name="size"/> with planks and corner posts.</summary>
    public static GameObject Crate(float size)
    {
        // Every measure below is a fraction of the edge, so a crate of 0.6 is the same model as a
        // crate of 1, only smaller.
        var root = new GameObject("Crate");
        Material wood = ArtMaterials.Solid(ArtPalette.CrateWood);
        Material dark = ArtMaterials.Solid(ArtPalette.DarkWood);
        Transform t = root.Transform;
        // Half the edge serves twice: as the height of the centre, which puts the box's underside
        // at y = 0, and as the distance from the centre to each side face.
        float h = size * 0.5f;
        ModelParts.Box(t, "Box", new Vector3(size, size, size), new Vector3(0f, h, 0f), wood);
        float post = size * 0.1f;
        for (int i = 0; i < 4; i++)
        {
            // The low bit of i picks the X side and i < 2 picks the Z side, which visits all four
            // corners. For size 1 the post centre is at 0.46 and its outer face at 0.51, 1 cm
            // outside the box face at 0.5, so the two faces never share a plane and flicker.
            float x = (i % 2 == 0 ? -1f : 1f) * (h - post * 0.4f);
            float z = (i < 2 ? -1f : 1f) * (h - post * 0.4f);
            ModelParts.Box(t, "Post" + i, new Vector3(post, size * 1.01f, post), new Vector3(x, h, z), dark);
        }
        // The brace is longer than the edge, but at 45 degrees it spans only about 0.9 of it each
        // way, so it stays inside the face. Its centre is half its thickness beyond the face, so
        // it lies on the wood rather than in it.
        ModelParts.Box(t, "BraceFront", new Vector3(size * 1.2f, post * 0.8f, size * 0.02f), new Vector3(0f, h, h + size * 0.01f), new Vector3(0f, 0f, 45f), dark);
        ModelParts.Box(t, "BraceBack", new Vector3(size * 1.2f, post * 0.8f, size * 0.02f), new Vector3(0f, h, -h - size * 0.01f), new Vector3(0f, 0f, -45f), dark);
        return Finish(root);
    }

    /// <summary>
    /// The body fills y = 0 to 0.35 and the lid starts at 0.345, so they overlap by 5 mm and no gap
    /// shows. The lid also overhangs the body by 1 cm on each side.
    /// </summary>
    public static GameObject AmmoBox()
    {
        var root = new GameObject("AmmoBox");
        Material olive = ArtMaterials.Solid(ArtPalette.Olive);
        ModelParts.Box(root.Transform, "Box", new Vector3(0.7f, 0.35f, 0.4f), new Vector3(0f, 0.175f, 0f), olive);
        ModelParts.Box(root.Transform, "Lid", new Vector3(0.72f, 0.05f, 0.42f), new Vector3(0f, 0.37f, 0f), ArtMaterials.Solid(ArtPalette.ForestGreen));
        // The label's back touches the body's front face at z = 0.2 and its front reaches 0.21, so
        // it shows on the +Z side only.
        ModelParts.Box(root.Transform, "Label", new Vector3(0.3f, 0.1f, 0.01f), new Vector3(0f, 0.2f, 0.205f), ArtMaterials.Solid(ArtPalette.HazardYellow));
        return Finish(root);
    }

    /// <summary>
    /// The kind sets only the name, the paint and the hazard band; the shape is shared. A kind
    /// without its own arm becomes the plain blue barrel.
    /// </summary>
    public static GameObject Barrel(BarrelKind kind)
    {
        var root = new GameObject(kind switch { BarrelKind.Explosive => "ExplosiveBarrel", BarrelKind.Rusty => "RustyBarrel", _ => "Barrel" });
        Color paint = kind switch { BarrelKind.Explosive => ArtPalette.RustRed, BarrelKind.Rusty => new Color(0.45f, 0.3f, 0.2f), _ => ArtPalette.BarrelBlue };
        Material body = ArtMaterials.Solid(paint);
        Material ring = ArtMaterials.Solid(ArtPalette.Steel);
        ModelParts.CylinderY(root.Transform, "Drum", 0.3f, 0.9f, new Vector3(0f, 0.45f, 0f), body);
        // Rings have a radius 1 cm larger than the drum's, which leaves just their rims visible
        // around it.
        ModelParts.CylinderY(root.Transform, "RingLow", 0.31f, 0.04f, new Vector3(0f, 0.3f, 0f), ring);
        ModelParts.CylinderY(root.Transform, "RingHigh", 0.31f, 0.04f, new Vector3(0f, 0.6f, 0f), ring);
        if (kind == BarrelKind.Explosive)
        {
            // The band covers y = 0.39 to 0.51, between the rings that end at 0.32 and begin at
            // 0.58. Its radius lies between those of drum and rings, so it shows over the paint
            // without hiding the steel.
            ModelParts.CylinderY(root.Transform, "HazardBand", 0.305f, 0.12f, new Vector3(0f, 0.45f, 0f), ArtMaterials.Solid(ArtPalette.HazardYellow));
        }
        return Finish(root);
    }

    /// <summary>A waist-high wall of sandbags laid in staggered rows, <paramref name="length"/> metres along X.</summary>
    public static GameObject SandbagWall(float length)
    {
        var root = new GameObject("SandbagWall");
        Material bag = ArtMaterials.Solid(ArtPalette.Sandbag);
        Material darker = ArtMaterials.Solid(ArtPalette.Canvas);
        const float bagLength = 0.6f, bagHeight = 0.18f;
        // Rounds to whole bags and keeps at least one, so a short length still gives a wall. A
        // length of 3 gives 5 bags; a length of 2 gives 3 bags, which cover 1.8 m.
        int count = Math.Max(1, (int)MathF.Round(length / bagLength));
        for (int row = 0; row < 5; row++)
        {
            // Odd rows shift by half a bag and hold one bag fewer, so each bag rests over a joint
            // and the row stays within the one below. For 5 bags, even rows run from x = -1.2 to
            // 1.2 and odd rows from -0.9 to 0.9.
            float offset = row % 2 == 0 ? 0f : bagLength * 0.5f;
            int inRow = row % 2 == 0 ? count : count - 1;
            for (int i = 0; i < inRow; i++)
            {
                float x = -length * 0.5f + bagLength * 0.5f + offset + i * bagLength;
                // Bags are drawn a little larger than their spacing, 1.02 times in length and 1.15
                // times in height, so that the rounded shapes press into each other. The row and
                // column sum picks every third bag for the darker cloth, which makes the pattern
                // drift from row to row.
                ModelParts.Sphere(root.Transform, $"Bag{row}_{i}", new Vector3(bagLength * 1.02f, bagHeight * 1.15f, 0.42f),
                    new Vector3(x, bagHeight * 0.5f + row * bagHeight, 0f), (row + i) % 3 == 0 ? darker : bag);
            }
        }
        return Finish(root);
    }

    /// <summary>A road barrier: wide foot, sloped sides, narrow top.</summary>
    public static GameObject ConcreteBarrier()
    {
        var root = new GameObject("ConcreteBarrier");
        Material concrete = ArtMaterials.Solid(ArtPalette.Concrete);
        // The slope is made of steps: three boxes of the same length, 0.6, 0.38 and 0.22 m deep
        // from the ground up.
        ModelParts.Box(root.Transform, "Foot", new Vector3(3f, 0.25f, 0.6f), new Vector3(0f, 0.125f, 0f), concrete);
        ModelParts.Box(root.Transform, "Middle", new Vector3(3f, 0.35f, 0.38f), new Vector3(0f, 0.42f, 0f), concrete);
        ModelParts.Box(root.Transform, "Top", new Vector3(3f, 0.3f, 0.22f), new Vector3(0f, 0.75f, 0f), concrete);
        // A stripe is one box through the whole middle section, 1 cm deeper than it, so it shows
        // by 5 mm on both the front and the back.
        ModelParts.Box(root.Transform, "Stripe", new Vector3(0.5f, 0.12f, 0.39f), new Vector3(-0.9f, 0.45f, 0f), ArtMaterials.Solid(ArtPalette.HazardYellow));
        ModelParts.Box(root.Transform, "Stripe2", new Vector3(0.5f, 0.12f, 0.39f), new Vector3(0.9f, 0.45f, 0f), ArtMaterials.Solid(ArtPalette.HazardYellow));
        return Finish(root);
    }

    /// <summary>A saloon car, 4.4 m long, painted <paramref name="paint"/>.</summary>
    public static GameObject Car(Color paint)
    {
        var root = new GameObject("Car");
        Transform t = root.Transform;
        Material body = ArtMaterials.Solid(paint);
        Material glass = ArtMaterials.Solid(ArtPalette.Glass);
        Material tyre = ArtMaterials.Solid(ArtPalette.Tyre);
        Material chrome = ArtMaterials.Solid(ArtPalette.Steel);
        // The body's underside is at y = 0.325, so it is the wheels that bring the car, and with
        // it the collider, down to the ground.
        ModelParts.Box(t, "Body", new Vector3(1.8f, 0.65f, 4.4f), new Vector3(0f, 0.65f, 0f), body);
        ModelParts.Box(t, "Cabin", new Vector3(1.6f, 0.55f, 2.2f), new Vector3(0f, 1.25f, -0.2f), body);
        // The cabin's front face is at z = 0.9 and its rear face at -1.3. Both panes are centred 2
        // cm outside those faces, so moving or resizing the cabin means moving them too.
        ModelParts.Box(t, "Windscreen", new Vector3(1.5f, 0.45f, 0.05f), new Vector3(0f, 1.22f, 0.92f), new Vector3(-25f, 0f, 0f), glass);
        ModelParts.Box(t, "RearWindow", new Vector3(1.5f, 0.42f, 0.05f), new Vector3(0f, 1.22f, -1.32f), new Vector3(25f, 0f, 0f), glass);
        // One glass box passes right through the cabin and is 2 cm wider, so it shows 1 cm on each
        // side and serves as the windows of both.
        ModelParts.Box(t, "SideWindows", new Vector3(1.62f, 0.36f, 1.9f), new Vector3(0f, 1.28f, -0.2f), glass);
        // Bumpers reach z = 2.295 at each end, which makes the collider about 4.59 m long rather
        // than the body's 4.4 m.
        ModelParts.Box(t, "BumperFront", new Vector3(1.85f, 0.18f, 0.15f), new Vector3(0f, 0.42f, 2.22f), chrome);
        ModelParts.Box(t, "BumperRear", new Vector3(1.85f, 0.18f, 0.15f), new Vector3(0f, 0.42f, -2.22f), chrome);
        ModelParts.Box(t, "HeadlightL", new Vector3(0.3f, 0.12f, 0.04f), new Vector3(-0.6f, 0.75f, 2.2f), ArtMaterials.Glowing(ArtPalette.LampGlow));
        ModelParts.Box(t, "HeadlightR", new Vector3(0.3f, 0.12f, 0.04f), new Vector3(0.6f, 0.75f, 2.2f), ArtMaterials.Glowing(ArtPalette.LampGlow));
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.85f : 0.85f;
            float z = i < 2 ? 1.35f : -1.35f;
            // The centre height equals the radius, so the tyre touches y = 0. The hub shares the
            // axle but is 2 cm wider, so its ends show outside the tyre.
            ModelParts.CylinderX(t, "Wheel" + i, 0.34f, 0.25f, new Vector3(x, 0.34f, z), tyre);
            ModelParts.CylinderX(t, "Hub" + i, 0.18f, 0.27f, new Vector3(x, 0.34f, z), chrome);
        }
        return Finish(root);
    }

    /// <summary>A goods wagon on two bogies, 12 m long along Z.</summary>
    public static GameObject TrainCar()
    {
        var root = new GameObject("TrainCar");
        Transform t = root.Transform;
        Material body = ArtMaterials.Solid(ArtPalette.RustRed);
        Material frame = ArtMaterials.Solid(ArtPalette.GunMetal);
        Material roof = ArtMaterials.Solid(ArtPalette.DarkGrey);
        // The heights stack without gaps: wheels from 0, bogies 0.5 to 0.9, chassis to 1.2, body
        // to 3.8 and roof to 4. Changing one height means shifting everything above it.
        ModelParts.Box(t, "Chassis", new Vector3(2.8f, 0.3f, 12.2f), new Vector3(0f, 1.05f, 0f), frame);
        ModelParts.Box(t, "Body", new Vector3(2.9f, 2.6f, 12f), new Vector3(0f, 2.5f, 0f), body);
        ModelParts.Box(t, "Roof", new Vector3(3f, 0.2f, 12.1f), new Vector3(0f, 3.9f, 0f), roof);
        ModelParts.Box(t, "DoorL", new Vector3(0.06f, 2.2f, 2.4f), new Vector3(-1.48f, 2.4f, 0f), frame);
        ModelParts.Box(t, "DoorR", new Vector3(0.06f, 2.2f, 2.4f), new Vector3(1.48f, 2.4f, 0f), frame);
        for (int i = 0; i < 6; i++)
        {
            // Ribs stand at z = -5, -3, -1, 1, 3 and 5 and show 3 cm beyond the body on both
            // sides. The two at -1 and 1 fall behind the doors, whose outer faces are another 3 cm
            // out.
            ModelParts.Box(t, "Rib" + i, new Vector3(2.96f, 2.6f, 0.1f), new Vector3(0f, 2.5f, -5f + i * 2f), body);
        }
        // Two bogies, two axles each and two wheels per axle give eight wheels, with axles at 3.5
        // and 5.1 m from the middle. The wheels all carry the same name, so a search by name can't
        // tell them apart.
        foreach (float z in new[] { -4.3f, 4.3f })
        {
            ModelParts.Box(t, "Bogie" + (z < 0 ? "Rear" : "Front"), new Vector3(2.2f, 0.4f, 2.4f), new Vector3(0f, 0.7f, z), frame);
            foreach (float dz in new[] { -0.8f, 0.8f })
            {
                foreach (float x in new[] { -0.75f, 0.75f })
                {
                    ModelParts.CylinderX(t, "Wheel", 0.45f, 0.12f, new Vector3(x, 0.45f, z + dz), frame);
                }
            }
        }
        return Finish(root);
    }

    /// <summary>A parked twin-engine transport plane, nose along +Z, 20 m long.</summary>
    public static GameObject Plane()
    {
        var root = new GameObject("Plane");
        Transform t = root.Transform;
        Material skin = ArtMaterials.Solid(new Color(0.52f, 0.55f, 0.5f));
        Material dark = ArtMaterials.Solid(ArtPalette.DarkGrey);
        Material glass = ArtMaterials.Solid(ArtPalette.Glass);
        // The fuselage ends at z = 8.5, where the nose is centred with the same 2.8 m diameter.
        // Half of the nose is hidden inside, and the other half rounds off the front up to z =
        // 10.5.
        ModelParts.CylinderZ(t, "Fuselage", 1.4f, 17f, new Vector3(0f, 2.4f, 0f), skin);
        ModelParts.Sphere(t, "Nose", new Vector3(2.8f, 2.8f, 4f), new Vector3(0f, 2.4f, 8.5f), skin);
        ModelParts.Box(t, "Cockpit", new Vector3(1.6f, 0.5f, 1.2f), new Vector3(0f, 3.4f, 8.6f), new Vector3(-15f, 0f, 0f), glass);
        ModelParts.Box(t, "TailCone", new Vector3(2f, 1.6f, 4f), new Vector3(0f, 2.9f, -10f), new Vector3(-8f, 0f, 0f), skin);
        // The wing's 26 m span sets the collider's width. Since the collider is a single box, it
        // also fills the open space under the wings and tail.
        ModelParts.Box(t, "Wing", new Vector3(26f, 0.3f, 3.2f), new Vector3(0f, 3.6f, 1f), skin);
        ModelParts.Box(t, "TailPlane", new Vector3(9f, 0.2f, 2f), new Vector3(0f, 3.6f, -11.2f), skin);
        ModelParts.Box(t, "Fin", new Vector3(0.25f, 4f, 2.6f), new Vector3(0f, 5.4f, -11.2f), new Vector3(-10f, 0f, 0f), skin);
        foreach (float x in new[] { -5f, 5f })
        {
            ModelParts.CylinderZ(t, "Engine", 0.7f, 3.4f, new Vector3(x, 3.1f, 2f), dark);
            // The engine ends at z = 3.7 and the blade begins at 3.71, just clear of it. One long
            // box at 30 degrees stands for two blades.
            ModelParts.Box(t, "Propeller", new Vector3(3.6f, 0.25f, 0.08f), new Vector3(x, 3.1f, 3.75f), new Vector3(0f, 0f, 30f), dark);
        }
        // The gear wheels differ in radius, but each is centred at its own radius, so all three
        // stand on y = 0.
        ModelParts.CylinderX(t, "GearFront", 0.45f, 0.3f, new Vector3(0f, 0.45f, 6.5f), dark);
        ModelParts.CylinderX(t, "GearLeft", 0.55f, 0.4f, new Vector3(-1.6f, 0.55f, 0.5f), dark);
        ModelParts.CylinderX(t, "GearRight", 0.55f, 0.4f, new Vector3(1.6f, 0.55f, 0.5f), dark);
        return Finish(root);
    }

    /// <summary>A block of flats or offices: walls, rows of windows on the front and sides, a roof ledge and a door.</summary>
    public static GameObject Building(float width, float depth, int floors, Color wall)
    {
        // Zero or negative floors would give walls of no height or turned inside out, so one floor
        // is the least.
        floors = Math.Max(1, floors);
        var root = new GameObject("Building");
        Transform t = root.Transform;
        const float floorHeight = 3f;
        float height = floors * floorHeight;
        Material walls = ArtMaterials.Solid(wall);
        Material glass = ArtMaterials.Solid(ArtPalette.Glass);
        Material trim = ArtMaterials.Solid(ArtPalette.DarkConcrete);
        ModelParts.Box(t, "Walls", new Vector3(width, height, depth), new Vector3(0f, height * 0.5f, 0f), walls);
        ModelParts.Box(t, "RoofLedge", new Vector3(width + 0.3f, 0.3f, depth + 0.3f), new Vector3(0f, height + 0.15f, 0f), trim);
        ModelParts.Box(t, "Door", new Vector3(1.4f, 2.3f, 0.1f), new Vector3(0f, 1.15f, depth * 0.5f + 0.03f), ArtMaterials.Solid(ArtPalette.DarkWood));
        // One window column per full 2.5 m of width, and at least one. A width of 10 gives 4
        // columns and a width of 7.5 gives 3.
        int columns = Math.Max(1, (int)(width / 2.5f));
        for (int floor = 0; floor < floors; floor++)
        {
            float y = floor * floorHeight + 1.7f;
            for (int c = 0; c < columns; c++)
            {
                // Each window is centred in an equal share of the width. For width 10 the centres
                // are -3.75, -1.25, 1.25 and 3.75, none close enough to the door to be dropped;
                // for width 7.5 they are -2.5, 0 and 2.5, and the ground floor loses the middle
                // one.
                float x = -width * 0.5f + (c + 0.5f) * width / columns;
                if (floor == 0 && MathF.Abs(x) < 1.2f) continue; // the door
                // Windows go on the +Z face only. They stand out 6 cm and the door 8 cm, so where
                // the two overlap slightly the door is in front.
                ModelParts.Box(t, $"Window{floor}_{c}", new Vector3(1.2f, 1.4f, 0.08f), new Vector3(x, y, depth * 0.5f + 0.02f), glass);
            }
            // The band marks the base of each storey, so the lowest one forms a plinth at the
            // ground. It runs round the whole building, 5 cm proud of the walls.
            ModelParts.Box(t, "FloorBand" + floor, new Vector3(width + 0.1f, 0.15f, depth + 0.1f), new Vector3(0f, floor * floorHeight + 0.075f, 0f), trim);
        }
        return Finish(root);
    }

    /// <summary>A plain solid block (walls, plinths, bunkers, blockers).</summary>
    public static GameObject Block(Vector3 size, Color color)
    {
        var root = new GameObject("Block");
        // Raising the box by half its height puts its base at y = 0 for any size.
        ModelParts.Box(root.Transform, "Box", size, new Vector3(0f, size.Y * 0.5f, 0f), ArtMaterials.Solid(color));
        return Finish(root);
    }

    /// <summary>
    /// The doors are on the +Z end, so turning the container's root also decides where it appears
    /// to open.
    /// </summary>
    public static GameObject ShippingContainer(Color paint)
    {
        var root = new GameObject("Container");
        Transform t = root.Transform;
        Material body = ArtMaterials.Solid(paint);
        Material frame = ArtMaterials.Solid(ArtPalette.GunMetal);
        ModelParts.Box(t, "Body", new Vector3(2.44f, 2.6f, 6.1f), new Vector3(0f, 1.3f, 0f), body);
        for (int i = 0; i < 10; i++)
        {
            // Ten ribs, 0.6 m apart, run evenly from z = -2.7 to 2.7. They are wider than the body
            // but 10 cm lower, so they show on the sides and leave the roof flat.
            ModelParts.Box(t, "Rib" + i, new Vector3(2.5f, 2.5f, 0.08f), new Vector3(0f, 1.3f, -2.7f + i * 0.6f), body);
        }
        ModelParts.Box(t, "Doors", new Vector3(2.4f, 2.5f, 0.06f), new Vector3(0f, 1.3f, 3.06f), frame);
        return Finish(root);
    }

    /// <summary>
    /// All parts scale with the height. The crown starts at 0.4 of it and the trunk ends at 0.45,
    /// so they always overlap. The upper crown ends at about 1.045 times the height, so a tree of 5
    /// is nearly 5.23 m tall. The collider is as wide as the crown all the way to the ground, not
    /// as thin as the trunk.
    /// </summary>
    public static GameObject Tree(float height)
    {
        var root = new GameObject("Tree");
        Material bark = ArtMaterials.Solid(ArtPalette.Bark);
        Material leaves = ArtMaterials.Solid(ArtPalette.Leaves);
        float trunk = height * 0.45f;
        ModelParts.CylinderY(root.Transform, "Trunk", height * 0.04f, trunk, new Vector3(0f, trunk * 0.5f, 0f), bark);
        ModelParts.Sphere(root.Transform, "Crown", new Vector3(height * 0.55f, height * 0.5f, height * 0.55f), new Vector3(0f, trunk + height * 0.2f, 0f), leaves);
        ModelParts.Sphere(root.Transform, "CrownTop", new Vector3(height * 0.38f, height * 0.35f, height * 0.38f), new Vector3(height * 0.05f, trunk + height * 0.42f, 0f), leaves);
        return Finish(root);
    }

    /// <summary>
    /// The height changes only the trunk's length and where the fronds sit; trunk radius and frond
    /// size are fixed.
    /// </summary>
    public static GameObject PalmTree(float height)
    {
        var root = new GameObject("PalmTree");
        Material bark = ArtMaterials.Solid(ArtPalette.Bark);
        Material leaves = ArtMaterials.Solid(new Color(0.3f, 0.5f, 0.2f));
        ModelParts.CylinderY(root.Transform, "Trunk", 0.15f, height, new Vector3(0f, height * 0.5f, 0f), bark);
        for (int i = 0; i < 6; i++)
        {
            float yaw = i * 60f;
            // The same yaw turns the offset and the frond itself, so each one points away from the
            // trunk along the direction it was moved. At 1.1 m out, its inner end still meets the
            // trunk.
            var direction = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
            ModelParts.Box(root.Transform, "Frond" + i, new Vector3(0.5f, 0.05f, 2.4f), new Vector3(0f, height, 0f) + direction * 1.1f, new Vector3(20f, yaw, 0f), leaves);
        }
        return Finish(root);
    }

    /// <summary>A boulder of about <paramref name="size"/> metres; <paramref name="variant"/> changes its lumps.</summary>
    public static GameObject Rock(float size, int variant)
    {
        var root = new GameObject("Rock");
        Material rock = ArtMaterials.Solid(ArtPalette.Rock);
        Material darker = ArtMaterials.Solid(ArtPalette.DarkConcrete);
        // Seeding with the variant makes the same variant give the same lumps each time, scaled by
        // size. Each pass draws three numbers in a fixed order, for size, X and Z, so an added or
        // reordered draw reshapes the existing rocks.
        var random = new System.Random(variant);
        ModelParts.Sphere(root.Transform, "Core", new Vector3(size, size * 0.7f, size * 0.9f), new Vector3(0f, size * 0.35f, 0f), rock);
        for (int i = 0; i < 3; i++)
        {
            float s = size * (0.4f + (float)random.NextDouble() * 0.3f);
            // A lump is 0.8 s high and centred at 0.4 s, so it rests on the ground whatever its
            // size. Lumps can reach past the core, so the collider may be wider than size.
            var offset = new Vector3(((float)random.NextDouble() - 0.5f) * size * 0.8f, s * 0.4f, ((float)random.NextDouble() - 0.5f) * size * 0.6f);
            ModelParts.Sphere(root.Transform, "Lump" + i, new Vector3(s, s * 0.8f, s), offset, i == 1 ? darker : rock);
        }
        return Finish(root);
    }

    /// <summary>
    /// A chain-link style fence along X with posts every 2 m, in weathered dark galvanised steel: thin bright posts
    /// flicker against a pale sky as the view moves, dark ones stay calm.
    /// </summary>
    public static GameObject Fence(float length)
    {
        var root = new GameObject("Fence");
        Material metal = ArtMaterials.Solid(new Color(0.3f, 0.31f, 0.33f));
        Material mesh = ArtMaterials.Solid(new Color(0.28f, 0.3f, 0.31f, 0.55f));
        // At least two posts, one for each end, which also keeps the division by posts - 1 below
        // from being by zero. A length of 4 gives posts at -2, 0 and 2; a length of 5 also gives
        // three, spread 2.5 m apart so that the ends stay covered.
        int posts = Math.Max(2, (int)(length / 2f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float x = -length * 0.5f + i * length / (posts - 1);
            ModelParts.CylinderY(root.Transform, "Post" + i, 0.04f, 2.2f, new Vector3(x, 1.1f, 0f), metal);
        }
        ModelParts.Box(root.Transform, "Mesh", new Vector3(length, 2f, 0.02f), new Vector3(0f, 1.05f, 0f), mesh);
        ModelParts.CylinderX(root.Transform, "TopRail", 0.03f, length, new Vector3(0f, 2.1f, 0f), metal);
        return Finish(root);
    }

    /// <summary>A ridge tent of army canvas.</summary>
    public static GameObject Tent()
    {
        var root = new GameObject("Tent");
        Material canvas = ArtMaterials.Solid(ArtPalette.Canvas);
        // The slabs lean towards each other: at 40 degrees their top edges nearly meet above x = 0
        // at about 1.89 m, while their lower edges come down near x = -1.57 and 1.57. Angle,
        // length and centre depend on each other, so changing one opens the ridge or lifts the
        // sides.
        ModelParts.Box(root.Transform, "RoofL", new Vector3(0.06f, 2.4f, 5f), new Vector3(-0.8f, 0.95f, 0f), new Vector3(0f, 0f, -40f), canvas);
        ModelParts.Box(root.Transform, "RoofR", new Vector3(0.06f, 2.4f, 5f), new Vector3(0.8f, 0.95f, 0f), new Vector3(0f, 0f, 40f), canvas);
        // Only the -Z end is closed, so the tent looks open at the front. The collider still fills
        // the inside.
        ModelParts.Box(root.Transform, "Back", new Vector3(2.6f, 1.8f, 0.05f), new Vector3(0f, 0.9f, -2.5f), ArtMaterials.Solid(ArtPalette.Olive));
        return Finish(root);
    }

    /// <summary>A timber watchtower on four legs with a sandbagged platform and a roof.</summary>
    public static GameObject WatchTower()
    {
        var root = new GameObject("WatchTower");
        Transform t = root.Transform;
        Material wood = ArtMaterials.Solid(ArtPalette.Wood);
        Material roof = ArtMaterials.Solid(ArtPalette.Canvas);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -1.2f : 1.2f, z = i < 2 ? -1.2f : 1.2f;
            // Legs reach y = 5, through the platform at 4.4 to 4.6, so they join it without a gap.
            ModelParts.Box(t, "Leg" + i, new Vector3(0.2f, 5f, 0.2f), new Vector3(x, 2.5f, z), wood);
        }
        ModelParts.Box(t, "Platform", new Vector3(3f, 0.2f, 3f), new Vector3(0f, 4.5f, 0f), wood);
        // The parapet walls stand on the platform's top at 4.6 and close the front and both sides,
        // leaving the -Z side open.
        ModelParts.Box(t, "Parapet", new Vector3(3f, 1f, 0.2f), new Vector3(0f, 5.1f, 1.4f), ArtMaterials.Solid(ArtPalette.Sandbag));
        ModelParts.Box(t, "ParapetL", new Vector3(0.2f, 1f, 3f), new Vector3(-1.4f, 5.1f, 0f), ArtMaterials.Solid(ArtPalette.Sandbag));
        ModelParts.Box(t, "ParapetR", new Vector3(0.2f, 1f, 3f), new Vector3(1.4f, 5.1f, 0f), ArtMaterials.Solid(ArtPalette.Sandbag));
        ModelParts.Box(t, "Roof", new Vector3(3.4f, 0.15f, 3.4f), new Vector3(0f, 7f, 0f), roof);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -1.3f : 1.3f, z = i < 2 ? -1.3f : 1.3f;
            // These posts run from the platform's top at 4.6 to 7, ending inside the roof slab.
            ModelParts.Box(t, "RoofPost" + i, new Vector3(0.1f, 2.4f, 0.1f), new Vector3(x, 5.8f, z), wood);
        }
        return Finish(root);
    }

    /// <summary>
    /// The arm reaches towards +Z, so the root's rotation decides which side the lamp hangs over.
    /// The collider spans pole and lamp together, from the ground up, so it also blocks the space
    /// below the arm.
    /// </summary>
    public static GameObject LampPost()
    {
        var root = new GameObject("LampPost");
        Material metal = ArtMaterials.Solid(ArtPalette.GunMetal);
        ModelParts.CylinderY(root.Transform, "Pole", 0.08f, 5f, new Vector3(0f, 2.5f, 0f), metal);
        ModelParts.Box(root.Transform, "Arm", new Vector3(0.08f, 0.08f, 1.2f), new Vector3(0f, 4.95f, 0.55f), metal);
        ModelParts.Box(root.Transform, "Lamp", new Vector3(0.35f, 0.12f, 0.5f), new Vector3(0f, 4.88f, 1.1f), ArtMaterials.Glowing(ArtPalette.LampGlow));
        return Finish(root);
    }

    /// <summary>A square of ground <paramref name="size"/> metres across whose top face is at y = 0.</summary>
    public static GameObject GroundTile(float size, GroundKind kind)
    {
        var root = new GameObject("GroundTile");
        Color color = kind switch
        {
            GroundKind.Asphalt => ArtPalette.Asphalt,
            GroundKind.Sand => ArtPalette.Sand,
            GroundKind.Grass => ArtPalette.Grass,
            GroundKind.Dirt => ArtPalette.Dirt,
            _ => ArtPalette.Concrete,
        };
        // The slab is 0.2 m thick and centred at -0.1, so unlike the other props it lies below y =
        // 0 and things placed at y = 0 stand on it.
        ModelParts.Box(root.Transform, "Surface", new Vector3(size, 0.2f, size), new Vector3(0f, -0.1f, 0f), ArtMaterials.Solid(color));
        return Finish(root);
    }

    /// <summary>Adds the root's collider around everything drawn (props are built at the origin, unrotated).</summary>
    private static GameObject Finish(GameObject root)
    {
        // This has to run after the last part is added, since later parts would not be measured.
        Bounds bounds = ModelBounds.Calculate(root);
        BoxCollider collider = root.AddComponent<BoxCollider>();
        // The collider's centre is relative to the root, so the root's position is taken off. A
        // plain subtraction is enough only while the root has no rotation or scale; place and turn
        // the prop after it is returned.
        collider.Center = bounds.Center - root.Transform.Position;
        collider.Size = bounds.Size;
        return root;
    }
}
