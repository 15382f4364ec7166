namespace Korvane;

/// <summary>The build information shipped as JSON: version and address templates.</summary>
public sealed class BuildInfo
{
    public string? GameVersion { get; set; }

    public int InternalGameVersion { get; set; }

    /// <summary>The check-version address: {0} the store identifier, {1} the application version.</summary>
    public string? CheckVersionUrl { get; set; }

    public string? WindowsAppUrl { get; set; }

    public string? MacOSAppUrl { get; set; }

    public string? IOSAppUrl { get; set; }

    /// <summary>The store page the rating prompt opens.</summary>
    public string? AndroidAppUrl { get; set; }
}
