/*
 * Collects bone rotations and an optional hips position through chained calls, then writes them
 * into a clip as keys at one time. Each bone path appears at most once, which Rotate and
 * RotateIfMissing keep true by searching the list before adding.
 */
namespace Platform.Engine;

/// <summary>A whole-body key: Euler angles per bone and the hips' position.</summary>
public sealed class HumanoidPose
{
    private readonly List<(string Path, Vector3 Euler)> _rotations = new();
    /// <summary>
    /// Null means the pose writes no hips position key.
    /// </summary>
    private Vector3? _hips;

    /// <summary>
    /// A second call for the same path replaces the earlier angles rather than adding to them.
    /// </summary>
    public HumanoidPose Rotate(string path, float x, float y, float z)
    {
        for (int i = 0; i < _rotations.Count; i++)
        {
            if (_rotations[i].Path != path) continue;
            _rotations[i] = (path, new Vector3(x, y, z));
            return this;
        }
        _rotations.Add((path, new Vector3(x, y, z)));
        return this;
    }

    public HumanoidPose Hips(float x, float y, float z)
    {
        _hips = new Vector3(x, y, z);
        return this;
    }

    public void WriteTo(AnimationClip clip, float time)
    {
        if (_hips is { } hips) clip.AddPositionKey(HumanoidBonePaths.Hips, time, hips);
        foreach ((string path, Vector3 euler) in _rotations) clip.AddRotationKey(path, time, euler);
    }

    /// <summary>Euler angles blended bone by bone (fine for the small in-between keys it is used for).</summary>
    public static HumanoidPose Lerp(HumanoidPose a, HumanoidPose b, float t)
    {
        // A bone found in only one pose keeps that pose's angles at any t. With 10 degrees in a,
        // 30 in b and t 0.25, the result is 15; t is not clamped.
        var result = new HumanoidPose();
        foreach ((string path, Vector3 euler) in a._rotations)
        {
            Vector3 other = euler;
            foreach ((string p, Vector3 e) in b._rotations)
            {
                if (p == path) other = e;
            }
            Vector3 mixed = Vector3.LerpUnclamped(euler, other, t);
            result.Rotate(path, mixed.X, mixed.Y, mixed.Z);
        }
        foreach ((string path, Vector3 euler) in b._rotations) result.RotateIfMissing(path, euler);
        // Hips set in one pose only are taken over unblended.
        if (a._hips is { } ha && b._hips is { } hb) result._hips = Vector3.LerpUnclamped(ha, hb, t);
        else result._hips = a._hips ?? b._hips;
        return result;
    }

    private void RotateIfMissing(string path, Vector3 euler)
    {
        for (int i = 0; i < _rotations.Count; i++)
        {
            if (_rotations[i].Path == path) return;
        }
        _rotations.Add((path, euler));
    }
}
