/*
 * Assembles the state machine in one call to Build, which declares the parameters first, then adds
 * the layers with their states and transitions, and returns the finished controller. Clips come
 * from HumanoidClips and the bone map from HumanoidBonePaths, so states here only join motions
 * made elsewhere. Transitions that wait for a parameter are added only when its name is given,
 * while those that wait for a clip's end are always present. Layers are added in a fixed order,
 * and that order gives them their indices.
 */
namespace Platform.Engine;

/// <summary>
/// A ready controller for the procedural soldier, on the actor's own parameter names. Layers: 0 "Base" (cover, rise,
/// aim, duck, run, reload, death; IK pass on), 1 "UpperBody" (additive recoil), 2 "Hurt" (additive flinches
/// "DamageBody" and "DamageHead", played by name).
/// </summary>
public static class HumanoidControllerBuilder
{
    public const string BaseLayer = "Base";
    public const string UpperBodyLayer = "UpperBody";
    public const string HurtLayer = "Hurt";

    public const string HideIdleState = "HideIdle";
    public const string HideToStandState = "HideToStand";
    public const string StandIdleState = "StandIdle";
    public const string StandToHideState = "StandToHide";
    public const string RunState = "Run";
    public const string ReloadState = "Reload";
    public const string DeathState = "Death";
    /// <summary>
    /// Used in both additive layers, so this name picks out a state only together with its layer.
    /// </summary>
    public const string EmptyState = "Empty";
    public const string FireState = "Fire";
    public const string HurtBodyState = "DamageBody";
    public const string HurtHeadState = "DamageHead";

    /// <summary>
    /// Throws on null names; a single null name inside it only drops the transitions that test it,
    /// and all states are still created.
    /// </summary>
    public static AnimatorController Build(string controllerName, HumanoidControllerNames names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var controller = new AnimatorController(controllerName) { BoneMap = HumanoidBonePaths.CreateBoneMap() };
        AddParameter(controller, names.MoveBool, AnimatorControllerParameterType.Bool);
        AddParameter(controller, names.StandTrigger, AnimatorControllerParameterType.Trigger);
        AddParameter(controller, names.HideTrigger, AnimatorControllerParameterType.Trigger);
        AddParameter(controller, names.ReloadTrigger, AnimatorControllerParameterType.Trigger);
        AddParameter(controller, names.DieTrigger, AnimatorControllerParameterType.Trigger);
        AddParameter(controller, names.FireBool, AnimatorControllerParameterType.Bool);
        // Starts at 1 because the value multiplies clip speed: at 0 the reload would stand still
        // until the actor set it. At 2 the reload takes half as long.
        AddParameter(controller, names.ReloadSpeedFloat, AnimatorControllerParameterType.Float, 1f);
        AddParameter(controller, names.FireSpeedFloat, AnimatorControllerParameterType.Float, 1f);
        // Added last, so an extra that repeats a name from above is skipped and the type declared
        // first stays.
        foreach ((string name, AnimatorControllerParameterType type) in names.Extra) AddParameter(controller, name, type);

        AnimatorControllerLayer layer = controller.AddLayer(BaseLayer);
        layer.IKPass = true;
        AnimatorState hide = layer.AddState(HideIdleState, HumanoidClips.HideIdle());
        AnimatorState rise = layer.AddState(HideToStandState, HumanoidClips.HideToStand());
        AnimatorState stand = layer.AddState(StandIdleState, HumanoidClips.Aim());
        AnimatorState duck = layer.AddState(StandToHideState, HumanoidClips.StandToHide());
        AnimatorState run = layer.AddState(RunState, HumanoidClips.Run());
        AnimatorState reload = layer.AddState(ReloadState, HumanoidClips.Reload());
        AnimatorState death = layer.AddState(DeathState, HumanoidClips.Death());
        layer.DefaultState = hide;
        reload.SpeedParameter = names.ReloadSpeedFloat;

        // The only way into the rise. Without this trigger no transition reaches the rise, aim or
        // duck states.
        if (names.StandTrigger is { } standTrigger) hide.AddTransition(rise).When(standTrigger).WithDuration(0.04f);
        rise.AddTransition(stand).WithExitTime(1f).WithDuration(0.04f);
        if (names.HideTrigger is { } hideTrigger)
        {
            stand.AddTransition(duck).When(hideTrigger).WithDuration(0.05f);
            // A duck asked for mid-rise turns straight back down.
            rise.AddTransition(duck).When(hideTrigger).WithDuration(0.05f);
        }
        // Rise and duck carry no condition on the way out: each plays to its end and then settles
        // into its idle pose.
        duck.AddTransition(hide).WithExitTime(1f).WithDuration(0.06f);
        if (names.MoveBool is { } move)
        {
            hide.AddTransition(run).When(move).WithDuration(0.2f);
            stand.AddTransition(run).When(move).WithDuration(0.2f);
            // Moving cuts a reload short, since this transition has no exit time.
            reload.AddTransition(run).When(move).WithDuration(0.2f);
            // Running ends in cover even when it began from the aim stance, so the actor must
            // raise the stand trigger again to aim.
            run.AddTransition(hide).WhenNot(move).WithDuration(0.25f);
        }
        if (names.ReloadTrigger is { } reloadTrigger)
        {
            hide.AddTransition(reload).When(reloadTrigger).WithDuration(0.1f);
            stand.AddTransition(reload).When(reloadTrigger).WithDuration(0.15f);
        }
        // A reload begun while standing also ends in cover.
        reload.AddTransition(hide).WithExitTime(1f).WithDuration(0.1f);
        // No transition leads out of death, so the body stays down unless a state is played
        // directly or another trigger is added.
        if (names.DieTrigger is { } die) layer.AddAnyStateTransition(death).When(die).WithDuration(0.1f);

        AnimatorControllerLayer upper = controller.AddLayer(UpperBodyLayer);
        upper.BlendingMode = AnimatorLayerBlendingMode.Additive;
        AnimatorState still = upper.AddState(EmptyState);
        AnimatorState fire = upper.AddState(FireState, HumanoidClips.Fire());
        fire.SpeedParameter = names.FireSpeedFloat;
        if (names.FireBool is { } fireBool)
        {
            // Zero duration makes the first recoil start at once, without a fade that would soften
            // it. Fire has no exit time, so it lasts until the bool turns false.
            still.AddTransition(fire).When(fireBool).WithDuration(0f);
            fire.AddTransition(still).WhenNot(fireBool).WithDuration(0.05f);
        }

        AnimatorControllerLayer hurt = controller.AddLayer(HurtLayer);
        hurt.BlendingMode = AnimatorLayerBlendingMode.Additive;
        AnimatorState calm = hurt.AddState(EmptyState);
        AnimatorState body = hurt.AddState(HurtBodyState, HumanoidClips.HitBody());
        AnimatorState head = hurt.AddState(HurtHeadState, HumanoidClips.HitHead());
        // No transition leads into either flinch; each only finds its own way back to the empty
        // state after one pass.
        body.AddTransition(calm).WithExitTime(1f).WithDuration(0f);
        head.AddTransition(calm).WithExitTime(1f).WithDuration(0f);
        return controller;
    }

    private static void AddParameter(AnimatorController controller, string? name, AnimatorControllerParameterType type, float defaultFloat = 0f)
    {
        // Null or empty names add nothing, and a repeated name keeps its first type and default,
        // so two roles may share one parameter.
        if (string.IsNullOrEmpty(name) || controller.FindParameter(name) is not null) return;
        controller.AddParameter(name, type).DefaultFloat = defaultFloat;
    }
}
