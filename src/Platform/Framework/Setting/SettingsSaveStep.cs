namespace Platform.Framework.Setting;

/// <summary>The steps of a save, in order; after each one a kill must still leave a good copy on disk.</summary>
public enum SettingsSaveStep
{
    /// <summary>The new values are in "settings.json.tmp", flushed.</summary>
    TempWritten,

    /// <summary>The copy to keep as backup is in "settings.json.bak.tmp", flushed.</summary>
    BackupTempWritten,

    /// <summary>"settings.json.bak.tmp" has been renamed over "settings.json.bak".</summary>
    BackupReplaced,

    /// <summary>"settings.json.tmp" has been renamed over "settings.json": the save is complete.</summary>
    MainReplaced,
}
