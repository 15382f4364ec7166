using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Scene;

/// <summary>A dependency of a scene was loaded. Scenes here have no separate dependencies, so this is never fired; it exists for handlers that listen for it.</summary>
public sealed class LoadSceneDependencyAssetEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadSceneDependencyAssetEventArgs>();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public string DependencyAssetName { get; private set; } = string.Empty;

    public int LoadedCount { get; private set; }

    public int TotalCount { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneDependencyAssetEventArgs Create(string sceneAssetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneDependencyAssetEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.DependencyAssetName = dependencyAssetName;
        e.LoadedCount = loadedCount;
        e.TotalCount = totalCount;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        DependencyAssetName = string.Empty;
        LoadedCount = 0;
        TotalCount = 0;
        UserData = null;
    }
}
