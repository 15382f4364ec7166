/*
 * Plugs the grenadier's animator names, cover state and death state into the run inherited from
 * SpecialHostesState_Run.
 */
namespace Korvane;

/// <summary>The grenadier's run to cover.</summary>
public sealed class GrenadierHostesState_Run : SpecialHostesState_Run
{
    protected override SpecialKindAnim Names => SpecialKindAnim.Grenadier;
    protected override Type HideIdleState => typeof(GrenadierHostesState_HideIdle);
    protected override Type DeadStateType => typeof(GrenadierHostesState_Dead);
}
