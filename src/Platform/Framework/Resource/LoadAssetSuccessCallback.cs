/*
 * Runs once the asset is loaded and its use counted.
 */
namespace Platform.Framework.Resource;

public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);
