namespace Korvane;

/// <summary>The animator parameter names of the grenadier, rocket-launcher, rifleman and shield kinds.</summary>
public static class SpecialEnemyAnimatorParameters
{
    // Grenadier.
    public const string GrenadierDoAvoid = "GrenadierDoAvoid";
    public const string GrenadierDoMove = "GrenadierDoMove";
    public const string GrenadierDoStand = "GrenadierDoStand";
    public const string GrenadierIsDoFire = "GrenadierIsDoFire";
    public const string FireAnimDuration = "FireAnimDuration";

    // Rocket-launcher enemy (shares "TurnAnimClip" and "FireAnimDuration").
    public const string RocketDoAvoid = "RocketDoAvoid";
    public const string RocketDoMove = "RocketDoMove";
    public const string RocketDoStand = "RocketDoStand";
    public const string IsDoFire = "IsDoFire";
    public const string Reload = "Reload";

    /// <summary>The rocket soldier's firing state on layer 0, played from its start.</summary>
    public const string OpenFireState = "OpenFire";

    // Rifleman.
    public const string RiflemenDoAvoid = "RiflemenDoAvoid";
    public const string RiflemenIsDoFire = "RiflemenIsDoFire";

    // Shield enemy.
    public const string AvoidState = "AvoidState";
    public const string DefenceRun = "DefenceRun";
    public const string DefenceDoStand = "DefenceDoStand";
    public const string DefenceIsDoFire = "DefenceIsDoFire";
    public const string DefenceFireshoot = "DefenceFireshoot";
    public const string TurnAniClip = "TurnAniClip";
    public const string DefenceMoveSpeed = "DefenceMoveSpeed";
    public const string FireAniDuration = "FireAniDuration";

    public static readonly IReadOnlyList<string> Triggers = new[]
    {
        GrenadierDoAvoid, GrenadierDoMove, GrenadierDoStand, RocketDoAvoid, RocketDoMove, RocketDoStand, Reload, RiflemenDoAvoid,
        AvoidState, DefenceRun, DefenceDoStand,
    };

    public static readonly IReadOnlyList<string> Bools = new[] { GrenadierIsDoFire, IsDoFire, RiflemenIsDoFire, DefenceIsDoFire, DefenceFireshoot };

    public static readonly IReadOnlyList<string> Floats = new[] { FireAnimDuration, TurnAniClip, DefenceMoveSpeed, FireAniDuration };

    /// <summary>Per kind, the triggers that take cover, stand up and run, and the bools that hold the firing pose.</summary>
    public static readonly IReadOnlyList<string> AvoidTriggers = new[] { GrenadierDoAvoid, RocketDoAvoid, RiflemenDoAvoid, AvoidState };

    public static readonly IReadOnlyList<string> StandTriggers = new[] { GrenadierDoStand, RocketDoStand, DefenceDoStand };

    public static readonly IReadOnlyList<string> MoveTriggers = new[] { GrenadierDoMove, RocketDoMove, DefenceRun };

    public static readonly IReadOnlyList<string> FireBools = new[] { GrenadierIsDoFire, RiflemenIsDoFire, DefenceFireshoot };
}
