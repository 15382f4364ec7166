/*
 * Builds the soldier's animation clips in code by writing whole-body or partial poses into a new
 * AnimationClip at chosen times. Three stance functions, AimPose, IdlePose and HidePose, supply
 * the shared keys, and a breath value from 0 to 1 varies them slightly. Transition clips start and
 * end on these stances at breath 0, so they meet the looping clips without a jump; changing a
 * stance therefore changes the clips built on it. Fire and the two flinches instead key small
 * offsets around zero rotation, and only on the bones they move.
 */
namespace Platform.Engine;

/// <summary>
/// The procedural soldier's default clips, authored on <see cref="HumanoidBonePaths"/>. Angles follow the rig's rest
/// pose (limbs hanging, nothing rotated): on a hanging limb -X swings it forward, on the torso +X leans forward, +Y
/// turns right, and -Z lifts a left limb outward (+Z a right one).
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// Clip lengths in seconds. The inner keys of the clips using them are placed at fractions of
    /// these values, so changing a length stretches or squeezes the whole motion. Being public
    /// constants, they are copied into other assemblies when those compile, which must be rebuilt
    /// after a change.
    /// </summary>
    public const float RiseLength = 0.16f;
    public const float DuckLength = 0.3f;
    public const float FireLength = 0.1166f;
    public const float ReloadLength = 1.5f;
    public const float HitLength = 0.35f;
    public const float DeathLength = 1.1f;

    /// <summary>
    /// Height given to the hips in the standing poses and, below, the crouching ones. The
    /// in-between heights in StandToHide and Death are separate literals and do not follow a change
    /// here.
    /// </summary>
    private const float StandHipsHeight = 0.95f;
    private const float CrouchHipsHeight = 0.5f;

    /// <summary>Standing with the rifle at the shoulder, aiming ahead; a slow breath.</summary>
    public static AnimationClip Aim()
    {
        var clip = new AnimationClip("Aim", 2f, isLooping: true);
        // The first and last keys are the same pose, so the loop closes without a jump; the middle
        // key lowers the hips from 0.92 to 0.915 and pitches the chest from 2 to 4 degrees. In
        // AimPose the hips turn 25 degrees right while spine and chest turn back 15 and 10, which
        // leaves the upper body facing ahead over a turned stance.
        AimPose(0f).WriteTo(clip, 0f);
        AimPose(1f).WriteTo(clip, 1f);
        AimPose(0f).WriteTo(clip, 2f);
        return clip;
    }

    /// <summary>Standing relaxed with the rifle held low across the body.</summary>
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 2.4f, isLooping: true);
        IdlePose(0f).WriteTo(clip, 0f);
        // Peak of the breath at half the clip: the hips sink from 0.95 to 0.945 and the head turns
        // 3 degrees, then the third key undoes both.
        IdlePose(1f).WriteTo(clip, 1.2f);
        IdlePose(0f).WriteTo(clip, 2.4f);
        return clip;
    }

    /// <summary>Kneeling behind cover, rifle held close, head down.</summary>
    public static AnimationClip HideIdle()
    {
        var clip = new AnimationClip("HideIdle", 2f, isLooping: true);
        // In HidePose the left leg's pitches cancel out (-88 + 90 - 2 = 0), which keeps the front
        // foot level. A change to one of the three angles needs a matching change in another.
        HidePose(0f).WriteTo(clip, 0f);
        HidePose(1f).WriteTo(clip, 1f);
        HidePose(0f).WriteTo(clip, 2f);
        return clip;
    }

    /// <summary>From the aim stance down into cover.</summary>
    public static AnimationClip StandToHide()
    {
        var clip = new AnimationClip("StandToHide", DuckLength);
        AimPose(0f).WriteTo(clip, 0f);
        // Halfway through the time the blend factor is already 0.6, and the hips are set to 0.62
        // explicitly, below the 0.71 midway between 0.92 and 0.5. The body thus drops faster in
        // the first half and settles in the second.
        HumanoidPose.Lerp(AimPose(0f), HidePose(0f), 0.6f).Hips(0f, 0.62f, 0f).WriteTo(clip, DuckLength * 0.5f);
        HidePose(0f).WriteTo(clip, DuckLength);
        return clip;
    }

    /// <summary>From cover up into the aim stance, quick enough for a pop-up shot.</summary>
    public static AnimationClip HideToStand()
    {
        var clip = new AnimationClip("HideToStand", RiseLength);
        // Two keys suffice for so short a rise; the path between them comes from interpolation
        // alone.
        HidePose(0f).WriteTo(clip, 0f);
        AimPose(0f).WriteTo(clip, RiseLength);
        return clip;
    }

    /// <summary>A jogging run carrying the rifle, one stride per loop.</summary>
    public static AnimationClip Run()
    {
        const float cycle = 0.66f;
        var clip = new AnimationClip("Run", cycle, isLooping: true) { Interpolation = KeyInterpolation.Smooth };
        // Five keys, because the last (i = 4, t = 0.66) repeats the pose of the first to close the
        // loop. Swing runs 0, 1, 0, -1, 0, apart from rounding.
        for (int i = 0; i <= 4; i++)
        {
            float t = cycle * i / 4f;
            float phase = i / 4f * MathF.Tau;
            float swing = MathF.Sin(phase);
            // The absolute value gives two rises per stride, one for each step: 1, 0, 1, 0, 1. The
            // hips are at 0.93 when the legs pass each other and at 0.89 when they are furthest
            // apart.
            float bob = MathF.Abs(MathF.Cos(phase));
            // Left and right legs use opposite signs of swing. At i = 1 the left thigh is at -45
            // degrees (forward) with the knee bent 70, the right thigh at 35 with the knee at 25.
            // The spine's -6 * swing undoes the yaw of the hips, so the chest and rifle do not
            // sway with the stride.
            var pose = new HumanoidPose()
                .Hips(0f, StandHipsHeight - 0.06f + 0.04f * bob, 0f)
                .Rotate(HumanoidBonePaths.Hips, 0f, 6f * swing, 0f)
                .Rotate(HumanoidBonePaths.Spine, 12f, -6f * swing, 0f)
                .Rotate(HumanoidBonePaths.Chest, 4f, 0f, 0f)
                .Rotate(HumanoidBonePaths.Head, -12f, 0f, 0f)
                .Rotate(HumanoidBonePaths.UpperLegL, -40f * swing - 5f, 0f, 0f)
                .Rotate(HumanoidBonePaths.UpperLegR, 40f * swing - 5f, 0f, 0f)
                .Rotate(HumanoidBonePaths.LowerLegL, 25f + 45f * MathF.Max(0f, swing), 0f, 0f)
                .Rotate(HumanoidBonePaths.LowerLegR, 25f + 45f * MathF.Max(0f, -swing), 0f, 0f)
                .Rotate(HumanoidBonePaths.FootL, 10f * swing, 0f, 0f)
                .Rotate(HumanoidBonePaths.FootR, -10f * swing, 0f, 0f)
                .Rotate(HumanoidBonePaths.UpperArmL, -55f + 5f * swing, 30f, -10f)
                .Rotate(HumanoidBonePaths.LowerArmL, -50f, 0f, 0f)
                .Rotate(HumanoidBonePaths.UpperArmR, -25f - 5f * swing, 0f, 15f)
                .Rotate(HumanoidBonePaths.LowerArmR, -85f, 0f, 0f);
            pose.WriteTo(clip, t);
        }
        return clip;
    }

    /// <summary>Recoil of one shot, for an additive layer: a kick of the chest and the gun arm, then back.</summary>
    public static AnimationClip Fire()
    {
        var clip = new AnimationClip("Fire", FireLength, isLooping: true) { Interpolation = KeyInterpolation.Linear };
        // Bones at rest are still keyed with zero rotation, giving the kick a start to leave and,
        // in the last key, an end to return to. Since both ends are equal, repeated shots loop
        // without a jump.
        new HumanoidPose().Rotate(HumanoidBonePaths.Chest, 0f, 0f, 0f).Rotate(HumanoidBonePaths.UpperArmR, 0f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, 0f, 0f, 0f).WriteTo(clip, 0f);
        // The kick peaks after a quarter of the clip, about 0.03 s, and the remaining three
        // quarters bring it back, so recoil is sharp and recovery slower.
        new HumanoidPose().Rotate(HumanoidBonePaths.Chest, -4f, 0f, 0f).Rotate(HumanoidBonePaths.UpperArmR, 6f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, 5f, 0f, 0f).WriteTo(clip, FireLength * 0.25f);
        new HumanoidPose().Rotate(HumanoidBonePaths.Chest, 0f, 0f, 0f).Rotate(HumanoidBonePaths.UpperArmR, 0f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, 0f, 0f, 0f).WriteTo(clip, FireLength);
        return clip;
    }

    /// <summary>
    /// Reloading in cover: the left hand drops to the vest for a fresh magazine (out by 0.39 of the clip) and seats it
    /// (0.43 on), the rifle tipped toward it.
    /// </summary>
    public static AnimationClip Reload()
    {
        var clip = new AnimationClip("Reload", ReloadLength);
        HumanoidPose hide = HidePose(0f);
        hide.WriteTo(clip, 0f);
        // Blending hide with itself yields the same stance as a base for the Rotate calls, which
        // are chained on that result and not on hide, the pose written again as the last key. Only
        // the arms and head are changed; the legs and torso stay kneeling.
        HumanoidPose.Lerp(hide, hide, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, -10f, 10f, -15f).Rotate(HumanoidBonePaths.LowerArmL, -70f, 0f, 0f)
            .Rotate(HumanoidBonePaths.LowerArmR, -70f, 0f, -20f).Rotate(HumanoidBonePaths.Head, 20f, 0f, 0f)
            .WriteTo(clip, ReloadLength * 0.25f);
        HumanoidPose.Lerp(hide, hide, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, -45f, 25f, -10f).Rotate(HumanoidBonePaths.LowerArmL, -75f, 0f, 0f)
            .Rotate(HumanoidBonePaths.LowerArmR, -75f, 0f, -20f).Rotate(HumanoidBonePaths.Head, 18f, 0f, 0f)
            .WriteTo(clip, ReloadLength * 0.43f);
        // The right forearm is not rotated here, so by 1.05 s it is back at its cover angle and
        // the rifle is no longer tipped.
        HumanoidPose.Lerp(hide, hide, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, -55f, 30f, -5f).Rotate(HumanoidBonePaths.LowerArmL, -65f, 0f, 0f)
            .Rotate(HumanoidBonePaths.Head, 10f, 0f, 0f)
            .WriteTo(clip, ReloadLength * 0.7f);
        hide.WriteTo(clip, ReloadLength);
        return clip;
    }

    /// <summary>A flinch of the body, for an additive layer.</summary>
    public static AnimationClip HitBody() => Flinch("DamageBody", HumanoidBonePaths.Spine, -14f, HumanoidBonePaths.Chest, -10f, 8f);

    /// <summary>The head snapping back, for an additive layer.</summary>
    public static AnimationClip HitHead() => Flinch("DamageHead", HumanoidBonePaths.Head, -28f, HumanoidBonePaths.Chest, -6f, -6f);

    /// <summary>Shot down: the knees give, the body falls back and lands on the ground.</summary>
    public static AnimationClip Death()
    {
        var clip = new AnimationClip("Death", DeathLength);
        AimPose(0f).WriteTo(clip, 0f);
        // At 0.385 s the knees have buckled and the hips have dropped from 0.92 to 0.72. The feet
        // are given no rotation in this key or the next, only in the opening aim pose.
        new HumanoidPose()
            .Hips(0f, 0.72f, -0.05f).Rotate(HumanoidBonePaths.Hips, -20f, 10f, 0f)
            .Rotate(HumanoidBonePaths.Spine, -15f, 0f, 0f).Rotate(HumanoidBonePaths.Chest, -10f, 0f, 0f)
            .Rotate(HumanoidBonePaths.Head, -25f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperLegL, -40f, 0f, -5f).Rotate(HumanoidBonePaths.LowerLegL, 70f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperLegR, -30f, 0f, 5f).Rotate(HumanoidBonePaths.LowerLegR, 60f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, -40f, 0f, -50f).Rotate(HumanoidBonePaths.LowerArmL, -30f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmR, -30f, 0f, 55f).Rotate(HumanoidBonePaths.LowerArmR, -40f, 0f, 0f)
            .WriteTo(clip, DeathLength * 0.35f);
        // Hips pitched -88 degrees put the body almost flat on its back, at height 0.14 and 0.45
        // behind the origin. The clip ends on this key, with no return to a stance.
        new HumanoidPose()
            .Hips(0f, 0.14f, -0.45f).Rotate(HumanoidBonePaths.Hips, -88f, 15f, 0f)
            .Rotate(HumanoidBonePaths.Spine, -2f, 0f, 0f).Rotate(HumanoidBonePaths.Chest, 0f, 0f, 0f)
            .Rotate(HumanoidBonePaths.Head, 10f, 30f, 0f)
            .Rotate(HumanoidBonePaths.UpperLegL, 75f, 0f, -10f).Rotate(HumanoidBonePaths.LowerLegL, 15f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperLegR, 60f, 0f, 15f).Rotate(HumanoidBonePaths.LowerLegR, 35f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmL, -150f, 0f, -30f).Rotate(HumanoidBonePaths.LowerArmL, -20f, 0f, 0f)
            .Rotate(HumanoidBonePaths.UpperArmR, -120f, 0f, 60f).Rotate(HumanoidBonePaths.LowerArmR, -15f, 0f, 0f)
            .WriteTo(clip, DeathLength);
        return clip;
    }

    /// <summary>
    /// Shared by both hits: the main bone takes the pitch and the twist, the second bone only a
    /// smaller pitch. The peak comes at 0.07 s of 0.35 and the rest eases back to zero, so an
    /// additive layer ends with no leftover offset. The name passed in becomes the clip's name,
    /// "DamageBody" or "DamageHead", which differs from the method's.
    /// </summary>
    private static AnimationClip Flinch(string name, string mainBone, float mainPitch, string secondBone, float secondPitch, float twist)
    {
        var clip = new AnimationClip(name, HitLength);
        new HumanoidPose().Rotate(mainBone, 0f, 0f, 0f).Rotate(secondBone, 0f, 0f, 0f).WriteTo(clip, 0f);
        new HumanoidPose().Rotate(mainBone, mainPitch, twist, 0f).Rotate(secondBone, secondPitch, 0f, 0f).WriteTo(clip, HitLength * 0.2f);
        new HumanoidPose().Rotate(mainBone, 0f, 0f, 0f).Rotate(secondBone, 0f, 0f, 0f).WriteTo(clip, HitLength);
        return clip;
    }

    /// <summary>The aim stance (breath 0 to 1), as a key to build variants on.</summary>
    public static HumanoidPose AimPose(float breath) => new HumanoidPose()
        .Hips(0f, StandHipsHeight - 0.03f - 0.005f * breath, 0f)
        .Rotate(HumanoidBonePaths.Hips, 0f, 25f, 0f)
        .Rotate(HumanoidBonePaths.Spine, 4f, -15f, 0f)
        .Rotate(HumanoidBonePaths.Chest, 2f + 2f * breath, -10f, 0f)
        .Rotate(HumanoidBonePaths.Head, 2f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperArmL, -75f, 25f, -5f)
        .Rotate(HumanoidBonePaths.LowerArmL, -25f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperArmR, -50f, 0f, 35f)
        .Rotate(HumanoidBonePaths.LowerArmR, -80f, -20f, 0f)
        .Rotate(HumanoidBonePaths.UpperLegL, -12f, -10f, -6f)
        .Rotate(HumanoidBonePaths.LowerLegL, 10f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperLegR, 8f, -20f, 8f)
        .Rotate(HumanoidBonePaths.LowerLegR, 8f, 0f, 0f)
        .Rotate(HumanoidBonePaths.FootL, 2f, 0f, 0f)
        .Rotate(HumanoidBonePaths.FootR, -16f, 0f, 0f);

    /// <summary>The relaxed stance (breath 0 to 1).</summary>
    public static HumanoidPose IdlePose(float breath) => new HumanoidPose()
        .Hips(0f, StandHipsHeight - 0.005f * breath, 0f)
        .Rotate(HumanoidBonePaths.Spine, 2f, 0f, 0f)
        .Rotate(HumanoidBonePaths.Chest, 1f + 2f * breath, 0f, 0f)
        .Rotate(HumanoidBonePaths.Head, -2f, 3f * breath, 0f)
        .Rotate(HumanoidBonePaths.UpperArmL, -35f, 20f, -8f)
        .Rotate(HumanoidBonePaths.LowerArmL, -55f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperArmR, -15f, 0f, 12f)
        .Rotate(HumanoidBonePaths.LowerArmR, -70f, -15f, 0f)
        .Rotate(HumanoidBonePaths.UpperLegL, 0f, 0f, -4f)
        .Rotate(HumanoidBonePaths.UpperLegR, 0f, 0f, 4f)
        .Rotate(HumanoidBonePaths.LowerLegL, 2f, 0f, 0f)
        .Rotate(HumanoidBonePaths.LowerLegR, 2f, 0f, 0f)
        .Rotate(HumanoidBonePaths.FootL, 0f, 0f, 0f)
        .Rotate(HumanoidBonePaths.FootR, 0f, 0f, 0f);

    /// <summary>Kneeling in cover (breath 0 to 1).</summary>
    public static HumanoidPose HidePose(float breath) => new HumanoidPose()
        .Hips(0f, CrouchHipsHeight - 0.01f * breath, -0.05f)
        .Rotate(HumanoidBonePaths.Hips, 0f, 0f, 0f)
        .Rotate(HumanoidBonePaths.Spine, 22f, 0f, 0f)
        .Rotate(HumanoidBonePaths.Chest, 10f + 2f * breath, 0f, 0f)
        .Rotate(HumanoidBonePaths.Head, -18f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperArmL, -40f, 25f, -5f)
        .Rotate(HumanoidBonePaths.LowerArmL, -80f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperArmR, -20f, 0f, 15f)
        .Rotate(HumanoidBonePaths.LowerArmR, -95f, -10f, 0f)
        // Left knee up in front, right knee on the ground.
        .Rotate(HumanoidBonePaths.UpperLegL, -88f, 0f, -4f)
        .Rotate(HumanoidBonePaths.LowerLegL, 90f, 0f, 0f)
        .Rotate(HumanoidBonePaths.FootL, -2f, 0f, 0f)
        .Rotate(HumanoidBonePaths.UpperLegR, -5f, 0f, 6f)
        .Rotate(HumanoidBonePaths.LowerLegR, 95f, 0f, 0f)
        .Rotate(HumanoidBonePaths.FootR, 30f, 0f, 0f);
}
