/*
 * Turns short asset names into full project paths, the keys under which assets are registered and
 * loaded. Methods that take a name put it into a fixed template and add the extension where the
 * template has none; those without a parameter return one fixed path. Nothing here checks that the
 * asset exists. Registering and loading should use the same method, because a path that differs in
 * folder or extension names a different asset.
 */
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// The asset path of every asset kind. Object templates (prefabs) end in <see cref="PrefabExtension"/>,
/// level scenes in <see cref="SceneExtension"/>; other kinds carry their extension in the template.
/// </summary>
public static class AssetUtility
{
    /// <summary>
    /// Both extensions include their dot, so they are appended straight to a path that has none.
    /// </summary>
    public const string PrefabExtension = ".prefab";
    public const string SceneExtension = ".unity";

    public static string GetEntityAsset(string assetName) =>
        Fill("Assets/GameProject/Prefabs/Entities/{0}", assetName) + PrefabExtension;

    public static string GetPlayerHandPath(string assetName) =>
        Fill("Assets/GameProject/Prefabs/Entities/Player/{0}", assetName) + PrefabExtension;

    public static string GetKillTimePath(string assetName) =>
        Fill("Assets/GameProject/Prefabs/KillTimeGun/{0}", assetName) + PrefabExtension;

    public static string GetShopGunPath(string assetName) =>
        Fill("Assets/GameProject/Prefabs/GunShop/{0}", assetName) + PrefabExtension;

    public static string GetGunShopCameraPath() =>
        "Assets/GameProject/Prefabs/GunShop/GunShopCameraEntity" + PrefabExtension;

    public static string GetCameraComponentPath() =>
        "Assets/GameProject/Prefabs/Entities/Camera/CameraComponent" + PrefabExtension;

    /// <summary>The bundle of the game's own scene components.</summary>
    public static string GetDynamicComponent() =>
        "Assets/GameProject/Prefabs/CustomComponent/CustomComponent" + PrefabExtension;

    public static string GetUIFormAsset(string assetName) =>
        Fill("Assets/GameProject/Prefabs/UI/UIForms/{0}", assetName) + PrefabExtension;

    /// <summary>
    /// Enemies sit under Assets/NewProject, while the other paths here start with
    /// Assets/GameProject.
    /// </summary>
    public static string GetEnemyPath(string assetName) =>
        Fill("Assets/NewProject/Prefabs/Enemy/{0}", assetName) + PrefabExtension;

    public static string GetSceneAsset(string assetName) =>
        Fill("Assets/GameProject/ArtResource/Scenes/Levels/{0}", assetName) + SceneExtension;

    /// <summary>
    /// Pass the name without its extension: "Main" gives
    /// "Assets/GameProject/ArtResource/Fonts/Main.ttf", and "Main.ttf" would end in ".ttf.ttf".
    /// </summary>
    public static string GetFontAsset(string assetName) =>
        Fill("Assets/GameProject/ArtResource/Fonts/{0}.ttf", assetName);

    public static string GetActorTexturePath(string assetName) =>
        Fill("Assets/GameProject/ArtResource/Actor/Texture2D/Player/{0}.png", assetName);

    public static string GetUIMainMapAsset(string assetName) =>
        Fill("Assets/GameProject/ArtResource/UI/Texture2D/Main/Map/{0}.png", assetName);

    public static string GetUIMainLevelLinePosTxtAsset(string assetName) =>
        Fill("Assets/GameProject/ArtResource/UI/View/Main/MainMapLine/{0}.txt", assetName);

    /// <summary>
    /// The flag picks the binary or the text form of the same config: "Default" gives
    /// "Default.bytes" when true and "Default.txt" when false. Two placeholders are filled here, so
    /// it formats directly instead of through Fill.
    /// </summary>
    public static string GetConfigAsset(string assetName, bool fromBytes) =>
        TextUtility.Format("Assets/GameProject/Data/Configs/{0}.{1}", assetName, fromBytes ? "bytes" : "txt");

    public static string GetDataTableAsset(string assetName, bool fromBytes) =>
        TextUtility.Format("Assets/GameProject/Data/DataTables/{0}.{1}", assetName, fromBytes ? "bytes" : "txt");

    /// <summary>
    /// The template ends in a dot because AudioExtension returns the extension without one: "Menu"
    /// with isMp3 true gives "Assets/GameProject/Sound/Music/Menu.mp3".
    /// </summary>
    public static string GetMusicAsset(string assetName, bool isMp3) =>
        Fill("Assets/GameProject/Sound/Music/{0}.", assetName) + AudioExtension(isMp3);

    public static string GetSoundAsset(string assetName, bool isMp3) =>
        Fill("Assets/GameProject/Sound/Sounds/{0}.", assetName) + AudioExtension(isMp3);

    public static string GetUISoundAsset(string assetName, bool isMp3) =>
        Fill("Assets/GameProject/Sound/UISounds/{0}.", assetName) + AudioExtension(isMp3);

    private static string AudioExtension(bool isMp3) => isMp3 ? "mp3" : "wav";

    private static string Fill(string template, string assetName) => TextUtility.Format(template, assetName);
}
