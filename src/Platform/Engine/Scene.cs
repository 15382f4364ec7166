namespace Platform.Engine;

/// <summary>A container of root game objects. Made and unloaded through <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
        IsLoaded = true;
    }

    public string Name { get; }

    /// <summary>A number unique to this scene.</summary>
    public int Handle { get; }

    /// <summary>The asset path the scene was loaded from, when it came from one.</summary>
    public string Path { get; set; } = "";

    public bool IsLoaded { get; internal set; }

    public int RootCount => Roots.Count;

    public GameObject[] GetRootGameObjects() => Roots.ToArray();

    /// <summary>Fills <paramref name="results"/> (cleared first) with the roots in order.</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(Roots);
    }

    internal void AddRoot(GameObject go)
    {
        go.Transform.OwnerScene = this;
        Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        Roots.Remove(go);
        if (go.Transform.OwnerScene == this) go.Transform.OwnerScene = null;
    }

    public override string ToString() => Name;
}
