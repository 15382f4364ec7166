using Platform.Framework.ObjectPool;
using Platform.Framework.Resource;

namespace Platform.Framework.UI;

/// <summary>A pooled UI form instance; releasing it frees the instance and its use of the asset.</summary>
internal sealed class UIFormInstanceObject : ObjectBase
{
    private readonly IUIFormHelper _helper;
    private readonly ResourceComponent _resources;

    public UIFormInstanceObject(string assetName, object asset, object instance, IUIFormHelper helper, ResourceComponent resources)
        : base(assetName, instance)
    {
        Asset = asset;
        _helper = helper;
        _resources = resources;
    }

    public object Asset { get; }

    public UIForm? Form { get; set; }

    public override void Release(bool isShutdown)
    {
        _helper.ReleaseUIForm(Asset, Target);
        _resources.UnloadAsset(Asset);
    }
}
