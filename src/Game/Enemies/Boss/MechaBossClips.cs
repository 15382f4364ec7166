using Platform.Engine;

namespace Korvane;

/// <summary>
/// The walker's clips, keyed on the boss model's joints: the hull on its pelvis, the legs with their knees, the pods
/// and the gun arms. The pelvis keys its height (2.2 m at rest); everything else turns about its joint.
/// </summary>
public static class MechaBossClips
{
    public const string Pelvis = MechaBossModelNames.Pelvis;
    public const string Torso = Pelvis + "/" + MechaBossModelNames.Torso;
    public const string LegL = Pelvis + "/LegL";
    public const string LegR = Pelvis + "/LegR";
    public const string KneeL = LegL + "/KneeL";
    public const string KneeR = LegR + "/KneeR";
    public const string PodL = Torso + "/" + MechaBossModelNames.BodyRocketLeft;
    public const string PodR = Torso + "/" + MechaBossModelNames.BodyRocketRight;
    public const string ArmL = Torso + "/" + MechaBossModelNames.BodyHandLeft;
    public const string ArmR = Torso + "/" + MechaBossModelNames.BodyHandRight;

    public const float PelvisHeight = 2.2f;

    /// <summary>Two footsteps, one per camera shake of the walk-in.</summary>
    public const float WalkCycle = 2f * MechaStateBoss_StartMove.StepTime;

    public const float LookLength = MechaBossState_HideIdle.StateTime;
    public const float FallLength = 1.2f;
    public const float FlinchLength = 0.3f;

    /// <summary>How far the wreck's pelvis sinks and how it ends tipped, as the fall has always looked.</summary>
    public const float FallDrop = 1.2f;

    public static readonly Vector3 FallTilt = new(25f, 0f, 8f);

    /// <summary>Standing, a slow settle of the hull on its legs and a hum in the arms.</summary>
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("MechaIdle", 3f, isLooping: true);
        for (int i = 0; i <= 2; i++)
        {
            float t = 1.5f * i, k = i == 1 ? 1f : 0f;
            Stand(clip, t, -0.03f * k);
            clip.AddRotationKey(Torso, t, new Vector3(1.5f * k, 0f, 0f));
            clip.AddRotationKey(ArmL, t, new Vector3(-3f * k, 0f, 0f));
            clip.AddRotationKey(ArmR, t, new Vector3(-3f * k, 0f, 0f));
            clip.AddRotationKey(PodL, t, Vector3.Zero);
            clip.AddRotationKey(PodR, t, Vector3.Zero);
        }
        return clip;
    }

    /// <summary>The heavy walk: a step of each leg per cycle, the hull dipping and rolling onto the planted foot.</summary>
    public static AnimationClip Walk()
    {
        var clip = new AnimationClip("MechaWalk", WalkCycle, isLooping: true);
        for (int i = 0; i <= 8; i++)
        {
            float phase = i / 8f * MathF.Tau;
            float t = WalkCycle * i / 8f;
            float swing = MathF.Sin(phase);
            // The hull is lowest as each foot lands (twice a cycle).
            float dip = MathF.Abs(MathF.Cos(phase));
            clip.AddPositionKey(Pelvis, t, new Vector3(0f, PelvisHeight - 0.12f * dip, 0f));
            clip.AddRotationKey(Pelvis, t, new Vector3(0f, 0f, 3f * swing));
            clip.AddRotationKey(Torso, t, new Vector3(3f, -4f * swing, -2f * swing));
            clip.AddRotationKey(LegL, t, new Vector3(-22f * swing, 0f, 0f));
            clip.AddRotationKey(LegR, t, new Vector3(22f * swing, 0f, 0f));
            clip.AddRotationKey(KneeL, t, new Vector3(30f * MathF.Max(0f, swing), 0f, 0f));
            clip.AddRotationKey(KneeR, t, new Vector3(30f * MathF.Max(0f, -swing), 0f, 0f));
            clip.AddRotationKey(ArmL, t, new Vector3(6f * swing, 0f, 0f));
            clip.AddRotationKey(ArmR, t, new Vector3(-6f * swing, 0f, 0f));
            clip.AddRotationKey(PodL, t, Vector3.Zero);
            clip.AddRotationKey(PodR, t, Vector3.Zero);
        }
        return clip;
    }

    /// <summary>The hull turns to one side (+1 right, -1 left) to scan, holds, and turns back over the idle's 3 s.</summary>
    public static AnimationClip Look(float side)
    {
        var clip = new AnimationClip(side < 0f ? "MechaLookLeft" : "MechaLookRight", LookLength);
        float[] times = { 0f, 0.8f, 2.2f, LookLength };
        float[] amounts = { 0f, 1f, 1f, 0f };
        for (int i = 0; i < times.Length; i++)
        {
            float a = amounts[i] * side;
            Stand(clip, times[i], 0f);
            clip.AddRotationKey(Torso, times[i], new Vector3(0f, 25f * a, 0f));
            clip.AddRotationKey(ArmL, times[i], Vector3.Zero);
            clip.AddRotationKey(ArmR, times[i], Vector3.Zero);
            clip.AddRotationKey(PodL, times[i], Vector3.Zero);
            clip.AddRotationKey(PodR, times[i], Vector3.Zero);
        }
        return clip;
    }

    /// <summary>The salvo stance: both pods tipped up toward the sky, the hull braced back, a shudder as they fire.</summary>
    public static AnimationClip RocketFire()
    {
        var clip = new AnimationClip("MechaRocketFire", 1f, isLooping: true);
        for (int i = 0; i <= 4; i++)
        {
            float t = i / 4f, shudder = i % 2 == 1 ? 1f : 0f;
            Stand(clip, t, -0.06f - 0.02f * shudder);
            clip.AddRotationKey(Torso, t, new Vector3(-5f - shudder, 0f, 0f));
            clip.AddRotationKey(PodL, t, new Vector3(-28f - 2f * shudder, 0f, -6f));
            clip.AddRotationKey(PodR, t, new Vector3(-28f - 2f * shudder, 0f, 6f));
            clip.AddRotationKey(ArmL, t, new Vector3(8f, 0f, 0f));
            clip.AddRotationKey(ArmR, t, new Vector3(8f, 0f, 0f));
        }
        return clip;
    }

    /// <summary>The burst: both guns raised level at the target, shaking with every shot (a ninth of a second apart).</summary>
    public static AnimationClip MachineGunFire()
    {
        const float shot = 0.11f;
        var clip = new AnimationClip("MechaMachineGunFire", 2f * shot, isLooping: true);
        for (int i = 0; i <= 2; i++)
        {
            float t = shot * i, kick = i == 1 ? 1f : 0f;
            Stand(clip, t, -0.04f);
            clip.AddRotationKey(Torso, t, new Vector3(-1.5f * kick, 0f, 0f));
            clip.AddRotationKey(ArmL, t, new Vector3(-12f - 4f * kick, 4f, 0f));
            clip.AddRotationKey(ArmR, t, new Vector3(-12f - 4f * (1f - kick), -4f, 0f));
            clip.AddRotationKey(PodL, t, Vector3.Zero);
            clip.AddRotationKey(PodR, t, Vector3.Zero);
        }
        return clip;
    }

    /// <summary>A hit rocks the hull back a little (played over the other states).</summary>
    public static AnimationClip Flinch()
    {
        var clip = new AnimationClip("MechaFlinch", FlinchLength);
        clip.AddRotationKey(Torso, 0f, Vector3.Zero);
        clip.AddRotationKey(Torso, FlinchLength * 0.25f, new Vector3(-4f, 2f, 2f));
        clip.AddRotationKey(Torso, FlinchLength, Vector3.Zero);
        return clip;
    }

    /// <summary>The fall: the knees give, the hull sinks <see cref="FallDrop"/> and tips forward, gathering speed; the wreck holds there.</summary>
    public static AnimationClip Fall()
    {
        var clip = new AnimationClip("MechaFall", FallLength) { Interpolation = KeyInterpolation.Linear };
        for (int i = 0; i <= 6; i++)
        {
            float k = i / 6f, eased = k * k; // a quadratic ease in, as a fall speeds up
            float t = FallLength * k;
            clip.AddPositionKey(Pelvis, t, new Vector3(0f, PelvisHeight - FallDrop * eased, 0f));
            clip.AddRotationKey(Pelvis, t, FallTilt * eased);
            clip.AddRotationKey(Torso, t, new Vector3(10f * eased, 0f, 0f));
            clip.AddRotationKey(LegL, t, new Vector3(-55f * eased, 0f, -6f * eased));
            clip.AddRotationKey(LegR, t, new Vector3(-45f * eased, 0f, 8f * eased));
            clip.AddRotationKey(KneeL, t, new Vector3(85f * eased, 0f, 0f));
            clip.AddRotationKey(KneeR, t, new Vector3(75f * eased, 0f, 0f));
            clip.AddRotationKey(ArmL, t, new Vector3(25f * eased, 0f, -10f * eased));
            clip.AddRotationKey(ArmR, t, new Vector3(30f * eased, 0f, 12f * eased));
            clip.AddRotationKey(PodL, t, new Vector3(10f * eased, 0f, 0f));
            clip.AddRotationKey(PodR, t, new Vector3(10f * eased, 0f, 0f));
        }
        return clip;
    }

    /// <summary>Legs straight and the hull at its height (plus <paramref name="sink"/>).</summary>
    private static void Stand(AnimationClip clip, float time, float sink)
    {
        clip.AddPositionKey(Pelvis, time, new Vector3(0f, PelvisHeight + sink, 0f));
        clip.AddRotationKey(Pelvis, time, Vector3.Zero);
        // Sinking bends the knees: thighs forward (-X), shins back (+X).
        float bend = -sink / 0.06f;
        clip.AddRotationKey(LegL, time, new Vector3(-4f * bend, 0f, 0f));
        clip.AddRotationKey(LegR, time, new Vector3(-4f * bend, 0f, 0f));
        clip.AddRotationKey(KneeL, time, new Vector3(8f * bend, 0f, 0f));
        clip.AddRotationKey(KneeR, time, new Vector3(8f * bend, 0f, 0f));
    }
}
