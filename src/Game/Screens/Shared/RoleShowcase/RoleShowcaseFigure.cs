/*
 * Builds a display figure from a role's table row: the factory supplies the model, then Build
 * hides its defence particles, adds an animator, picks out the uniform's renderers and finds the
 * gun bone. The figures share one animator controller, built on first use, so a change to it
 * reaches each of them.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// A role's figure for the showcase: the role's own model (<see cref="SoldierModelFactory"/>) on the showcase layer,
/// with an animator that walks while "ActorDoShow" is set and stands otherwise, the renderers of its uniform (which
/// take the skin) and the hand that holds the gun.
/// </summary>
public sealed class RoleShowcaseFigure
{
    private static readonly Lazy<AnimatorController> s_Controller = new(BuildController);

    private RoleShowcaseFigure(GameObject root, Animator animator, Renderer[] uniform, Transform? gunMount)
    {
        Root = root;
        Animator = animator;
        UniformRenderers = uniform;
        GunMount = gunMount;
    }

    public GameObject Root { get; }

    public Animator Animator { get; }

    public Renderer[] UniformRenderers { get; }

    public Transform? GunMount { get; }

    public static AnimatorController Controller => s_Controller.Value;

    public static RoleShowcaseFigure Build(DRPlayerConfig row)
    {
        ArgumentNullException.ThrowIfNull(row);
        GameObject root = SoldierModelFactory.BuildRole(row);
        // The lookup may find nothing, in which case there is nothing to hide and the build goes
        // on.
        root.Transform.FindDeep(SoldierModelNames.ObjectParticleDefence)?.GameObject.SetActive(false);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller;
        Color uniform = SoldierLooks.ForRole(row.Id).Uniform;
        var renderers = new List<Renderer>();
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            // A renderer counts as uniform if its material has that name or exactly the role's
            // uniform colour, so another part painted the same colour is picked up too. Inactive
            // children are searched as well, and renderers without a material are skipped.
            if (renderer.SharedMaterial is { } material && (material.Name == "Uniform" || material.Color == uniform)) renderers.Add(renderer);
        }

        // The showcase's cameras and lights cull to this layer, so parts attached after this call
        // need the layer set on them too.
        root.SetLayerRecursively(ShowcaseRigBuilder.ShowcaseLayer);
        return new RoleShowcaseFigure(root, animator, renderers.ToArray(), root.Transform.FindDeep(SoldierModelNames.TransformMainGunBone));
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("RoleShowcase") { BoneMap = HumanoidBonePaths.CreateBoneMap() };
        controller.AddBool(ActorShowGFEnity.ShowBool);
        AnimatorControllerLayer layer = controller.AddLayer(HumanoidControllerBuilder.BaseLayer);
        AnimatorState stand = layer.AddState("ShowIdle", HumanoidClips.Aim());
        AnimatorState walk = layer.AddState("ShowWalk", HumanoidClips.Run());
        layer.DefaultState = stand;
        // The bool alone drives both directions: setting it blends into the walk over 0.15,
        // clearing it blends back to the stand over the slower 0.3.
        stand.AddTransition(walk).When(ActorShowGFEnity.ShowBool).WithDuration(0.15f);
        walk.AddTransition(stand).WhenNot(ActorShowGFEnity.ShowBool).WithDuration(0.3f);
        return controller;
    }
}
