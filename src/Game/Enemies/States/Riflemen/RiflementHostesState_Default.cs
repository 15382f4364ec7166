namespace Korvane;

/// <summary>The rifleman's entry state: the generic patrol and run, its own cover.</summary>
public sealed class RiflementHostesState_Default : SpecialHostesState_Default
{
    private static readonly string[] Triggers = { SpecialEnemyAnimatorParameters.RiflemenDoAvoid };

    protected override IReadOnlyList<string> EntryTriggers => Triggers;
    protected override Type StandLookState => typeof(HostesState_StandLook);
    protected override Type RunState => typeof(HostesState_Run);
    protected override Type HideIdleState => typeof(RiflemenHostesState_HideIdle);
}
