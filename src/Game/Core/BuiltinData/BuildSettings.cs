namespace Korvane;

/// <summary>Values fixed when the game is built.</summary>
public static class BuildSettings
{
    /// <summary>The application's numeric store identifier, {0} of the check-version address.</summary>
    public const long AppStoreId = 6_000_000_001;

    /// <summary>The version reported when the build information names none.</summary>
    public const string FallbackVersion = "1.0.0";
}
