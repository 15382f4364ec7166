namespace Platform.Framework.ObjectPool;

/// <summary>What the object-pool component needs of every pool.</summary>
public abstract class ObjectPoolBase
{
    protected ObjectPoolBase(string name)
    {
        Name = name ?? string.Empty;
    }

    public string Name { get; }

    public abstract Type ObjectType { get; }

    public abstract int Count { get; }

    public abstract int CanReleaseCount { get; }

    public abstract bool AllowMultiSpawn { get; }

    public abstract float AutoReleaseInterval { get; set; }

    public abstract int Capacity { get; set; }

    public abstract float ExpireTime { get; set; }

    public abstract int Priority { get; set; }

    /// <summary>Releases expired objects and what is over capacity.</summary>
    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    /// <summary>Releases every object that is not in use.</summary>
    public abstract void ReleaseAllUnused();

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
