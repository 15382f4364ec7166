namespace Platform.Engine;

/// <summary>
/// Local bone values with a weight per channel (0: this pose says nothing about that bone), so a state whose clip
/// leaves a bone alone fades it in or out instead of snapping it.
/// </summary>
internal sealed class PoseBuffer
{
    public Quaternion[] Rotations = Array.Empty<Quaternion>();
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector3[] Scales = Array.Empty<Vector3>();
    public float[] RotationWeights = Array.Empty<float>();
    public float[] PositionWeights = Array.Empty<float>();
    public float[] ScaleWeights = Array.Empty<float>();
    public int Count;

    public void Clear(int count)
    {
        if (Rotations.Length < count)
        {
            int size = Math.Max(count, Rotations.Length * 2);
            Array.Resize(ref Rotations, size);
            Array.Resize(ref Positions, size);
            Array.Resize(ref Scales, size);
            Array.Resize(ref RotationWeights, size);
            Array.Resize(ref PositionWeights, size);
            Array.Resize(ref ScaleWeights, size);
        }
        Count = count;
        Array.Clear(RotationWeights, 0, count);
        Array.Clear(PositionWeights, 0, count);
        Array.Clear(ScaleWeights, 0, count);
    }

    /// <summary>Writes the clip at <paramref name="clipTime"/> (already wrapped) into the bones it binds to.</summary>
    public void Sample(AnimationClip clip, int[] bones, float clipTime, int rootBone, bool holdRootTravel)
    {
        KeyInterpolation interpolation = clip.Interpolation;
        for (int i = 0; i < bones.Length; i++)
        {
            int bone = bones[i];
            if (bone < 0) continue;
            BoneCurve curve = clip.CurveAt(i);
            if (curve.HasRotation)
            {
                Rotations[bone] = curve.SampleRotation(clipTime, interpolation);
                RotationWeights[bone] = 1f;
            }
            if (curve.HasPosition)
            {
                Vector3 position = curve.SamplePosition(clipTime, interpolation);
                if (holdRootTravel && bone == rootBone)
                {
                    // Travel belongs to the object (or is dropped); the pose keeps the clip's starting spot.
                    Vector3 start = curve.Positions[0];
                    position.X = start.X;
                    position.Z = start.Z;
                }
                Positions[bone] = position;
                PositionWeights[bone] = 1f;
            }
            if (curve.HasScale)
            {
                Scales[bone] = curve.SampleScale(clipTime, interpolation);
                ScaleWeights[bone] = 1f;
            }
        }
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="t"/> (0 keeps this, 1 takes other).</summary>
    public void BlendToward(PoseBuffer other, float t)
    {
        float keep = 1f - t;
        for (int b = 0; b < Count; b++)
        {
            float wa = RotationWeights[b] * keep, wb = other.RotationWeights[b] * t, sum = wa + wb;
            if (sum > 0f)
            {
                Rotations[b] = wa <= 0f ? other.Rotations[b] : wb <= 0f ? Rotations[b] : Quaternion.SlerpUnclamped(Rotations[b], other.Rotations[b], wb / sum);
            }
            RotationWeights[b] = sum;

            wa = PositionWeights[b] * keep;
            wb = other.PositionWeights[b] * t;
            sum = wa + wb;
            if (sum > 0f) Positions[b] = Vector3.LerpUnclamped(wa <= 0f ? other.Positions[b] : Positions[b], other.Positions[b], wa <= 0f ? 1f : wb / sum);
            PositionWeights[b] = sum;

            wa = ScaleWeights[b] * keep;
            wb = other.ScaleWeights[b] * t;
            sum = wa + wb;
            if (sum > 0f) Scales[b] = Vector3.LerpUnclamped(wa <= 0f ? other.Scales[b] : Scales[b], other.Scales[b], wa <= 0f ? 1f : wb / sum);
            ScaleWeights[b] = sum;
        }
    }
}
