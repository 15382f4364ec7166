using Platform.Engine;

namespace Korvane;

/// <summary>
/// The animator controllers of the player's character and first-person hand, on the parameter names the player
/// states set. Built once and shared by every instance (a controller holds no per-instance state).
/// </summary>
public static class PlayerAnimators
{
    public const string DoAvoidTrigger = "PlayerDoAvoid";
    public const string DoStandTrigger = "PlayerDoStand";
    public const string DoReloadTrigger = "PlayerDoReload";
    /// <summary>The rocket player stands up from cover (his stand state and the end of his one-second duck).</summary>
    public const string DoIdleTrigger = "PlayerDoIdle";
    public const string DieTrigger = "IsDoingDie";
    public const string DoMoveBool = "PlayerDoMove";
    public const string IsDoingFireBool = "PlayerIsDoingFire";
    public const string FireDurationFloat = "PlayerFireDuration";
    public const string ReloadDurationFloat = "PlayerReloadDuration";
    /// <summary>Speed of the run clip (the rocket player's walk to cover sets 0.9).</summary>
    public const string RunDurationFloat = "PlayerRunDuration";
    public const string DeadModeFloat = "DeadModeGF";
    public const string TurnAnimClipFloat = "TurnAnimClip";

    /// <summary>Hand animator: the integer and the state of the same name (1 while firing).</summary>
    public const string HandDoFire = "PlayerHandDoFire";
    public const string HandIdleState = "HandIdle";
    public const string HandReloadState = "HandReload";

    /// <summary>Hand triggers of the rocket launcher: a rocket leaves (its own, heavier kick), a new one is loaded.</summary>
    public const string HandFireTrigger = "FirstHandFire";
    public const string HandReloadTrigger = DoReloadTrigger;
    public const string HandRocketFireState = "HandRocketFire";

    /// <summary>Hurt clips played by name on layer 2.</summary>
    public const string DamageBodyState = HumanoidControllerBuilder.HurtBodyState;
    public const string DamageHeadState = HumanoidControllerBuilder.HurtHeadState;

    public const int HurtLayer = 2;

    /// <summary>The child of the hand model that its clips move (the arms and the gun socket hang below it).</summary>
    public const string HandRigBone = "Arms";

    private static readonly Lazy<AnimatorController> s_Character = new(BuildCharacter);
    private static readonly Lazy<AnimatorController> s_Hand = new(BuildHand);

    /// <summary>The controller of every player character kind (the sniper and rocket states use a subset).</summary>
    public static AnimatorController Character => s_Character.Value;

    public static AnimatorController Hand => s_Hand.Value;

    private static AnimatorController BuildCharacter()
    {
        AnimatorController controller = HumanoidControllerBuilder.Build("PlayerCharacter", new HumanoidControllerNames
        {
            MoveBool = DoMoveBool,
            StandTrigger = DoStandTrigger,
            HideTrigger = DoAvoidTrigger,
            ReloadTrigger = DoReloadTrigger,
            ReloadSpeedFloat = ReloadDurationFloat,
            DieTrigger = DieTrigger,
            FireBool = IsDoingFireBool,
            FireSpeedFloat = FireDurationFloat,
            Extra = new[]
            {
                (DeadModeFloat, AnimatorControllerParameterType.Float),
                (TurnAnimClipFloat, AnimatorControllerParameterType.Float),
                (DoIdleTrigger, AnimatorControllerParameterType.Trigger),
            },
        });
        controller.AddFloat(RunDurationFloat, 1f);
        AnimatorControllerLayer layer = controller.Layers[0];
        AnimatorState hide = State(layer, HumanoidControllerBuilder.HideIdleState);
        State(layer, HumanoidControllerBuilder.RunState).SpeedParameter = RunDurationFloat;
        // The rocket player's stand-up: the same rise as the sub-machine gunner's, on his own trigger.
        hide.AddTransition(State(layer, HumanoidControllerBuilder.HideToStandState)).When(DoIdleTrigger).WithDuration(0.04f);
        return controller;
    }

    private static AnimatorState State(AnimatorControllerLayer layer, string name) =>
        layer.FindState(name) ?? throw new InvalidOperationException($"The soldier controller has no state '{name}'.");

    private static AnimatorController BuildHand()
    {
        var controller = new AnimatorController("PlayerHand");
        controller.AddInt(HandDoFire);
        controller.AddTrigger(HandFireTrigger);
        controller.AddTrigger(HandReloadTrigger);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        AnimatorState idle = layer.AddState(HandIdleState, HandClip(HandIdleState, 1f, 0f));
        AnimatorState fire = layer.AddState(HandDoFire, HandClip(HandDoFire, 0.11666667f, -0.03f));
        AnimatorState rocketFire = layer.AddState(HandRocketFireState, HandClip(HandRocketFireState, 0.5f, -0.15f));
        // Long enough to cover the rocket reload's steps: the spare rocket shows past 0.8 s, the launcher loads at 1.4 s.
        AnimatorState reload = layer.AddState(HandReloadState, HandClip(HandReloadState, 1.4f, -0.12f));
        layer.DefaultState = idle;
        fire.AddTransition(idle).WithExitTime(1f).WithDuration(0f);
        layer.AddAnyStateTransition(rocketFire).When(HandFireTrigger).WithDuration(0f);
        layer.AddAnyStateTransition(reload).When(HandReloadTrigger).WithDuration(0.05f);
        rocketFire.AddTransition(idle).WithExitTime(1f).WithDuration(0.05f);
        reload.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f);
        return controller;
    }

    /// <summary>
    /// A hand clip: the arms kick back by <paramref name="kick"/> and return over <paramref name="length"/>. The keys
    /// own the rig bone's local position, so the bone rests at zero and the hand's pose hangs below it.
    /// </summary>
    private static AnimationClip HandClip(string name, float length, float kick)
    {
        var clip = new AnimationClip(name, length);
        clip.AddPositionKey(HandRigBone, 0f, Vector3.Zero);
        clip.AddPositionKey(HandRigBone, length * 0.3f, new Vector3(0f, 0f, kick));
        clip.AddPositionKey(HandRigBone, length, Vector3.Zero);
        return clip;
    }
}
