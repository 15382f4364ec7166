using Platform.Framework.Logging;

namespace Korvane;

/// <summary>The stand-in's settings: the country code it reports and where its analytics log goes.</summary>
public static class StandInSettings
{
    public const string DefaultCountryCode = "US";
    public const string CountryCodeVariable = "COVERSHOOTER_COUNTRY";
    public const string CountryCodeSetting = "Ads.CountryCode";
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>The environment variable, else the setting, else "US"; anything but 1 to 8 letters or digits is refused with a warning.</summary>
    public static string CountryCode()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(CountryCodeVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return Checked(fromEnvironment, CountryCodeVariable);
        string? fromSetting = GameController.Setting?.GetString(CountryCodeSetting, string.Empty);
        if (!string.IsNullOrEmpty(fromSetting)) return Checked(fromSetting, CountryCodeSetting);
        return DefaultCountryCode;
    }

    /// <summary>"&lt;data folder&gt;/logs/analytics.jsonl", or none without a data folder.</summary>
    public static string? AnalyticsPath(string? dataFolder) =>
        string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, "logs", AnalyticsFileName);

    internal static bool IsValidCountryCode(string code) =>
        code.Length is > 0 and <= 8 && code.All(char.IsAsciiLetterOrDigit);

    private static string Checked(string code, string source)
    {
        string trimmed = code.Trim();
        if (IsValidCountryCode(trimmed)) return trimmed;
        Log.Warning("Country code '{0}' from {1} is not 1 to 8 letters or digits; '{2}' is used.", code, source, DefaultCountryCode);
        return DefaultCountryCode;
    }
}
