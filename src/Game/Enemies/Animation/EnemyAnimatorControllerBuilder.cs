using Platform.Engine;
using K = Korvane.SpecialEnemyAnimatorParameters;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The enemy soldier's animator controller. Base layer: idle, a look to either side, the patrol walk, the run to
/// cover, the five cover poses chosen by "TurnAnimClip", the stand-up into the aim stance (a root-motion step out
/// from beside a wall for poses 3 and 4) and the two deaths chosen by "DeadMode". The aim stance is a blend on
/// "FireAnimDuration": 0 the rifle, 1 the rocket soldier's launcher on the shoulder, 2 a grenadier's grenade drawn,
/// 3 wound up to throw. The shield bearer walks to cover in a blend on "DefenceMoveSpeed" (ahead 0, sideways ±1,
/// back ±2) and stands behind its shield in a blend on "FireAniDuration" (0 firing past it, 1 guarding). An additive
/// layer plays the recoil while a fire bool holds, and the grenadier's throw while "GrenadierIsDoFire" holds.
/// </summary>
public static class EnemyAnimatorControllerBuilder
{
    public const string ControllerName = "EnemySoldier";
    public const string BaseLayer = "Base";
    public const string FireLayer = "Fire";

    public const string IdleState = "Idle";
    public const string LookLeftState = "LookLeft";
    public const string LookRightState = "LookRight";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string StandUpState = "StandUp";
    public const string StepOutLeftState = "StepOutLeft";
    public const string StepOutRightState = "StepOutRight";
    public const string AimState = "Aim";
    public const string DeathState = "Death";
    public const string DeathInCoverState = "DeathInCover";
    public const string EmptyState = "Empty";
    public const string FireState = "Fire";
    public const string ThrowState = "Throw";
    public const string DefenceMoveState = "DefenceMove";
    public const string DefenceStandUpState = "DefenceStandUp";
    public const string DefenceAimState = "DefenceAim";

    /// <summary>"FireAnimDuration" values of the aim stance's blend.</summary>
    public const float RifleAimBlend = 0f, LauncherAimBlend = 1f, GrenadeReadyBlend = 2f, GrenadeWindUpBlend = 3f;

    /// <summary>"FireAniDuration" values of the shield bearer's stance: firing past the shield, or guarding behind it.</summary>
    public const float ShieldFireBlend = 0f, ShieldGuardBlend = 1f;

    /// <summary>The cover state of a "TurnAnimClip" value 1 to 5.</summary>
    public static string CoverState(int turnAnimClip) => "Cover" + turnAnimClip.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static AnimatorController? s_Shared;

    /// <summary>One controller serves every enemy: it holds no per-enemy state.</summary>
    public static AnimatorController Shared => s_Shared ??= Build();

    public static AnimatorController Build()
    {
        var controller = new AnimatorController(ControllerName) { BoneMap = HumanoidBonePaths.CreateBoneMap(), RootBonePath = HumanoidBonePaths.Hips };
        foreach (string trigger in new[] { P.EnemyDoStandSee, P.EnemyDoWalkSee, P.EnemyDoMove, P.EnemyDoAvoid, P.EnemyDoStand, P.IsDoDead, P.IsDeadDone, P.OldStateIsDoStandLook, P.OldStateDoWalkSee })
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        foreach (string flag in new[] { P.EnemyDoStopSee, P.EnemyIsDoFire, P.OldStateIsDoStopWalk })
            controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        foreach (string value in new[] { P.TurnAnimClip, P.EnemyAimVerAngle, P.EnemyAimHorAngle, P.DeadMode })
            controller.AddParameter(value, AnimatorControllerParameterType.Float);
        controller.AddParameter(P.EnemyFireDuration, AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        foreach (string trigger in K.Triggers) controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        foreach (string flag in K.Bools) controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        foreach (string value in K.Floats) controller.AddParameter(value, AnimatorControllerParameterType.Float);
        // Until its first attack the shield bearer stands guarding behind its shield.
        controller.FindParameter(K.FireAniDuration)!.DefaultFloat = ShieldGuardBlend;

        AnimatorControllerLayer layer = controller.AddLayer(BaseLayer);
        AnimatorState idle = layer.AddState(IdleState, HumanoidClips.Idle());
        layer.DefaultState = idle;
        AnimatorState lookLeft = layer.AddState(LookLeftState, EnemyClips.Look(-1f));
        AnimatorState lookRight = layer.AddState(LookRightState, EnemyClips.Look(1f));
        AnimatorState walk = layer.AddState(WalkState, EnemyClips.Walk());
        AnimatorState run = layer.AddState(RunState, HumanoidClips.Run());
        AnimatorState standUp = layer.AddState(StandUpState, HumanoidClips.HideToStand());
        AnimatorState stepOutLeft = layer.AddState(StepOutLeftState, EnemyClips.StepOut(-1f));
        AnimatorState stepOutRight = layer.AddState(StepOutRightState, EnemyClips.StepOut(1f));
        AnimatorState aim = layer.AddState(AimState, new BlendTree("AimStance", K.FireAnimDuration)
            .AddChild(HumanoidClips.Aim(), RifleAimBlend)
            .AddChild(SpecialEnemyClips.LauncherAim(), LauncherAimBlend)
            .AddChild(SpecialEnemyClips.GrenadeReady(), GrenadeReadyBlend)
            .AddChild(SpecialEnemyClips.GrenadeWindUp(), GrenadeWindUpBlend));
        AnimatorState defenceMove = layer.AddState(DefenceMoveState, new BlendTree("ShieldStep", K.DefenceMoveSpeed)
            .AddChild(SpecialEnemyClips.ShieldStep(SpecialEnemyClips.StepDirection.Back), -2f)
            .AddChild(SpecialEnemyClips.ShieldStep(SpecialEnemyClips.StepDirection.Left), -1f)
            .AddChild(SpecialEnemyClips.ShieldStep(SpecialEnemyClips.StepDirection.Ahead), 0f)
            .AddChild(SpecialEnemyClips.ShieldStep(SpecialEnemyClips.StepDirection.Right), 1f)
            .AddChild(SpecialEnemyClips.ShieldStep(SpecialEnemyClips.StepDirection.Back), 2f));
        AnimatorState defenceStandUp = layer.AddState(DefenceStandUpState, HumanoidClips.HideToStand());
        AnimatorState defenceAim = layer.AddState(DefenceAimState, new BlendTree("ShieldStance", K.FireAniDuration)
            .AddChild(SpecialEnemyClips.ShieldFire(), ShieldFireBlend)
            .AddChild(SpecialEnemyClips.ShieldGuard(), ShieldGuardBlend));
        AnimatorState death = layer.AddState(DeathState, HumanoidClips.Death());
        AnimatorState deathInCover = layer.AddState(DeathInCoverState, HumanoidClips.Death());

        idle.AddTransition(lookLeft).When(P.EnemyDoStandSee).AddCondition(AnimatorConditionMode.Less, P.EnemyFireDuration, 0f).WithDuration(0.3f);
        idle.AddTransition(lookRight).When(P.EnemyDoStandSee).AddCondition(AnimatorConditionMode.Greater, P.EnemyFireDuration, 0f).WithDuration(0.3f);
        idle.AddTransition(lookRight).When(P.OldStateIsDoStandLook).WithDuration(0.3f);
        lookLeft.AddTransition(idle).WithExitTime(1f).WithDuration(0.3f);
        lookRight.AddTransition(idle).WithExitTime(1f).WithDuration(0.3f);

        layer.AddAnyStateTransition(walk).When(P.EnemyDoWalkSee).WithDuration(0.25f);
        layer.AddAnyStateTransition(walk).When(P.OldStateDoWalkSee).WithDuration(0.25f);
        walk.AddTransition(idle).When(P.EnemyDoStopSee).WithDuration(0.25f);
        walk.AddTransition(idle).When(P.OldStateIsDoStopWalk).WithDuration(0.25f);
        layer.AddAnyStateTransition(run).When(P.EnemyDoMove).WithDuration(0.2f);

        AnimatorState? crouch = null;
        for (int pose = 1; pose <= 5; pose++)
        {
            // Crouching behind low cover (1, 2); standing beside a wall or in the open (3 to 5).
            AnimationClip clip = pose <= 2 ? HumanoidClips.HideIdle() : HumanoidClips.Idle();
            AnimatorState cover = layer.AddState(CoverState(pose), clip);
            crouch ??= cover;
            layer.AddAnyStateTransition(cover).When(P.EnemyDoAvoid).AddCondition(AnimatorConditionMode.Equals, P.TurnAnimClip, pose).WithDuration(0.25f);
            // Beside a wall (3 left, 4 right) the enemy steps out sideways; elsewhere it rises where it is.
            AnimatorState rise = pose switch { 3 => stepOutLeft, 4 => stepOutRight, _ => standUp };
            cover.AddTransition(rise).When(P.EnemyDoStand).WithDuration(0.05f);
            // The special kinds take cover and rise by triggers of their own; the shield bearer keeps its pose in "TurnAniClip".
            foreach (string avoid in K.AvoidTriggers)
            {
                string poseFloat = avoid == K.AvoidState ? K.TurnAniClip : P.TurnAnimClip;
                layer.AddAnyStateTransition(cover).When(avoid).AddCondition(AnimatorConditionMode.Equals, poseFloat, pose).WithDuration(0.25f);
            }
            foreach (string stand in K.StandTriggers)
                cover.AddTransition(stand == K.DefenceDoStand ? defenceStandUp : rise).When(stand).WithDuration(0.05f);
            // The rifleman comes out of cover with its fire bool.
            cover.AddTransition(aim).When(K.RiflemenIsDoFire).WithDuration(0.1f);
        }
        // A kind whose cover pose is left unset crouches.
        foreach (string avoid in K.AvoidTriggers)
        {
            string poseFloat = avoid == K.AvoidState ? K.TurnAniClip : P.TurnAnimClip;
            layer.AddAnyStateTransition(crouch!).When(avoid).AddCondition(AnimatorConditionMode.Less, poseFloat, 0.5f).WithDuration(0.25f);
        }
        foreach (string move in K.MoveTriggers)
            layer.AddAnyStateTransition(move == K.DefenceRun ? defenceMove : run).When(move).WithDuration(0.2f);
        defenceStandUp.AddTransition(defenceAim).WithExitTime(1f).WithDuration(0.05f);
        AnimatorState openFire = layer.AddState(K.OpenFireState, SpecialEnemyClips.LauncherLaunch());
        openFire.AddTransition(aim).WithExitTime(1f).WithDuration(0.05f);
        standUp.AddTransition(aim).WithExitTime(1f).WithDuration(0.05f);
        stepOutLeft.AddTransition(aim).WithExitTime(1f).WithDuration(0.05f);
        stepOutRight.AddTransition(aim).WithExitTime(1f).WithDuration(0.05f);

        layer.AddAnyStateTransition(death).When(P.IsDoDead).AddCondition(AnimatorConditionMode.Less, P.DeadMode, 0.5f).WithDuration(0.1f);
        layer.AddAnyStateTransition(deathInCover).When(P.IsDoDead).AddCondition(AnimatorConditionMode.Greater, P.DeadMode, 0.5f).WithDuration(0.1f);

        AnimatorControllerLayer fireLayer = controller.AddLayer(FireLayer);
        fireLayer.BlendingMode = AnimatorLayerBlendingMode.Additive;
        AnimatorState still = fireLayer.AddState(EmptyState);
        AnimatorState fire = fireLayer.AddState(FireState, HumanoidClips.Fire());
        fire.SpeedParameter = P.EnemyFireDuration;
        AnimatorState throwing = fireLayer.AddState(ThrowState, SpecialEnemyClips.Throw());
        still.AddTransition(fire).When(P.EnemyIsDoFire).WithDuration(0f);
        still.AddTransition(throwing).When(K.GrenadierIsDoFire).WithDuration(0f);
        throwing.AddTransition(still).WhenNot(K.GrenadierIsDoFire).WithDuration(0.2f);
        AnimatorStateTransition back = fire.AddTransition(still).WhenNot(P.EnemyIsDoFire).WithDuration(0.05f);
        foreach (string flag in K.FireBools)
        {
            if (flag == K.GrenadierIsDoFire) continue;
            still.AddTransition(fire).When(flag).WithDuration(0f);
            back.WhenNot(flag);
        }
        return controller;
    }
}
