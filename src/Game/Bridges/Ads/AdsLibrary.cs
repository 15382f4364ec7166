using Platform.Engine;
using Platform.Framework.Core;

namespace Korvane;

/// <summary>
/// Where the game finds the ad and analytics library: one per running game (framework entry). Unless one was put
/// in place with <see cref="Use"/>, the first call makes it: nothing in no-ads mode (<see cref="AbsentAdsLibrary"/>),
/// else the desktop stand-in. It is disposed when the game quits or another game takes its place.
/// </summary>
public static class AdsLibrary
{
    private static IAdsLibrary? s_Library;
    private static FrameworkEntry? s_Owner;
    private static bool s_QuitHooked;

    public static IAdsLibrary Current
    {
        get
        {
            FrameworkEntry? owner = FrameworkComponents.Current;
            if (s_Library is null || !ReferenceEquals(s_Owner, owner)) Install(CreateDefault(), owner);
            return s_Library!;
        }
    }

    /// <summary>Puts <paramref name="library"/> in place for the running game (tests, the soak harness); the one before is disposed.</summary>
    public static void Use(IAdsLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        Install(library, FrameworkComponents.Current);
    }

    /// <summary>
    /// For the soak harness and tests: the stand-in in its scripted mode (no placeholders drawn, shows end as the
    /// script says) on the engine's real-time clock, writing analytics to the log of <paramref name="dataFolder"/>
    /// (by default the settings' data folder, which a game booted but not yet stepped does not have).
    /// </summary>
    public static DesktopAdsLibrary UseScriptedStandIn(StandInScript? script = null, string? dataFolder = null)
    {
        var library = new DesktopAdsLibrary(StandInOptions.Scripted(
            script ?? new StandInScript(), static () => Time.RealtimeSinceStartup, StandInSettings.AnalyticsPath(dataFolder ?? GameController.Setting?.DataFolder)));
        Use(library);
        return library;
    }

    private static IAdsLibrary CreateDefault()
    {
        string countryCode = StandInSettings.CountryCode();
        if (GameController.Base is { NoAds: true }) return new AbsentAdsLibrary(countryCode);
        string? dataFolder = GameController.Setting?.DataFolder;
        return new DesktopAdsLibrary(StandInOptions.Interactive(countryCode, StandInSettings.AnalyticsPath(dataFolder)));
    }

    private static void Install(IAdsLibrary library, FrameworkEntry? owner)
    {
        IAdsLibrary? previous = s_Library;
        s_Library = library;
        s_Owner = owner;
        if (previous is not null && !ReferenceEquals(previous, library)) previous.Dispose();
        if (!s_QuitHooked)
        {
            Application.Quitting += OnQuitting;
            s_QuitHooked = true;
        }
    }

    // The library's threads end with the game; a later game makes a new one.
    private static void OnQuitting()
    {
        IAdsLibrary? library = s_Library;
        s_Library = null;
        s_Owner = null;
        library?.Dispose();
    }
}
