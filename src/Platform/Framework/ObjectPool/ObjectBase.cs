namespace Platform.Framework.ObjectPool;

/// <summary>
/// Wraps one pooled thing (<see cref="Target"/>). Subclasses say what spawning, unspawning and releasing mean.
/// </summary>
public abstract class ObjectBase
{
    protected ObjectBase(string name, object target, bool locked = false, int priority = 0)
    {
        Name = name ?? string.Empty;
        Target = target ?? throw new ArgumentNullException(nameof(target));
        Locked = locked;
        Priority = priority;
    }

    public string Name { get; }

    public object Target { get; }

    /// <summary>A locked object is never released.</summary>
    public bool Locked { get; set; }

    /// <summary>Lower priority objects are released first.</summary>
    public int Priority { get; set; }

    /// <summary>Pool time (seconds) of the last spawn or unspawn.</summary>
    public double LastUseTime { get; internal set; }

    /// <summary>Extra veto on release (e.g. while something still points at the object).</summary>
    public virtual bool CustomCanReleaseFlag => true;

    public virtual void OnSpawn()
    {
    }

    public virtual void OnUnspawn()
    {
    }

    /// <summary>Frees the target for good.</summary>
    public abstract void Release(bool isShutdown);
}
