/*
 * Builds the smallest animated object the animation tests need: a root, one child bone, and an
 * animator playing three clips that turn that bone about Y. The constructor wires everything in
 * order, and tests read the outcome through CurrentState and BoneYaw. Idle is added first and is
 * the state a fresh rig plays, so tests that never call Play run the looping 1 s clip.
 */
using Platform.Engine;

namespace Platform.Tests.Animation;

/// <summary>A one-bone object with a small controller: "Idle" (loop, 1 s), "Walk" (0 → 90° yaw over 1 s), "Shoot" (0.5 s, once).</summary>
internal sealed class AnimatorTestRig
{
    public AnimatorTestRig()
    {
        Controller = new AnimatorController("Test")
            .AddTrigger("Go")
            .AddBool("Walking")
            .AddFloat("Speed")
            .AddInt("Mode");
        Layer = Controller.AddLayer("Base");
        Idle = Layer.AddState("Idle", Clip("Idle", 1f, 0f, 0f, loop: true));
        Walk = Layer.AddState("Walk", Clip("Walk", 1f, 0f, 90f, loop: false));
        Shoot = Layer.AddState("Shoot", Clip("Shoot", 0.5f, 45f, 45f, loop: false));
        Root = new GameObject("Actor");
        Bone = new GameObject("Bone").Transform;
        // The clips key the path "Bone", which is looked up below the animator's object, so name
        // and parent must both match.
        Bone.SetParent(Root.Transform, false);
        Animator = Root.AddComponent<Animator>();
        Animator.RuntimeAnimatorController = Controller;
    }

    public AnimatorController Controller { get; }
    public AnimatorControllerLayer Layer { get; }
    public AnimatorState Idle { get; }
    public AnimatorState Walk { get; }
    public AnimatorState Shoot { get; }
    public GameObject Root { get; }
    public Transform Bone { get; }
    public Animator Animator { get; }

    public string CurrentState => Animator.GetCurrentAnimatorStateInfo(0).Name;

    public float BoneYaw
    {
        get
        {
            // Euler angles can come back as 0 to 360; folding makes a left turn negative, so 300
            // reads as -60.
            float y = Bone.LocalRotation.EulerAngles.Y;
            return y > 180f ? y - 360f : y;
        }
    }

    private static AnimationClip Clip(string name, float length, float fromYaw, float toYaw, bool loop)
    {
        var clip = new AnimationClip(name, length, loop) { Interpolation = KeyInterpolation.Linear };
        clip.AddRotationKey("Bone", 0f, new Vector3(0f, fromYaw, 0f));
        clip.AddRotationKey("Bone", length, new Vector3(0f, toYaw, 0f));
        return clip;
    }
}
