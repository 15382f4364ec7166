using Platform.Engine;
using H = Platform.Engine.HumanoidBonePaths;

namespace Korvane;

/// <summary>
/// The special kinds' clips on the procedural soldier: the stances their attack floats blend between, the rocket
/// launch, the grenade throw, the shield bearer's guard and its walk in four directions. Angles follow
/// <see cref="HumanoidClips"/>: on a hanging limb -X swings it forward, +Z lifts a right limb outward.
/// </summary>
public static class SpecialEnemyClips
{
    public const float StanceLength = 2f;
    public const float LaunchLength = 0.6f;
    public const float ThrowLength = 1.2f;

    /// <summary>The moment of the throw at which the arm is fully forward (the grenade leaves the hand then).</summary>
    public const float ThrowReleaseTime = 0.7f;

    public const float ShieldStepCycle = 0.9f;

    /// <summary>A held stance with a slow breath.</summary>
    private static AnimationClip Stance(string name, Func<float, HumanoidPose> pose)
    {
        var clip = new AnimationClip(name, StanceLength, isLooping: true);
        pose(0f).WriteTo(clip, 0f);
        pose(1f).WriteTo(clip, StanceLength * 0.5f);
        pose(0f).WriteTo(clip, StanceLength);
        return clip;
    }

    /// <summary>The launcher on the shoulder pointing at the target: chest turned and leaning back, both hands on it.</summary>
    public static AnimationClip LauncherAim() => Stance("LauncherAim", LauncherPose);

    private static HumanoidPose LauncherPose(float breath) => HumanoidClips.AimPose(breath)
        .Rotate(H.Spine, -2f, -20f, 0f)
        .Rotate(H.Chest, -6f + 1.5f * breath, -8f, -4f)
        .Rotate(H.Head, 8f, 10f, 10f)
        // The right hand on the grip under the shoulder, the left one up under the tube's front.
        .Rotate(H.UpperArmR, -45f, 0f, 30f)
        .Rotate(H.LowerArmR, -115f, 0f, 0f)
        .Rotate(H.UpperArmL, -125f, 35f, 0f)
        .Rotate(H.LowerArmL, -20f, 0f, 0f);

    /// <summary>The launch: the launcher kicks the shoulder back and the body settles into the aim again.</summary>
    public static AnimationClip LauncherLaunch()
    {
        var clip = new AnimationClip("LauncherLaunch", LaunchLength);
        LauncherPose(0f).WriteTo(clip, 0f);
        LauncherPose(0f).Rotate(H.Spine, -10f, -26f, 0f).Rotate(H.Chest, -14f, -12f, -6f).Rotate(H.Head, 0f, 10f, 6f).WriteTo(clip, 0.08f);
        LauncherPose(0f).WriteTo(clip, LaunchLength);
        return clip;
    }

    /// <summary>Standing with the grenade drawn up by the shoulder, the other arm pointing at the target.</summary>
    public static AnimationClip GrenadeReady() => Stance("GrenadeReady", breath => HumanoidClips.IdlePose(breath)
        .Rotate(H.Spine, 4f, -10f, 0f)
        .Rotate(H.Chest, 2f + 2f * breath, -5f, 0f)
        .Rotate(H.UpperArmR, -60f, 0f, 55f)
        .Rotate(H.LowerArmR, -110f, 0f, 0f)
        .Rotate(H.UpperArmL, -80f, 10f, -10f)
        .Rotate(H.LowerArmL, -10f, 0f, 0f));

    /// <summary>Wound up to throw: the grenade arm back over the shoulder, the chest turned away, the weight on the back leg.</summary>
    public static AnimationClip GrenadeWindUp() => Stance("GrenadeWindUp", WindUpPose);

    private static HumanoidPose WindUpPose(float breath) => HumanoidClips.IdlePose(breath)
        .Hips(0f, 0.93f, -0.04f)
        .Rotate(H.Hips, 0f, 20f, 0f)
        .Rotate(H.Spine, -6f, 25f, 0f)
        .Rotate(H.Chest, -4f + breath, 15f, 0f)
        .Rotate(H.Head, 0f, -30f, 0f)
        .Rotate(H.UpperArmR, -150f, 0f, 40f)
        .Rotate(H.LowerArmR, -70f, 0f, 0f)
        .Rotate(H.UpperArmL, -85f, -10f, -20f)
        .Rotate(H.LowerArmL, -10f, 0f, 0f)
        .Rotate(H.UpperLegL, -20f, 0f, -6f)
        .Rotate(H.LowerLegL, 10f, 0f, 0f)
        .Rotate(H.UpperLegR, 12f, 0f, 8f)
        .Rotate(H.LowerLegR, 15f, 0f, 0f);

    /// <summary>
    /// The throw, laid over the wound-up stance (additive, so its keys are turns from the rest pose): a last pull
    /// back, the arm whipping forward to its release at <see cref="ThrowReleaseTime"/>, and the follow-through held.
    /// </summary>
    public static AnimationClip Throw()
    {
        var clip = new AnimationClip("Throw", ThrowLength);
        void Key(float time, float arm, float forearm, float twist, float lean)
        {
            clip.AddRotationKey(H.UpperArmR, time, new Vector3(arm, 0f, 0f));
            clip.AddRotationKey(H.LowerArmR, time, new Vector3(forearm, 0f, 0f));
            clip.AddRotationKey(H.Spine, time, new Vector3(lean, twist, 0f));
        }
        Key(0f, 0f, 0f, 0f, 0f);
        Key(0.45f, -10f, -20f, 8f, -4f);
        Key(ThrowReleaseTime, 110f, 60f, -45f, 18f);
        Key(0.9f, 125f, 65f, -50f, 22f);
        Key(ThrowLength, 120f, 60f, -48f, 20f);
        return clip;
    }

    /// <summary>Behind the raised shield, the handgun tucked in beside it.</summary>
    public static AnimationClip ShieldGuard() => Stance("ShieldGuard", breath => ShieldPose(breath)
        .Rotate(H.UpperArmR, -40f, 0f, 15f)
        .Rotate(H.LowerArmR, -80f, -30f, 0f));

    /// <summary>The shield up in front and the handgun thrust out past its edge at the target.</summary>
    public static AnimationClip ShieldFire() => Stance("ShieldFire", breath => ShieldPose(breath)
        .Rotate(H.UpperArmR, -85f, -15f, 8f)
        .Rotate(H.LowerArmR, -8f, 0f, 0f)
        .Rotate(H.Head, 4f, 8f, 0f));

    /// <summary>Square to the front, the shield arm bent across the chest.</summary>
    private static HumanoidPose ShieldPose(float breath) => HumanoidClips.IdlePose(breath)
        .Hips(0f, 0.92f - 0.005f * breath, 0f)
        .Rotate(H.Spine, 6f, 0f, 0f)
        .Rotate(H.Chest, 3f + 2f * breath, 0f, 0f)
        .Rotate(H.Head, 2f, 0f, 0f)
        .Rotate(H.UpperArmL, -70f, 35f, 0f)
        .Rotate(H.LowerArmL, -75f, 0f, 0f)
        .Rotate(H.UpperLegL, -8f, 0f, -5f)
        .Rotate(H.UpperLegR, 4f, 0f, 5f)
        .Rotate(H.LowerLegL, 8f, 0f, 0f)
        .Rotate(H.LowerLegR, 6f, 0f, 0f);

    /// <summary>The way the shield bearer's feet go while its body keeps facing the target.</summary>
    public enum StepDirection
    {
        Ahead,
        Right,
        Left,
        Back,
    }

    /// <summary>One step cycle behind the shield: walking ahead, sidestepping right or left, or backing away.</summary>
    public static AnimationClip ShieldStep(StepDirection direction)
    {
        var clip = new AnimationClip("ShieldStep" + direction, ShieldStepCycle, isLooping: true);
        for (int i = 0; i <= 4; i++)
        {
            float t = ShieldStepCycle * i / 4f;
            float swing = MathF.Sin(i / 4f * MathF.Tau);
            float bob = MathF.Abs(MathF.Cos(i / 4f * MathF.Tau));
            HumanoidPose pose = ShieldPose(0f).Hips(0f, 0.9f + 0.025f * bob, 0f);
            pose.Rotate(H.UpperArmR, -40f, 0f, 15f).Rotate(H.LowerArmR, -80f, -30f, 0f);
            switch (direction)
            {
                case StepDirection.Ahead:
                case StepDirection.Back:
                {
                    // Backing away takes shorter steps, leaning a little back.
                    float reach = direction == StepDirection.Back ? -18f : 25f;
                    pose.Rotate(H.Spine, direction == StepDirection.Back ? 0f : 8f, 0f, 0f)
                        .Rotate(H.UpperLegL, -reach * swing, 0f, -4f)
                        .Rotate(H.UpperLegR, reach * swing, 0f, 4f)
                        .Rotate(H.LowerLegL, 8f + 30f * MathF.Max(0f, swing), 0f, 0f)
                        .Rotate(H.LowerLegR, 8f + 30f * MathF.Max(0f, -swing), 0f, 0f);
                    break;
                }
                default:
                {
                    // A sidestep: the leading leg opens out, then the other closes up to it, knees lifting in turn.
                    float side = direction == StepDirection.Right ? 1f : -1f;
                    float lead = MathF.Max(0f, swing), follow = MathF.Max(0f, -swing);
                    // Leading leg: out to the side (+Z on the right leg, -Z on the left); the other one closes toward it.
                    float rightOut = side > 0f ? 18f * lead : -18f * follow;
                    float leftOut = side > 0f ? 18f * follow : -18f * lead;
                    float rightLift = side > 0f ? lead : follow, leftLift = side > 0f ? follow : lead;
                    pose.Rotate(H.Hips, 0f, 0f, -4f * side * swing)
                        .Rotate(H.UpperLegR, -10f * rightLift, 0f, 4f + rightOut)
                        .Rotate(H.UpperLegL, -10f * leftLift, 0f, -4f + leftOut)
                        .Rotate(H.LowerLegR, 6f + 25f * rightLift, 0f, 0f)
                        .Rotate(H.LowerLegL, 6f + 25f * leftLift, 0f, 0f);
                    break;
                }
            }
            pose.WriteTo(clip, t);
        }
        return clip;
    }
}
