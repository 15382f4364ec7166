namespace Korvane;

/// <summary>The resource version list's fields; declared for the build tools, read by nothing in the game.</summary>
public sealed class VersionInfo
{
    public bool ForceUpdateGame { get; set; }

    public string? LatestGameVersion { get; set; }

    public int InternalGameVersion { get; set; }

    public int InternalResourceVersion { get; set; }

    public string? UpdatePrefixUri { get; set; }

    public int VersionListLength { get; set; }

    public int VersionListHashCode { get; set; }

    public int VersionListCompressedLength { get; set; }

    public int VersionListCompressedHashCode { get; set; }
}
