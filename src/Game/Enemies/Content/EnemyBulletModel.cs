using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>The enemy bullet: a short glowing tracer along its forward axis (it flies nose first).</summary>
public static class EnemyBulletModel
{
    public static readonly Color TracerColor = new(1f, 0.78f, 0.3f);

    public static GameObject Build(string name)
    {
        GameObject root = Prefabs.CreateRoot(name);
        ModelParts.Box(root.Transform, "Tracer", new Vector3(0.05f, 0.05f, 0.9f), new Vector3(0f, 0f, -0.35f), ArtMaterials.Glowing(TracerColor));
        ModelParts.Sphere(root.Transform, "Head", new Vector3(0.09f, 0.09f, 0.14f), Vector3.Zero, ArtMaterials.Glowing(ArtPalette.FireCore));
        return root;
    }
}
