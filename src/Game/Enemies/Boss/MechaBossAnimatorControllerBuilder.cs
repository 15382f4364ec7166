using Platform.Engine;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The boss's animator controller. Base layer: "Idle" (the default, and where "IdleAvoid" brings the walk-in to a
/// stop), "Walk" on "OnWalk", a scan to either side on "LookAtLeft" / "LookAtRight", the salvo stance while "FireRoc"
/// holds and the burst while "MachineFire" holds, and "Death", the fall, on "IsDoDead" from any state. An additive
/// layer plays the flinch of a hit, by name. The walk-in's travel and the turns are the boss's own (its agent and
/// tweens move the root); the clips move the joints.
/// </summary>
public static class MechaBossAnimatorControllerBuilder
{
    public const string BaseLayer = "Base";
    public const string HitLayer = "Hit";

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string LookLeftState = "LookLeft";
    public const string LookRightState = "LookRight";
    public const string RocketFireState = "RocketFire";
    public const string MachineGunFireState = "MachineGunFire";
    public const string DeathState = "Death";
    public const string CalmState = "Calm";
    public const string FlinchState = "Flinch";

    public const int HitLayerIndex = 1;

    private static AnimatorController? s_Shared;

    public static AnimatorController Shared => s_Shared ??= Build();

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("MechaBoss");
        foreach (string trigger in B.Triggers) controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        foreach (string flag in B.Bools) controller.AddParameter(flag, AnimatorControllerParameterType.Bool);

        AnimatorControllerLayer layer = controller.AddLayer(BaseLayer);
        AnimatorState idle = layer.AddState(IdleState, MechaBossClips.Idle());
        layer.DefaultState = idle;
        AnimatorState walk = layer.AddState(WalkState, MechaBossClips.Walk());
        AnimatorState lookLeft = layer.AddState(LookLeftState, MechaBossClips.Look(-1f));
        AnimatorState lookRight = layer.AddState(LookRightState, MechaBossClips.Look(1f));
        AnimatorState rockets = layer.AddState(RocketFireState, MechaBossClips.RocketFire());
        AnimatorState guns = layer.AddState(MachineGunFireState, MechaBossClips.MachineGunFire());
        AnimatorState death = layer.AddState(DeathState, MechaBossClips.Fall());

        layer.AddAnyStateTransition(walk).When(B.OnWalk).WithDuration(0.3f);
        walk.AddTransition(idle).When(B.IdleAvoid).WithDuration(0.4f);
        idle.AddTransition(lookRight).When(B.LookAtRight).WithDuration(0.3f);
        idle.AddTransition(lookLeft).When(B.LookAtLeft).WithDuration(0.3f);
        lookRight.AddTransition(idle).WithExitTime(1f).WithDuration(0.2f);
        lookLeft.AddTransition(idle).WithExitTime(1f).WithDuration(0.2f);
        // The attacks start from wherever the idle is (the hull may still be turned to scan).
        foreach (AnimatorState calm in new[] { idle, lookLeft, lookRight })
        {
            calm.AddTransition(rockets).When(B.FireRoc).WithDuration(0.4f);
            calm.AddTransition(guns).When(B.MachineFire).WithDuration(0.15f);
        }
        rockets.AddTransition(idle).WhenNot(B.FireRoc).WithDuration(0.4f);
        guns.AddTransition(idle).WhenNot(B.MachineFire).WithDuration(0.25f);
        // The fall plays once from whatever the boss was doing, and the wreck holds its last pose.
        layer.AddAnyStateTransition(death).When(B.IsDoDead).WithDuration(0.15f);

        AnimatorControllerLayer hit = controller.AddLayer(HitLayer);
        hit.BlendingMode = AnimatorLayerBlendingMode.Additive;
        AnimatorState still = hit.AddState(CalmState);
        AnimatorState flinch = hit.AddState(FlinchState, MechaBossClips.Flinch());
        flinch.AddTransition(still).WithExitTime(1f).WithDuration(0f);
        return controller;
    }
}
