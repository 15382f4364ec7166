/*
 * Adds up how far the base layer's clips move the root bone during a step, in _rootMotionDelta.
 * StepLayer calls AccumulateRootMotion after advancing the times, as travel is the difference
 * between the previous and current time. During a fade both states contribute by progress, and
 * vertical movement is dropped.
 */
namespace Platform.Engine;

public sealed partial class Animator
{
    private void AccumulateRootMotion(AnimatorLayerRuntime layer)
    {
        if (_rootBone < 0) return;
        Vector3 delta = RootTravel(layer.Current!, layer.CurrentPreviousTime, layer.CurrentTime);
        if (layer.Next is { } next)
        {
            float t = layer.TransitionProgress;
            delta = delta * (1f - t) + RootTravel(next, layer.NextPreviousTime, layer.NextTime) * t;
        }
        _rootMotionDelta += delta;
    }

    private Vector3 RootTravel(AnimatorState state, float from, float to)
    {
        AnimationClip? clip = state.Clip;
        if (clip is null || !clip.HasRootMotion || from == to) return Vector3.Zero;
        int[] bones = BonesOf(clip);
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] != _rootBone) continue;
            BoneCurve curve = clip.CurveAt(i);
            if (!curve.HasPosition) return Vector3.Zero;
            Vector3 d = UnwrappedRoot(clip, curve, to, state.IsLooping) - UnwrappedRoot(clip, curve, from, state.IsLooping);
            return new Vector3(d.X, 0f, d.Z);
        }
        return Vector3.Zero;
    }

    /// <summary>
    /// Gives a looping clip a position that keeps growing across passes, so the wrap causes no jump
    /// back. With length 2 and 3 units per pass, time 5 is two passes: the sample at 1 plus 6
    /// units. Negative times floor to -1 and below, which makes backward play travel backward.
    /// </summary>
    private static Vector3 UnwrappedRoot(AnimationClip clip, BoneCurve curve, float time, bool looping)
    {
        float length = clip.Length;
        if (length <= 0f) return curve.Positions[0];
        if (!looping) return curve.SamplePosition(Mathf.Clamp(time, 0f, length), clip.Interpolation);
        float passes = MathF.Floor(time / length);
        Vector3 perPass = curve.SamplePosition(length, clip.Interpolation) - curve.SamplePosition(0f, clip.Interpolation);
        return curve.SamplePosition(time - passes * length, clip.Interpolation) + perPass * passes;
    }
}
