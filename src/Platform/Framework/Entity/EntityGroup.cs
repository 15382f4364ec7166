/*
 * Tracks the shown entities of one group and exposes the settings of the pool behind them.
 * EntityComponent creates the group and is the one to call Add and Remove, as part of Show and
 * Hide, so this list holds only shown entities while the pool also counts hidden instances. The
 * setting properties read and write the pool directly and keep no copy.
 */
using Platform.Framework.ObjectPool;

namespace Platform.Framework.Entity;

/// <summary>A group of entities with its own pool of hidden instances (auto release interval, capacity, expiry, priority).</summary>
public sealed class EntityGroup
{
    private readonly List<Entity> _entities = new();

    internal EntityGroup(string name, ObjectPool<EntityInstanceObject> pool)
    {
        Name = name;
        Pool = pool;
    }

    public string Name { get; }

    public float InstanceAutoReleaseInterval
    {
        get => Pool.AutoReleaseInterval;
        set => Pool.AutoReleaseInterval = value;
    }

    public int InstanceCapacity
    {
        get => Pool.Capacity;
        set => Pool.Capacity = value;
    }

    public float InstanceExpireTime
    {
        get => Pool.ExpireTime;
        set => Pool.ExpireTime = value;
    }

    public int InstancePriority
    {
        get => Pool.Priority;
        set => Pool.Priority = value;
    }

    /// <summary>Shown entities of this group.</summary>
    public int EntityCount => _entities.Count;

    /// <summary>Instances held by the pool, shown or not.</summary>
    public int InstanceCount => Pool.Count;

    public bool HasEntity(int entityId) => GetEntity(entityId) is not null;

    public bool HasEntity(string entityAssetName) => GetEntity(entityAssetName) is not null;

    /// <summary>
    /// A linear search over this group alone; an entity shown in another group gives null.
    /// </summary>
    public Entity? GetEntity(int entityId)
    {
        foreach (var entity in _entities)
        {
            if (entity.Id == entityId) return entity;
        }
        return null;
    }

    /// <summary>
    /// Returns the earliest shown match, since entities are appended as they are shown.
    /// </summary>
    public Entity? GetEntity(string entityAssetName)
    {
        foreach (var entity in _entities)
        {
            if (entity.EntityAssetName == entityAssetName) return entity;
        }
        return null;
    }

    public Entity[] GetEntities(string entityAssetName) => _entities.FindAll(entity => entity.EntityAssetName == entityAssetName).ToArray();

    /// <summary>
    /// The live list, not a copy: showing or hiding in this group changes it, so hiding while
    /// enumerating it would throw.
    /// </summary>
    public IReadOnlyList<Entity> GetAllEntities() => _entities;

    internal ObjectPool<EntityInstanceObject> Pool { get; }

    internal void Add(Entity entity) => _entities.Add(entity);

    internal void Remove(Entity entity) => _entities.Remove(entity);
}
