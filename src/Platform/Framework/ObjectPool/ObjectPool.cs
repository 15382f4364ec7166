namespace Platform.Framework.ObjectPool;

/// <summary>
/// A named pool. Single-spawn pools hand each object to one user at a time; multi-spawn pools share them.
/// Objects not in use are released when they expire, when the pool is over capacity (lowest priority and
/// oldest first), on <see cref="ReleaseAllUnused"/>, and every <see cref="AutoReleaseInterval"/> seconds.
/// Times are the pool's own real seconds, summed from its updates.
/// </summary>
public sealed class ObjectPool<T> : ObjectPoolBase where T : ObjectBase
{
    private readonly List<Slot> _slots = new();
    private readonly Dictionary<object, Slot> _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly List<Slot> _candidates = new();
    private readonly bool _allowMultiSpawn;
    private int _capacity;
    private float _expireTime;
    private double _now;
    private double _sinceAutoRelease;

    public ObjectPool(string name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority) : base(name)
    {
        if (capacity < 0) throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity can not be negative.");
        if (expireTime < 0f) throw new ArgumentOutOfRangeException(nameof(expireTime), "Expire time can not be negative.");
        _allowMultiSpawn = allowMultiSpawn;
        AutoReleaseInterval = autoReleaseInterval;
        _capacity = capacity;
        _expireTime = expireTime;
        Priority = priority;
    }

    public override Type ObjectType => typeof(T);

    public override int Count => _slots.Count;

    public override int CanReleaseCount
    {
        get
        {
            int count = 0;
            foreach (var slot in _slots)
            {
                if (CanRelease(slot)) count++;
            }
            return count;
        }
    }

    public override bool AllowMultiSpawn => _allowMultiSpawn;

    public override float AutoReleaseInterval { get; set; }

    public override int Capacity
    {
        get => _capacity;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "Capacity can not be negative.");
            _capacity = value;
            Release();
        }
    }

    public override float ExpireTime
    {
        get => _expireTime;
        set
        {
            if (value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "Expire time can not be negative.");
            _expireTime = value;
            Release();
        }
    }

    public override int Priority { get; set; }

    /// <summary>Adds an object; <paramref name="spawned"/> says whether the caller is using it now.</summary>
    public void Register(T obj, bool spawned)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_byTarget.ContainsKey(obj.Target)) throw new InvalidOperationException($"Object pool '{Name}' already holds this target.");
        var slot = new Slot(obj) { SpawnCount = spawned ? 1 : 0 };
        obj.LastUseTime = _now;
        _slots.Add(slot);
        _byTarget.Add(obj.Target, slot);
        if (spawned) obj.OnSpawn();
        if (Count > _capacity) Release();
    }

    public bool CanSpawn(string name = "")
    {
        foreach (var slot in _slots)
        {
            if (slot.Object.Name == name && (_allowMultiSpawn || slot.SpawnCount == 0)) return true;
        }
        return false;
    }

    /// <summary>An object of that name that may be spawned, or null.</summary>
    public T? Spawn(string name = "")
    {
        foreach (var slot in _slots)
        {
            if (slot.Object.Name != name || (!_allowMultiSpawn && slot.SpawnCount > 0)) continue;
            slot.SpawnCount++;
            slot.Object.LastUseTime = _now;
            slot.Object.OnSpawn();
            return slot.Object;
        }
        return null;
    }

    public void Unspawn(T obj) => Unspawn(obj.Target);

    public void Unspawn(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_byTarget.TryGetValue(target, out var slot)) throw new InvalidOperationException($"Object pool '{Name}' does not hold this target.");
        if (slot.SpawnCount <= 0) throw new InvalidOperationException($"Object '{slot.Object.Name}' of pool '{Name}' is not spawned.");
        slot.SpawnCount--;
        slot.Object.LastUseTime = _now;
        slot.Object.OnUnspawn();
        if (Count > _capacity && slot.SpawnCount == 0) Release();
    }

    public bool IsInUse(object target) => _byTarget.TryGetValue(target, out var slot) && slot.SpawnCount > 0;

    public void SetLocked(object target, bool locked)
    {
        if (_byTarget.TryGetValue(target, out var slot)) slot.Object.Locked = locked;
    }

    public void SetPriority(object target, int priority)
    {
        if (_byTarget.TryGetValue(target, out var slot)) slot.Object.Priority = priority;
    }

    /// <summary>Releases one unused object now, whatever its age; false when it is in use or locked.</summary>
    public bool ReleaseObject(object target)
    {
        if (!_byTarget.TryGetValue(target, out var slot) || !CanRelease(slot)) return false;
        Remove(slot, false);
        return true;
    }

    public override void Release() => Release(Math.Max(0, Count - _capacity));

    /// <summary>Releases expired objects, then up to <paramref name="toReleaseCount"/> more (lowest priority, oldest first).</summary>
    public override void Release(int toReleaseCount)
    {
        _candidates.Clear();
        double expireBefore = _now - _expireTime;
        foreach (var slot in _slots)
        {
            if (CanRelease(slot)) _candidates.Add(slot);
        }
        int released = 0;
        for (int i = _candidates.Count - 1; i >= 0; i--)
        {
            var slot = _candidates[i];
            if (slot.Object.LastUseTime <= expireBefore)
            {
                Remove(slot, false);
                _candidates.RemoveAt(i);
                released++;
            }
        }
        if (released < toReleaseCount && _candidates.Count > 0)
        {
            _candidates.Sort(static (a, b) => a.Object.Priority != b.Object.Priority
                ? a.Object.Priority.CompareTo(b.Object.Priority)
                : a.Object.LastUseTime.CompareTo(b.Object.LastUseTime));
            for (int i = 0; i < _candidates.Count && released < toReleaseCount; i++)
            {
                Remove(_candidates[i], false);
                released++;
            }
        }
        _candidates.Clear();
    }

    public override void ReleaseAllUnused() => Release(int.MaxValue);

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _now += realElapseSeconds;
        _sinceAutoRelease += realElapseSeconds;
        if (_sinceAutoRelease < AutoReleaseInterval) return;
        _sinceAutoRelease = 0;
        Release();
    }

    internal override void Shutdown()
    {
        for (int i = _slots.Count - 1; i >= 0; i--) _slots[i].Object.Release(true);
        _slots.Clear();
        _byTarget.Clear();
    }

    private static bool CanRelease(Slot slot) => slot.SpawnCount == 0 && !slot.Object.Locked && slot.Object.CustomCanReleaseFlag;

    private void Remove(Slot slot, bool isShutdown)
    {
        _slots.Remove(slot);
        _byTarget.Remove(slot.Object.Target);
        slot.Object.Release(isShutdown);
    }

    private sealed class Slot
    {
        public Slot(T obj)
        {
            Object = obj;
        }

        public T Object { get; }

        public int SpawnCount { get; set; }
    }
}
