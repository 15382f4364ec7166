using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The scenery the level scenes place by prefab path: every prop of <see cref="PropFactory"/> under
/// "Assets/GameProject/Prefabs/Scenery/{name}.prefab" and the three ready-made dressings under the same folder.
/// </summary>
public static class LevelSceneAssets
{
    public const string SceneryFolder = "Assets/GameProject/Prefabs/Scenery/";

    private static readonly (string Name, Func<GameObject> Build)[] Dressings =
    {
        ("IndustrialYard", SceneDressingFactory.IndustrialYard),
        ("CityStreet", SceneDressingFactory.CityStreet),
        ("DesertBase", SceneDressingFactory.DesertBase),
    };

    public static string GetSceneryPath(string name) => SceneryFolder + name + AssetUtility.PrefabExtension;

    /// <summary>Registers every scenery prefab that has no builder yet; safe to call again.</summary>
    public static void Register()
    {
        foreach (string name in PropFactory.Names)
        {
            string path = GetSceneryPath(name);
            if (Prefabs.IsRegistered(path)) continue;
            string propName = name;
            Prefabs.Register(path, () => PropFactory.Build(propName)!);
        }

        foreach (var (name, build) in Dressings)
        {
            string path = GetSceneryPath(name);
            if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, build);
        }
    }
}
