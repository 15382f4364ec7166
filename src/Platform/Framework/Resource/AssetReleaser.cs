namespace Platform.Framework.Resource;

/// <summary>
/// Frees what a loader made for <paramref name="asset"/> once its last user has unloaded it (a prefab's template,
/// say). Throwing is logged; the asset is forgotten either way.
/// </summary>
public delegate void AssetReleaser(string assetName, object asset);
