/*
 * Supplies the shield bearer's entry triggers and target states to SpecialHostesState_Default,
 * which holds the logic; a type named here must be among the states of the enemy's machine.
 */
namespace Korvane;

/// <summary>The shield bearer's entry state.</summary>
public sealed class DefenceHostesState_Default : SpecialHostesState_Default
{
    protected override IReadOnlyList<string> EntryTriggers => SpecialKindAnim.Defence.EntryTriggers;
    protected override Type StandLookState => typeof(OldHostesState_StandLook);
    protected override Type RunState => typeof(DefenceHostesState_Move);
    protected override Type HideIdleState => typeof(DefenceHostesState_HideIdle);
    protected override Type DeadStateType => typeof(DefenceHostesState_Dead);
}
