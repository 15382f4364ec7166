namespace Platform.Engine;

/// <summary>
/// A character's body mesh. Animated models here are hierarchies of bone transforms that each carry rigid
/// <see cref="MeshRenderer"/> parts, so the animation moves the bones and the parts follow; this renderer draws its
/// <see cref="SharedMesh"/> rigidly at <see cref="RootBone"/> (or its own transform) and exists so code that swaps a
/// skin's material or texture finds the renderer it expects.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh { get; set; }

    public Transform[] Bones { get; set; } = Array.Empty<Transform>();

    public Transform? RootBone { get; set; }
}
