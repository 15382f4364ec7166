namespace Platform.Engine;

/// <summary>
/// Builds a soldier-like figure about 1.8 units tall: a bone hierarchy (hips, spine, chest, head, arms, legs, hands and
/// feet as end points, see <see cref="HumanoidBonePaths"/>) in a rest pose with the arms hanging and every bone
/// unrotated, each bone carrying a <see cref="PrimitivePart"/>. Faces +Z, +X is its right.
/// </summary>
public static class HumanoidModelBuilder
{
    public static GameObject Build(string name) => Build(name, HumanoidModelColors.Soldier);

    public static GameObject Build(string name, HumanoidModelColors colors)
    {
        var root = new GameObject(name);
        Transform hips = Bone(root.Transform, "Hips", new Vector3(0f, 0.95f, 0f), PrimitiveShape.Box, new Vector3(0.32f, 0.16f, 0.2f), Vector3.Zero, colors.Uniform);
        Transform spine = Bone(hips, "Spine", new Vector3(0f, 0.08f, 0f), PrimitiveShape.Box, new Vector3(0.29f, 0.2f, 0.18f), new Vector3(0f, 0.1f, 0f), colors.Uniform);
        Transform chest = Bone(spine, "Chest", new Vector3(0f, 0.2f, 0f), PrimitiveShape.Box, new Vector3(0.4f, 0.3f, 0.24f), new Vector3(0f, 0.14f, 0f), colors.Gear);
        Transform head = Bone(chest, "Head", new Vector3(0f, 0.3f, 0f), PrimitiveShape.Sphere, new Vector3(0.2f, 0.24f, 0.22f), new Vector3(0f, 0.13f, 0f), colors.Skin);
        Part(head, "Helmet", PrimitiveShape.Sphere, new Vector3(0.25f, 0.16f, 0.27f), new Vector3(0f, 0.2f, -0.01f), colors.Gear);

        Arm(chest, "L", -1f, colors);
        Transform handR = Arm(chest, "R", 1f, colors);
        var socket = new GameObject("WeaponSocket");
        socket.Transform.SetParent(handR, false);
        socket.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);

        Leg(hips, "L", -1f, colors);
        Leg(hips, "R", 1f, colors);
        return root;
    }

    private static Transform Arm(Transform chest, string side, float sign, HumanoidModelColors colors)
    {
        Transform upper = Bone(chest, "UpperArm" + side, new Vector3(0.22f * sign, 0.24f, 0f), PrimitiveShape.Capsule,
            new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, -0.13f, 0f), colors.Uniform);
        Transform lower = Bone(upper, "LowerArm" + side, new Vector3(0f, -0.28f, 0f), PrimitiveShape.Capsule,
            new Vector3(0.085f, 0.27f, 0.085f), new Vector3(0f, -0.13f, 0f), colors.Uniform);
        return Bone(lower, "Hand" + side, new Vector3(0f, -0.26f, 0f), PrimitiveShape.Box,
            new Vector3(0.07f, 0.1f, 0.045f), new Vector3(0f, -0.05f, 0f), colors.Skin);
    }

    private static void Leg(Transform hips, string side, float sign, HumanoidModelColors colors)
    {
        Transform upper = Bone(hips, "UpperLeg" + side, new Vector3(0.1f * sign, -0.05f, 0f), PrimitiveShape.Capsule,
            new Vector3(0.14f, 0.44f, 0.14f), new Vector3(0f, -0.21f, 0f), colors.Uniform);
        Transform lower = Bone(upper, "LowerLeg" + side, new Vector3(0f, -0.42f, 0f), PrimitiveShape.Capsule,
            new Vector3(0.12f, 0.42f, 0.12f), new Vector3(0f, -0.21f, 0f), colors.Uniform);
        Bone(lower, "Foot" + side, new Vector3(0f, -0.42f, 0f), PrimitiveShape.Box,
            new Vector3(0.11f, 0.08f, 0.26f), new Vector3(0f, -0.02f, 0.05f), colors.Boots);
    }

    private static Transform Bone(Transform parent, string name, Vector3 localPosition, PrimitiveShape shape, Vector3 size,
        Vector3 center, Color color)
    {
        var bone = new GameObject(name);
        bone.Transform.SetParent(parent, false);
        bone.Transform.LocalPosition = localPosition;
        PrimitivePart part = bone.AddComponent<PrimitivePart>();
        part.Shape = shape;
        part.Size = size;
        part.Center = center;
        part.Color = color;
        return bone.Transform;
    }

    private static void Part(Transform bone, string name, PrimitiveShape shape, Vector3 size, Vector3 center, Color color)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(bone, false);
        PrimitivePart part = holder.AddComponent<PrimitivePart>();
        part.Shape = shape;
        part.Size = size;
        part.Center = center;
        part.Color = color;
    }
}
