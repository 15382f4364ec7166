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
    public const string DieTrigger = "IsDoingDie";
    public const string DoMoveBool = "PlayerDoMove";
    public const string IsDoingFireBool = "PlayerIsDoingFire";
    public const string FireDurationFloat = "PlayerFireDuration";
    public const string ReloadDurationFloat = "PlayerReloadDuration";
    public const string DeadModeFloat = "DeadModeGF";
    public const string TurnAnimClipFloat = "TurnAnimClip";

    /// <summary>Hand animator: the integer and the state of the same name (1 while firing).</summary>
    public const string HandDoFire = "PlayerHandDoFire";
    public const string HandIdleState = "HandIdle";
    public const string HandReloadState = "HandReload";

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

    private static AnimatorController BuildCharacter() => HumanoidControllerBuilder.Build("PlayerCharacter", new HumanoidControllerNames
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
        },
    });

    private static AnimatorController BuildHand()
    {
        var controller = new AnimatorController("PlayerHand");
        controller.AddInt(HandDoFire);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        AnimatorState idle = layer.AddState(HandIdleState, HandClip(HandIdleState, 1f, 0f));
        AnimatorState fire = layer.AddState(HandDoFire, HandClip(HandDoFire, 0.11666667f, -0.03f));
        layer.AddState(HandReloadState, HandClip(HandReloadState, 1.2f, -0.12f));
        layer.DefaultState = idle;
        fire.AddTransition(idle).WithExitTime(1f).WithDuration(0f);
        return controller;
    }

    /// <summary>
    /// A hand clip: the arms kick back by <paramref name="kick"/> from their rest pose and return over
    /// <paramref name="length"/>. Keys are absolute local positions, so they start from the rest pose, not from zero.
    /// </summary>
    private static AnimationClip HandClip(string name, float length, float kick)
    {
        var clip = new AnimationClip(name, length);
        Vector3 rest = PlayerHandFactory.ArmsRestPosition;
        clip.AddPositionKey(HandRigBone, 0f, rest);
        clip.AddPositionKey(HandRigBone, length * 0.3f, rest + new Vector3(0f, 0f, kick));
        clip.AddPositionKey(HandRigBone, length, rest);
        return clip;
    }
}
