namespace Korvane;

/// <summary>Named children of the mecha boss model, spelled as the boss's fields that point at them.</summary>
public static class MechaBossModelNames
{
    public const string BodyRocketLeft = "Body_RocketLeft";
    public const string BodyRocketRight = "Body_RocketRight";
    public const string BodyHandLeft = "Body_HandLeft";
    public const string BodyHandRight = "Body_HandRight";

    /// <summary>The four destructible parts, in the order left pod, right pod, left arm, right arm.</summary>
    public static readonly IReadOnlyList<string> Parts = new[] { BodyRocketLeft, BodyRocketRight, BodyHandLeft, BodyHandRight };

    /// <summary>Missile muzzles of a pod: this prefix plus 0, 1, 2 (one per missile of a volley).</summary>
    public const string LeftRocketFirePrefix = "LeftRocketFire_Trans";
    public const string RightRocketFirePrefix = "RightRocketFire_Trans";
    public const int MissileMuzzlesPerPod = 3;

    public const string LeftHandFireTrans = "LeftHandFire_Trans";
    public const string RightHandFireTrans = "RightHandFire_Trans";

    /// <summary>Flash objects of the arm guns (element 0 left, 1 right of the flash array); they start inactive.</summary>
    public const string MuzzleFlashLeft = "MuzzleFlashLeft";
    public const string MuzzleFlashRight = "MuzzleFlashRight";

    /// <summary>Anchor of the no-body tip once all parts are gone.</summary>
    public const string MidTransformPos = "Mid_Transform_pos";

    /// <summary>Anchor of the boss's attack warnings.</summary>
    public const string TransformHurtTip = "Transform_hurtTip";

    /// <summary>The single hull renderer that takes the scene's tint ("_Color", "_Color0").</summary>
    public const string Hull = "Hull";

    /// <summary>Per part: anchor of the part's hit-point bar.</summary>
    public const string TransformHpPoint = "TransformHpPoint";

    /// <summary>Per part: anchor of the weak-point mark.</summary>
    public const string TransformWeaks = "TransformWeaks";

    /// <summary>Per part, and the hull's: an unscaled child with a box collider and nothing drawn.</summary>
    public const string HitBox = "HitBox";

    public const string HullHitBox = "HitBox_Hull";
    public const string Torso = "Torso";
    public const string Pelvis = "Pelvis";
}
