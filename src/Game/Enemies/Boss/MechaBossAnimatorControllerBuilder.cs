using Platform.Engine;

namespace Korvane;

/// <summary>
/// The boss's animator controller: the parameters its states drive. The walker's motion (the walk in, the turns, the
/// fall) is moved by its states and tweens, so the controller holds one still state.
/// </summary>
public static class MechaBossAnimatorControllerBuilder
{
    private static AnimatorController? s_Shared;

    public static AnimatorController Shared => s_Shared ??= Build();

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("MechaBoss");
        foreach (string trigger in MechaBossAnimatorParameters.Triggers) controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        foreach (string flag in MechaBossAnimatorParameters.Bools) controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Idle");
        return controller;
    }
}
