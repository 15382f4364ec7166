namespace Platform.Engine;

/// <summary>
/// A named node of a scene: a <see cref="Transform"/> plus components. New objects are active and become
/// roots of the active scene.
/// </summary>
public sealed class GameObject : Object
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> Components = new(4);
    private Transform _transform;
    private int _layer;
    private string _tag = Untagged;

    public GameObject() : this("New Game Object")
    {
    }

    public GameObject(string name)
    {
        Name = name;
        ActiveSelf = true;
        _transform = new Transform();
        Attach(_transform);
        SceneManager.ActiveScene.AddRoot(this);
        ActiveInHierarchy = true;
    }

    /// <summary>A new object with components of the given types (a transform type replaces the plain transform).</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (Type type in components) AddComponent(type);
    }

    /// <summary>A bare object for copying: no transform yet and in no scene.</summary>
    private GameObject(GameObject original)
    {
        Name = original.Name;
        _tag = original._tag;
        _layer = original._layer;
        ActiveSelf = original.ActiveSelf;
        _transform = null!;
    }

    /// <summary>Raised for each object made by <see cref="CreatePrimitive"/> (physics adds the matching collider).</summary>
    public static event Action<GameObject, PrimitiveType>? PrimitiveCreated;

    public Transform Transform => _transform;

    public override string Name
    {
        get => base.Name;
        set
        {
            base.Name = value;
            // Lookups by name under the parent may now find another object. Null while the constructor runs.
            _transform?.Parent?.MarkHierarchyChanged();
        }
    }

    /// <summary>Puts this object and everything under it on <paramref name="layer"/> (0 to 31).</summary>
    public void SetLayerRecursively(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        SetLayerOfTree(_transform, layer);
    }

    private static void SetLayerOfTree(Transform transform, int layer)
    {
        transform.GameObject._layer = layer;
        for (int i = 0; i < transform.ChildCount; i++) SetLayerOfTree(transform.GetChild(i), layer);
    }

    /// <summary>The scene this object's root lives in.</summary>
    public Scene Scene => _transform.Root.OwnerScene ?? SceneManager.ActiveScene;

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    /// <summary>The object's layer, 0 to 31 (see <see cref="LayerMask"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || ActiveSelf == value) return;
        ActiveSelf = value;
        Transform? parent = _transform.Parent;
        RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
    }

    /// <summary>Adds a component; a transform type (such as a UI rect transform) replaces the current transform.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        if (typeof(Transform).IsAssignableFrom(typeof(T))) return (T)(Component)ReplaceTransform(typeof(T));
        var component = new T();
        AddNew(component);
        return component;
    }

    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"'{componentType.Name}' is not a concrete component type.", nameof(componentType));
        if (typeof(Transform).IsAssignableFrom(componentType)) return ReplaceTransform(componentType);
        var component = (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        AddNew(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        List<Component> list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].IsDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        List<Component> list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i]) && !list[i].IsDestroyed) return list[i];
        }
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>The first match on this object or its descendants, depth first, skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        List<Transform> children = _transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All matches on this object and its descendants in depth-first pre-order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        AppendComponentsInChildren(includeInactive, results);
    }

    /// <summary>The first match on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = _transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            T? found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (Transform? t = _transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            go.AppendComponents(results);
        }
        return results.ToArray();
    }

    /// <summary>An object drawing a primitive mesh with a plain white material.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMesh.Get(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material("Standard");
        PrimitiveCreated?.Invoke(go, type);
        return go;
    }

    /// <summary>
    /// The first active object named <paramref name="name"/> in the loaded scenes, depth first;
    /// a name with '/' is a path from a root ("Root/Child").
    /// </summary>
    public static GameObject? Find(string name) => World.FindActiveByName(name);

    /// <summary>The first active object with the tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindActiveByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => World.FindActiveByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllActiveByTag(tag);

    internal void AppendComponents<T>(List<T> results) where T : class
    {
        List<Component> list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].IsDestroyed) results.Add(match);
        }
    }

    internal void AppendComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        AppendComponents(results);
        List<Transform> children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.AppendComponentsInChildren(includeInactive, results);
    }

    /// <summary>Brings every component's enable state in line after this object or a parent changed activity.</summary>
    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        bool active = parentActive && ActiveSelf && !IsDestroyed;
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        if (active)
        {
            // Flag the whole subtree first, so a parent waking up finds its active children (GetComponentsInChildren
            // in Awake); then own components before children: the parent is ready before its children wake.
            MarkSubtreeActive();
            WakeSubtree();
        }
        else
        {
            RefreshChildren();
            RefreshComponents();
            StopRoutines();
        }
    }

    /// <summary>Sets the flag on this newly active object and on every descendant that becomes active with it.</summary>
    private void MarkSubtreeActive()
    {
        ActiveInHierarchy = true;
        List<Transform> children = _transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed && !child.ActiveInHierarchy) child.MarkSubtreeActive();
        }
    }

    /// <summary>Wakes and enables the components of a subtree flagged by <see cref="MarkSubtreeActive"/>, parents first.</summary>
    private void WakeSubtree()
    {
        RefreshComponents();
        List<Transform> children = _transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            // A callback above may have switched this child off again.
            if (child.ActiveInHierarchy) child.WakeSubtree();
        }
    }

    private void RefreshChildren()
    {
        List<Transform> children = _transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy(ActiveInHierarchy);
    }

    /// <summary>An inactive object runs no routines, even those of a behaviour that was already switched off.</summary>
    private void StopRoutines()
    {
        List<Component> list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is MonoBehaviour behaviour) behaviour.StopAllCoroutines();
        }
    }

    internal void RefreshComponents()
    {
        List<Component> list = Components;
        for (int i = 0; i < list.Count; i++) list[i].RefreshLiveState();
    }

    internal static GameObject CreateBlankCopyOf(GameObject original) => new(original);

    /// <summary>Attaches a component without waking it (copies wake together once the hierarchy is complete).</summary>
    internal void Attach(Component component)
    {
        component.GameObjectInternal = this;
        if (component is Transform t) _transform = t;
        Components.Add(component);
        if (component is MonoBehaviour behaviour) World.Register(behaviour);
    }

    internal void RemoveComponent(Component component) => Components.Remove(component);

    internal void SetActiveInHierarchyFlag(bool value) => ActiveInHierarchy = value;

    private void AddNew(Component component)
    {
        Attach(component);
        component.RefreshLiveState();
    }

    private Transform ReplaceTransform(Type transformType)
    {
        if (_transform.GetType() == transformType) return _transform;
        var replacement = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        Transform old = _transform;
        replacement.TakeOverFrom(old);
        int index = Components.IndexOf(old);
        Components[index] = replacement;
        replacement.GameObjectInternal = this;
        _transform = replacement;
        old.MarkReplaced();
        replacement.RefreshLiveState();
        return replacement;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The game object '{Name}' has been destroyed.");
    }

    internal override void DestroyNow() => World.DestroyGameObject(this);

    internal void MarkDestroyed() => IsDestroyed = true;
}
