using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Bindings;

/// <summary>
/// The hidden roots the bindings keep their objects under. They live in the DontDestroyOnLoad scene, so level
/// unloads leave them alone; an engine reset destroys them and they are made again on first use.
/// </summary>
public static class BindingRoots
{
    private static GameObject? _prefabTemplates;
    private static GameObject? _entityInstances;
    private static GameObject? _uiFormInstances;
    private static GameObject? _soundAgents;

    /// <summary>Inactive: templates under it never wake.</summary>
    public static GameObject PrefabTemplates => GetOrCreate(ref _prefabTemplates, "Prefab Templates", active: false);

    public static GameObject EntityInstances => GetOrCreate(ref _entityInstances, "Entity Instances", active: true);

    public static GameObject UIFormInstances => GetOrCreate(ref _uiFormInstances, "UI Form Instances", active: true);

    public static GameObject SoundAgents => GetOrCreate(ref _soundAgents, "Sound Agents", active: true);

    private static GameObject GetOrCreate(ref GameObject? root, string name, bool active)
    {
        if (root is not null && !root.IsDestroyed) return root;
        root = new GameObject(name);
        if (!active) root.SetActive(false);
        Object.DontDestroyOnLoad(root);
        return root;
    }
}
