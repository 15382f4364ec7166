/*
 * Exercises the animator on a generated humanoid and on small hand-made controllers: bone mapping,
 * the player's state flow, hand IK, root motion, layer blending and clip events. Soldier supplies
 * the humanoid tests with a model whose controller is built from PlayerNames; the other tests make
 * their own clips so the expected numbers stay simple. Time moves only through explicit Update
 * calls, and Update(0f) is used to apply a pose or start a transition without advancing it.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Animation;

public class HumanoidAnimatorTests : EngineTestBase
{
    /// <summary>
    /// The parameter names the controller is built with. Tests set triggers by these same strings,
    /// so a name changed here must be changed in the SetTrigger calls too.
    /// </summary>
    private static readonly HumanoidControllerNames PlayerNames = new()
    {
        MoveBool = "PlayerDoMove",
        StandTrigger = "PlayerDoStand",
        HideTrigger = "PlayerDoAvoid",
        ReloadTrigger = "PlayerDoReload",
        ReloadSpeedFloat = "PlayerReloadDuration",
        DieTrigger = "IsDoingDie",
        FireBool = "PlayerIsDoingFire",
        FireSpeedFloat = "PlayerFireDuration",
        Extra = new[] { ("DeadModeGF", AnimatorControllerParameterType.Float), ("TurnAnimClip", AnimatorControllerParameterType.Float) },
    };

    /// <summary>
    /// Sets its goal and weight anew in each IK pass and counts the passes. The animator finds it
    /// as a component on its own object, so it must be added to the model itself.
    /// </summary>
    private sealed class LeftHandReach : MonoBehaviour, IAnimatorIKHandler
    {
        public Vector3 Target;
        public int Calls;

        public void OnAnimatorIK(int layerIndex)
        {
            Calls++;
            Animator animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarIKGoal.LeftHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
        }
    }

    private static (GameObject Model, Animator Animator) Soldier()
    {
        GameObject model = HumanoidModelBuilder.Build("Soldier");
        Animator animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = HumanoidControllerBuilder.Build("Player", PlayerNames);
        return (model, animator);
    }

    [Fact]
    public void The_soldier_has_every_mapped_bone_and_a_drawn_part_on_each()
    {
        (GameObject model, Animator animator) = Soldier();
        foreach (HumanBodyBones bone in Enum.GetValues<HumanBodyBones>())
        {
            // The neck is exempt from the check; every other value of the enum must map to a bone
            // carrying a child named after it plus "Mesh".
            if (bone == HumanBodyBones.Neck) continue;
            Transform? t = animator.GetBoneTransform(bone);
            Assert.NotNull(t);
            Assert.NotNull(t!.Find(t.Name + "Mesh")?.GameObject.GetComponent<MeshRenderer>());
        }
        Assert.NotNull(model.Transform.Find(HumanoidBonePaths.WeaponSocket));
        Assert.InRange(animator.GetBoneTransform(HumanBodyBones.Head)!.Position.Y, 1.4f, 1.7f);
    }

    [Fact]
    public void The_player_controller_walks_through_cover_rise_duck_and_death()
    {
        (GameObject model, Animator animator) = Soldier();
        Transform hips = model.Transform.Find(HumanoidBonePaths.Hips)!;
        // Applies the starting pose at time 0, so the crouched hip height read below comes from
        // the clip and not from the model as built.
        animator.Update(0f);
        Assert.Equal(HumanoidControllerBuilder.HideIdleState, animator.GetCurrentAnimatorStateInfo(0).Name);
        float crouched = hips.LocalPosition.Y;

        animator.SetTrigger("PlayerDoStand");
        animator.Update(0f);
        Assert.True(animator.IsInTransition(0));
        // A third of a second must be enough to finish the fade and raise the hips by more than
        // 0.3.
        for (int i = 0; i < 20; i++) animator.Update(1f / 60f);
        Assert.Equal(HumanoidControllerBuilder.StandIdleState, animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(hips.LocalPosition.Y > crouched + 0.3f, $"standing hips at {hips.LocalPosition.Y}, crouched {crouched}");

        animator.SetTrigger("PlayerDoAvoid");
        for (int i = 0; i < 30; i++) animator.Update(1f / 60f);
        Assert.Equal(HumanoidControllerBuilder.HideIdleState, animator.GetCurrentAnimatorStateInfo(0).Name);

        // Hurt reactions play on layer 2, over the body's layer 0. Play starts the state at 0, so
        // 0.1 s reaching 0.2 to 0.4 means a clip of 0.25 to 0.5 s; after 0.6 s in total it must be
        // at its end.
        animator.Play(HumanoidControllerBuilder.HurtBodyState, 2, 0f);
        animator.Update(0.1f);
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(2).NormalizedTime, 0.2f, 0.4f);
        animator.Update(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(2).NormalizedTime >= 0.95f);

        animator.SetTrigger("IsDoingDie");
        for (int i = 0; i < 90; i++) animator.Update(1f / 60f);
        Assert.Equal(HumanoidControllerBuilder.DeathState, animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(hips.LocalPosition.Y < 0.3f);
        // Holds for the whole walk through the states: a trigger, state or bone path that does not
        // resolve would be expected to show up here as a warning.
        Assert.DoesNotContain(Logged, l => l.Type == LogType.Warning);
    }

    [Fact]
    public void The_left_hand_reaches_an_IK_target_set_in_the_pass_and_lets_go_when_the_handler_is_off()
    {
        (GameObject model, Animator animator) = Soldier();
        LeftHandReach reach = model.AddComponent<LeftHandReach>();
        Transform shoulder = animator.GetBoneTransform(HumanBodyBones.LeftUpperArm)!;
        Transform hand = animator.GetBoneTransform(HumanBodyBones.LeftHand)!;
        // With the handler off, one zero step records where the plain pose puts the hand. That
        // position is the reference for the release check at the end.
        reach.Enabled = false;
        animator.Update(0f);
        Vector3 posed = hand.Position;
        reach.Enabled = true;
        // Placed relative to the shoulder and about 0.39 away from it, so the target stays within
        // the arm's reach wherever the model stands.
        reach.Target = shoulder.Position + new Vector3(0.1f, -0.15f, 0.35f);
        reach.Calls = 0;

        animator.Update(1f / 60f);
        Assert.True(Vector3.Distance(hand.Position, reach.Target) < 0.005f, $"hand at {hand.Position}, target {reach.Target}");
        Assert.Equal(1, reach.Calls); // one IK layer, one call per update

        // Three units ahead is far beyond the arm, so the hand cannot arrive; the arm must instead
        // stretch straight towards the target, within 1 degree.
        reach.Target = shoulder.Position + new Vector3(0f, 0f, 3f);
        animator.Update(1f / 60f);
        Vector3 arm = hand.Position - shoulder.Position;
        Assert.True(Vector3.Angle(arm, Vector3.Forward) < 1f, $"arm points along {arm}");

        reach.Enabled = false;
        // A goal set in an earlier pass must not outlive it: with no handler to set it again, the
        // hand returns to the posed position.
        animator.Update(0f);
        Assert.True(Vector3.Distance(hand.Position, posed) < 0.01f, "the goal of a switched-off handler must not hold the hand");
    }

    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0f, 0f)]
    public void Root_motion_moves_the_object_or_is_dropped(bool apply, float objectZ, float hipsZ)
    {
        var controller = new AnimatorController("Step") { RootBonePath = "Hips" };
        // The root bone travels 2 along Z and rises from 1 to 1.2 in 1 s. After half a second that
        // is 1 forward and a height of 1.1.
        var clip = new AnimationClip("StepOut", 1f) { Interpolation = KeyInterpolation.Linear, HasRootMotion = true };
        clip.AddPositionKey("Hips", 0f, new Vector3(0f, 1f, 0f));
        clip.AddPositionKey("Hips", 1f, new Vector3(0f, 1.2f, 2f));
        controller.AddLayer("Base").AddState("StepOut", clip);
        var actor = new GameObject("Actor");
        var hips = new GameObject("Hips");
        hips.Transform.SetParent(actor.Transform, false);
        Animator animator = actor.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        animator.ApplyRootMotion = apply;

        // Applies the first frame without movement, so the motion that follows is measured from
        // the clip's start.
        animator.Update(0f);
        animator.Update(0.5f);

        Assert.Equal(objectZ, actor.Transform.LocalPosition.Z, 4);
        // The hips stay at Z 0 in both cases: the forward travel is taken out of the pose whether
        // it moves the object or is dropped.
        Assert.Equal(hipsZ, hips.Transform.LocalPosition.Z, 4);
        Assert.Equal(1.1f, hips.Transform.LocalPosition.Y, 4); // height stays in the pose
    }

    [Fact]
    public void An_additive_layer_adds_its_offset_and_an_override_layer_replaces_only_its_bones()
    {
        var rig = new AnimatorTestRig();
        var other = new GameObject("Other").Transform;
        other.SetParent(rig.Root.Transform, false);
        // The layer joins a controller the animator already uses, and no rebind follows; its
        // weight counts as full until SetLayerWeight changes it.
        AnimatorControllerLayer top = rig.Controller.AddLayer("Top");
        top.BlendingMode = AnimatorLayerBlendingMode.Additive;
        var nod = new AnimationClip("Nod", 1f, true);
        nod.AddRotationKey("Bone", 0f, new Vector3(0f, 10f, 0f));
        top.AddState("Nod", nod);
        // Half way through Walk the base yaw is 45, and zero steps keep it there. The additive 10
        // gives 55 at full weight and 45 + 0.5 × 10 = 50 at half.
        rig.Animator.Play("Walk", 0, 0.5f);

        rig.Animator.Update(0f);
        Assert.Equal(55f, rig.BoneYaw, 2);

        rig.Animator.SetLayerWeight(1, 0.5f);
        rig.Animator.Update(0f);
        Assert.Equal(50f, rig.BoneYaw, 2);
        // No clip keys this bone, so neither layer may touch it.
        Assert.Equal(Quaternion.Identity, other.LocalRotation);
    }

    [Fact]
    public void Clip_events_are_raised_as_the_state_passes_them()
    {
        var rig = new AnimatorTestRig();
        ((AnimationClip)rig.Idle.Clip!).AddEvent(0.25f, "Step").AddEvent(0.75f, "Step2");
        var seen = new List<string>();
        rig.Animator.AnimationEventRaised += (_, e) => seen.Add(e.Name);

        rig.Animator.Update(0.5f);
        rig.Animator.Update(0.5f);
        rig.Animator.Update(0.5f);

        // The steps end at 0.5, 1.0 and 1.5 s of a 1 s loop, passing 0.25, 0.75 and then 1.25,
        // which is "Step" again in the second round.
        Assert.Equal(new[] { "Step", "Step2", "Step" }, seen);
    }
}
