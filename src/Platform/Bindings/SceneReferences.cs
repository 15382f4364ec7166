using Platform.Engine;
using Platform.Framework.Logging;

namespace Platform.Bindings;

/// <summary>
/// Marker fields that point at other objects of the same scene ("waypoints": ["Path/P1", "Path/P2"]). A reference is a
/// slash-separated object path, relative to the object that holds the component, or from a root of the scene when it
/// starts with "/" ("/Covers/Crate_1"). The objects do not exist yet while a component's fields are read, so a
/// factory asks for the reference with <see cref="Resolve"/> and gets the object once the whole scene (or prefab) is
/// built, before anything wakes. A path that names nothing is a warning naming the scene, the holder and the path,
/// and the callback gets null.
/// </summary>
public static class SceneReferences
{
    [ThreadStatic] private static Scope? t_Scope;

    /// <summary>Calls <paramref name="assign"/> with the object at <paramref name="path"/> once the scene is built (at once with null for an empty path).</summary>
    public static void Resolve(GameObject holder, string path, Action<GameObject?> assign)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(assign);
        // An empty path is a field left unset, not a broken reference.
        if (path.Length == 0)
        {
            assign(null);
            return;
        }
        if (t_Scope is { } scope) scope.Pending.Add((holder, path, assign));
        else assign(Find(holder, path, roots: null));
    }

    /// <summary>Resolves every path of <paramref name="paths"/> and hands over the transforms in order (missing ones left out).</summary>
    public static void ResolveTransforms(GameObject holder, IReadOnlyList<string> paths, Action<Transform[]> assign)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(assign);
        var found = new Transform?[paths.Count];
        int left = paths.Count;
        if (left == 0)
        {
            assign(Array.Empty<Transform>());
            return;
        }
        for (int i = 0; i < paths.Count; i++)
        {
            int index = i;
            Resolve(holder, paths[i], target =>
            {
                found[index] = target?.Transform;
                if (--left == 0) assign(found.Where(static t => t is not null).Select(static t => t!).ToArray());
            });
        }
    }

    /// <summary>Opens a build in which references wait until <see cref="Scope.Dispose"/>; builds may nest (the outer one resolves).</summary>
    internal static Scope Begin(string source) => t_Scope is { } outer ? outer.Nest() : t_Scope = new Scope(source, outer: null);

    /// <summary>
    /// A build of its own inside another one (a prefab template built while a scene is read): its references resolve
    /// when it ends, so copies of the template carry them.
    /// </summary>
    internal static Scope BeginIsolated(string source) => t_Scope = new Scope(source, t_Scope);

    internal static GameObject? Find(GameObject holder, string path, IReadOnlyList<GameObject>? roots)
    {
        if (path.Length == 0) return null;
        if (path[0] != '/') return holder.Transform.Find(path)?.GameObject;

        string rest = path[1..];
        int slash = rest.IndexOf('/');
        string rootName = slash < 0 ? rest : rest[..slash];
        IEnumerable<GameObject> candidates = roots ?? new[] { holder.Transform.Root.GameObject };
        foreach (GameObject root in candidates)
        {
            if (root.IsDestroyed || root.Name != rootName) continue;
            if (slash < 0) return root;
            if (root.Transform.Find(rest[(slash + 1)..]) is { } found) return found.GameObject;
        }
        return null;
    }

    internal sealed class Scope : IDisposable
    {
        private readonly Scope? m_Outer;
        private int m_Depth = 1;

        internal Scope(string source, Scope? outer)
        {
            Source = source;
            m_Outer = outer;
        }

        internal string Source { get; }

        internal List<GameObject> Roots { get; } = new();

        internal List<(GameObject Holder, string Path, Action<GameObject?> Assign)> Pending { get; } = new();

        internal Scope Nest()
        {
            m_Depth++;
            return this;
        }

        /// <summary>Resolves every pending reference when the outermost build ends; a failed build drops them.</summary>
        public void Dispose()
        {
            if (--m_Depth > 0) return;
            t_Scope = m_Outer;
            foreach (var (holder, path, assign) in Pending)
            {
                if (holder.IsDestroyed) continue;
                GameObject? target = Find(holder, path, Roots);
                if (target is null) Log.Warning("Scene '{0}', object '{1}': the reference '{2}' names no object.", Source, holder.Name, path);
                assign(target);
            }
            Pending.Clear();
        }
    }
}
