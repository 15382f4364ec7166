/*
 * Keeps the object pools in two structures that must change together: a list in creation order for
 * the per-frame and bulk passes, and a dictionary for lookup by object type and name. Both public
 * create methods go through Create, which fills the two, while DestroyObjectPool and Shutdown
 * empty them. A null name counts as the empty name throughout.
 */
using Platform.Framework.Core;

namespace Platform.Framework.ObjectPool;

/// <summary>Named object pools, one per object type and name, updated each frame (auto release).</summary>
public sealed class ObjectPoolComponent : FrameworkComponent
{
    private readonly List<ObjectPoolBase> _pools = new();
    private readonly Dictionary<(Type ObjectType, string Name), ObjectPoolBase> _byKey = new();

    public override UpdateStage Stage => UpdateStage.ObjectPools;

    public int Count => _pools.Count;

    public ObjectPool<T> CreateSingleSpawnObjectPool<T>(string name = "", float autoReleaseInterval = float.MaxValue, int capacity = int.MaxValue, float expireTime = float.MaxValue, int priority = 0)
        where T : ObjectBase => Create<T>(name, false, autoReleaseInterval, capacity, expireTime, priority);

    public ObjectPool<T> CreateMultiSpawnObjectPool<T>(string name = "", float autoReleaseInterval = float.MaxValue, int capacity = int.MaxValue, float expireTime = float.MaxValue, int priority = 0)
        where T : ObjectBase => Create<T>(name, true, autoReleaseInterval, capacity, expireTime, priority);

    public bool HasObjectPool<T>(string name = "") where T : ObjectBase => _byKey.ContainsKey((typeof(T), name ?? string.Empty));

    /// <summary>
    /// The cast holds because Create stores each pool under its own T. The type must match exactly:
    /// a pool made for a base type is not found through a derived one.
    /// </summary>
    public ObjectPool<T>? GetObjectPool<T>(string name = "") where T : ObjectBase =>
        _byKey.TryGetValue((typeof(T), name ?? string.Empty), out var pool) ? (ObjectPool<T>)pool : null;

    /// <summary>
    /// Returns the live list, so later creations and removals show through it.
    /// </summary>
    public IReadOnlyList<ObjectPoolBase> GetAllObjectPools() => _pools;

    public bool DestroyObjectPool<T>(string name = "") where T : ObjectBase
    {
        // The pool leaves both structures before its shutdown, so code run by that shutdown no
        // longer finds it here.
        if (!_byKey.Remove((typeof(T), name ?? string.Empty), out var pool)) return false;
        _pools.Remove(pool);
        pool.Shutdown();
        return true;
    }

    /// <summary>Releases expired and over-capacity objects of every pool.</summary>
    public void Release()
    {
        foreach (var pool in _pools) pool.Release();
    }

    /// <summary>Releases every object that is not in use, in every pool.</summary>
    public void ReleaseAllUnused()
    {
        foreach (var pool in _pools) pool.ReleaseAllUnused();
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Count is read again at each step, so a pool created during an update is reached in the
        // same pass.
        for (int i = 0; i < _pools.Count; i++) _pools[i].Update(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        // Last created goes first.
        for (int i = _pools.Count - 1; i >= 0; i--) _pools[i].Shutdown();
        _pools.Clear();
        _byKey.Clear();
    }

    private ObjectPool<T> Create<T>(string name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority) where T : ObjectBase
    {
        name ??= string.Empty;
        var key = (typeof(T), name);
        // Checked before construction, so a duplicate leaves the existing pool and both structures
        // untouched.
        if (_byKey.ContainsKey(key)) throw new InvalidOperationException($"An object pool of '{typeof(T).FullName}' named '{name}' already exists.");
        var pool = new ObjectPool<T>(name, allowMultiSpawn, autoReleaseInterval, capacity, expireTime, priority);
        _pools.Add(pool);
        _byKey.Add(key, pool);
        return pool;
    }
}
