using System.Globalization;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Platform.Framework.Setting;

/// <summary>
/// The settings store: named values (bool, int, float, string, or whole objects as JSON) in one file,
/// "settings.json" in the data folder the host passes in. Nothing reaches the disk before <see cref="Save"/>.
/// <para>
/// A save writes "settings.json.tmp" and flushes it, writes the copy to keep as backup to "settings.json.bak.tmp",
/// flushes it and renames it over "settings.json.bak", then renames the temp file over "settings.json". A kill at
/// any instant leaves a complete good copy, and <see cref="Load"/> takes the first one that reads cleanly, in the
/// order of <see cref="SettingsSource"/>: a complete temp file (the save it belongs to is finished first), the
/// settings file, the backup, a complete backup temp file. A damaged file is reported and moved aside, never overwritten.
/// </para>
/// <para>
/// The backup only ever receives a copy that is known good: the file this run loaded cleanly, then what this run
/// saved. Once <see cref="MarkLoadedCopyDamaged"/> says the loaded copy holds damaged values, the backup is left
/// alone for the rest of the run.
/// </para>
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    public const string DefaultFileName = "settings.json";

    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    private readonly OrderedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private byte[]? _loadedBytes;
    private byte[]? _backupSource;
    private bool _loadedCopyDamaged;
    private IReadOnlyDictionary<string, string>? _backupValues;
    private bool _backupValuesRead;
    private bool _anyCopyWasThere;
    private readonly List<string> _movedAside = new();

    public SettingComponent(string dataFolder, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        DataFolder = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(DataFolder, fileName);
    }

    public string DataFolder { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public string TempPath => FilePath + ".tmp";

    public string BackupTempPath => BackupPath + ".tmp";

    public int Count => _values.Count;

    /// <summary>The file the last <see cref="Load"/> took its values from.</summary>
    public SettingsSource LoadedFrom { get; private set; }

    /// <summary>Where the last <see cref="Load"/> moved damaged files (or folders in their place) to.</summary>
    public IReadOnlyList<string> MovedAside => _movedAside;

    /// <summary>Why the data folder can not be written (found by <see cref="Load"/>), or null when it can.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>What made the last save fail, or null when it succeeded (or none was tried).</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Test seam: runs after the temp file is written and before it replaces the settings file.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Test seam: runs after each step of a save; false stops the save there, as a kill would (nothing is cleaned up).</summary>
    internal Func<SettingsSaveStep, bool>? SaveStepReached { get; set; }

    /// <summary>Test seam: the clock that names kept copies.</summary>
    internal Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    /// <summary>Reads the first good copy on disk into the store, replacing what the store held.</summary>
    public void Load()
    {
        _values.Clear();
        _loadedBytes = null;
        _backupSource = null;
        _loadedCopyDamaged = false;
        _backupValues = null;
        _backupValuesRead = false;
        _anyCopyWasThere = false;
        _movedAside.Clear();
        LoadedFrom = SettingsSource.None;
        LastSaveError = null;

        if (TryReadCopy(TempPath, "temp settings file", out var values, out byte[] bytes))
        {
            Log.Warning("A save was cut short after writing '{0}'; that copy is the newest and is used.", TempPath);
            Use(values, bytes, SettingsSource.Temp);
            FinishInterruptedSave(bytes);
        }
        else if (TryReadCopy(FilePath, "settings file", out values, out bytes))
        {
            Use(values, bytes, SettingsSource.Main);
            _backupSource = bytes;
        }
        else if (TryReadCopy(BackupPath, "settings backup", out values, out bytes))
        {
            Log.Warning("Settings were restored from the backup '{0}'.", BackupPath);
            Use(values, bytes, SettingsSource.Backup);
            _backupValues = ToDictionary(values);
            _backupValuesRead = true;
        }
        else if (TryReadCopy(BackupTempPath, "temp settings backup", out values, out bytes))
        {
            Log.Warning("Settings were restored from the backup copy '{0}' that a save left.", BackupTempPath);
            Use(values, bytes, SettingsSource.BackupTemp);
        }
        else if (_anyCopyWasThere)
        {
            Log.Warning("Settings start empty.");
        }

        ProbeWritable();
    }

    /// <summary>
    /// The values of the backup file, for repairing single values the loaded copy lacks; null when there is no
    /// readable backup. A damaged backup is reported and moved aside, so nothing later writes over it.
    /// </summary>
    public IReadOnlyDictionary<string, string>? ReadBackupValues()
    {
        if (_backupValuesRead) return _backupValues;
        _backupValuesRead = true;
        if (TryReadCopy(BackupPath, "settings backup", out var values, out _)) _backupValues = ToDictionary(values);
        return _backupValues;
    }

    /// <summary>
    /// Says the loaded copy holds values that could not be used: the backup keeps the good copy it has for the
    /// rest of this run, and the loaded file is kept beside the settings file under a name with the time.
    /// Gives the kept copy's path (once per load), or null when there is nothing to keep or it could not be written.
    /// </summary>
    public string? MarkLoadedCopyDamaged()
    {
        if (_loadedCopyDamaged) return null;
        _loadedCopyDamaged = true;
        _backupSource = null;
        return KeepLoadedCopy();
    }

    /// <summary>
    /// Keeps the loaded file beside the settings file under a name with the time, without holding the backup
    /// back: for damage the backup has nothing better for, so freezing it would only make it older run by run.
    /// Gives the kept copy's path, or null when there is nothing to keep or it could not be written.
    /// </summary>
    public string? KeepLoadedCopy()
    {
        if (_loadedBytes is null) return null;
        try
        {
            return SettingsFiles.KeepCopy(FilePath, _loadedBytes, Now());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Can not keep a copy of the damaged settings beside '{0}': {1}", FilePath, exception.Message);
            return null;
        }
    }

    /// <summary>Writes the store atomically; false (logged with the path and cause) when it could not.</summary>
    public bool Save()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            if (Directory.Exists(FilePath)) MoveFolderAside(FilePath, "settings file");
            byte[] bytes = SettingsFileFormat.Write(_values);
            SettingsFiles.WriteFlushed(TempPath, bytes);
            if (!Reached(SettingsSaveStep.TempWritten)) return false;
            BeforeReplace?.Invoke(TempPath);

            if (_backupSource is not null && !_loadedCopyDamaged)
            {
                // A damaged backup is moved aside before it is replaced, so its bytes are not lost either.
                ReadBackupValues();
                if (Directory.Exists(BackupPath)) MoveFolderAside(BackupPath, "settings backup");
                SettingsFiles.WriteFlushed(BackupTempPath, _backupSource);
                if (!Reached(SettingsSaveStep.BackupTempWritten)) return false;
                File.Move(BackupTempPath, BackupPath, overwrite: true);
                if (!Reached(SettingsSaveStep.BackupReplaced)) return false;
            }

            File.Move(TempPath, FilePath, overwrite: true);
            if (!_loadedCopyDamaged) _backupSource = bytes;
            LastSaveError = null;
            Reached(SettingsSaveStep.MainReplaced);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            LastSaveError = exception.Message;
            Log.Error("Can not save settings to '{0}': {1}", FilePath, exception.Message);
            SettingsFiles.TryDelete(TempPath);
            SettingsFiles.TryDelete(BackupTempPath);
            return false;
        }
    }

    /// <summary>
    /// Says the last save, though written, lacks part of what should have gone into it (logged by the caller):
    /// <see cref="LastSaveError"/> carries the cause until the next save that succeeds.
    /// </summary>
    public void ReportSaveProblem(string cause)
    {
        ArgumentException.ThrowIfNullOrEmpty(cause);
        LastSaveError = cause;
    }

    public bool HasSetting(string name) => _values.ContainsKey(name);

    public bool RemoveSetting(string name) => _values.Remove(name);

    public void RemoveAllSettings() => _values.Clear();

    public string[] GetAllSettingNames()
    {
        var names = new string[_values.Count];
        int i = 0;
        foreach (var pair in _values) names[i++] = pair.Key;
        return names;
    }

    public bool GetBool(string name, bool defaultValue = false) =>
        _values.TryGetValue(name, out var text) && bool.TryParse(text, out bool value) ? value : defaultValue;

    public void SetBool(string name, bool value) => Set(name, value ? "True" : "False");

    public int GetInt(string name, int defaultValue = 0) =>
        _values.TryGetValue(name, out var text) && int.TryParse(text, NumberStyles.Integer, Culture, out int value) ? value : defaultValue;

    public void SetInt(string name, int value) => Set(name, value.ToString(Culture));

    public float GetFloat(string name, float defaultValue = 0f) =>
        _values.TryGetValue(name, out var text) && float.TryParse(text, NumberStyles.Float, Culture, out float value) ? value : defaultValue;

    public void SetFloat(string name, float value) => Set(name, value.ToString("R", Culture));

    public string GetString(string name, string defaultValue = "") =>
        _values.TryGetValue(name, out var text) ? text : defaultValue;

    public void SetString(string name, string value) => Set(name, value ?? string.Empty);

    /// <summary>The object stored under <paramref name="name"/>; the default when missing or unreadable (logged).</summary>
    public T? GetObject<T>(string name, T? defaultValue = default)
    {
        if (!_values.TryGetValue(name, out var json)) return defaultValue;
        if (JsonUtility.TryToObject(json, out T? value, out string error)) return value;
        Log.Error("Setting '{0}' can not be read: {1}", name, error);
        return defaultValue;
    }

    public void SetObject<T>(string name, T value) => Set(name, JsonUtility.ToJson(value));

    public override void Shutdown()
    {
    }

    private void Set(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _values[name] = value;
    }

    private void Use(List<KeyValuePair<string, string>> values, byte[] bytes, SettingsSource source)
    {
        _values.Clear();
        foreach (var (key, value) in values) _values[key] = value;
        _loadedBytes = bytes;
        LoadedFrom = source;
    }

    private bool Reached(SettingsSaveStep step) => SaveStepReached?.Invoke(step) ?? true;

    /// <summary>A complete temp file was loaded: end its save; the settings file becomes the backup only when there is no readable one.</summary>
    private void FinishInterruptedSave(byte[] tempBytes)
    {
        try
        {
            // The backup is left alone when it reads: the cut save may belong to a run that found the settings
            // file damaged, and then the backup holds the good copy.
            if (TryReadCopy(FilePath, "settings file", out _, out byte[] mainBytes) && !IsReadableFile(BackupPath))
            {
                SettingsFiles.WriteFlushed(BackupTempPath, mainBytes);
                File.Move(BackupTempPath, BackupPath, overwrite: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            _backupSource = tempBytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Can not finish the save left in '{0}': {1}", TempPath, exception.Message);
        }
    }

    /// <summary>Reads one copy; a damaged one, or a folder in its place, is reported and moved aside.</summary>
    private bool TryReadCopy(string path, string what, out List<KeyValuePair<string, string>> values, out byte[] bytes)
    {
        values = new List<KeyValuePair<string, string>>();
        bytes = Array.Empty<byte>();
        if (Directory.Exists(path))
        {
            _anyCopyWasThere = true;
            MoveFolderAside(path, what);
            return false;
        }

        if (!File.Exists(path)) return false;
        _anyCopyWasThere = true;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("The {0} '{1}' can not be read: {2}", what, path, exception.Message);
            return false;
        }

        if (SettingsFileFormat.TryRead(bytes, out values, out string cause)) return true;
        string aside = SettingsFiles.MoveAside(path);
        _movedAside.Add(aside);
        Log.Error("The {0} '{1}' is damaged ({2}); it was moved to '{3}'.", what, path, cause, aside);
        return false;
    }

    private static bool IsReadableFile(string path)
    {
        try
        {
            return File.Exists(path) && SettingsFileFormat.TryRead(File.ReadAllBytes(path), out _, out _);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void MoveFolderAside(string path, string what)
    {
        string aside = SettingsFiles.MoveAside(path);
        _movedAside.Add(aside);
        Log.Error("A folder stands where the {0} '{1}' should be; it was moved to '{2}'.", what, path, aside);
    }

    private void ProbeWritable()
    {
        string probe = FilePath + ".probe";
        try
        {
            Directory.CreateDirectory(DataFolder);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            WriteProblem = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            WriteProblem = TextUtility.Format("the data folder '{0}' can not be written: {1}", DataFolder, exception.Message);
            Log.Error("Progress can not be saved: {0}", WriteProblem);
        }
    }

    private static Dictionary<string, string> ToDictionary(List<KeyValuePair<string, string>> values)
    {
        var dictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) dictionary[key] = value;
        return dictionary;
    }
}
