/*
 * Runs when a load yields no asset; errorMessage says why.
 */
namespace Platform.Framework.Resource;

public delegate void LoadAssetFailureCallback(string assetName, string errorMessage, object? userData);
