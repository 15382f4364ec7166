using Platform.Framework.Core;
using Platform.Framework.Logging;

namespace Platform.Framework.Resource;

/// <summary>
/// Asynchronous asset loads by asset name ("Assets/GameProject/Data/DataTables/Level.txt") under a content root
/// (the folder that contains "Assets/"). A load never completes inside the call: it completes at a later
/// resource update, higher priority first. Text kinds (.txt, .json, .bytes) are read from disk as
/// <see cref="TextAsset"/>; every other kind comes from a loader registered by asset name or by extension.
/// Loaded assets are shared and counted; <see cref="UnloadAsset"/> drops one use, and the last use hands the asset
/// to its loader's releaser, if it has one.
/// </summary>
public sealed class ResourceComponent : FrameworkComponent
{
    private static readonly string[] TextExtensions = { ".txt", ".json", ".bytes" };

    private readonly Dictionary<string, Loader> _loadersByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Loader> _loadersByExtension = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, LoadedAsset> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _namesByAsset = new(ReferenceEqualityComparer.Instance);
    private readonly List<LoadTask> _pending = new();
    private readonly List<LoadTask> _ready = new();
    private Action? _initResourcesComplete;
    private long _sequence;
    private double _realTime;

    public ResourceComponent(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ContentRoot = Path.GetFullPath(contentRoot);
    }

    public override UpdateStage Stage => UpdateStage.Loading;

    /// <summary>The folder that contains "Assets/".</summary>
    public string ContentRoot { get; }

    /// <summary>Loose files straight from the content folder (the only mode the desktop build uses).</summary>
    public bool EditorResourceMode { get; set; } = true;

    public ResourceMode ResourceMode { get; set; } = ResourceMode.Unspecified;

    /// <summary>
    /// The asset variant (e.g. "en-us"). When set, "Name.{variant}.ext" is loaded in place of "Name.ext" where it exists.
    /// </summary>
    public string? CurrentVariant { get; private set; }

    public int LoadingAssetCount => _pending.Count;

    /// <summary>Assets loaded and not yet unloaded by every user.</summary>
    public int LoadedAssetCount => _loaded.Count;

    /// <summary>The names of those assets with their use counts, in no order.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> LoadedAssetUses =>
        _loaded.Select(pair => new KeyValuePair<string, int>(pair.Key, pair.Value.UseCount)).ToArray();

    public void SetCurrentVariant(string? variant) => CurrentVariant = string.IsNullOrEmpty(variant) ? null : variant;

    /// <summary>Initialises packaged resources; <paramref name="onComplete"/> runs at the next resource update.</summary>
    public void InitResources(Action onComplete)
    {
        _initResourcesComplete += onComplete ?? throw new ArgumentNullException(nameof(onComplete));
    }

    /// <summary>
    /// Registers a loader for one asset name ("Assets/GameProject/Prefabs/UI/UIForms/MainForm.prefab")
    /// or for an extension (".prefab"). A name wins over an extension. <paramref name="release"/>, when given, runs
    /// when the last use of an asset this loader made is unloaded.
    /// </summary>
    public void RegisterLoader(string assetNameOrExtension, AssetLoader loader, AssetReleaser? release = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetNameOrExtension);
        ArgumentNullException.ThrowIfNull(loader);
        var entry = new Loader(loader, release);
        if (assetNameOrExtension.StartsWith('.')) _loadersByExtension[assetNameOrExtension] = entry;
        else _loadersByName[assetNameOrExtension.Replace('\\', '/')] = entry;
    }

    /// <summary>Whether a load of <paramref name="assetName"/> can find something to load.</summary>
    public bool HasAsset(string assetName)
    {
        if (!AssetPath.TryResolve(ContentRoot, assetName, out string fullPath, out _)) return false;
        return _loadersByName.ContainsKey(assetName.Replace('\\', '/')) || File.Exists(ApplyVariant(fullPath));
    }

    public bool IsLoaded(string assetName) => _loaded.ContainsKey(assetName);

    public void LoadAsset(string assetName, LoadAssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, 0, callbacks, userData);

    public void LoadAsset(string assetName, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        _pending.Add(new LoadTask(assetName ?? string.Empty, priority, callbacks, userData, CurrentFrame, _sequence++, _realTime));
    }

    /// <summary>Drops one use of a loaded asset; the last use forgets it.</summary>
    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_namesByAsset.TryGetValue(asset, out string? name))
        {
            Log.Warning("Can not unload asset '{0}': it was not loaded by the resource manager.", asset);
            return;
        }
        var loaded = _loaded[name];
        loaded.UseCount--;
        if (loaded.UseCount > 0) return;
        _loaded.Remove(name);
        _namesByAsset.Remove(asset);
        if (loaded.Release is not { } release) return;
        try
        {
            release(name, asset);
        }
        catch (Exception exception)
        {
            Log.Error("Releasing asset '{0}' failed: {1}", name, exception);
        }
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        CountOwnFrame();
        _realTime += realElapseSeconds;
        long frame = CurrentFrame;

        if (_initResourcesComplete is { } initComplete)
        {
            _initResourcesComplete = null;
            initComplete();
        }

        // Only loads requested in an earlier frame complete; the rest (including loads made by the callbacks below) wait.
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var task = _pending[i];
            if (task.RequestFrame < frame) _ready.Add(task);
            else _pending[kept++] = task;
        }
        if (_ready.Count == 0) return;
        _pending.RemoveRange(kept, _pending.Count - kept);
        _ready.Sort(static (a, b) => a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Sequence.CompareTo(b.Sequence));
        for (int i = 0; i < _ready.Count; i++) Complete(_ready[i]);
        _ready.Clear();
    }

    public override void Shutdown()
    {
        _pending.Clear();
        _loaded.Clear();
        _namesByAsset.Clear();
    }

    private void Complete(LoadTask task)
    {
        float duration = (float)(_realTime - task.RequestTime);
        object? asset;
        string error;
        try
        {
            task.Callbacks.Update?.Invoke(task.AssetName, 0f, task.UserData);
            asset = Load(task.AssetName, out error);
        }
        catch (Exception exception)
        {
            asset = null;
            error = $"Can not load asset '{LogText.Quote(task.AssetName)}': {exception.Message}";
        }

        try
        {
            if (asset is null)
            {
                if (task.Callbacks.Failure is { } failure) failure(task.AssetName, error, task.UserData);
                else Log.Error(error);
            }
            else
            {
                task.Callbacks.Success(task.AssetName, asset, duration, task.UserData);
            }
        }
        catch (Exception exception)
        {
            Log.Error("A load callback of asset '{0}' failed: {1}", task.AssetName, exception);
        }
    }

    private object? Load(string assetName, out string error)
    {
        if (!AssetPath.TryResolve(ContentRoot, assetName, out string fullPath, out string pathError))
        {
            error = $"Can not load asset '{LogText.Quote(assetName)}': {pathError}";
            return null;
        }
        string name = assetName.Replace('\\', '/');
        if (_loaded.TryGetValue(name, out var cached))
        {
            cached.UseCount++;
            error = string.Empty;
            return cached.Asset;
        }

        string path = ApplyVariant(fullPath);
        object? asset;
        AssetReleaser? release = null;
        if (_loadersByName.TryGetValue(name, out var byName))
        {
            asset = byName.Load(name, path);
            release = byName.Release;
        }
        else if (_loadersByExtension.TryGetValue(Path.GetExtension(name), out var byExtension))
        {
            asset = byExtension.Load(name, path);
            release = byExtension.Release;
        }
        else if (IsTextKind(name))
        {
            if (!File.Exists(path))
            {
                error = $"Can not load asset '{LogText.Quote(assetName)}': the file '{LogText.Quote(path)}' does not exist.";
                return null;
            }
            asset = new TextAsset(name, File.ReadAllBytes(path));
        }
        else
        {
            error = $"Can not load asset '{LogText.Quote(assetName)}': no loader is registered for this asset or for '{Path.GetExtension(name)}' files.";
            return null;
        }

        if (asset is null)
        {
            error = $"Can not load asset '{LogText.Quote(assetName)}': its loader returned nothing.";
            return null;
        }
        _loaded[name] = new LoadedAsset(asset, release);
        _namesByAsset[asset] = name;
        error = string.Empty;
        return asset;
    }

    private string ApplyVariant(string fullPath)
    {
        if (CurrentVariant is null) return fullPath;
        string extension = Path.GetExtension(fullPath);
        string variantPath = string.Concat(fullPath.AsSpan(0, fullPath.Length - extension.Length), ".", CurrentVariant, extension);
        return File.Exists(variantPath) ? variantPath : fullPath;
    }

    private static bool IsTextKind(string assetName)
    {
        foreach (var extension in TextExtensions)
        {
            if (assetName.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private sealed class LoadedAsset
    {
        public LoadedAsset(object asset, AssetReleaser? release)
        {
            Asset = asset;
            Release = release;
        }

        public object Asset { get; }

        public AssetReleaser? Release { get; }

        public int UseCount { get; set; } = 1;
    }

    private readonly record struct Loader(AssetLoader Load, AssetReleaser? Release);

    private readonly record struct LoadTask(
        string AssetName,
        int Priority,
        LoadAssetCallbacks Callbacks,
        object? UserData,
        long RequestFrame,
        long Sequence,
        double RequestTime);
}
