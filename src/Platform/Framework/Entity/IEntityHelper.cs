namespace Platform.Framework.Entity;

/// <summary>The engine's side of entities: making instances of loaded assets, their logic, and freeing them.</summary>
public interface IEntityHelper
{
    object InstantiateEntity(object entityAsset);

    /// <summary>The logic of a new instance: <paramref name="entityLogicType"/> or a type derived from it.</summary>
    EntityLogic CreateEntityLogic(object entityInstance, Type entityLogicType, EntityGroup entityGroup, object? userData);

    void ReleaseEntity(object entityAsset, object entityInstance);
}
