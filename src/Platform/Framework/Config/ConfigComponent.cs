/*
 * Loads tab-separated text into one dictionary and converts values to bool, int or float each time
 * they are read. ReadData passes the request to the resource component, which answers through
 * OnAssetLoaded or OnAssetFailed; the first runs ParseData, and either outcome is reported as an
 * event carrying the caller's userData. Parsing adds to what is already held, so several assets
 * can be read if their keys don't overlap. Reading the same asset again needs its old keys removed
 * first.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.Config;

/// <summary>
/// Global configuration: key → text value, read with typed getters (en-US numbers).
/// File format (UTF-8): lines split at CR/LF; blank lines and lines starting with '#' are skipped; every other
/// line is tab-separated cells, each trimmed of surrounding double quotes: cell 0 ignored, cell 1 the key,
/// cell 2 a comment (ignored), cell 3 the value (may be empty). A line with fewer than 4 cells or a repeated
/// key fails the whole read, and nothing of that read is kept.
/// </summary>
public sealed class ConfigComponent : FrameworkComponent
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Speed" and "speed" are two entries.
    /// </summary>
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly ResourceComponent _resources;
    private readonly EventComponent _events;
    /// <summary>
    /// One instance serves every load; what differs per request arrives as the callback's
    /// arguments.
    /// </summary>
    private readonly LoadAssetCallbacks _callbacks;

    public ConfigComponent(ResourceComponent resources, EventComponent events)
    {
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
    }

    public int Count => _values.Count;

    /// <summary>Reads a configuration asset; the result comes as <see cref="LoadConfigSuccessEventArgs"/> or <see cref="LoadConfigFailureEventArgs"/>.</summary>
    public void ReadData(string configAssetName, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(configAssetName);
        _resources.LoadAsset(configAssetName, priority, _callbacks, userData);
    }

    /// <summary>Adds every entry of <paramref name="text"/>; on failure nothing is added and <paramref name="error"/> says why.</summary>
    public bool ParseData(string text, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Entries wait here until the whole text has passed, so an error on a late line leaves
        // _values untouched.
        var parsed = new List<(string Key, string Value)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // "\r\n" comes first so that it counts as one break. Empty lines are kept, which makes i +
        // 1 the true line number in error messages.
        string[] lines = text.Split(new[] { "\r\n", "\r", "\n" }, StringSplitOptions.None);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            // Only a line of zero length counts as blank. A line of spaces forms a single cell and
            // fails the read.
            if (line.Length == 0 || line[0] == '#') continue;
            string[] cells = line.Split('\t');
            if (cells.Length < 4)
            {
                // The key is only for the message, and a line without any tab has none.
                string key = cells.Length > 1 ? cells[1].Trim('"') : string.Empty;
                error = TextUtility.Format("Config line {0} (key '{1}') has {2} cells; a config line needs 4.", i + 1, key, cells.Length);
                return false;
            }
            string name = cells[1].Trim('"');
            string value = cells[3].Trim('"');
            // The set catches repeats within this text; the dictionary catches keys from earlier
            // reads or from AddConfig.
            if (!seen.Add(name) || _values.ContainsKey(name))
            {
                error = TextUtility.Format("Config line {0} repeats the key '{1}'.", i + 1, name);
                return false;
            }
            parsed.Add((name, value));
        }
        // Add can't meet a duplicate here, because each key was checked against both collections
        // above.
        foreach (var (key, value) in parsed) _values.Add(key, value);
        error = string.Empty;
        return true;
    }

    public bool HasConfig(string name) => _values.ContainsKey(name);

    public bool AddConfig(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // An existing key keeps its value and the result is false; a null value is stored as empty
        // text.
        return _values.TryAdd(name, value ?? string.Empty);
    }

    public bool RemoveConfig(string name) => _values.Remove(name);

    public void RemoveAllConfigs() => _values.Clear();

    public string GetString(string name, string defaultValue = "") =>
        _values.TryGetValue(name, out var value) ? value : defaultValue;

    public bool GetBool(string name, bool defaultValue = false)
    {
        // A missing key gives the default silently, while text that can't be parsed gives it with
        // a warning. "TRUE" and "false" parse, "1" doesn't.
        if (!_values.TryGetValue(name, out var text)) return defaultValue;
        if (bool.TryParse(text, out bool value)) return value;
        Log.Warning("Config '{0}' value '{1}' is not a bool; using {2}.", name, text, defaultValue);
        return defaultValue;
    }

    public int GetInt(string name, int defaultValue = 0)
    {
        if (!_values.TryGetValue(name, out var text)) return defaultValue;
        // The text is parsed again on each call, so a bad value logs its warning every time it is
        // read.
        if (TextUtility.TryParseInt(text, out int value)) return value;
        Log.Warning("Config '{0}' value '{1}' is not an int; using {2}.", name, text, defaultValue);
        return defaultValue;
    }

    public float GetFloat(string name, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(name, out var text)) return defaultValue;
        if (TextUtility.TryParseFloat(text, out float value)) return value;
        Log.Warning("Config '{0}' value '{1}' is not a float; using {2}.", name, text, defaultValue);
        return defaultValue;
    }

    public override void Shutdown() => _values.Clear();

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            if (asset is not TextAsset textAsset)
            {
                Fail(assetName, TextUtility.Format("Config asset '{0}' is invalid.", assetName), userData);
                return;
            }
            if (!ParseData(textAsset.Text, out string error))
            {
                Fail(assetName, TextUtility.Format("Can not parse config '{0}': {1}", assetName, error), userData);
                return;
            }
            _events.Fire(this, LoadConfigSuccessEventArgs.Create(assetName, duration, userData));
        }
        finally
        {
            // Runs on success, on both failure returns and on an exception, so each loaded asset
            // is handed back once. The parsed strings stay in the dictionary.
            _resources.UnloadAsset(asset);
        }
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData) => Fail(assetName, errorMessage, userData);

    /// <summary>
    /// Shared end of load errors and parse errors, so listeners get the same event for both and
    /// tell them apart by the message.
    /// </summary>
    private void Fail(string assetName, string message, object? userData)
    {
        Log.Warning(message);
        _events.Fire(this, LoadConfigFailureEventArgs.Create(assetName, message, userData));
    }
}
