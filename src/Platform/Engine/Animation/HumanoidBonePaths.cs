/*
 * Spells out the soldier's bone hierarchy as slash-separated constant paths and pairs the humanoid
 * bones with them in a fresh HumanoidBoneMap. The same constants key the curves in HumanoidClips,
 * so clips and map address the same objects only while both go through these names.
 */
namespace Platform.Engine;

/// <summary>Bone paths of the procedural soldier, relative to the model's root object.</summary>
public static class HumanoidBonePaths
{
    public const string Hips = "Hips";
    /// <summary>
    /// Built from the parent's constant, so renaming or moving a parent carries through to its
    /// descendants: HandL comes out as "Hips/Spine/Chest/UpperArmL/LowerArmL/HandL".
    /// </summary>
    public const string Spine = Hips + "/Spine";
    public const string Chest = Spine + "/Chest";
    public const string Head = Chest + "/Head";
    public const string UpperArmL = Chest + "/UpperArmL";
    public const string LowerArmL = UpperArmL + "/LowerArmL";
    public const string HandL = LowerArmL + "/HandL";
    public const string UpperArmR = Chest + "/UpperArmR";
    public const string LowerArmR = UpperArmR + "/LowerArmR";
    public const string HandR = LowerArmR + "/HandR";
    /// <summary>
    /// A child of the right hand, so it follows that arm. CreateBoneMap leaves it out, as it does
    /// Neck, so a lookup of Neck in a new map returns false.
    /// </summary>
    public const string WeaponSocket = HandR + "/WeaponSocket";
    public const string UpperLegL = Hips + "/UpperLegL";
    public const string LowerLegL = UpperLegL + "/LowerLegL";
    public const string FootL = LowerLegL + "/FootL";
    public const string UpperLegR = Hips + "/UpperLegR";
    public const string LowerLegR = UpperLegR + "/LowerLegR";
    public const string FootR = LowerLegR + "/FootR";

    /// <summary>A new map of these paths (maps are mutable, so each caller gets its own).</summary>
    public static HumanoidBoneMap CreateBoneMap() => new HumanoidBoneMap()
        .Set(HumanBodyBones.Hips, Hips)
        .Set(HumanBodyBones.Spine, Spine)
        .Set(HumanBodyBones.Chest, Chest)
        .Set(HumanBodyBones.Head, Head)
        .Set(HumanBodyBones.LeftUpperArm, UpperArmL)
        .Set(HumanBodyBones.LeftLowerArm, LowerArmL)
        .Set(HumanBodyBones.LeftHand, HandL)
        .Set(HumanBodyBones.RightUpperArm, UpperArmR)
        .Set(HumanBodyBones.RightLowerArm, LowerArmR)
        .Set(HumanBodyBones.RightHand, HandR)
        .Set(HumanBodyBones.LeftUpperLeg, UpperLegL)
        .Set(HumanBodyBones.LeftLowerLeg, LowerLegL)
        .Set(HumanBodyBones.LeftFoot, FootL)
        .Set(HumanBodyBones.RightUpperLeg, UpperLegR)
        .Set(HumanBodyBones.RightLowerLeg, LowerLegR)
        .Set(HumanBodyBones.RightFoot, FootR);
}
