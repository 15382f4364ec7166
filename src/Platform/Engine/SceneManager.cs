namespace Platform.Engine;

/// <summary>
/// The loaded scenes. New game objects go to the active scene; objects marked DontDestroyOnLoad live in a
/// scene of their own that is never unloaded.
/// </summary>
public static class SceneManager
{
    public const string DontDestroyOnLoadSceneName = "DontDestroyOnLoad";
    private const string DefaultSceneName = "Main";

    private static readonly List<Scene> Loaded = new();
    private static int _lastHandle;
    private static Scene? _active;
    private static Scene? _dontDestroyOnLoad;

    public static event Action<Scene>? SceneCreated;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new objects are created in (a default scene is made on first use).</summary>
    public static Scene ActiveScene
    {
        get
        {
            if (_active is null || !_active.IsLoaded) _active = FirstLoadedOrDefault();
            return _active;
        }
    }

    internal static Scene DontDestroyOnLoadScene => _dontDestroyOnLoad ??= Make(DontDestroyOnLoadSceneName, announce: false);

    /// <summary>Loaded scenes, not counting the DontDestroyOnLoad scene.</summary>
    public static int SceneCount
    {
        get
        {
            int count = 0;
            foreach (Scene scene in Loaded)
            {
                if (scene != _dontDestroyOnLoad) count++;
            }
            return count;
        }
    }

    public static Scene GetActiveScene() => ActiveScene;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == _dontDestroyOnLoad) return false;
        _active = scene;
        return true;
    }

    public static Scene GetSceneAt(int index)
    {
        int count = 0;
        foreach (Scene scene in Loaded)
        {
            if (scene == _dontDestroyOnLoad) continue;
            if (count++ == index) return scene;
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {SceneCount} loaded scenes.");
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (Scene scene in Loaded)
        {
            if (scene.Name == name && scene != _dontDestroyOnLoad) return scene;
        }
        return null;
    }

    /// <summary>A new empty scene; it becomes active when no other scene is loaded.</summary>
    public static Scene CreateScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (GetSceneByName(name) is not null) throw new InvalidOperationException($"A scene named '{name}' is already loaded.");
        Scene scene = Make(name, announce: true);
        if (_active is null || !_active.IsLoaded) _active = scene;
        return scene;
    }

    /// <summary>
    /// Destroys the scene's objects (with their callbacks) and removes the scene. Objects marked DontDestroyOnLoad
    /// are in their own scene and survive. When the active scene goes, the first other loaded scene becomes active.
    /// </summary>
    public static void UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded) return;
        if (scene == _dontDestroyOnLoad) throw new InvalidOperationException("The DontDestroyOnLoad scene cannot be unloaded.");
        GameObject[] roots = scene.GetRootGameObjects();
        foreach (GameObject root in roots) Object.DestroyImmediate(root);
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (_active == scene) _active = null;
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Moves a root object (and its children) to another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (!scene.IsLoaded) throw new ArgumentException($"The scene '{scene.Name}' is not loaded.", nameof(scene));
        if (go.Transform.Parent is not null) throw new ArgumentException($"Only root objects can move between scenes ('{go.Name}' has a parent).", nameof(go));
        if (go.Transform.OwnerScene == scene) return;
        go.Transform.OwnerScene?.RemoveRoot(go);
        scene.AddRoot(go);
    }

    /// <summary>Loaded scenes including the DontDestroyOnLoad one, in load order.</summary>
    internal static List<Scene> AllLoaded => Loaded;

    internal static void Reset()
    {
        Loaded.Clear();
        _active = null;
        _dontDestroyOnLoad = null;
    }

    private static Scene FirstLoadedOrDefault()
    {
        foreach (Scene scene in Loaded)
        {
            if (scene != _dontDestroyOnLoad) return scene;
        }
        return Make(DefaultSceneName, announce: true);
    }

    private static Scene Make(string name, bool announce)
    {
        var scene = new Scene(name, ++_lastHandle);
        Loaded.Add(scene);
        if (announce) SceneCreated?.Invoke(scene);
        return scene;
    }
}
