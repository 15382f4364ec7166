namespace Platform.Framework.Scene;

/// <summary>A scene helper with no world: remembers nothing, builds nothing (headless tests).</summary>
public sealed class NullSceneHelper : ISceneHelper
{
    public void LoadScene(string sceneAssetName, object sceneAsset)
    {
    }

    public void UnloadScene(string sceneAssetName)
    {
    }
}
