/*
 * Gathers the animator parameter names as compile-time constants whose values match their
 * identifiers letter for letter, so a rename has to change both the identifier and the string.
 */
namespace Korvane;

/// <summary>The enemy animator's parameter names, as the enemy states set them.</summary>
public static class EnemyAnimatorParameters
{
    public const string EnemyDoStandSee = "EnemyDoStandSee";
    public const string EnemyFireDuration = "EnemyFireDuration";
    public const string EnemyDoWalkSee = "EnemyDoWalkSee";
    public const string EnemyDoStopSee = "EnemyDoStopSee";
    public const string EnemyDoMove = "EnemyDoMove";
    public const string EnemyDoAvoid = "EnemyDoAvoid";
    /// <summary>
    /// One letter apart from TurnAniClip in SpecialEnemyAnimatorParameters; the two are different
    /// parameters and cannot stand in for each other.
    /// </summary>
    public const string TurnAnimClip = "TurnAnimClip";
    public const string EnemyDoStand = "EnemyDoStand";
    public const string EnemyAimVerAngle = "EnemyAimVerAngle";
    public const string EnemyAimHorAngle = "EnemyAimHorAngle";
    public const string EnemyIsDoFire = "EnemyIsDoFire";
    public const string DeadMode = "DeadMode";
    public const string IsDoDead = "IsDoDead";
    public const string IsDeadDone = "IsDeadDone";

    // The patrol pair of the grenadier, rocket-launcher and shield kinds.
    public const string OldStateIsDoStandLook = "OldStateIsDoStandLook";
    /// <summary>
    /// Spelled without the "Is" that its two neighbours carry.
    /// </summary>
    public const string OldStateDoWalkSee = "OldStateDoWalkSee";
    public const string OldStateIsDoStopWalk = "OldStateIsDoStopWalk";
}
