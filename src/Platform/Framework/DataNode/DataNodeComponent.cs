using Platform.Framework.Core;

namespace Platform.Framework.DataNode;

/// <summary>
/// A tree of typed values under dotted paths ("UserData.CoinCount"). Children keep their creation order.
/// <see cref="GetNode"/> only finds; <see cref="GetOrAddNode"/> and <see cref="SetData{T}"/> create missing nodes on the way.
/// </summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    public const char PathSeparator = '.';

    public DataTreeNode Root { get; } = new("<Root>", null);

    public DataTreeNode? GetNode(string path, DataTreeNode? start = null)
    {
        var node = start ?? Root;
        foreach (var name in SplitPath(path))
        {
            node = node.GetChild(name);
            if (node is null) return null;
        }
        return node;
    }

    public DataTreeNode GetOrAddNode(string path, DataTreeNode? start = null)
    {
        var node = start ?? Root;
        foreach (var name in SplitPath(path)) node = node.GetOrAddChild(name);
        return node;
    }

    /// <summary>The value at <paramref name="path"/>, or the default when the node or its value is missing (nothing is created).</summary>
    public T GetData<T>(string path, T defaultValue = default!)
    {
        var node = GetNode(path);
        return node is null ? defaultValue : node.GetData(defaultValue);
    }

    public void SetData<T>(string path, T value) => GetOrAddNode(path).SetData(value);

    public bool RemoveNode(string path)
    {
        var names = SplitPath(path);
        var parent = Root;
        for (int i = 0; i < names.Length - 1; i++)
        {
            parent = parent.GetChild(names[i]);
            if (parent is null) return false;
        }
        return parent.RemoveChild(names[^1]);
    }

    public void Clear() => Root.Clear();

    public override void Shutdown() => Clear();

    internal static void ValidateName(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A data node name can not be empty.", nameof(name));
        if (name.Contains(PathSeparator)) throw new ArgumentException($"A data node name can not contain '{PathSeparator}': '{name}'.", nameof(name));
    }

    private static string[] SplitPath(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A data node path can not be empty.", nameof(path));
        var names = path.Split(PathSeparator);
        foreach (var name in names)
        {
            if (name.Length == 0) throw new ArgumentException($"The data node path '{path}' has an empty part.", nameof(path));
        }
        return names;
    }
}
