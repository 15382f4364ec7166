namespace Platform.Framework.Setting;

/// <summary>Which file the last load took its values from, in the order they are tried.</summary>
public enum SettingsSource
{
    /// <summary>No readable file: the store started empty.</summary>
    None,

    /// <summary>A complete "settings.json.tmp" left by a save that was cut short; the newest copy.</summary>
    Temp,

    /// <summary>"settings.json".</summary>
    Main,

    /// <summary>"settings.json.bak".</summary>
    Backup,

    /// <summary>A complete "settings.json.bak.tmp" left by a backup rotation that was cut short.</summary>
    BackupTemp,
}
