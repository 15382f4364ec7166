/*
 * Checks an asset name as text, then resolves it and checks the result against the content root. A
 * refusal returns false with an empty path and a reason in error; success returns true with an
 * empty error.
 */
namespace Platform.Framework.Resource;

/// <summary>Turns asset names into file paths that stay inside the content root.</summary>
public static class AssetPath
{
    /// <summary>
    /// Resolves <paramref name="assetName"/> ("Assets/GameProject/...") under <paramref name="contentRoot"/>.
    /// Absolute names and names that climb out with ".." are refused.
    /// </summary>
    public static bool TryResolve(string contentRoot, string? assetName, out string fullPath, out string error)
    {
        fullPath = string.Empty;
        if (string.IsNullOrWhiteSpace(assetName))
        {
            error = "Asset name is empty.";
            return false;
        }
        string normalized = assetName.Replace('\\', '/');
        // The colon test also catches "C:/x" on systems where a drive letter does not make a path
        // rooted.
        if (Path.IsPathRooted(normalized) || normalized.StartsWith('/') || normalized.Contains(':'))
        {
            error = $"Asset name '{Logging.LogText.Quote(assetName)}' must be relative to the content root, not an absolute path.";
            return false;
        }
        // Whole segments are compared: "a..b" passes, "Assets/../x" does not.
        foreach (var part in normalized.Split('/'))
        {
            if (part == "..")
            {
                error = $"Asset name '{Logging.LogText.Quote(assetName)}' climbs out of the content root with '..'.";
                return false;
            }
        }
        string root = Path.GetFullPath(contentRoot);
        string combined = Path.GetFullPath(Path.Combine(root, normalized));
        // Without the trailing separator, root "/content" would also accept "/content2/x". The
        // root itself, from the name ".", is refused too.
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!combined.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            error = $"Asset name '{Logging.LogText.Quote(assetName)}' resolves outside the content root.";
            return false;
        }
        fullPath = combined;
        error = string.Empty;
        return true;
    }
}
