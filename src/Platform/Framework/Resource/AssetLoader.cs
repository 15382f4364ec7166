namespace Platform.Framework.Resource;

/// <summary>
/// Produces an asset. <paramref name="fullPath"/> is where a file of that name would be; loaders of
/// assets built in code may ignore it. Throwing fails the load with the exception's message.
/// </summary>
public delegate object AssetLoader(string assetName, string fullPath);
