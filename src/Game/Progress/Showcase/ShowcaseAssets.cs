using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The showcase's prefabs by asset path: the rig, and one procedural model per gun model name (put on the
/// showcase layer, so only the showcase cameras draw it). A path that already has a builder keeps it.
/// </summary>
public static class ShowcaseAssets
{
    public static void RegisterRig()
    {
        string path = AssetUtility.GetGunShopCameraPath();
        if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, ShowcaseRigBuilder.Build);
        MakeLoadable(path);
    }

    public static void RegisterShopGun(DRGun row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (string.IsNullOrEmpty(row.GFGunPrefabName)) return;
        string path = AssetUtility.GetShopGunPath(row.GFGunPrefabName);
        if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, () => BuildShopGun(row));
        MakeLoadable(path);
    }

    // The running resources load the path by name too, whether or not they were given the prefab loaders.
    private static void MakeLoadable(string path)
    {
        if (GameController.Resource is { } resources) Prefabs.RegisterLoader(resources, path);
    }

    public static GameObject BuildShopGun(DRGun row)
    {
        GameObject model = GunModelFactory.Build(row);
        model.SetLayerRecursively(ShowcaseRigBuilder.ShowcaseLayer);
        return model;
    }
}
