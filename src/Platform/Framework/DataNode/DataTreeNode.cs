/*
 * Builds the data tree from nodes linked both ways: GetOrAddChild creates a child pointing back to
 * its parent, and RemoveChild and Clear cut that link through Detach. Names are checked only on
 * creation, so looking up a malformed name just finds nothing.
 */
using Platform.Framework.Core;

namespace Platform.Framework.DataNode;

/// <summary>One node of the data-node tree: a name, an optional typed value, children in creation order.</summary>
public sealed class DataTreeNode
{
    private readonly List<DataTreeNode> _children = new();
    private Variable? _data;

    internal DataTreeNode(string name, DataTreeNode? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public DataTreeNode? Parent { get; private set; }

    /// <summary>Dotted path from the root, e.g. "UserData.CoinCount"; the root itself is "&lt;Root&gt;".</summary>
    public string FullName => Parent is null ? Name : Parent.Parent is null ? Name : Parent.FullName + DataNodeComponent.PathSeparator + Name;

    public int ChildCount => _children.Count;

    public IReadOnlyList<DataTreeNode> Children => _children;

    public bool HasData => _data is not null;

    public Variable? Data => _data;

    /// <summary>
    /// Tries the exact box first, then the runtime type of the held value. A value set as int can
    /// be read as object, but reading it as long throws, since nothing is converted. The default
    /// covers only a node with no value.
    /// </summary>
    public T GetData<T>(T defaultValue = default!)
    {
        if (_data is null) return defaultValue;
        if (_data is Variable<T> typed) return typed.Value;
        if (_data.GetValue() is T converted) return converted;
        throw new InvalidOperationException($"Data node '{FullName}' holds a {_data.ValueType.Name}, not a {typeof(T).Name}.");
    }

    public void SetData<T>(T value)
    {
        // A write of the same T reuses the box, so a Variable taken earlier from Data sees the new
        // value; another T puts a new box in its place.
        if (_data is Variable<T> typed)
        {
            typed.Value = value;
            return;
        }
        _data = new Variable<T>(value);
    }

    public void ClearData() => _data = null;

    public bool HasChild(string name) => GetChild(name) is not null;

    public DataTreeNode? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public DataTreeNode? GetChild(string name)
    {
        foreach (var child in _children)
        {
            if (string.Equals(child.Name, name, StringComparison.Ordinal)) return child;
        }
        return null;
    }

    public DataTreeNode GetOrAddChild(string name)
    {
        DataNodeComponent.ValidateName(name);
        var child = GetChild(name);
        if (child is not null) return child;
        child = new DataTreeNode(name, this);
        _children.Add(child);
        return child;
    }

    public bool RemoveChild(string name)
    {
        var child = GetChild(name);
        if (child is null) return false;
        _children.Remove(child);
        child.Detach();
        return true;
    }

    /// <summary>Removes the value and every child.</summary>
    public void Clear()
    {
        _data = null;
        // Each child empties its own list, not this one, so the loop stays valid; the list is
        // cleared only afterwards.
        foreach (var child in _children) child.Detach();
        _children.Clear();
    }

    public override string ToString() => _data is null ? FullName : $"{FullName} = {_data}";

    private void Detach()
    {
        // Empties the whole subtree depth first. A caller still holding a removed node has a bare
        // node whose FullName is just its Name.
        Clear();
        Parent = null;
    }
}
