/*
 * Builds the walk, step-out and look clips in code, writing position and rotation keys bone by
 * bone at computed times. Each call returns a new clip and no state is kept between calls. All
 * three share one rifle-low arm pose, which the walk and the look hold throughout and the step-out
 * starts from, so a change to those arm angles belongs in every method.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The enemy's own clips on the procedural soldier: a patrol walk and a look to either side.</summary>
public static class EnemyClips
{
    public const float WalkCycle = 1.1f;
    public const float LookLength = 3f;

    /// <summary>An easy patrol walk with the rifle held low, one stride per loop.</summary>
    public static AnimationClip Walk()
    {
        var clip = new AnimationClip("Walk", WalkCycle, isLooping: true);
        // Five keys cover four quarter cycles; the fifth repeats the first pose at 1.1 s, so the
        // loop closes without a jump.
        for (int i = 0; i <= 4; i++)
        {
            float t = WalkCycle * i / 4f;
            // Over the keys swing runs 0, 1, 0, -1, 0 while bob runs 1, 0, 1, 0, 1, so the hips
            // rise to 0.95 twice per stride, as the legs pass, and drop to 0.93 at full spread.
            float swing = MathF.Sin(i / 4f * MathF.Tau);
            float bob = MathF.Abs(MathF.Cos(i / 4f * MathF.Tau));
            clip.AddPositionKey(HumanoidBonePaths.Hips, t, new Vector3(0f, 0.93f + 0.02f * bob, 0f));
            clip.AddRotationKey(HumanoidBonePaths.Spine, t, new Vector3(4f, -3f * swing, 0f));
            clip.AddRotationKey(HumanoidBonePaths.Chest, t, new Vector3(2f, 0f, 0f));
            clip.AddRotationKey(HumanoidBonePaths.Head, t, new Vector3(-3f, 4f * swing, 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperLegL, t, new Vector3(-25f * swing, 0f, -3f));
            clip.AddRotationKey(HumanoidBonePaths.UpperLegR, t, new Vector3(25f * swing, 0f, 3f));
            // Only the forward leg bends its knee further: at swing 1 the left thigh is at -25 and
            // its knee at 38, while the right knee stays at 8.
            clip.AddRotationKey(HumanoidBonePaths.LowerLegL, t, new Vector3(8f + 30f * MathF.Max(0f, swing), 0f, 0f));
            clip.AddRotationKey(HumanoidBonePaths.LowerLegR, t, new Vector3(8f + 30f * MathF.Max(0f, -swing), 0f, 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperArmL, t, new Vector3(-35f, 20f, -8f));
            clip.AddRotationKey(HumanoidBonePaths.LowerArmL, t, new Vector3(-55f, 0f, 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperArmR, t, new Vector3(-15f, 0f, 12f));
            clip.AddRotationKey(HumanoidBonePaths.LowerArmR, t, new Vector3(-70f, -15f, 0f));
        }
        return clip;
    }

    public const float StepOutLength = 0.5f;
    public const float StepOutDistance = 0.6f;

    /// <summary>
    /// Out from behind a wall into the open (+1 to the right, -1 to the left): the hips travel sideways as root motion,
    /// so with root motion on the whole model steps out; the rifle comes up on the way.
    /// </summary>
    public static AnimationClip StepOut(float side)
    {
        // The sign of side picks the name, but its size also scales the travel, so pass exactly +1
        // or -1.
        var clip = new AnimationClip(side < 0f ? "StepOutLeft" : "StepOutRight", StepOutLength) { HasRootMotion = true };
        for (int i = 0; i <= 2; i++)
        {
            float t = StepOutLength * i / 2f;
            float k = i / 2f;
            // With side +1 the keys put the hips at x 0, 0.3 and 0.6; the sine dips them to 0.91
            // halfway and brings them back to 0.95.
            clip.AddPositionKey(HumanoidBonePaths.Hips, t, new Vector3(side * StepOutDistance * k, 0.95f - 0.04f * MathF.Sin(k * MathF.PI), 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperLegL, t, new Vector3(-20f * MathF.Sin(k * MathF.PI), 0f, -4f + side * 10f * MathF.Sin(k * MathF.PI)));
            clip.AddRotationKey(HumanoidBonePaths.UpperLegR, t, new Vector3(10f * MathF.Sin(k * MathF.PI), 0f, 4f + side * 10f * MathF.Sin(k * MathF.PI)));
            // The arms follow k rather than the sine, so they stay raised at the end while the
            // legs return to their stance.
            clip.AddRotationKey(HumanoidBonePaths.UpperArmL, t, new Vector3(-35f - 40f * k, 20f + 5f * k, -8f + 3f * k));
            clip.AddRotationKey(HumanoidBonePaths.LowerArmL, t, new Vector3(-55f + 30f * k, 0f, 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperArmR, t, new Vector3(-15f - 35f * k, 0f, 12f + 23f * k));
            clip.AddRotationKey(HumanoidBonePaths.LowerArmR, t, new Vector3(-70f - 10f * k, -15f - 5f * k, 0f));
        }
        return clip;
    }

    /// <summary>Standing, the head and chest turn to one side (+1 right, -1 left), hold, and come back.</summary>
    public static AnimationClip Look(float side)
    {
        var clip = new AnimationClip(side < 0f ? "LookLeft" : "LookRight", LookLength);
        float[] times = { 0f, 0.8f, 2.2f, LookLength };
        // Paired with times by index, so both arrays need equal length; the two 1s form the hold
        // from 0.8 to 2.2 s.
        float[] amounts = { 0f, 1f, 1f, 0f };
        for (int i = 0; i < times.Length; i++)
        {
            float a = amounts[i] * side;
            clip.AddPositionKey(HumanoidBonePaths.Hips, times[i], new Vector3(0f, 0.95f, 0f));
            // Spine, chest and head share the turn, 15, 15 and 35 degrees, adding up to about 65
            // at full look.
            clip.AddRotationKey(HumanoidBonePaths.Spine, times[i], new Vector3(2f, 15f * a, 0f));
            clip.AddRotationKey(HumanoidBonePaths.Chest, times[i], new Vector3(1f, 15f * a, 0f));
            clip.AddRotationKey(HumanoidBonePaths.Head, times[i], new Vector3(-4f, 35f * a, 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperArmL, times[i], new Vector3(-35f, 20f, -8f));
            clip.AddRotationKey(HumanoidBonePaths.LowerArmL, times[i], new Vector3(-55f, 0f, 0f));
            clip.AddRotationKey(HumanoidBonePaths.UpperArmR, times[i], new Vector3(-15f, 0f, 12f));
            clip.AddRotationKey(HumanoidBonePaths.LowerArmR, times[i], new Vector3(-70f, -15f, 0f));
        }
        return clip;
    }
}
