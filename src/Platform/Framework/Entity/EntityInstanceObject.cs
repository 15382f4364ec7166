/*
 * Ties an engine instance to the asset it was made from, so the pool can free both together.
 * EntityComponent finds it by asset name and fills Entity at the first show.
 */
using Platform.Framework.ObjectPool;
using Platform.Framework.Resource;

namespace Platform.Framework.Entity;

/// <summary>A pooled entity instance; releasing it frees the instance and its use of the asset.</summary>
internal sealed class EntityInstanceObject : ObjectBase
{
    private readonly IEntityHelper _helper;
    private readonly ResourceComponent _resources;

    public EntityInstanceObject(string assetName, object asset, object instance, IEntityHelper helper, ResourceComponent resources)
        : base(assetName, instance)
    {
        Asset = asset;
        _helper = helper;
        _resources = resources;
    }

    public object Asset { get; }

    public Entity? Entity { get; set; }

    public override void Release(bool isShutdown)
    {
        // The instance goes first, while the asset it was made from is still loaded.
        _helper.ReleaseEntity(Asset, Target);
        _resources.UnloadAsset(Asset);
    }
}
