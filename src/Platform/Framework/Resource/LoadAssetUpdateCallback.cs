/*
 * Runs with progress 0 just before ResourceComponent attempts the load.
 */
namespace Platform.Framework.Resource;

public delegate void LoadAssetUpdateCallback(string assetName, float progress, object? userData);
