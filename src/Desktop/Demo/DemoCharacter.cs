/*
 * Puts together a posed soldier from nested bone objects and returns its root, placed at the given
 * position. Build makes the shared meshes on its first call, then creates the bones from the hips
 * outwards, since each call to Bone needs its parent to exist already. Positions are local to the
 * parent bone, so turning or moving one bone carries everything below it along.
 */
using Platform.Engine;

namespace Desktop.Demo;

/// <summary>
/// A soldier of 11 bones (hips, spine, head, two upper and lower arms, two upper and lower legs), each bone a
/// transform carrying a primitive, the way the game's procedural models are put together.
/// </summary>
public static class DemoCharacter
{
    /// <summary>
    /// Hips, spine and head plus four limb bones on each of two sides: 3 + 2 × 4. It is not
    /// computed, so change it together with Build.
    /// </summary>
    public const int BoneCount = 11;

    /// <summary>
    /// Null until the first Build fills them; kept from then on for later soldiers.
    /// </summary>
    private static Mesh? _hips, _spine, _head, _upperArm, _lowerArm, _upperLeg, _lowerLeg;

    public static GameObject Build(string name, Vector3 position, Material body, Material skin, Material gear)
    {
        // Every soldier shares the same meshes, so equal bones batch into one instanced draw.
        _hips ??= PrimitiveMesh.Box(new Vector3(0.42f, 0.22f, 0.26f));
        _spine ??= PrimitiveMesh.Box(new Vector3(0.48f, 0.55f, 0.3f));
        _head ??= PrimitiveMesh.Sphere(0.17f, 12, 8);
        _upperArm ??= PrimitiveMesh.Capsule(0.07f, 0.36f, 8, 4);
        _lowerArm ??= PrimitiveMesh.Capsule(0.06f, 0.32f, 8, 4);
        _upperLeg ??= PrimitiveMesh.Capsule(0.09f, 0.46f, 8, 4);
        _lowerLeg ??= PrimitiveMesh.Capsule(0.08f, 0.44f, 8, 4);
        var root = new GameObject(name);
        root.Transform.Position = position;
        GameObject hips = Bone("Hips", root, new Vector3(0f, 0.95f, 0f), _hips, gear);
        // Offsets add up along the chain: hips at 0.95, spine at 0.95 + 0.38 = 1.33, head at 1.33
        // + 0.45 = 1.78 above the root.
        GameObject spine = Bone("Spine", hips, new Vector3(0f, 0.38f, 0f), _spine, body);
        Bone("Head", spine, new Vector3(0f, 0.45f, 0f), _head, skin);
        // Runs twice, with side -1 for left and 1 for right; multiplying x offsets and the arm's
        // roll by it mirrors the limbs.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            GameObject upperArm = Bone("UpperArm" + s, spine, new Vector3(0.31f * side, 0.12f, 0f), _upperArm, body);
            upperArm.Transform.LocalRotation = Quaternion.Euler(-40f, 0f, 10f * side);
            GameObject lowerArm = Bone("LowerArm" + s, upperArm, new Vector3(0f, -0.3f, 0f), _lowerArm, skin);
            lowerArm.Transform.LocalRotation = Quaternion.Euler(-50f, 0f, 0f);
            GameObject upperLeg = Bone("UpperLeg" + s, hips, new Vector3(0.12f * side, -0.12f, 0f), _upperLeg, gear);
            Bone("LowerLeg" + s, upperLeg, new Vector3(0f, -0.42f, 0f), _lowerLeg, gear);
        }

        return root;
    }

    private static GameObject Bone(string name, GameObject parent, Vector3 localPosition, Mesh mesh, Material material)
    {
        var bone = new GameObject(name);
        bone.Transform.SetParent(parent.Transform, false);
        bone.Transform.LocalPosition = localPosition;
        var child = new GameObject(name + "Mesh");
        child.Transform.SetParent(bone.Transform, false);
        // Limb meshes hang 0.16 below their bone, so the bone's origin acts as the joint near the
        // top and a rotation swings the limb. The choice goes by name prefix, so renaming a limb
        // bone moves its mesh.
        if (name.StartsWith("Upper", StringComparison.Ordinal) || name.StartsWith("Lower", StringComparison.Ordinal))
            child.Transform.LocalPosition = new Vector3(0f, -0.16f, 0f);
        child.AddComponent<MeshFilter>().SharedMesh = mesh;
        child.AddComponent<MeshRenderer>().SharedMaterial = material;
        return bone;
    }
}
