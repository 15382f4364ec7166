/*
 * Supplies the rocket soldier's reset triggers and target state types to the inherited entry
 * logic, which picks one from the owner's current state value.
 */
namespace Korvane;

/// <summary>The rocket soldier's entry state.</summary>
public sealed class RocketHostesState_Default : SpecialHostesState_Default
{
    protected override IReadOnlyList<string> EntryTriggers => SpecialKindAnim.Rocket.EntryTriggers;
    protected override Type StandLookState => typeof(OldHostesState_StandLook);
    protected override Type RunState => typeof(RocketHostesState_Run);
    protected override Type HideIdleState => typeof(RocketHostesState_HideIdle);
}
