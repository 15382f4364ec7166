using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The special kinds' patrol walk: as the generic walk, at a third of the speed to the next free patrol point, under
/// the kinds' own animator names; the player's first shot sends the enemy to its kind's run state.
/// </summary>
public class OldHostesState_WalkLook : HostesState_WalkLook
{
    protected override string WalkTrigger => P.OldStateDoWalkSee;

    protected override string StopWalkFlag => P.OldStateIsDoStopWalk;

    protected override Type RunStateType => SpecialKindHandOver.RunState(owner);

    protected override Type StandLookStateType => typeof(OldHostesState_StandLook);

    protected override Type DeadStateType => SpecialKindHandOver.DeadState(owner);
}
