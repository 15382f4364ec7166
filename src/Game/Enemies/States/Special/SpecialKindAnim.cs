namespace Korvane;

/// <summary>The animator names one special kind's shared states use: they follow one pattern under different names.</summary>
public sealed record SpecialKindAnim(string FireBool, string PoseFloat, string AvoidTrigger, string StandTrigger, string MoveTrigger)
{
    public static readonly SpecialKindAnim Grenadier = new(
        SpecialEnemyAnimatorParameters.GrenadierIsDoFire, EnemyAnimatorParameters.TurnAnimClip, SpecialEnemyAnimatorParameters.GrenadierDoAvoid,
        SpecialEnemyAnimatorParameters.GrenadierDoStand, SpecialEnemyAnimatorParameters.GrenadierDoMove);

    public static readonly SpecialKindAnim Rocket = new(
        SpecialEnemyAnimatorParameters.IsDoFire, EnemyAnimatorParameters.TurnAnimClip, SpecialEnemyAnimatorParameters.RocketDoAvoid,
        SpecialEnemyAnimatorParameters.RocketDoStand, SpecialEnemyAnimatorParameters.RocketDoMove);

    public static readonly SpecialKindAnim Defence = new(
        SpecialEnemyAnimatorParameters.DefenceIsDoFire, SpecialEnemyAnimatorParameters.TurnAniClip, SpecialEnemyAnimatorParameters.AvoidState,
        SpecialEnemyAnimatorParameters.DefenceDoStand, SpecialEnemyAnimatorParameters.DefenceRun);

    /// <summary>The triggers the entry state resets: avoid, move and stand.</summary>
    public IReadOnlyList<string> EntryTriggers => new[] { AvoidTrigger, MoveTrigger, StandTrigger };
}
