namespace Platform.Engine;

/// <summary>
/// Base of everything the engine owns: game objects, components and assets (meshes, materials, clips).
/// A destroyed object converts to false (<c>if (obj)</c>); plain <c>== null</c> stays a reference test.
/// </summary>
public abstract class Object
{
    private static int _lastInstanceId;

    private int _instanceId;
    private string _name = "";

    protected Object()
    {
        _instanceId = Interlocked.Increment(ref _lastInstanceId);
    }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame of a Destroy call).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int GetInstanceID() => _instanceId;

    /// <summary>False for null and for destroyed objects.</summary>
    public static implicit operator bool(Object? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>
    /// Destroys the object at the end of this frame, or <paramref name="delay"/> seconds of game time later.
    /// Destroying a game object destroys its children and components; a transform cannot be destroyed alone.
    /// </summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        World.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object now, running its disable and destroy callbacks.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Keeps a root game object (or the object of a component) alive when its scene unloads.</summary>
    public static void DontDestroyOnLoad(Object target)
    {
        GameObject? go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null) return;
        if (go.Transform.Parent is not null)
        {
            Debug.LogWarning($"DontDestroyOnLoad only works for root game objects ('{go.Name}' has a parent).");
            return;
        }
        SceneManager.MoveGameObjectToScene(go, SceneManager.DontDestroyOnLoadScene);
    }

    /// <summary>A copy of <paramref name="original"/>; for a game object or component, of its whole hierarchy.</summary>
    public static T Instantiate<T>(T original) where T : Object => Instantiate(original, null, false);

    /// <summary>
    /// A copy placed under <paramref name="parent"/>. With <paramref name="worldPositionStays"/> false the copy keeps
    /// the original's local placement relative to the new parent; with true it keeps its world placement.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"Cannot instantiate the destroyed object '{original.Name}'.", nameof(original));
        return original switch
        {
            GameObject go => (T)(Object)Instantiation.CloneHierarchy(go, parent, worldPositionStays, null, null),
            Component component => (T)(Object)Instantiation.CloneComponentHierarchy(component, parent, worldPositionStays, null, null),
            _ => (T)original.CloneAsset(),
        };
    }

    /// <summary>A copy at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"Cannot instantiate the destroyed object '{original.Name}'.", nameof(original));
        return original switch
        {
            GameObject go => (T)(Object)Instantiation.CloneHierarchy(go, parent, true, position, rotation),
            Component component => (T)(Object)Instantiation.CloneComponentHierarchy(component, parent, true, position, rotation),
            _ => (T)original.CloneAsset(),
        };
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        World.CollectAll(results, includeInactive, firstOnly: true);
        return results.Count > 0 ? results[0] : null;
    }

    /// <summary>Every component (or game object) of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        World.CollectAll(results, includeInactive, firstOnly: false);
        return results.ToArray();
    }

    /// <summary>Copies an asset object; game objects and components are copied by <see cref="Instantiation"/>.</summary>
    private protected virtual Object CloneAsset()
    {
        var copy = (Object)MemberwiseClone();
        copy._instanceId = Interlocked.Increment(ref _lastInstanceId);
        copy.IsDestroyed = false;
        copy.Name = Name + "(Clone)";
        copy.OnCloned();
        return copy;
    }

    /// <summary>Gives a memberwise copy its own identity (new id, live again).</summary>
    private protected void TakeNewIdentity()
    {
        _instanceId = Interlocked.Increment(ref _lastInstanceId);
        IsDestroyed = false;
    }

    /// <summary>Lets an asset copy detach the state it must not share with its original (arrays, property tables).</summary>
    private protected virtual void OnCloned()
    {
    }

    /// <summary>Runs the destroy work at once.</summary>
    internal virtual void DestroyNow() => IsDestroyed = true;

    public override string ToString() => Name;
}
