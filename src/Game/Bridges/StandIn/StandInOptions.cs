using Platform.Engine;

namespace Korvane;

/// <summary>How the desktop stand-in behaves: its clock, its delays, the placeholder lengths and, for tests, a script.</summary>
public sealed class StandInOptions
{
    /// <summary>Seconds on the library's clock; read on the library's thread.</summary>
    public required Func<double> Clock { get; init; }

    public string CountryCode { get; init; } = StandInSettings.DefaultCountryCode;

    /// <summary>Where analytics events are appended as JSON lines; none keeps them in memory only.</summary>
    public string? AnalyticsPath { get; init; }

    public double StartDelay { get; init; } = 1.5;

    public double RewardLoadDelay { get; init; } = 2.0;

    public double InterstitialLoadDelay { get; init; } = 1.5;

    public double BannerLoadDelay { get; init; } = 1.0;

    /// <summary>Real seconds a rewarded video plays before its reward is earned.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>Set for tests and the soak harness: shows end as the script says, after <see cref="ScriptedShowSeconds"/>, with nothing drawn.</summary>
    public StandInScript? Script { get; init; }

    public double ScriptedShowSeconds { get; init; } = 1.0;

    /// <summary>The stand-in of a played game: the engine's real-time clock, placeholders on screen.</summary>
    public static StandInOptions Interactive(string countryCode, string? analyticsPath) => new()
    {
        Clock = static () => Time.RealtimeSinceStartup,
        CountryCode = countryCode,
        AnalyticsPath = analyticsPath,
    };

    /// <summary>A scripted stand-in on an injected clock.</summary>
    public static StandInOptions Scripted(StandInScript script, Func<double> clock, string? analyticsPath = null) => new()
    {
        Clock = clock,
        Script = script,
        AnalyticsPath = analyticsPath,
    };
}
