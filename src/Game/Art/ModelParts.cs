using Platform.Engine;

namespace Korvane;

/// <summary>
/// Small helpers that place shared primitive meshes as children. Every solid sits on its own leaf object whose scale
/// makes the size, so named points and sub-groups are never scaled by a neighbouring solid.
/// </summary>
internal static class ModelParts
{
    /// <summary>An empty, unscaled child: a group or a named point other code looks up.</summary>
    public static Transform Node(Transform parent, string name, Vector3 localPosition) =>
        Node(parent, name, localPosition, Vector3.Zero);

    public static Transform Node(Transform parent, string name, Vector3 localPosition, Vector3 localEuler)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = localPosition;
        node.Transform.LocalRotation = Quaternion.Euler(localEuler);
        return node.Transform;
    }

    /// <summary>A box of <paramref name="size"/> metres centred on <paramref name="center"/>.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 size, Vector3 center, Material material) =>
        Solid(parent, name, PrimitiveMesh.Get(PrimitiveType.Cube), center, Vector3.Zero, size, material);

    public static GameObject Box(Transform parent, string name, Vector3 size, Vector3 center, Vector3 euler, Material material) =>
        Solid(parent, name, PrimitiveMesh.Get(PrimitiveType.Cube), center, euler, size, material);

    /// <summary>A cylinder lying along +Z (barrels, tubes, scopes).</summary>
    public static GameObject CylinderZ(Transform parent, string name, float radius, float length, Vector3 center, Material material) =>
        Cylinder(parent, name, radius, length, center, new Vector3(90f, 0f, 0f), material);

    /// <summary>A cylinder lying along X (wheels, axles).</summary>
    public static GameObject CylinderX(Transform parent, string name, float radius, float length, Vector3 center, Material material) =>
        Cylinder(parent, name, radius, length, center, new Vector3(0f, 0f, 90f), material);

    /// <summary>A standing cylinder (barrels, trunks, posts).</summary>
    public static GameObject CylinderY(Transform parent, string name, float radius, float length, Vector3 center, Material material) =>
        Cylinder(parent, name, radius, length, center, Vector3.Zero, material);

    public static GameObject Cylinder(Transform parent, string name, float radius, float length, Vector3 center, Vector3 euler, Material material) =>
        // The shared cylinder is 2 high and 1 across.
        Solid(parent, name, PrimitiveMesh.Get(PrimitiveType.Cylinder), center, euler, new Vector3(radius * 2f, length * 0.5f, radius * 2f), material);

    /// <summary>An ellipsoid of <paramref name="size"/> metres across each axis.</summary>
    public static GameObject Sphere(Transform parent, string name, Vector3 size, Vector3 center, Material material) =>
        Solid(parent, name, PrimitiveMesh.Get(PrimitiveType.Sphere), center, Vector3.Zero, size, material);

    /// <summary>A standing capsule <paramref name="height"/> metres end to end.</summary>
    public static GameObject Capsule(Transform parent, string name, float radius, float height, Vector3 center, Vector3 euler, Material material) =>
        Solid(parent, name, PrimitiveMesh.Get(PrimitiveType.Capsule), center, euler, new Vector3(radius * 2f, height * 0.5f, radius * 2f), material);

    public static GameObject Solid(Transform parent, string name, Mesh mesh, Vector3 center, Vector3 euler, Vector3 scale, Material material)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(parent, false);
        solid.Transform.LocalPosition = center;
        solid.Transform.LocalRotation = Quaternion.Euler(euler);
        solid.Transform.LocalScale = scale;
        solid.AddComponent<MeshFilter>().SharedMesh = mesh;
        solid.AddComponent<MeshRenderer>().SharedMaterial = material;
        return solid;
    }

    /// <summary>A hit box: an unscaled child with a box collider of <paramref name="size"/> and nothing drawn.</summary>
    public static Transform HitBox(Transform parent, string name, Vector3 size, Vector3 center, bool isTrigger = false)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(parent, false);
        box.Transform.LocalPosition = center;
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = isTrigger;
        return box.Transform;
    }
}
