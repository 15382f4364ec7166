namespace Platform.Framework.Scene;

/// <summary>Builds a loaded scene asset into the running world and takes it down again (the engine's side).</summary>
public interface ISceneHelper
{
    void LoadScene(string sceneAssetName, object sceneAsset);

    void UnloadScene(string sceneAssetName);
}
