/*
 * Moves each scene name from loading to loaded, and reports each outcome as an event. LoadScene
 * queues an asset load; a later resource update calls back into OnProgress, then OnLoaded or
 * OnFailed. OnLoaded has the helper build the scene and keeps the asset, which holds one use in
 * ResourceComponent until UnloadScene gives it back. Unloading finishes within the call.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.Scene;

/// <summary>
/// Scene loads and unloads. A scene asset is loaded through the resources (its kind needs a registered loader),
/// then handed to the scene helper, which builds it. Results come as events: update (progress), success, failure.
/// </summary>
public sealed class SceneComponent : FrameworkComponent
{
    private readonly ResourceComponent _resources;
    private readonly EventComponent _events;
    private readonly ISceneHelper _helper;
    private readonly List<string> _loaded = new();
    private readonly List<string> _loading = new();
    /// <summary>
    /// Built scenes' assets by name, kept because UnloadAsset needs the asset object, not its name.
    /// </summary>
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly LoadAssetCallbacks _callbacks;

    public SceneComponent(ResourceComponent resources, EventComponent events, ISceneHelper? helper = null)
    {
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _helper = helper ?? new NullSceneHelper();
        // One set serves all loads; the callbacks tell scenes apart by the asset name they
        // receive.
        _callbacks = new LoadAssetCallbacks(OnLoaded, OnFailed, OnProgress);
    }

    public override UpdateStage Stage => UpdateStage.Scenes;

    public bool SceneIsLoaded(string sceneAssetName) => _loaded.Contains(sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => _loading.Contains(sceneAssetName);

    /// <summary>Always false: an unload completes inside the call.</summary>
    public bool SceneIsUnloading(string sceneAssetName) => false;

    /// <summary>Loaded scenes in the order they finished loading.</summary>
    public string[] GetLoadedSceneAssetNames() => _loaded.ToArray();

    public void GetLoadedSceneAssetNames(List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_loaded);
    }

    public string[] GetLoadingSceneAssetNames() => _loading.ToArray();

    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetName);
        if (SceneIsLoaded(sceneAssetName) || SceneIsLoading(sceneAssetName))
        {
            string message = TextUtility.Format("Scene asset '{0}' is already loaded or loading.", sceneAssetName);
            Log.Warning(message);
            // The refused request still gets a failure event with its own userData; the earlier
            // load or loaded scene is unaffected.
            _events.Fire(this, LoadSceneFailureEventArgs.Create(sceneAssetName, message, userData));
            return;
        }
        // Listed before the request, so a second call for the same name is refused while the first
        // is waiting.
        _loading.Add(sceneAssetName);
        _resources.LoadAsset(sceneAssetName, priority, _callbacks, userData);
    }

    public void UnloadScene(string sceneAssetName, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetName);
        if (!_loaded.Remove(sceneAssetName))
        {
            string message = TextUtility.Format("Scene asset '{0}' is not loaded.", sceneAssetName);
            Log.Warning(message);
            _events.Fire(this, UnloadSceneFailureEventArgs.Create(sceneAssetName, message, userData));
            return;
        }
        try
        {
            _helper.UnloadScene(sceneAssetName);
        }
        catch (Exception exception)
        {
            // A helper failure is only logged: the asset is still given back and success is still
            // fired.
            Log.Error("Unloading scene '{0}' failed: {1}", sceneAssetName, exception);
        }
        if (_assets.Remove(sceneAssetName, out var asset)) _resources.UnloadAsset(asset);
        _events.Fire(this, UnloadSceneSuccessEventArgs.Create(sceneAssetName, userData));
    }

    public override void Shutdown()
    {
        // Runs backwards because UnloadScene removes the entry from this list. With A then B
        // loaded, B is unloaded first, then A.
        for (int i = _loaded.Count - 1; i >= 0; i--) UnloadScene(_loaded[i]);
    }

    private void OnProgress(string assetName, float progress, object? userData) =>
        _events.Fire(this, LoadSceneUpdateEventArgs.Create(assetName, progress, userData));

    private void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        _loading.Remove(assetName);
        try
        {
            _helper.LoadScene(assetName, asset);
        }
        catch (Exception exception)
        {
            // The load already counted one use, so a scene that could not be built must give it
            // back. It never enters the loaded list, and the caller sees an ordinary load failure.
            _resources.UnloadAsset(asset);
            OnFailed(assetName, TextUtility.Format("Can not build scene '{0}': {1}", assetName, exception.Message), userData);
            return;
        }
        _assets[assetName] = asset;
        _loaded.Add(assetName);
        // Fired after the lists are updated, so handlers already see the scene as loaded.
        _events.Fire(this, LoadSceneSuccessEventArgs.Create(assetName, duration, userData));
    }

    private void OnFailed(string assetName, string errorMessage, object? userData)
    {
        // Does nothing when OnLoaded calls this after a failed build, since it has already removed
        // the name.
        _loading.Remove(assetName);
        _events.Fire(this, LoadSceneFailureEventArgs.Create(assetName, errorMessage, userData));
    }
}
