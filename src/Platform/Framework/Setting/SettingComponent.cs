using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Framework.Core;
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Platform.Framework.Setting;

/// <summary>
/// The settings store: named values (bool, int, float, string, or whole objects as JSON) in one file,
/// "settings.json" in the data folder the host passes in. Nothing reaches the disk before <see cref="Save"/>.
/// A save writes a temp file in the same folder, flushes it to disk and renames it over the file, keeping
/// the previous file as "settings.json.bak". A damaged file found by <see cref="Load"/> is reported, moved
/// aside (never overwritten) and the store recovers from the backup when that one is readable, else starts empty.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    public const string DefaultFileName = "settings.json";

    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    private readonly OrderedDictionary<string, string> _values = new(StringComparer.Ordinal);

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

    public int Count => _values.Count;

    /// <summary>Test seam: runs after the temp file is written and before it replaces the settings file.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Reads the file (if any) into the store, replacing what the store held.</summary>
    public void Load()
    {
        _values.Clear();
        if (!File.Exists(FilePath))
        {
            if (File.Exists(BackupPath))
            {
                Log.Warning("Settings file '{0}' is missing; reading the backup '{1}'.", FilePath, BackupPath);
                TryReadBackup();
            }
            return;
        }
        if (TryRead(FilePath, out string cause)) return;

        string aside = MoveAside(FilePath);
        Log.Error("Settings file '{0}' is damaged ({1}); it was moved to '{2}'.", FilePath, cause, aside);
        if (File.Exists(BackupPath) && TryReadBackup())
        {
            Log.Warning("Settings were restored from the backup '{0}'.", BackupPath);
            return;
        }
        _values.Clear();
        Log.Warning("Settings start empty.");
    }

    /// <summary>Writes the store atomically; false (logged with the path and cause) when it could not.</summary>
    public bool Save()
    {
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(DataFolder);
            byte[] bytes = Serialize();
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            if (File.Exists(FilePath)) File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Can not save settings to '{0}': {1}", FilePath, exception.Message);
            TryDelete(temp);
            return false;
        }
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

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var pair in _values) writer.WriteString(pair.Key, pair.Value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads the backup; a damaged one is reported and moved aside, so a later save can not copy over it.</summary>
    private bool TryReadBackup()
    {
        if (TryRead(BackupPath, out string cause)) return true;
        string aside = MoveAside(BackupPath);
        Log.Error("Settings backup '{0}' is damaged ({1}); it was moved to '{2}'.", BackupPath, cause, aside);
        return false;
    }

    private bool TryRead(string path, out string cause)
    {
        try
        {
            string text = File.ReadAllText(path, Encoding.UTF8);
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                cause = "the file does not hold a JSON object";
                return false;
            }
            var read = new List<(string, string)>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    cause = $"the setting '{property.Name}' is not text";
                    return false;
                }
                read.Add((property.Name, property.Value.GetString()!));
            }
            _values.Clear();
            foreach (var (key, value) in read) _values[key] = value;
            cause = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            cause = exception.Message;
            return false;
        }
    }

    private static string MoveAside(string path)
    {
        string aside = path + ".damaged";
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}.damaged.{i}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Can not move the damaged settings file '{0}' aside: {1}", path, exception.Message);
            return path;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Can not remove the temp settings file '{0}': {1}", path, exception.Message);
        }
    }
}
