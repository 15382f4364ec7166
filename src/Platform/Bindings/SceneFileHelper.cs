using Platform.Engine;
using Platform.Framework.Resource;
using Platform.Framework.Scene;

namespace Platform.Bindings;

/// <summary>
/// Level scenes from data files. A scene asset name maps to the file beside it with its extension replaced by
/// ".scene.json": "Assets/GameProject/Scenes/Level01.unity" (or "….scene") reads "Assets/GameProject/Scenes/Level01.scene.json".
/// Loading builds the file's objects into a new engine scene (named after the file; its Path is the asset name) and
/// switches them on root by root; unloading destroys them with the scene.
/// </summary>
public sealed class SceneFileHelper : ISceneHelper
{
    private static readonly string[] AssetExtensions = { ".unity", ".scene" };

    private readonly Dictionary<string, Scene> _scenes = new(StringComparer.Ordinal);

    /// <summary>The extensions of scene asset names the resources load as scene files.</summary>
    public static IReadOnlyList<string> SceneAssetExtensions => AssetExtensions;

    /// <summary>The scene file of a scene asset name or path: its extension replaced by ".scene.json".</summary>
    public static string ToSceneFilePath(string sceneAssetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetPath);
        if (sceneAssetPath.EndsWith(SceneFileReader.SceneFileSuffix, StringComparison.OrdinalIgnoreCase)) return sceneAssetPath;
        string extension = Path.GetExtension(sceneAssetPath);
        return string.Concat(sceneAssetPath.AsSpan(0, sceneAssetPath.Length - extension.Length), SceneFileReader.SceneFileSuffix);
    }

    public static void RegisterLoaders(ResourceComponent resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (string extension in AssetExtensions) resources.RegisterLoader(extension, Load);
    }

    /// <summary>The engine scene built for a loaded scene asset, or null.</summary>
    public Scene? GetScene(string sceneAssetName) => _scenes.TryGetValue(sceneAssetName, out var scene) && scene.IsLoaded ? scene : null;

    public void LoadScene(string sceneAssetName, object sceneAsset)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetName);
        if (sceneAsset is not SceneFile file)
            throw new InvalidOperationException($"The scene asset '{sceneAssetName}' is a '{sceneAsset?.GetType().Name}', not a scene file.");
        if (GetScene(sceneAssetName) is not null)
            throw new InvalidOperationException($"The scene '{sceneAssetName}' is already built.");

        Scene scene = SceneManager.CreateScene(UniqueSceneName(file.Name));
        scene.Path = sceneAssetName;
        var roots = new List<GameObject>(file.Objects.Count);
        string source = $"{sceneAssetName} ({file.FilePath})";
        try
        {
            // References between roots resolve once every root is built, before any of them wakes. The scene holds
            // copies of the prefabs it places, so their templates are let go once it is built.
            using (Prefabs.HoldTemplates())
            using (SceneReferences.Begin(source))
            {
                foreach (var data in file.Objects)
                {
                    GameObject root = SceneFileBuilder.BuildDetached(data, source);
                    roots.Add(root);
                    SceneManager.MoveGameObjectToScene(root, scene);
                }
            }
            for (int i = 0; i < roots.Count; i++) roots[i].SetActive(file.Objects[i].Active);
        }
        catch
        {
            SceneManager.UnloadScene(scene);
            throw;
        }
        _scenes[sceneAssetName] = scene;
    }

    public void UnloadScene(string sceneAssetName)
    {
        if (_scenes.Remove(sceneAssetName, out var scene)) SceneManager.UnloadScene(scene);
    }

    private static object Load(string assetName, string fullPath) => SceneFileReader.ReadScene(ToSceneFilePath(fullPath));

    private static string UniqueSceneName(string name)
    {
        if (SceneManager.GetSceneByName(name) is null) return name;
        for (int n = 2; ; n++)
        {
            string candidate = $"{name} ({n})";
            if (SceneManager.GetSceneByName(candidate) is null) return candidate;
        }
    }
}
