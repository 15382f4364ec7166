using Platform.Framework.Logging;
using Platform.Framework.Setting;

namespace Korvane;

/// <summary>
/// Where the record's cipher key comes from: the environment variable, else the game's settings,
/// else the built-in key that every record so far was written with. The key itself is never logged.
/// </summary>
public static class RecordKey
{
    public const string EnvironmentVariable = "COVERSHOOTER_RECORD_KEY";

    public const string SettingName = "Record.Key";

    /// <summary>The key records are written with unless a build or a player's machine sets another.</summary>
    public const string BuiltInKey = "52081436";

    public const int KeyLength = 8;

    public static string Resolve(Func<string, string?> environment, SettingComponent? settings)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            if (IsValid(fromEnvironment))
            {
                return fromEnvironment;
            }

            Log.Warning("The record key in '{0}' is not {1} decimal digits; it is ignored.", EnvironmentVariable, KeyLength);
        }

        if (settings is not null && settings.HasSetting(SettingName))
        {
            string fromSettings = settings.GetString(SettingName);
            if (IsValid(fromSettings))
            {
                return fromSettings;
            }

            Log.Warning("The record key in the setting '{0}' is not {1} decimal digits; it is ignored.", SettingName, KeyLength);
        }

        return BuiltInKey;
    }

    public static bool IsValid(string? key)
    {
        if (key is null || key.Length != KeyLength)
        {
            return false;
        }

        foreach (char c in key)
        {
            if (c < '0' || c > '9')
            {
                return false;
            }
        }

        return true;
    }
}
