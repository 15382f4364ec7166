namespace Platform.Engine;

/// <summary>
/// Builds a soldier-like figure about 1.8 units tall: a bone hierarchy (hips, spine, chest, head, arms, legs, hands and
/// feet as end points, see <see cref="HumanoidBonePaths"/>) in a rest pose with the arms hanging and every bone
/// unrotated. Each bone carries its solid on a child object ("HipsMesh", ...) with a mesh filter of a shared primitive
/// mesh scaled to size and a mesh renderer, so the solids follow the bones and scaling them never touches a bone.
/// Faces +Z, +X is its right. The solids have no colliders.
/// </summary>
public static class HumanoidModelBuilder
{
    public static GameObject Build(string name) => Build(name, HumanoidModelColors.Soldier);

    public static GameObject Build(string name, HumanoidModelColors colors)
    {
        var root = new GameObject(name);
        var palette = new Palette(colors);
        Transform hips = Bone(root.Transform, "Hips", new Vector3(0f, 0.95f, 0f), PrimitiveType.Cube, new Vector3(0.32f, 0.16f, 0.2f), Vector3.Zero, palette.Uniform);
        Transform spine = Bone(hips, "Spine", new Vector3(0f, 0.08f, 0f), PrimitiveType.Cube, new Vector3(0.29f, 0.2f, 0.18f), new Vector3(0f, 0.1f, 0f), palette.Uniform);
        Transform chest = Bone(spine, "Chest", new Vector3(0f, 0.2f, 0f), PrimitiveType.Cube, new Vector3(0.4f, 0.3f, 0.24f), new Vector3(0f, 0.14f, 0f), palette.Gear);
        Transform head = Bone(chest, "Head", new Vector3(0f, 0.3f, 0f), PrimitiveType.Sphere, new Vector3(0.2f, 0.24f, 0.22f), new Vector3(0f, 0.13f, 0f), palette.Skin);
        Part(head, "Helmet", PrimitiveType.Sphere, new Vector3(0.25f, 0.16f, 0.27f), new Vector3(0f, 0.2f, -0.01f), palette.Gear);

        Arm(chest, "L", -1f, palette);
        Transform handR = Arm(chest, "R", 1f, palette);
        var socket = new GameObject("WeaponSocket");
        socket.Transform.SetParent(handR, false);
        socket.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);

        Leg(hips, "L", -1f, palette);
        Leg(hips, "R", 1f, palette);
        return root;
    }

    private static Transform Arm(Transform chest, string side, float sign, Palette palette)
    {
        Transform upper = Bone(chest, "UpperArm" + side, new Vector3(0.22f * sign, 0.24f, 0f), PrimitiveType.Capsule,
            new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, -0.13f, 0f), palette.Uniform);
        Transform lower = Bone(upper, "LowerArm" + side, new Vector3(0f, -0.28f, 0f), PrimitiveType.Capsule,
            new Vector3(0.085f, 0.27f, 0.085f), new Vector3(0f, -0.13f, 0f), palette.Uniform);
        return Bone(lower, "Hand" + side, new Vector3(0f, -0.26f, 0f), PrimitiveType.Cube,
            new Vector3(0.07f, 0.1f, 0.045f), new Vector3(0f, -0.05f, 0f), palette.Skin);
    }

    private static void Leg(Transform hips, string side, float sign, Palette palette)
    {
        Transform upper = Bone(hips, "UpperLeg" + side, new Vector3(0.1f * sign, -0.05f, 0f), PrimitiveType.Capsule,
            new Vector3(0.14f, 0.44f, 0.14f), new Vector3(0f, -0.21f, 0f), palette.Uniform);
        Transform lower = Bone(upper, "LowerLeg" + side, new Vector3(0f, -0.42f, 0f), PrimitiveType.Capsule,
            new Vector3(0.12f, 0.42f, 0.12f), new Vector3(0f, -0.21f, 0f), palette.Uniform);
        Bone(lower, "Foot" + side, new Vector3(0f, -0.42f, 0f), PrimitiveType.Cube,
            new Vector3(0.11f, 0.08f, 0.26f), new Vector3(0f, -0.02f, 0.05f), palette.Boots);
    }

    private static Transform Bone(Transform parent, string name, Vector3 localPosition, PrimitiveType shape, Vector3 size,
        Vector3 center, Material material)
    {
        var bone = new GameObject(name);
        bone.Transform.SetParent(parent, false);
        bone.Transform.LocalPosition = localPosition;
        Part(bone.Transform, name + "Mesh", shape, size, center, material);
        return bone.Transform;
    }

    private static void Part(Transform bone, string name, PrimitiveType shape, Vector3 size, Vector3 center, Material material)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(bone, false);
        holder.Transform.LocalPosition = center;
        // The shared capsule is 2 high and the others 1 across, so the object's scale makes the size.
        holder.Transform.LocalScale = shape == PrimitiveType.Capsule ? new Vector3(size.X, size.Y * 0.5f, size.Z) : size;
        holder.AddComponent<MeshFilter>().SharedMesh = PrimitiveMesh.Get(shape);
        holder.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>One material per colour, shared by the parts of one model (a tint change reaches all its parts).</summary>
    private sealed class Palette
    {
        public Palette(HumanoidModelColors colors)
        {
            Uniform = Make("Uniform", colors.Uniform);
            Gear = Make("Gear", colors.Gear);
            Skin = Make("Skin", colors.Skin);
            Boots = Make("Boots", colors.Boots);
        }

        public Material Uniform { get; }
        public Material Gear { get; }
        public Material Skin { get; }
        public Material Boots { get; }

        private static Material Make(string name, Color color) => new Material("Standard") { Name = name, Color = color };
    }
}
