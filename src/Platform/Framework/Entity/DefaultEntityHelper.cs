namespace Platform.Framework.Entity;

/// <summary>
/// Entities without an engine: an asset that is a <see cref="Func{Object}"/> makes the instance, any other
/// asset gets a fresh plain object; the logic is created from its type.
/// </summary>
public sealed class DefaultEntityHelper : IEntityHelper
{
    public object InstantiateEntity(object entityAsset) =>
        entityAsset is Func<object> factory ? factory() : new PlainEntityInstance(entityAsset);

    public EntityLogic CreateEntityLogic(object entityInstance, Type entityLogicType, EntityGroup entityGroup, object? userData) =>
        (EntityLogic)(Activator.CreateInstance(entityLogicType)
            ?? throw new InvalidOperationException($"Can not create entity logic '{entityLogicType.FullName}'."));

    public void ReleaseEntity(object entityAsset, object entityInstance)
    {
        if (entityInstance is IDisposable disposable) disposable.Dispose();
    }

    /// <summary>The instance made for an asset that is not a factory.</summary>
    public sealed class PlainEntityInstance
    {
        internal PlainEntityInstance(object asset)
        {
            Asset = asset;
        }

        public object Asset { get; }
    }
}
