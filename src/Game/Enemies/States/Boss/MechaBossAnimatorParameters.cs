/*
 * Names the mecha boss's animator parameters and sorts them by kind into two lists, so a new name
 * needs both a constant and a list entry.
 */
namespace Korvane;

/// <summary>The mecha boss animator's parameter names.</summary>
public static class MechaBossAnimatorParameters
{
    public const string IdleAvoid = "IdleAvoid";
    public const string Stand = "Stand";
    public const string InPlace = "InPlace";
    public const string OnWalk = "OnWalk";
    public const string LookAtLeft = "LookAtLeft";
    public const string LookAtRight = "LookAtRight";
    public const string IsDoDead = "IsDoDead";
    public const string FireRoc = "FireRoc";
    public const string MachineFire = "MachineFire";

    public static readonly IReadOnlyList<string> Triggers = new[] { IdleAvoid, Stand, InPlace, OnWalk, LookAtLeft, LookAtRight, IsDoDead };

    /// <summary>
    /// These hold their value until set again, whereas a trigger is cleared by the transition that
    /// uses it.
    /// </summary>
    public static readonly IReadOnlyList<string> Bools = new[] { FireRoc, MachineFire };
}
