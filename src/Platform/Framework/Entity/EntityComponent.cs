/*
 * Moves each entity id through loading, shown and hidden. ShowEntity validates the request, then
 * either hands a pooled instance straight to Show or starts a load whose callback, OnAssetLoaded,
 * instantiates the asset, registers it in the group's pool and ends in the same Show. Show and
 * Hide are the pair that edits _entities, _shown and the group's own list, which keeps the three
 * in step. Update runs the logic of the shown entities from a snapshot, because that logic may
 * show and hide others. A group has to be added before anything can be shown in it.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.ObjectPool;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.Entity;

/// <summary>
/// Shows and hides entities by id. A show reuses a hidden instance of the same asset from the group's pool
/// (shown at once) or loads the asset through the resources (shown at a later resource update); either way the
/// result comes as <see cref="ShowEntitySuccessEventArgs"/> or <see cref="ShowEntityFailureEventArgs"/>.
/// Hiding returns the instance to its group's pool and hides attached children first. Hiding an entity that is
/// still loading cancels it: the asset is released when it arrives.
/// <para>
/// Given the object pools, each group's pool of instances is one of them, so releasing every unused pooled object
/// (as leaving a battle does) frees hidden instances too; without them the groups update their pools here.
/// </para>
/// </summary>
public sealed class EntityComponent : FrameworkComponent
{
    private readonly ResourceComponent _resources;
    private readonly EventComponent _events;
    private readonly IEntityHelper _helper;
    private readonly ObjectPoolComponent? _pools;
    private readonly Dictionary<string, EntityGroup> _groups = new(StringComparer.Ordinal);
    /// <summary>
    /// The groups of _groups in the order they were added, for Update and Shutdown to walk.
    /// </summary>
    private readonly List<EntityGroup> _groupList = new();
    /// <summary>
    /// Shown entities by current id; ids are unique across all groups, not per group.
    /// </summary>
    private readonly Dictionary<int, Entity> _entities = new();
    private readonly List<Entity> _shown = new();
    /// <summary>
    /// Entity id to the serial of its load. An entry lasts only while the load is wanted:
    /// cancelling, arrival and failure each remove it.
    /// </summary>
    private readonly Dictionary<int, int> _loadingSerialByEntityId = new();
    /// <summary>
    /// Holds serials, not entity ids, because an id may be requested again while its cancelled load
    /// is still on the way. Show 7 (serial 1), hide 7, show 7 (serial 2): the arrival of serial 1
    /// is dropped and serial 2 still shows.
    /// </summary>
    private readonly HashSet<int> _cancelledLoads = new();
    /// <summary>
    /// One pair of callbacks serves every load; the ShowRequest passed as user data tells the loads
    /// apart.
    /// </summary>
    private readonly LoadAssetCallbacks _callbacks;
    /// <summary>
    /// Snapshot buffer of Update, kept between calls so that a frame allocates only when the number
    /// of shown entities outgrows it.
    /// </summary>
    private (Entity Entity, int Version)[] _scratch = new (Entity, int)[64];
    private int _nextLoadSerial;
    /// <summary>
    /// Set first in Shutdown, so that an asset arriving afterwards is unloaded instead of shown.
    /// </summary>
    private bool _isShutdown;

    public EntityComponent(ResourceComponent resources, EventComponent events, IEntityHelper? helper = null, ObjectPoolComponent? pools = null)
    {
        _pools = pools;
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _helper = helper ?? new DefaultEntityHelper();
        _callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
    }

    public override UpdateStage Stage => UpdateStage.Other;

    /// <summary>
    /// Counts shown entities only; those still loading are in GetAllLoadingEntityIds.
    /// </summary>
    public int EntityCount => _entities.Count;

    public int EntityGroupCount => _groups.Count;

    /// <summary>
    /// Returns false for a name already taken and leaves the existing group's pool settings as they
    /// are; a null or empty name throws.
    /// </summary>
    public bool AddEntityGroup(string entityGroupName, float instanceAutoReleaseInterval = 60f, int instanceCapacity = 16, float instanceExpireTime = 60f, int instancePriority = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(entityGroupName);
        if (_groups.ContainsKey(entityGroupName)) return false;
        // Without the shared pools the group gets a private pool, which Update and Shutdown here
        // must then drive.
        var pool = _pools is null
            ? new ObjectPool<EntityInstanceObject>(entityGroupName, false, instanceAutoReleaseInterval, instanceCapacity, instanceExpireTime, instancePriority)
            : _pools.CreateSingleSpawnObjectPool<EntityInstanceObject>(PoolName(entityGroupName), instanceAutoReleaseInterval, instanceCapacity, instanceExpireTime, instancePriority);
        var group = new EntityGroup(entityGroupName, pool);
        _groups.Add(entityGroupName, group);
        _groupList.Add(group);
        return true;
    }

    public bool HasEntityGroup(string entityGroupName) => _groups.ContainsKey(entityGroupName);

    public EntityGroup? GetEntityGroup(string entityGroupName) => _groups.TryGetValue(entityGroupName, out var group) ? group : null;

    public IReadOnlyList<EntityGroup> GetAllEntityGroups() => _groupList;

    public bool HasEntity(int entityId) => _entities.ContainsKey(entityId);

    public bool HasEntity(string entityAssetName) => GetEntity(entityAssetName) is not null;

    public Entity? GetEntity(int entityId) => _entities.TryGetValue(entityId, out var entity) ? entity : null;

    /// <summary>
    /// Scans in show order, so with several entities of one asset the one shown longest ago is
    /// returned. Entities still loading are not found.
    /// </summary>
    public Entity? GetEntity(string entityAssetName)
    {
        foreach (var entity in _shown)
        {
            if (entity.EntityAssetName == entityAssetName) return entity;
        }
        return null;
    }

    /// <summary>
    /// The result is a new array, so a caller can hide entities while walking it.
    /// </summary>
    public Entity[] GetEntities(string entityAssetName) => _shown.FindAll(entity => entity.EntityAssetName == entityAssetName).ToArray();

    /// <summary>Shown entities in the order they were shown.</summary>
    public IReadOnlyList<Entity> GetAllLoadedEntities() => _shown;

    public int[] GetAllLoadingEntityIds() => _loadingSerialByEntityId.Keys.ToArray();

    public bool IsLoadingEntity(int entityId) => _loadingSerialByEntityId.ContainsKey(entityId);

    /// <summary>
    /// The reference check matters because an id can pass to another entity object. An entity
    /// hidden and shown again is valid under its new id.
    /// </summary>
    public bool IsValidEntity(Entity? entity) => entity is not null && entity.IsShown && _entities.TryGetValue(entity.Id, out var known) && ReferenceEquals(known, entity);

    public void ShowEntity<T>(int entityId, string entityAssetName, string entityGroupName, int priority = 0, object? userData = null) where T : EntityLogic =>
        ShowEntity(entityId, typeof(T), entityAssetName, entityGroupName, priority, userData);

    /// <summary>
    /// Apart from a null logic type, which throws, a rejected request is reported through Fail as a
    /// warning and a queued failure event, so callers handle it like a failed load.
    /// </summary>
    public void ShowEntity(int entityId, Type entityLogicType, string entityAssetName, string entityGroupName, int priority = 0, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(entityLogicType);
        if (!typeof(EntityLogic).IsAssignableFrom(entityLogicType))
        {
            Fail(entityId, entityLogicType, entityAssetName, entityGroupName, TextUtility.Format("Entity logic type '{0}' is not an entity logic.", entityLogicType.FullName), userData);
            return;
        }
        if (string.IsNullOrEmpty(entityAssetName))
        {
            Fail(entityId, entityLogicType, entityAssetName ?? string.Empty, entityGroupName, "Entity asset name is invalid.", userData);
            return;
        }
        // A dictionary lookup throws on a null key, so a null group name is looked up as an empty
        // one.
        if (!_groups.TryGetValue(entityGroupName ?? string.Empty, out var group))
        {
            Fail(entityId, entityLogicType, entityAssetName, entityGroupName ?? string.Empty, TextUtility.Format("Entity group '{0}' is not exist.", entityGroupName), userData);
            return;
        }
        // An id that is still loading counts as taken too; hiding it first frees it in either
        // state.
        if (_entities.ContainsKey(entityId) || _loadingSerialByEntityId.ContainsKey(entityId))
        {
            Fail(entityId, entityLogicType, entityAssetName, entityGroupName!, TextUtility.Format("Entity id '{0}' is already exist.", entityId), userData);
            return;
        }

        // Null means the pool has no free instance of this asset, and the asset must be loaded.
        var pooled = group.Pool.Spawn(entityAssetName);
        if (pooled is not null)
        {
            Show(entityId, entityLogicType, group, pooled, 0f, userData);
            return;
        }

        // The serial is recorded before LoadAsset is called, so the callback finds the entry
        // however soon it comes.
        int serial = ++_nextLoadSerial;
        _loadingSerialByEntityId.Add(entityId, serial);
        _resources.LoadAsset(entityAssetName, priority, _callbacks, new ShowRequest(serial, entityId, entityLogicType, group, userData));
    }

    /// <summary>
    /// An id is either loading or shown, so the loading table is tried first. Cancelling a load
    /// fires no event, while hiding a shown entity fires HideEntityCompleteEventArgs.
    /// </summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        if (_loadingSerialByEntityId.Remove(entityId, out int serial))
        {
            // The load itself is not stopped; its callback finds the serial here and drops the
            // result.
            _cancelledLoads.Add(serial);
            return;
        }
        if (!_entities.TryGetValue(entityId, out var entity))
        {
            Log.Warning("Can not find entity '{0}'.", entityId);
            return;
        }
        Hide(entity, false, userData);
    }

    public void HideEntity(Entity entity, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(entity);
        HideEntity(entity.Id, userData);
    }

    public void HideEntity(EntityLogic logic, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(logic);
        HideEntity(logic.Entity.Id, userData);
    }

    /// <summary>
    /// Hides from the newest back. One Hide can take several entities off the list, since it hides
    /// attached children too, so the count is read again on each turn.
    /// </summary>
    public void HideAllLoadedEntities(object? userData = null)
    {
        while (_shown.Count > 0) Hide(_shown[^1], false, userData);
    }

    public void HideAllLoadingEntities()
    {
        foreach (int serial in _loadingSerialByEntityId.Values) _cancelledLoads.Add(serial);
        _loadingSerialByEntityId.Clear();
    }

    public Entity? GetParentEntity(int childEntityId) => GetEntity(childEntityId)?.Parent;

    /// <summary>
    /// Returns a copy, empty when the parent is not shown or has no children.
    /// </summary>
    public Entity[] GetChildEntities(int parentEntityId) => GetEntity(parentEntityId)?.ChildList.ToArray() ?? Array.Empty<Entity>();

    public void AttachEntity(int childEntityId, int parentEntityId, object? parentTransform = null, object? userData = null)
    {
        var child = GetEntity(childEntityId);
        var parent = GetEntity(parentEntityId);
        if (child is null || parent is null)
        {
            Log.Warning("Can not attach entity '{0}' to entity '{1}': {2} is not shown.", childEntityId, parentEntityId, child is null ? "the child" : "the parent");
            return;
        }
        AttachEntity(child, parent, parentTransform, userData);
    }

    public void AttachEntity(Entity child, Entity parent, object? parentTransform = null, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(child);
        ArgumentNullException.ThrowIfNull(parent);
        if (ReferenceEquals(child, parent))
        {
            Log.Warning("Can not attach entity '{0}' to itself.", child.Id);
            return;
        }
        // Climbs from the new parent to its root and refuses if it meets the child. With B under A
        // and C under B, attaching A to C visits C, B, then A and stops. A cycle would leave this
        // climb, and the recursion in Hide, without an end.
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ReferenceEquals(ancestor, child))
            {
                Log.Warning("Can not attach entity '{0}' under its own child '{1}'.", child.Id, parent.Id);
                return;
            }
        }
        // An entity has at most one parent, so the old link is cut, with its callbacks, before the
        // new one is made.
        if (child.Parent is not null) DetachEntity(child, userData);
        // Both sides of the link are set before any callback, so the two logics see the finished
        // state; the parent is told first.
        child.Parent = parent;
        parent.ChildList.Add(child);
        parent.Logic.OnAttached(child.Logic, parentTransform, userData);
        child.Logic.OnAttachTo(parent.Logic, parentTransform, userData);
    }

    public void DetachEntity(int childEntityId, object? userData = null)
    {
        var child = GetEntity(childEntityId);
        if (child is not null) DetachEntity(child, userData);
    }

    public void DetachEntity(Entity child, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(child);
        var parent = child.Parent;
        if (parent is null) return;
        // Both sides are cleared before the callbacks, mirroring AttachEntity. Loops that detach
        // until ChildList is empty rely on this removal.
        parent.ChildList.Remove(child);
        child.Parent = null;
        parent.Logic.OnDetached(child.Logic, userData);
        child.Logic.OnDetachFrom(parent.Logic, userData);
    }

    public void DetachChildEntities(int parentEntityId, object? userData = null)
    {
        var parent = GetEntity(parentEntityId);
        if (parent is null) return;
        while (parent.ChildList.Count > 0) DetachEntity(parent.ChildList[^1], userData);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The count is fixed here, so an entity shown during this pass gets its first update in
        // the next one.
        int count = _shown.Count;
        // Grows to at least double: 65 entities give 128 slots, while 300 give exactly 300.
        if (_scratch.Length < count) _scratch = new (Entity, int)[Math.Max(count, _scratch.Length * 2)];
        // ShowVersion rises on each show and each hide. An entity captured at 1, then hidden (2)
        // and shown again (3), no longer matches its snapshot although IsShown is true.
        for (int i = 0; i < count; i++) _scratch[i] = (_shown[i], _shown[i].ShowVersion);
        for (int i = 0; i < count; i++)
        {
            var (entity, version) = _scratch[i];
            // Clears the slot so that the buffer does not keep the entity alive after the pass.
            _scratch[i] = default;
            // Skip entities hidden (or hidden and shown again) by an earlier update in this loop.
            if (!entity.IsShown || entity.ShowVersion != version) continue;
            // Caught per entity, so one failing logic does not stop the updates of the rest.
            try
            {
                entity.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
            }
            catch (Exception exception)
            {
                Log.Error("Entity '{0}' ({1}) failed in its update: {2}", entity.Id, entity.EntityAssetName, exception);
            }
        }
        if (_pools is null)
        {
            for (int i = 0; i < _groupList.Count; i++) _groupList[i].Pool.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        // Must come before the hiding below, which runs game callbacks, and before any late asset
        // arrives.
        _isShutdown = true;
        while (_shown.Count > 0) Hide(_shown[^1], true, null);
        HideAllLoadingEntities();
        foreach (var group in _groupList)
        {
            // The pools component may have shut down first and already released the instances.
            if (_pools is null || !_pools.DestroyObjectPool<EntityInstanceObject>(PoolName(group.Name))) group.Pool.Shutdown();
        }
    }

    /// <summary>
    /// Creation and destruction of a group's shared pool must use the same name, so both build it
    /// here.
    /// </summary>
    private static string PoolName(string entityGroupName) => "Entity Instances: " + entityGroupName;

    /// <summary>
    /// Common end of the pooled and the loaded path. The instance must already be marked as spawned
    /// in the group's pool, because a failure here unspawns it.
    /// </summary>
    private void Show(int entityId, Type logicType, EntityGroup group, EntityInstanceObject instance, float duration, object? userData)
    {
        // Made at the instance's first show and kept on the pooled object, so later shows reuse
        // the same Entity and its logic.
        var entity = instance.Entity ??= new Entity(instance.Target, instance.Name, group);
        try
        {
            // The kept logic is reused if it is of the requested type or derived from it. Asking
            // for another type makes a new logic, and OnInit runs again for that one.
            if (entity.Logic is null || !logicType.IsInstanceOfType(entity.Logic))
            {
                var logic = _helper.CreateEntityLogic(instance.Target, logicType, group, userData);
                if (!logicType.IsInstanceOfType(logic))
                    throw new InvalidOperationException($"The entity helper made a '{logic.GetType().FullName}', not a '{logicType.FullName}'.");
                logic.Entity = entity;
                entity.Logic = logic;
                // Set before OnInit, so that the logic can already read its id there.
                entity.Id = entityId;
                logic.OnInit(userData);
            }
            entity.Id = entityId;
            entity.IsShown = true;
            entity.ShowVersion++;
            // The tables are filled before OnShow, so the logic can find its own entity through
            // this component.
            _entities.Add(entityId, entity);
            _shown.Add(entity);
            group.Add(entity);
            entity.Logic.Available = true;
            entity.Logic.Visible = true;
            entity.Logic.OnShow(userData);
        }
        catch (Exception exception)
        {
            // Remove returns false when the failure came before the tables were filled, for
            // example in OnInit; then there is nothing to take back.
            if (_entities.Remove(entityId))
            {
                _shown.Remove(entity);
                group.Remove(entity);
            }
            entity.IsShown = false;
            group.Pool.Unspawn(instance.Target);
            Fail(entityId, logicType, instance.Name, group.Name, TextUtility.Format("Can not show entity '{0}' from '{1}': {2}", entityId, instance.Name, exception.Message), userData);
            return;
        }
        _events.Fire(this, ShowEntitySuccessEventArgs.Create(entityId, entity, logicType, duration, userData));
    }

    /// <summary>
    /// Hides the subtree depth first. Each child's Hide detaches it from this entity, which shrinks
    /// ChildList and ends the loop.
    /// </summary>
    private void Hide(Entity entity, bool isShutdown, object? userData)
    {
        while (entity.ChildList.Count > 0) Hide(entity.ChildList[^1], isShutdown, userData);
        if (entity.Parent is not null) DetachEntity(entity, userData);

        // Taken out of the tables before the callbacks, so OnHide no longer finds the entity by
        // its id.
        _entities.Remove(entity.Id);
        _shown.Remove(entity);
        entity.EntityGroup.Remove(entity);
        entity.IsShown = false;
        entity.ShowVersion++;
        try
        {
            entity.Logic.OnHide(isShutdown, userData);
            entity.Logic.Available = false;
            entity.Logic.Visible = false;
            entity.Logic.OnRecycle();
        }
        catch (Exception exception)
        {
            Log.Error("Entity '{0}' ({1}) failed while hiding: {2}", entity.Id, entity.EntityAssetName, exception);
        }
        // Outside the try, so the instance returns to the pool even if the logic threw, and only
        // after its callbacks, so it cannot be spawned again while they run.
        entity.EntityGroup.Pool.Unspawn(entity.Handle);
        if (!isShutdown) _events.Fire(this, HideEntityCompleteEventArgs.Create(entity.Id, entity.EntityAssetName, entity.EntityGroup, userData));
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (ShowRequest)userData!;
        // Removing the serial here keeps the set from growing, as each cancelled load is consumed
        // by its own callback.
        if (_cancelledLoads.Remove(request.Serial) || _isShutdown)
        {
            _resources.UnloadAsset(asset);
            return;
        }
        _loadingSerialByEntityId.Remove(request.EntityId);
        object instance;
        try
        {
            instance = _helper.InstantiateEntity(asset);
        }
        catch (Exception exception)
        {
            // No pooled object owns the asset yet, so it has to be unloaded here; once registered,
            // EntityInstanceObject.Release does that.
            _resources.UnloadAsset(asset);
            Fail(request.EntityId, request.LogicType, assetName, request.Group.Name, TextUtility.Format("Can not instantiate entity '{0}' from '{1}': {2}", request.EntityId, assetName, exception.Message), request.UserData);
            return;
        }
        var pooled = new EntityInstanceObject(assetName, asset, instance, _helper, _resources);
        // Registered as in use, so the pool does not treat it as free before Show runs.
        request.Group.Pool.Register(pooled, spawned: true);
        Show(request.EntityId, request.LogicType, request.Group, pooled, duration, request.UserData);
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData)
    {
        var request = (ShowRequest)userData!;
        // A cancelled load that fails stays silent, since nobody waits for it any more.
        if (_cancelledLoads.Remove(request.Serial)) return;
        _loadingSerialByEntityId.Remove(request.EntityId);
        Fail(request.EntityId, request.LogicType, assetName, request.Group.Name, TextUtility.Format("Can not load entity '{0}' from '{1}': {2}", request.EntityId, assetName, errorMessage), request.UserData);
    }

    private void Fail(int entityId, Type logicType, string assetName, string groupName, string message, object? userData)
    {
        Log.Warning(message);
        _events.Fire(this, ShowEntityFailureEventArgs.Create(entityId, logicType, assetName, groupName, message, userData));
    }

    /// <summary>
    /// What a load must remember until its callback. The group is resolved when the request is
    /// made, so it is not looked up again on arrival.
    /// </summary>
    private sealed record ShowRequest(int Serial, int EntityId, Type LogicType, EntityGroup Group, object? UserData);
}
