/*
 * Stores one path per humanoid bone in a dictionary, filled by chained Set calls and read through
 * TryGetPath.
 */
namespace Platform.Engine;

/// <summary>Which bone path under the animated object plays which humanoid bone.</summary>
public sealed class HumanoidBoneMap
{
    private readonly Dictionary<HumanBodyBones, string> _paths = new();

    public HumanoidBoneMap Set(HumanBodyBones bone, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Setting a bone again replaces its earlier path, so Count stays the same.
        _paths[bone] = path;
        return this;
    }

    public bool TryGetPath(HumanBodyBones bone, out string path)
    {
        if (_paths.TryGetValue(bone, out string? found))
        {
            path = found;
            return true;
        }
        path = string.Empty;
        return false;
    }

    public int Count => _paths.Count;
}
