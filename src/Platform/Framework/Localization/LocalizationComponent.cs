using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.Localization;

/// <summary>
/// Localized texts by key. <see cref="GetString(string)"/> of a key that is not there gives "&lt;NoKey&gt;" followed by the key,
/// so a missing text is visible on screen; a format that fails gives "&lt;Error&gt;" followed by the key.
/// </summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    public const string NoKeyPrefix = "<NoKey>";
    public const string ErrorPrefix = "<Error>";

    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly ResourceComponent? _resources;
    private readonly EventComponent? _events;
    private readonly LoadAssetCallbacks _callbacks;
    private ILocalizationHelper _helper = new DefaultLocalizationHelper();

    public LocalizationComponent(ResourceComponent? resources = null, EventComponent? events = null)
    {
        _resources = resources;
        _events = events;
        _callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
    }

    public Language Language { get; set; } = Language.English;

    public Language SystemLanguage { get; set; } = Language.English;

    public int DictionaryCount => _strings.Count;

    public void SetHelper(ILocalizationHelper helper) => _helper = helper ?? throw new ArgumentNullException(nameof(helper));

    /// <summary>Adds one text; refuses (false) an empty key or a key that is already there.</summary>
    public bool AddRawString(string key, string value)
    {
        if (string.IsNullOrEmpty(key)) return false;
        return _strings.TryAdd(key, value ?? string.Empty);
    }

    public bool HasRawString(string key) => key is not null && _strings.ContainsKey(key);

    public string? GetRawString(string key) => key is not null && _strings.TryGetValue(key, out var value) ? value : null;

    public bool RemoveRawString(string key) => _strings.Remove(key);

    public void RemoveAllRawStrings() => _strings.Clear();

    public string GetString(string key)
    {
        if (key is null || !_strings.TryGetValue(key, out var value)) return NoKeyPrefix + key;
        return value;
    }

    /// <summary>The text of <paramref name="key"/> with "{0}", "{1}" … filled in (en-US).</summary>
    public string GetString(string key, params object?[] args)
    {
        if (key is null || !_strings.TryGetValue(key, out var value)) return NoKeyPrefix + key;
        if (args is null || args.Length == 0) return value;
        try
        {
            return TextUtility.Format(value, args);
        }
        catch (FormatException exception)
        {
            Log.Warning("Localized text '{0}' can not be formatted: {1}", key, exception.Message);
            return ErrorPrefix + key;
        }
    }

    /// <summary>Hands <paramref name="dictionaryString"/> to the helper.</summary>
    public bool ParseData(string dictionaryString, object? userData = null)
    {
        try
        {
            return _helper.ParseData(this, dictionaryString ?? string.Empty, userData);
        }
        catch (Exception exception)
        {
            Log.Warning("Can not parse dictionary data with exception '{0}'.", exception.Message);
            return false;
        }
    }

    /// <summary>Reads a dictionary asset; reports <see cref="LoadDictionarySuccessEventArgs"/> or <see cref="LoadDictionaryFailureEventArgs"/>.</summary>
    public void ReadData(string dictionaryAssetName, int priority = 0, object? userData = null)
    {
        if (_resources is null || _events is null) throw new InvalidOperationException("This localization component was created without resources and events.");
        _resources.LoadAsset(dictionaryAssetName, priority, _callbacks, userData);
    }

    public override void Shutdown() => _strings.Clear();

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            if (asset is not TextAsset textAsset)
            {
                _events!.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, TextUtility.Format("Dictionary asset '{0}' is invalid.", assetName), userData));
                return;
            }
            if (!ParseData(textAsset.Text, userData))
            {
                _events!.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, TextUtility.Format("Can not parse dictionary '{0}'.", assetName), userData));
                return;
            }
            _events!.Fire(this, LoadDictionarySuccessEventArgs.Create(assetName, duration, userData));
        }
        finally
        {
            _resources!.UnloadAsset(asset);
        }
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData) =>
        _events!.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, errorMessage, userData));
}
