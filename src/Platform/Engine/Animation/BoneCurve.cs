namespace Platform.Engine;

/// <summary>The keys of one bone in a clip; each channel is optional and kept sorted by time.</summary>
internal sealed class BoneCurve
{
    public BoneCurve(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public readonly List<float> RotationTimes = new();
    public readonly List<Quaternion> Rotations = new();
    public readonly List<float> PositionTimes = new();
    public readonly List<Vector3> Positions = new();
    public readonly List<float> ScaleTimes = new();
    public readonly List<Vector3> Scales = new();

    public bool HasRotation => RotationTimes.Count > 0;
    public bool HasPosition => PositionTimes.Count > 0;
    public bool HasScale => ScaleTimes.Count > 0;

    public float LastKeyTime
    {
        get
        {
            float last = 0f;
            if (RotationTimes.Count > 0) last = MathF.Max(last, RotationTimes[^1]);
            if (PositionTimes.Count > 0) last = MathF.Max(last, PositionTimes[^1]);
            if (ScaleTimes.Count > 0) last = MathF.Max(last, ScaleTimes[^1]);
            return last;
        }
    }

    public void AddRotation(float time, Quaternion rotation)
    {
        int index = InsertIndex(RotationTimes, time, out bool replace);
        rotation = Quaternion.Normalize(rotation);
        // Keep neighbours in one hemisphere so blending takes the short way round.
        int neighbour = index - 1;
        if (neighbour >= 0 && Quaternion.Dot(Rotations[neighbour], rotation) < 0f)
            rotation = new Quaternion(-rotation.X, -rotation.Y, -rotation.Z, -rotation.W);
        if (replace) Rotations[index] = rotation;
        else
        {
            RotationTimes.Insert(index, time);
            Rotations.Insert(index, rotation);
        }
    }

    public void AddPosition(float time, Vector3 position) => AddVector(PositionTimes, Positions, time, position);

    public void AddScale(float time, Vector3 scale) => AddVector(ScaleTimes, Scales, time, scale);

    public Quaternion SampleRotation(float time, KeyInterpolation interpolation)
    {
        int i = Segment(RotationTimes, time, interpolation, out float t);
        return t <= 0f ? Rotations[i] : Quaternion.SlerpUnclamped(Rotations[i], Rotations[i + 1], t);
    }

    public Vector3 SamplePosition(float time, KeyInterpolation interpolation)
    {
        int i = Segment(PositionTimes, time, interpolation, out float t);
        return t <= 0f ? Positions[i] : Vector3.LerpUnclamped(Positions[i], Positions[i + 1], t);
    }

    public Vector3 SampleScale(float time, KeyInterpolation interpolation)
    {
        int i = Segment(ScaleTimes, time, interpolation, out float t);
        return t <= 0f ? Scales[i] : Vector3.LerpUnclamped(Scales[i], Scales[i + 1], t);
    }

    private static void AddVector(List<float> times, List<Vector3> values, float time, Vector3 value)
    {
        int index = InsertIndex(times, time, out bool replace);
        if (replace) values[index] = value;
        else
        {
            times.Insert(index, time);
            values.Insert(index, value);
        }
    }

    /// <summary>Where a key at <paramref name="time"/> goes; a key at an existing time replaces it.</summary>
    private static int InsertIndex(List<float> times, float time, out bool replace)
    {
        int index = times.Count;
        while (index > 0 && times[index - 1] > time) index--;
        replace = index > 0 && times[index - 1] == time;
        return replace ? index - 1 : index;
    }

    /// <summary>The key before <paramref name="time"/> and how far toward the next one it is (0 on or outside the keys).</summary>
    private static int Segment(List<float> times, float time, KeyInterpolation interpolation, out float t)
    {
        int count = times.Count;
        t = 0f;
        if (time <= times[0]) return 0;
        if (time >= times[count - 1]) return count - 1;
        // Clips have a handful of keys per bone; a linear walk beats a binary search here.
        int i = 0;
        while (times[i + 1] <= time) i++;
        float span = times[i + 1] - times[i];
        t = span > 0f ? (time - times[i]) / span : 0f;
        if (interpolation == KeyInterpolation.Smooth) t = t * t * (3f - 2f * t);
        return i;
    }
}
