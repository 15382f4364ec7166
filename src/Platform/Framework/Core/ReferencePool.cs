namespace Platform.Framework.Core;

/// <summary>
/// Pools of reusable objects, one per type. Thread-safe: event arguments are acquired on worker
/// threads and released on the main thread.
/// </summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, Stack<IReference>> Pools = new();

    /// <summary>When on, releasing an object that is already in its pool throws (costs a scan).</summary>
    public static bool EnableStrictCheck { get; set; }

    public static T Acquire<T>() where T : class, IReference, new()
    {
        lock (Pools)
        {
            if (Pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0) return (T)pool.Pop();
        }
        return new T();
    }

    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        reference.Clear();
        lock (Pools)
        {
            if (!Pools.TryGetValue(reference.GetType(), out var pool))
            {
                pool = new Stack<IReference>();
                Pools.Add(reference.GetType(), pool);
            }
            if (EnableStrictCheck && pool.Contains(reference))
                throw new InvalidOperationException($"The reference of type '{reference.GetType().FullName}' has been released already.");
            pool.Push(reference);
        }
    }

    /// <summary>Puts <paramref name="count"/> fresh objects into the pool ahead of use.</summary>
    public static void Add<T>(int count) where T : class, IReference, new()
    {
        for (int i = 0; i < count; i++) Release(new T());
    }

    public static int GetUnusedCount(Type type)
    {
        lock (Pools) return Pools.TryGetValue(type, out var pool) ? pool.Count : 0;
    }

    public static void RemoveAll<T>() where T : class, IReference
    {
        lock (Pools) Pools.Remove(typeof(T));
    }
}
