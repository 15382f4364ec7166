using Platform.Engine;
using Platform.Framework.Entity;
using Object = Platform.Engine.Object;

namespace Platform.Bindings;

/// <summary>
/// Entities as game objects. An entity asset is a prefab template (see <see cref="Prefabs"/>); each instance is a
/// copy placed under its group's root ("Entity Group - name", kept across level loads) and switched on before its
/// logic's init. The logic is the type the show asks for, or the subclass an <see cref="EntityLogicType"/> marker on
/// the prefab names. Logics derived from <see cref="GameObjectEntityLogic"/> switch their object off when hidden;
/// other logics handle their own visibility. Releasing an instance destroys it.
/// </summary>
public sealed class GameObjectEntityHelper : IEntityHelper
{
    private readonly Dictionary<EntityGroup, GameObject> _groupRoots = new();

    public object InstantiateEntity(object entityAsset)
    {
        if (entityAsset is not GameObject template)
            throw new InvalidOperationException($"The entity asset '{entityAsset}' is not a game object; register the prefab with Prefabs.Register.");
        return Object.Instantiate(template, BindingRoots.EntityInstances.Transform, false);
    }

    public EntityLogic CreateEntityLogic(object entityInstance, Type entityLogicType, EntityGroup entityGroup, object? userData)
    {
        ArgumentNullException.ThrowIfNull(entityLogicType);
        ArgumentNullException.ThrowIfNull(entityGroup);
        if (entityInstance is not GameObject instance)
            throw new InvalidOperationException($"The entity instance '{entityInstance}' is not a game object.");

        Type logicType = ResolveLogicType(instance, entityLogicType);
        var logic = (EntityLogic)Activator.CreateInstance(logicType)!;
        instance.Transform.SetParent(GetGroupRoot(entityGroup).Transform, false);
        instance.SetActive(true);
        return logic;
    }

    public void ReleaseEntity(object entityAsset, object entityInstance)
    {
        if (entityInstance is GameObject instance) Object.Destroy(instance);
    }

    /// <summary>The object the group's instances live under.</summary>
    public GameObject GetGroupRoot(EntityGroup entityGroup)
    {
        ArgumentNullException.ThrowIfNull(entityGroup);
        if (_groupRoots.TryGetValue(entityGroup, out var root) && !root.IsDestroyed) return root;
        root = new GameObject("Entity Group - " + entityGroup.Name);
        root.Transform.SetParent(BindingRoots.EntityInstances.Transform, false);
        _groupRoots[entityGroup] = root;
        return root;
    }

    private static Type ResolveLogicType(GameObject instance, Type requested)
    {
        Type type = requested;
        if (instance.GetComponent<EntityLogicType>() is { LogicType: { } marked })
        {
            if (!requested.IsAssignableFrom(marked))
                throw new InvalidOperationException(
                    $"The prefab '{instance.Name}' names the logic '{marked.FullName}', which is not a '{requested.FullName}'.");
            type = marked;
        }
        if (type.IsAbstract || !typeof(EntityLogic).IsAssignableFrom(type))
            throw new InvalidOperationException(
                $"Can not make the logic of '{instance.Name}': '{type.FullName}' is not a concrete entity logic; mark the prefab with an EntityLogicType.");
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw new InvalidOperationException($"The entity logic '{type.FullName}' has no parameterless constructor.");
        return type;
    }
}
