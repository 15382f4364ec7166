/*
 * Supplies the grenadier's entry triggers and target states to SpecialHostesState_Default, which
 * holds the logic; a type named here must be among the states of the enemy's machine.
 */
namespace Korvane;

/// <summary>The grenadier's entry state.</summary>
public sealed class GrenadierHostesState_Default : SpecialHostesState_Default
{
    protected override IReadOnlyList<string> EntryTriggers => SpecialKindAnim.Grenadier.EntryTriggers;
    protected override Type StandLookState => typeof(OldHostesState_StandLook);
    protected override Type RunState => typeof(GrenadierHostesState_Run);
    protected override Type HideIdleState => typeof(GrenadierHostesState_HideIdle);
    protected override Type DeadStateType => typeof(GrenadierHostesState_Dead);
}
