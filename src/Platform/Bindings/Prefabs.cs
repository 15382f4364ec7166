using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Resource;
using Object = Platform.Engine.Object;

namespace Platform.Bindings;

/// <summary>
/// Prefabs by asset path. A prefab is a code builder registered with <see cref="Register"/> or, for a ".prefab"
/// path with no builder, a data file beside it ("X.prefab.json", one object in the scene file format). Loading a
/// prefab through the resources gives its template: built once, kept switched off under a hidden root, so
/// Object.Instantiate copies it and the copies start switched off until placed.
/// <para>
/// A builder may make its root with <see cref="CreateRoot"/> so that the behaviours it adds do not wake
/// while the template is built; a root made with <c>new GameObject</c> wakes its behaviours at once and is
/// switched off as soon as the builder returns.
/// </para>
/// </summary>
public static class Prefabs
{
    public const string Extension = ".prefab";

    /// <summary>Appended to a ".prefab" path to find its data file.</summary>
    public const string DataFileSuffix = ".json";

    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>
    /// Registers (or replaces) the builder of <paramref name="assetPath"/>. Paths that do not end in ".prefab" get a
    /// loader of their own on the running framework's resources (and on every later host's).
    /// </summary>
    public static void Register(string assetPath, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        ArgumentNullException.ThrowIfNull(build);
        string path = Normalize(assetPath);
        lock (Gate)
        {
            Builders[path] = build;
            if (Templates.Remove(path, out var old) && !old.IsDestroyed) Object.Destroy(old);
        }
        if (!IsPrefabPath(path) && FrameworkComponents.Get<ResourceComponent>() is { } resources)
            resources.RegisterLoader(path, Load);
    }

    /// <summary>Templates built so far and still cached (one per prefab path).</summary>
    public static int TemplateCount
    {
        get
        {
            lock (Gate) return Templates.Count;
        }
    }

    public static bool IsRegistered(string assetPath)
    {
        lock (Gate) return Builders.ContainsKey(Normalize(assetPath));
    }

    public static bool Unregister(string assetPath)
    {
        string path = Normalize(assetPath);
        lock (Gate)
        {
            if (Templates.Remove(path, out var old) && !old.IsDestroyed) Object.Destroy(old);
            return Builders.Remove(path);
        }
    }

    /// <summary>A switched-off object under the hidden template root, for builders to build a template on.</summary>
    public static GameObject CreateRoot(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.Transform.SetParent(BindingRoots.PrefabTemplates.Transform, false);
        return root;
    }

    /// <summary>
    /// The template of <paramref name="assetPath"/>, built on first use. Throws when no builder is registered and no
    /// data file exists (the resources turn that into a load failure).
    /// </summary>
    public static GameObject GetTemplate(string assetPath) => GetTemplate(Normalize(assetPath), dataFilePath: null);

    /// <summary>Makes ".prefab" paths and every registered path loadable through <paramref name="resources"/>.</summary>
    public static void RegisterLoaders(ResourceComponent resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.RegisterLoader(Extension, Load);
        lock (Gate)
        {
            foreach (string path in Builders.Keys)
            {
                if (!IsPrefabPath(path)) resources.RegisterLoader(path, Load);
            }
        }
    }

    /// <summary>Drops the cached templates (the engine reset destroyed them); builders stay registered.</summary>
    internal static void ForgetTemplates()
    {
        lock (Gate) Templates.Clear();
    }

    private static object Load(string assetName, string fullPath) =>
        GetTemplate(Normalize(assetName), fullPath + DataFileSuffix);

    private static GameObject GetTemplate(string path, string? dataFilePath)
    {
        Func<GameObject>? build;
        lock (Gate)
        {
            if (Templates.TryGetValue(path, out var cached) && !cached.IsDestroyed) return cached;
            Builders.TryGetValue(path, out build);
        }

        GameObject template;
        if (build is not null)
        {
            using (SceneReferences.BeginIsolated(path))
                template = build() ?? throw new InvalidOperationException($"The prefab builder of '{path}' returned no object.");
        }
        else
        {
            dataFilePath ??= FindDataFile(path);
            if (dataFilePath is null || !File.Exists(dataFilePath))
                throw new FileNotFoundException($"No prefab is registered for '{path}' and no prefab file '{dataFilePath ?? path + DataFileSuffix}' exists.");
            SceneObjectData data = SceneFileReader.ReadPrefab(dataFilePath);
            using (SceneReferences.BeginIsolated(dataFilePath))
                template = SceneFileBuilder.BuildDetached(data, dataFilePath);
        }

        template.SetActive(false);
        Transform hiddenRoot = BindingRoots.PrefabTemplates.Transform;
        if (template.Transform.Parent != hiddenRoot) template.Transform.SetParent(hiddenRoot, false);
        lock (Gate) Templates[path] = template;
        return template;
    }

    private static string? FindDataFile(string path)
    {
        if (FrameworkComponents.Get<ResourceComponent>() is not { } resources) return null;
        return AssetPath.TryResolve(resources.ContentRoot, path, out string fullPath, out _) ? fullPath + DataFileSuffix : null;
    }

    private static bool IsPrefabPath(string path) => path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase);

    private static string Normalize(string assetPath) => assetPath.Replace('\\', '/');
}
