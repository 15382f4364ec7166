/*
 * Pins down how one-dimensional blend trees weigh their clips and how an animator plays a state
 * that holds a tree. The first tests ask the tree directly for weights and lengths; the later ones
 * build a controller and a one-bone object, set the blend or rate parameter, advance by fixed
 * steps and read bone yaw or state info. Clips that hold a constant yaw make a blended pose equal
 * the weighted sum of their angles, so expected values can be worked out by hand. Warnings are
 * counted through Logged from the base class.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Animation;

public class BlendTreeTests : EngineTestBase
{
    /// <summary>A clip holding the bone at one yaw (or turning it from 0 to <paramref name="yaw"/> over its length when <paramref name="sweep"/>).</summary>
    private static AnimationClip Yaw(string name, float yaw, float length = 1f, bool sweep = false, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop) { Interpolation = KeyInterpolation.Linear };
        clip.AddRotationKey("Bone", 0f, new Vector3(0f, sweep ? 0f : yaw, 0f));
        clip.AddRotationKey("Bone", length, new Vector3(0f, yaw, 0f));
        return clip;
    }

    /// <summary>Thresholds -1, 0 and 2 (added out of order, so the sort is tested too).</summary>
    private static BlendTree ThreeWay() => new BlendTree("Strafe", "Blend")
        .AddChild(Yaw("Right", 60f), 2f)
        .AddChild(Yaw("Left", -60f), -1f)
        .AddChild(Yaw("Ahead", 0f), 0f);

    /// <summary>
    /// Between two neighbouring thresholds the weight moves linearly and the third clip gets
    /// nothing. For value 1, between 0 and 2, the share is (1 - 0) / (2 - 0) = 0.5 each for Ahead
    /// and Right; for -0.25, between -1 and 0, Left keeps 0.25 and Ahead gets 0.75.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f, 0f, 0f)] // below the lowest threshold: the lowest clip alone
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(-0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(-0.25f, 0.25f, 0.75f, 0f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0.5f, 0.5f)] // thresholds need not be evenly spaced
    [InlineData(1.5f, 0f, 0.25f, 0.75f)]
    [InlineData(2f, 0f, 0f, 1f)]
    [InlineData(9f, 0f, 0f, 1f)] // above the highest: clamped
    [InlineData(float.PositiveInfinity, 0f, 0f, 1f)]
    [InlineData(float.NaN, 1f, 0f, 0f)] // not a number: the lowest clip, never a broken pose
    public void Weights_at_and_between_thresholds_add_up_to_one(float value, float left, float ahead, float right)
    {
        BlendTree tree = ThreeWay();

        // WeightOf takes an index into the sorted children, so this order must hold before the
        // three weights below mean left, ahead and right.
        Assert.Equal(new[] { "Left", "Ahead", "Right" }, tree.Children.Select(c => c.Clip.Name));
        Assert.Equal(left, tree.WeightOf(0, value), 4);
        Assert.Equal(ahead, tree.WeightOf(1, value), 4);
        Assert.Equal(right, tree.WeightOf(2, value), 4);
    }

    [Fact]
    public void A_tree_without_children_weighs_nothing_and_a_bad_child_is_refused()
    {
        var tree = new BlendTree("Empty", "Blend");
        // With nothing to blend, Evaluate answers false instead of throwing, and the length is 0,
        // so callers must be ready for a pass of no length.
        Assert.False(tree.Evaluate(0.5f, out _, out _, out _));
        Assert.Equal(0f, tree.LengthAt(0.5f));
        Assert.Throws<ArgumentNullException>(() => tree.AddChild(null!, 0f));
        // A NaN threshold has no place in the sorted order, so it is refused when added, unlike a
        // NaN parameter value, which is accepted at evaluation.
        Assert.Throws<ArgumentOutOfRangeException>(() => tree.AddChild(Yaw("A", 0f), float.NaN));
    }

    /// <summary>
    /// Puts the tree into a state of a fresh controller and binds it to a root with one child named
    /// "Bone", the path Yaw keys. The tree state is added first and so is the one that plays at the
    /// start. "Rate" defaults to 1, which leaves the speed unchanged until a test sets it; "Go"
    /// serves the transition test.
    /// </summary>
    private static (Animator Animator, Transform Bone, AnimatorController Controller, AnimatorControllerLayer Layer) Rig(BlendTree tree, out AnimatorState state)
    {
        var controller = new AnimatorController("Blend").AddFloat("Blend").AddFloat("Rate", 1f).AddTrigger("Go");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        state = layer.AddState("Tree", tree);
        var root = new GameObject("Actor");
        Transform bone = new GameObject("Bone").Transform;
        bone.SetParent(root.Transform, false);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return (animator, bone, controller, layer);
    }

    private static float YawOf(Transform bone)
    {
        // Folds angles above 180 to negative ones, so the Left clip reads as -60 and not 300.
        float y = bone.LocalRotation.EulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }

    [Theory]
    [InlineData(-1f, -60f)]
    [InlineData(-0.5f, -30f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 30f)]
    [InlineData(5f, 60f)]
    public void The_pose_follows_the_parameter_from_one_update_to_the_next(float value, float yaw)
    {
        (Animator animator, Transform bone, _, _) = Rig(ThreeWay(), out _);
        // "Blend" is still 0 here, so the Ahead clip alone poses the bone. This first update shows
        // that the later change comes from the parameter, with no state change or rebind in
        // between.
        animator.Update(0.1f);
        Assert.Equal(0f, YawOf(bone), 2);

        animator.SetFloat("Blend", value);
        animator.Update(0.1f);

        // The yaw is the weighted sum of the clips: -0.5 gives 0.5 × -60 + 0.5 × 0 = -30, 1 gives
        // 0.5 × 60 = 30, and 5 is clamped to the Right clip's 60.
        Assert.Equal(yaw, YawOf(bone), 1);
    }

    [Fact]
    public void Clips_of_different_lengths_keep_one_normalized_time_and_a_pass_lasts_their_weighted_length()
    {
        // Both clips turn the bone from 0 to 90 degrees over their own length: 1 s and 3 s.
        BlendTree tree = new BlendTree("Walk", "Blend").AddChild(Yaw("Short", 90f, 1f, sweep: true), 0f).AddChild(Yaw("Long", 90f, 3f, sweep: true), 1f);
        (Animator animator, Transform bone, _, _) = Rig(tree, out _);
        animator.SetFloat("Blend", 0.5f);

        animator.Update(1f);

        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        // Equal weights give 0.5 × 1 + 0.5 × 3 = 2 s for a pass, so the 1 s update above lands at
        // 0.5 in both clips.
        Assert.Equal(2f, info.Length, 4);
        Assert.Equal(0.5f, info.NormalizedTime, 4);
        Assert.Equal(45f, YawOf(bone), 1); // each clip half way through, so the mix is too

        animator.SetFloat("Blend", 1f); // the rest of the pass runs at the long clip's pace
        animator.Update(0.75f);
        // Changing the blend keeps the normalized time reached so far; only further progress uses
        // the new length: 0.5 + 0.75 / 3 = 0.75.
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// The clip lasts 1 s and is advanced by 0.25 s, so the normalized time is 0.25 × rate: rate 2
    /// gives 0.5. Normalized time may go below 0 on a looping state, while a one-shot is clamped at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2f, true, 0.5f)]
    [InlineData(1f, true, 0.25f)]
    [InlineData(0f, true, 0f)] // 0 holds
    [InlineData(-1f, true, -0.25f)] // backward on a loop keeps going (the pose wraps)
    [InlineData(-1f, false, 0f)] // backward on a one-shot stops at its start
    [InlineData(float.NaN, true, 0f)] // not a number or infinite: holds, with one warning
    [InlineData(float.PositiveInfinity, false, 0f)]
    public void A_speed_parameter_scales_time_and_bad_values_hold_the_state(float rate, bool loop, float normalized)
    {
        var controller = new AnimatorController("Speed").AddFloat("Rate", 1f);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        AnimatorState state = layer.AddState("Fire", Yaw("Fire", 90f, 1f, sweep: true, loop: loop));
        state.SpeedParameter = "Rate";
        var root = new GameObject("Actor");
        new GameObject("Bone").Transform.SetParent(root.Transform, false);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        animator.SetFloat("Rate", rate);

        animator.Update(0.25f);
        // A second update without time must change nothing; for a bad rate it also gives the
        // warning a chance to repeat, which the count below forbids.
        animator.Update(0f);

        Assert.Equal(normalized, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        // A NaN that slipped into the time would spread into the bone's rotation, so the pose is
        // checked as well as the clock.
        Assert.True(float.IsFinite(root.Transform.Find("Bone")!.LocalRotation.W));
        Assert.Equal(float.IsFinite(rate) ? 0 : 1, Logged.Count(l => l.Message.Contains("the state holds")));
    }

    [Fact]
    public void A_speed_parameter_on_a_tree_state_scales_its_passes()
    {
        (Animator animator, _, _, _) = Rig(ThreeWay(), out AnimatorState state);
        state.SpeedParameter = "Rate";
        animator.SetFloat("Rate", 3f);

        animator.Update(0.1f);

        // Each of the three clips lasts 1 s, so a pass is 1 s at any blend value, and 0.1 s at
        // rate 3 covers 0.3 of it.
        Assert.Equal(0.3f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        // The reported length already includes the speed: 1 s / 3.
        Assert.Equal(1f / 3f, animator.GetCurrentAnimatorStateInfo(0).Length, 4);
    }

    [Fact]
    public void Transitions_fade_into_a_tree_state_and_its_exit_time_counts_in_passes()
    {
        BlendTree tree = new BlendTree("Throw", "Blend", isLooping: false).AddChild(Yaw("Low", 40f, 1f), 0f).AddChild(Yaw("High", 80f, 3f), 1f);
        (Animator animator, Transform bone, _, AnimatorControllerLayer layer) = Rig(tree, out AnimatorState treeState);
        AnimatorState idle = layer.AddState("Idle", Yaw("Idle", 0f));
        // Rig added the tree state first and has already bound the controller, so the default is
        // switched to Idle and Rebind below makes the animator start from it.
        layer.DefaultState = idle;
        idle.AddTransition(treeState).When("Go").WithDuration(0.5f);
        treeState.AddTransition(idle).WithExitTime(1f).WithNormalizedDuration(0.25f);
        animator.Rebind();
        animator.SetFloat("Blend", 0.5f); // 60 degrees, a pass of 2 s

        animator.SetTrigger("Go");
        // A zero step consumes the trigger and starts the fade without spending any of it, so the
        // next 0.25 s is exactly half of the 0.5 s duration.
        animator.Update(0f);
        animator.Update(0.25f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("Tree", animator.GetNextAnimatorStateInfo(0).Name);
        Assert.Equal(30f, YawOf(bone), 1); // half way from the idle's 0 to the tree's 60

        animator.Update(0.25f);
        Assert.Equal("Tree", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(60f, YawOf(bone), 1);

        animator.Update(1.4f); // 1.65 s into a 2 s pass: not yet out
        Assert.Equal("Tree", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(animator.IsInTransition(0));
        // This step carries the tree past the end of its 2 s pass, which is what an exit time of 1
        // waits for. The isLooping: false given to the tree keeps it on its last pose from there.
        animator.Update(0.4f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(0.5f, animator.GetAnimatorTransitionInfo(0).Duration, 4); // a quarter of the tree's 2 s pass
    }

    [Fact]
    public void A_tree_on_a_missing_parameter_blends_as_at_zero_and_warns_once()
    {
        var controller = new AnimatorController("NoParameter");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.AddState("Tree", ThreeWay());
        var root = new GameObject("Actor");
        Transform bone = new GameObject("Bone").Transform;
        bone.SetParent(root.Transform, false);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        // Three updates meet the missing parameter three times, yet one warning is expected, so a
        // lasting mistake does not fill the log every frame.
        for (int i = 0; i < 3; i++) animator.Update(0.1f);

        Assert.Equal(0f, YawOf(bone), 1); // a float the controller lacks reads 0, as GetFloat does
        Assert.Equal(1, Logged.Count(l => l.Message.Contains("blends by 'Blend'")));
    }
}
