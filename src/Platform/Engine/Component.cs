namespace Platform.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Components are made with <see cref="GameObject.AddComponent{T}"/>.
/// A component is "live" while its object is active in the hierarchy (and, for behaviours, enabled).
/// </summary>
public abstract class Component : Object
{
    internal GameObject? GameObjectInternal;

    /// <summary>Awake has run (it runs the first time the object is active in the hierarchy).</summary>
    internal bool IsAwake;

    /// <summary>Enabled and on an active object: the state OnEnable/OnDisable track.</summary>
    internal bool IsLive;

    public GameObject GameObject =>
        GameObjectInternal ?? throw new InvalidOperationException(
            $"The component {GetType().Name} is not attached to a game object; create components with GameObject.AddComponent.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObjectInternal?.Name ?? base.Name;
        set
        {
            if (GameObjectInternal is not null) GameObjectInternal.Name = value;
            else base.Name = value;
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T? component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        GameObject.GetComponentsInChildren(includeInactive, results);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Whether this component counts as switched on by itself (behaviours have an Enabled flag).</summary>
    internal virtual bool IsEnabledSelf => true;

    /// <summary>Runs Awake, OnEnable or OnDisable as the object's activity and the enabled flag require.</summary>
    internal void RefreshLiveState()
    {
        GameObject? go = GameObjectInternal;
        if (go is null || IsDestroyed) return;
        if (!IsAwake)
        {
            if (!go.ActiveInHierarchy) return;
            IsAwake = true;
            OnEngineAwake();
            if (IsDestroyed) return;
        }
        bool shouldLive = go.ActiveInHierarchy && IsEnabledSelf && !go.IsDestroyed;
        if (shouldLive == IsLive) return;
        IsLive = shouldLive;
        if (shouldLive) OnEngineEnable();
        else OnEngineDisable();
    }

    // Hooks for the engine's own components (cameras, renderers, colliders, UI) to join and leave
    // their registries; game scripts use MonoBehaviour's Awake/OnEnable/OnDisable/OnDestroy instead.
    internal virtual void OnEngineAwake()
    {
    }

    internal virtual void OnEngineEnable()
    {
    }

    internal virtual void OnEngineDisable()
    {
    }

    internal virtual void OnEngineDestroy()
    {
    }

    /// <summary>
    /// Called on a copy made by Instantiate, after its fields were copied and its references into the copied
    /// hierarchy were remapped, before it wakes. Object references, arrays, lists, dictionaries and sets are
    /// already handled; override to give the copy its own instance of any other mutable state.
    /// </summary>
    protected virtual void OnInstantiated(InstantiateMap map)
    {
    }

    internal void RunOnInstantiated(InstantiateMap map) => OnInstantiated(map);

    /// <summary>A memberwise copy with its own identity, detached from any object.</summary>
    internal Component CopyForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy.TakeNewIdentity();
        copy.GameObjectInternal = null;
        copy.IsAwake = false;
        copy.IsLive = false;
        copy.ResetEngineStateForCopy();
        return copy;
    }

    /// <summary>Clears the engine bookkeeping a memberwise copy must not share (registry slots, child lists).</summary>
    internal virtual void ResetEngineStateForCopy()
    {
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void DestroyNow() => World.DestroyComponent(this);
}
