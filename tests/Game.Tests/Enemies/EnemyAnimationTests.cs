/*
 * Checks enemy animation by setting animator parameters, stepping the animator by hand and
 * comparing state names or bone rotations with the clips they should come from. Soldier tests use
 * a bare model carrying the shared controller, while boss tests show the real entity through
 * EnemyBattle, so its own logic takes part. Each test opens an EnemyBattle first, which boots the
 * game, and disposes it at the end. Update(0f) applies new parameters or a Play call without
 * moving time; the longer updates after it carry the cross-fades through.
 */
using Korvane;
using Platform.Engine;
using B = Korvane.MechaBossAnimatorParameters;
using C = Korvane.EnemyAnimatorControllerBuilder;
using H = Platform.Engine.HumanoidBonePaths;
using K = Korvane.SpecialEnemyAnimatorParameters;

namespace Game.Tests.Enemies;

/// <summary>What the enemies' animator floats do to their models: the blends the kinds drive, and the boss's states and fall.</summary>
[Collection("Engine")]
public sealed class EnemyAnimationTests
{
    /// <summary>
    /// Builds a model and animator with no entity logic behind them, so only the test moves the
    /// parameters. The controller is the same for every kind; the kind changes the model alone.
    /// </summary>
    private static (GameObject Model, Animator Animator) Soldier(HostesType kind)
    {
        GameObject model = SoldierModelFactory.BuildEnemy(kind, EnemySizeClass.Medium, EnemyPrefabBuilder.ModelName);
        Animator animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = C.Shared;
        return (model, animator);
    }

    /// <summary>
    /// Fails by name when the clip has no rotation for the bone, so a missing track is not mistaken
    /// for a wrong pose.
    /// </summary>
    private static Quaternion Sample(AnimationClip clip, string bone, float time)
    {
        Assert.True(clip.TrySampleRotation(bone, time, out Quaternion rotation), $"{clip.Name} does not move {bone}");
        return rotation;
    }

    /// <summary>
    /// Compares by angle with half a degree of slack, which absorbs rounding in the blends and
    /// reports how far off the bone is.
    /// </summary>
    private static void AssertTurned(Quaternion expected, Transform bone, string what) =>
        Assert.True(Quaternion.Angle(expected, bone.LocalRotation) < 0.5f, $"{what}: {Quaternion.Angle(expected, bone.LocalRotation):0.0} degrees off");

    /// <summary>
    /// Whole values pick one clip and values between them mix the two neighbours. For instance,
    /// -1.5 lies halfway between -2 (Back) and -1 (Left), hence 0.5 toward Left. Both ends of the
    /// range, 2 and -2, step back.
    /// </summary>
    public static TheoryData<float, SpecialEnemyClips.StepDirection, SpecialEnemyClips.StepDirection, float> Steps => new()
    {
        // DefenceMoveSpeed, the two step clips it mixes, how far toward the second
        { 0f, SpecialEnemyClips.StepDirection.Ahead, SpecialEnemyClips.StepDirection.Ahead, 0f },
        { 1f, SpecialEnemyClips.StepDirection.Right, SpecialEnemyClips.StepDirection.Right, 0f },
        { -1f, SpecialEnemyClips.StepDirection.Left, SpecialEnemyClips.StepDirection.Left, 0f },
        { 2f, SpecialEnemyClips.StepDirection.Back, SpecialEnemyClips.StepDirection.Back, 0f },
        { -2f, SpecialEnemyClips.StepDirection.Back, SpecialEnemyClips.StepDirection.Back, 0f },
        { 0.5f, SpecialEnemyClips.StepDirection.Ahead, SpecialEnemyClips.StepDirection.Right, 0.5f },
        { -1.5f, SpecialEnemyClips.StepDirection.Back, SpecialEnemyClips.StepDirection.Left, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_shield_bearer_steps_the_way_DefenceMoveSpeed_points_while_facing_the_player(float speed,
        SpecialEnemyClips.StepDirection from, SpecialEnemyClips.StepDirection to, float toward)
    {
        using var battle = new EnemyBattle();
        (GameObject model, Animator animator) = Soldier(HostesType.ShieldHostes);
        // The trigger only starts a cross-fade during the zero-length update, so the move state is
        // looked for as the next state, not the current one.
        animator.SetTrigger(K.DefenceRun);
        animator.SetFloat(K.DefenceMoveSpeed, speed);
        animator.Update(0f);
        Assert.Equal(C.DefenceMoveState, animator.GetNextAnimatorStateInfo(0).Name);

        // A quarter into the cycle: the leading leg is at its widest.
        animator.Play(C.DefenceMoveState, 0, 0.25f);
        animator.Update(0f);

        // Play takes a fraction of the cycle but clips are sampled in seconds, so the same quarter
        // is converted with the cycle length.
        float t = SpecialEnemyClips.ShieldStepCycle * 0.25f;
        foreach (string leg in new[] { H.UpperLegL, H.UpperLegR })
        {
            // Rebuilds the expected blend from the raw clips. With equal clips and toward 0 this
            // is just that clip's pose.
            Quaternion expected = Quaternion.Slerp(Sample(SpecialEnemyClips.ShieldStep(from), leg, t), Sample(SpecialEnemyClips.ShieldStep(to), leg, t), toward);
            AssertTurned(expected, model.Transform.Find(leg)!, $"{leg} at {speed}");
        }
    }

    /// <summary>
    /// The from and to columns are indexes into the blend tree's children, which sit at 0, 1, 2 and
    /// 3. A value of 0.4 is 40 % of the way from child 0 to child 1, and 7 is held at the last
    /// child.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0, 0f)]
    [InlineData(1f, 1, 1, 0f)] // the rocket soldier's launcher aimed
    [InlineData(0.4f, 0, 1, 0.4f)] // the rocket soldier blending up to it
    [InlineData(2f, 2, 2, 0f)] // the grenadier with its grenade drawn
    [InlineData(3f, 3, 3, 0f)] // wound up to throw
    [InlineData(7f, 3, 3, 0f)]
    public void The_aim_stance_follows_FireAnimDuration(float value, int from, int to, float toward)
    {
        using var battle = new EnemyBattle();
        (GameObject model, Animator animator) = Soldier(HostesType.RocketHostes);
        // The clips are taken from the controller's own tree, so the test follows a change of clip
        // but fails if the tree listens to another parameter.
        AnimatorState aim = C.Shared.Layers[0].FindState(C.AimState)!;
        BlendTree tree = aim.BlendTree!;
        Assert.Equal(K.FireAnimDuration, tree.Parameter);

        animator.SetFloat(K.FireAnimDuration, value);
        animator.Play(C.AimState, 0, 0f);
        animator.Update(0f);

        Quaternion expected = Quaternion.Slerp(Sample(tree.Children[from].Clip, H.UpperArmR, 0f), Sample(tree.Children[to].Clip, H.UpperArmR, 0f), toward);
        AssertTurned(expected, model.Transform.Find(H.UpperArmR)!, $"right arm at {value}");
    }

    [Fact]
    public void The_shield_bearer_rises_behind_its_shield_and_fires_past_it_once_its_attack_sets_FireAniDuration_to_0()
    {
        using var battle = new EnemyBattle();
        (GameObject model, Animator animator) = Soldier(HostesType.ShieldHostes);
        // TurnAniClip decides which cover state the trigger leads to, so it is set before the
        // trigger is consumed; 2 gives CoverState(2).
        animator.SetFloat(K.TurnAniClip, 2f);
        animator.SetTrigger(K.AvoidState);
        animator.Update(0f);
        animator.Update(0.3f);
        Assert.Equal(C.CoverState(2), animator.GetCurrentAnimatorStateInfo(0).Name);

        animator.SetTrigger(K.DefenceDoStand);
        // Half a second in small steps sees the soldier out of cover and into the aim stance,
        // including the fades between them.
        for (int i = 0; i < 10; i++) animator.Update(0.05f);
        Assert.Equal(C.DefenceAimState, animator.GetCurrentAnimatorStateInfo(0).Name);
        Transform arm = model.Transform.Find(H.UpperArmR)!;
        // NormalizedTime keeps counting past 1 as the stance loops. The remainder is the place in
        // the current loop, and multiplying by the stance length gives seconds: 1.25 means a
        // quarter of the way through. FireAniDuration has not been set yet, so its default must
        // select the guard pose.
        AssertTurned(Sample(SpecialEnemyClips.ShieldGuard(), H.UpperArmR, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime % 1f * SpecialEnemyClips.StanceLength), arm, "guarding");

        animator.SetFloat(K.FireAniDuration, 0f);
        // No time passes here, so the arm's change comes from the parameter alone and not from the
        // stance moving on.
        animator.Update(0f);
        AssertTurned(Sample(SpecialEnemyClips.ShieldFire(), H.UpperArmR, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime % 1f * SpecialEnemyClips.StanceLength), arm, "firing");
    }

    [Theory]
    [InlineData(K.GrenadierIsDoFire, C.ThrowState)]
    [InlineData(K.DefenceFireshoot, C.FireState)]
    [InlineData(K.RiflemenIsDoFire, C.FireState)]
    [InlineData(EnemyAnimatorParameters.EnemyIsDoFire, C.FireState)]
    public void Each_fire_bool_plays_its_kind_of_shot_over_the_stance_and_clearing_it_ends_it(string flag, string state)
    {
        // One soldier serves for all four flags, since the controller is shared between kinds.
        using var battle = new EnemyBattle();
        (_, Animator animator) = Soldier(HostesType.GrenadesHostes);
        animator.SetBool(flag, true);
        animator.Update(0f);
        animator.Update(0.1f);
        // Shots live on layer 1, above the stance on layer 0, so that layer is the one read here.
        Assert.Equal(state, animator.GetCurrentAnimatorStateInfo(1).Name);

        animator.SetBool(flag, false);
        // Two updates, because the first may only begin the fade back to the empty state and the
        // second completes it.
        animator.Update(0.5f);
        animator.Update(0.5f);
        Assert.Equal(C.EmptyState, animator.GetCurrentAnimatorStateInfo(1).Name);
    }

    [Fact]
    public void The_rocket_soldiers_launch_plays_once_and_settles_back_into_the_aimed_launcher()
    {
        using var battle = new EnemyBattle();
        (_, Animator animator) = Soldier(HostesType.RocketHostes);
        // Play enters the launch directly, without a trigger. The blend is set beforehand so that
        // the aim state it falls back to holds the launcher and not the default stance.
        animator.SetFloat(K.FireAnimDuration, C.LauncherAimBlend);
        animator.Play(K.OpenFireState, 0, 0f);
        animator.Update(0f);
        Assert.Equal(K.OpenFireState, animator.GetCurrentAnimatorStateInfo(0).Name);

        // 0.8 s in steps covers the launch and the fade out of it; a launch that looped would
        // still be in its own state.
        for (int i = 0; i < 8; i++) animator.Update(0.1f);

        Assert.Equal(C.AimState, animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    // ---- the boss ----

    private static HostesEnityBossMeCha ShowBoss(EnemyBattle battle, int hp = 40)
    {
        // The markers go in before the boss is shown, under group 1, which is the group Show uses
        // by default. The cast at the end also fails if the shown entity carries other logic than
        // the boss's.
        battle.Scene.AddSpawn(1, new Vector3(0f, 0f, 0f)).GetComponent<HostesBornLocation>()!._BossBornType = BossBornType.IdleBorn;
        battle.Scene.AddCover(1, new Vector3(0f, 0f, 1f));
        return (HostesEnityBossMeCha)battle.Show(hp: hp, enemyId: 31, model: EnumEntity.EnemyEnity9);
    }

    /// <summary>
    /// Each row gives a label for the failure message, what is done to the animator, and the state
    /// it must end in. Rows with updates inside the action let the first state settle before the
    /// next parameter arrives, so they test leaving that state and not two requests at once.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> BossMoves => new()
    {
        { "walk-in", a => a.SetTrigger(B.OnWalk), MechaBossAnimatorControllerBuilder.WalkState },
        { "arrival", a => { a.SetTrigger(B.OnWalk); a.Update(1f); a.Update(1f); a.SetTrigger(B.IdleAvoid); }, MechaBossAnimatorControllerBuilder.IdleState },
        { "scan right", a => a.SetTrigger(B.LookAtRight), MechaBossAnimatorControllerBuilder.LookRightState },
        { "scan left", a => a.SetTrigger(B.LookAtLeft), MechaBossAnimatorControllerBuilder.LookLeftState },
        { "salvo", a => a.SetBool(B.FireRoc, true), MechaBossAnimatorControllerBuilder.RocketFireState },
        { "salvo while scanning", a => { a.SetTrigger(B.LookAtLeft); a.Update(0.5f); a.Update(0.5f); a.SetBool(B.FireRoc, true); }, MechaBossAnimatorControllerBuilder.RocketFireState },
        { "salvo over", a => { a.SetBool(B.FireRoc, true); a.Update(1f); a.Update(1f); a.SetBool(B.FireRoc, false); }, MechaBossAnimatorControllerBuilder.IdleState },
        { "burst", a => a.SetBool(B.MachineFire, true), MechaBossAnimatorControllerBuilder.MachineGunFireState },
        { "death mid-burst", a => { a.SetBool(B.MachineFire, true); a.Update(1f); a.Update(1f); a.SetTrigger(B.IsDoDead); }, MechaBossAnimatorControllerBuilder.DeathState },
        { "a stray trigger after death", a => { a.SetTrigger(B.IsDoDead); a.Update(1f); a.SetTrigger(B.LookAtRight); a.SetBool(B.FireRoc, true); }, MechaBossAnimatorControllerBuilder.DeathState },
    };

    [Theory]
    [MemberData(nameof(BossMoves))]
    public void The_bosss_animator_answers_the_parameters_its_states_set(string what, Action<Animator> act, string state)
    {
        using var battle = new EnemyBattle();
        Animator animator = ShowBoss(battle).EnemyEntityAnimator!;
        // Brings the animator into its starting state before the move is applied.
        animator.Update(0f);

        act(animator);
        // Each hand-over is a short cross-fade: a few updates see it through.
        for (int i = 0; i < 3; i++) animator.Update(1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(state), $"{what}: {animator.GetCurrentAnimatorStateInfo(0).Name}");
    }

    [Fact]
    public void The_bosss_death_plays_the_fall_in_its_animator_and_keeps_its_three_seconds()
    {
        using var battle = new EnemyBattle();
        HostesEnityBossMeCha boss = ShowBoss(battle);
        Animator animator = boss.EnemyEntityAnimator!;
        Transform pelvis = animator.Transform.Find(MechaBossModelNames.Pelvis)!;
        // Opens the boss to damage. Fired events are delivered on a later frame, so the step has
        // to come before the first hit. With 40 hit points and about 12 lost per hit, four hits
        // are enough and the loop of six leaves a margin.
        GameController.Event.Fire(this, EnemyBossCanBeShootEventArgs.Create());
        battle.Step();

        // A hit costs at most 30 % of the boss's hit points.
        for (int i = 0; i < 6 && !boss.GetToIsDeath(); i++) boss.HostesBeHurt(1000d, false, null, (int)HostesBodyType.MiddleType);
        Assert.True(battle.RunUntil(() => battle.StateOf(boss) is MechaBossState_Dead, 0.5f), "the boss never died");
        // 100 frames of 1/60 s give the animator about 1.7 s without stepping the game, so the
        // fall can finish while the dead state's own clock stands still.
        for (int i = 0; i < 100; i++) animator.Update(EnemyBattle.Frame);

        Assert.Equal(MechaBossAnimatorControllerBuilder.DeathState, animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(MechaBossClips.PelvisHeight - MechaBossClips.FallDrop, pelvis.LocalPosition.Y, 2);
        Assert.True(Quaternion.Angle(Quaternion.Euler(MechaBossClips.FallTilt), pelvis.LocalRotation) < 0.5f, "the wreck lies tipped as it always has");
        // The state's own clock is the game's: 3 s after the death it hands back, as before.
        battle.RunSeconds(2.8f);
        // Still dead after 2.8 s; the next 0.3 s cross the 3 s mark and the state machine reports
        // None.
        Assert.Equal(EnemyEnumState.StateToDead, boss.CurrentFsmState);
        battle.RunSeconds(0.3f);
        Assert.Equal(EnemyEnumState.None, boss.CurrentFsmState);
    }

    [Fact]
    public void A_hit_rocks_the_boss_without_restarting_on_every_bullet_and_a_new_spawn_stands_up_again()
    {
        using var battle = new EnemyBattle();
        HostesEnityBossMeCha boss = ShowBoss(battle);
        Animator animator = boss.EnemyEntityAnimator!;
        // Flinches play on their own layer, so the boss can be hit without leaving its state on
        // layer 0.
        int hitLayer = MechaBossAnimatorControllerBuilder.HitLayerIndex;

        boss.HostesBeHurt(1d, false, null, (int)HostesBodyType.MiddleType);
        animator.Update(0f);
        animator.Update(0.05f);
        boss.HostesBeHurt(1d, false, null, (int)HostesBodyType.MiddleType); // a sixth of the flinch in: it carries on
        animator.Update(0f);
        Assert.Equal(MechaBossAnimatorControllerBuilder.FlinchState, animator.GetCurrentAnimatorStateInfo(hitLayer).Name);
        // A restarted flinch would read 0 here. One that carried on stands near 0.17, so 0.1 tells
        // the two apart.
        Assert.True(animator.GetCurrentAnimatorStateInfo(hitLayer).NormalizedTime > 0.1f);

        // Puts only the animator into death, skipping the boss's state machine; two seconds let
        // the fall finish before the boss is initialised again.
        animator.SetTrigger(B.IsDoDead);
        for (int i = 0; i < 10; i++) animator.Update(0.2f);
        boss.InitializationHostes();
        animator.Update(0f);

        Assert.Equal(MechaBossAnimatorControllerBuilder.IdleState, animator.GetCurrentAnimatorStateInfo(0).Name);
        // Checking the pelvis as well as the state name shows that the model has stood up and does
        // not keep the pose of the wreck.
        Assert.Equal(MechaBossClips.PelvisHeight, animator.Transform.Find(MechaBossModelNames.Pelvis)!.LocalPosition.Y, 1);
    }
}
