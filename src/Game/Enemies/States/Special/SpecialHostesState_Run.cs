namespace Korvane;

/// <summary>The run to cover of the grenadier and the rocket soldier; on arrival the enemy turns to the player and hides.</summary>
public abstract class SpecialHostesState_Run : HostesState_Run
{
    protected abstract SpecialKindAnim Names { get; }

    protected abstract Type HideIdleState { get; }

    protected override string MoveTrigger => Names.MoveTrigger;

    protected override Type HideIdleStateType => HideIdleState;
}
