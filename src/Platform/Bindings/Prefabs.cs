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
/// A template lives while something uses it: the resources (from the load until the last unload of the path), or a
/// build that places the prefab (a scene load, another prefab's build; see <see cref="HoldTemplates"/>). When the last
/// user lets go it is destroyed, and the next use builds it again. <see cref="GetTemplate(string)"/> outside a hold
/// keeps the template until the path is unregistered or the host resets.
/// </para>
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
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    [ThreadStatic]
    private static TemplateHold? t_Hold;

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
            Forget(path);
        }
        if (!IsPrefabPath(path) && FrameworkComponents.Get<ResourceComponent>() is { } resources)
            resources.RegisterLoader(path, Load, Release);
    }

    /// <summary>Makes <paramref name="assetPath"/> loadable by name through <paramref name="resources"/>, its template released with the last unload.</summary>
    public static void RegisterLoader(ResourceComponent resources, string assetPath)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        resources.RegisterLoader(Normalize(assetPath), Load, Release);
    }

    /// <summary>Templates built so far and still cached (one per prefab path).</summary>
    public static int TemplateCount
    {
        get
        {
            lock (Gate) return Templates.Count;
        }
    }

    /// <summary>Templates built since the process started (a released one built again counts again).</summary>
    public static int BuildCount { get; private set; }

    /// <summary>Time spent building those templates.</summary>
    public static TimeSpan BuildTime { get; private set; }

    /// <summary>The paths whose templates are built and cached now, in no order.</summary>
    public static IReadOnlyList<string> TemplatePaths
    {
        get
        {
            lock (Gate) return Templates.Keys.ToArray();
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
            Forget(path);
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
    /// The template of <paramref name="assetPath"/>, built on first use. Inside a <see cref="HoldTemplates"/> the hold
    /// keeps it until it ends. Throws when no builder is registered and no data file exists (the resources turn that
    /// into a load failure).
    /// </summary>
    public static GameObject GetTemplate(string assetPath)
    {
        string path = Normalize(assetPath);
        GameObject template = GetTemplate(path, dataFilePath: null, addUse: false);
        t_Hold?.Keep(path, template);
        return template;
    }

    /// <summary>
    /// Keeps every template asked for on this thread until the returned hold is disposed, so a prefab placed many
    /// times in one build is built once; the templates are released then. Holds opened inside a hold add nothing:
    /// the outermost one releases.
    /// </summary>
    public static IDisposable HoldTemplates()
    {
        if (t_Hold is not null) return NoHold.Instance;
        t_Hold = new TemplateHold();
        return t_Hold;
    }

    /// <summary>Makes ".prefab" paths and every registered path loadable through <paramref name="resources"/>.</summary>
    public static void RegisterLoaders(ResourceComponent resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.RegisterLoader(Extension, Load, Release);
        lock (Gate)
        {
            foreach (string path in Builders.Keys)
            {
                if (!IsPrefabPath(path)) resources.RegisterLoader(path, Load, Release);
            }
        }
    }

    /// <summary>Drops the cached templates (the engine reset destroyed them); builders stay registered.</summary>
    internal static void ForgetTemplates()
    {
        lock (Gate) Templates.Clear();
    }

    private static object Load(string assetName, string fullPath) =>
        GetTemplate(Normalize(assetName), fullPath + DataFileSuffix, addUse: true);

    /// <summary>The resources' last unload of a template they loaded.</summary>
    private static void Release(string assetName, object asset)
    {
        if (asset is GameObject template) Release(Normalize(assetName), template);
    }

    private static void Release(string path, GameObject template)
    {
        lock (Gate)
        {
            // A template replaced since (a new builder, a host reset) is not this one: the old one went with it.
            if (!Templates.TryGetValue(path, out var entry) || entry.Object != template) return;
            if (--entry.Uses > 0) return;
            Forget(path);
        }
    }

    private static void Forget(string path)
    {
        if (Templates.Remove(path, out var old) && !old.Object.IsDestroyed) Object.Destroy(old.Object);
    }

    private static GameObject GetTemplate(string path, string? dataFilePath, bool addUse)
    {
        Func<GameObject>? build;
        lock (Gate)
        {
            if (Templates.TryGetValue(path, out var cached) && !cached.Object.IsDestroyed)
            {
                if (addUse) cached.Uses++;
                return cached.Object;
            }
            Builders.TryGetValue(path, out build);
        }

        GameObject template;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        // The prefabs this one places are copied into it, so their templates go when its build ends.
        using (HoldTemplates())
        {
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
        }

        BuildCount++;
        BuildTime += System.Diagnostics.Stopwatch.GetElapsedTime(started);
        template.SetActive(false);
        Transform hiddenRoot = BindingRoots.PrefabTemplates.Transform;
        if (template.Transform.Parent != hiddenRoot) template.Transform.SetParent(hiddenRoot, false);
        lock (Gate) Templates[path] = new Template(template) { Uses = addUse ? 1 : 0 };
        return template;
    }

    private static string? FindDataFile(string path)
    {
        if (FrameworkComponents.Get<ResourceComponent>() is not { } resources) return null;
        return AssetPath.TryResolve(resources.ContentRoot, path, out string fullPath, out _) ? fullPath + DataFileSuffix : null;
    }

    private static bool IsPrefabPath(string path) => path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase);

    private static string Normalize(string assetPath) => assetPath.Replace('\\', '/');

    private sealed class Template
    {
        public Template(GameObject template)
        {
            Object = template;
        }

        public GameObject Object { get; }

        /// <summary>Users that will release it; an unowned template (0) stays until forgotten.</summary>
        public int Uses { get; set; }
    }

    private sealed class TemplateHold : IDisposable
    {
        private readonly Dictionary<string, GameObject> _kept = new(StringComparer.Ordinal);

        public void Keep(string path, GameObject template)
        {
            if (_kept.ContainsKey(path)) return;
            lock (Gate)
            {
                if (!Templates.TryGetValue(path, out var entry) || entry.Object != template) return;
                entry.Uses++;
            }
            _kept[path] = template;
        }

        public void Dispose()
        {
            if (t_Hold == this) t_Hold = null;
            foreach (var (path, template) in _kept) Release(path, template);
            _kept.Clear();
        }
    }

    private sealed class NoHold : IDisposable
    {
        public static readonly NoHold Instance = new();

        public void Dispose()
        {
        }
    }
}
