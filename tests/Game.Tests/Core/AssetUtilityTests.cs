/*
 * Compares the paths that AssetUtility builds from asset names with the same paths written out in
 * full. The AssetUtility calls run while the Paths data is being built, so the test method
 * receives two finished strings and only compares them. A change to a folder or extension in
 * AssetUtility therefore has to be matched here by hand.
 */
using Korvane;

namespace Game.Tests.Core;

public sealed class AssetUtilityTests
{
    /// <summary>
    /// Where a method takes a flag, it picks the extension: true gives .bytes for configs and
    /// tables and .mp3 for music and sounds, false gives .txt and .wav. Enemy prefabs lie under
    /// Assets/NewProject, unlike the other entries, which lie under Assets/GameProject. Names go
    /// into the path unchanged, so a spelling such as "GunnerEnity" must match the asset's own.
    /// </summary>
    public static TheoryData<string, string> Paths => new()
    {
        { AssetUtility.GetEntityAsset("GunnerEnity"), "Assets/GameProject/Prefabs/Entities/GunnerEnity.prefab" },
        { AssetUtility.GetPlayerHandPath("RocketEnityHand"), "Assets/GameProject/Prefabs/Entities/Player/RocketEnityHand.prefab" },
        { AssetUtility.GetKillTimePath("Sniper_DoKillTime"), "Assets/GameProject/Prefabs/KillTimeGun/Sniper_DoKillTime.prefab" },
        { AssetUtility.GetShopGunPath("M4A1"), "Assets/GameProject/Prefabs/GunShop/M4A1.prefab" },
        { AssetUtility.GetGunShopCameraPath(), "Assets/GameProject/Prefabs/GunShop/GunShopCameraEntity.prefab" },
        { AssetUtility.GetCameraComponentPath(), "Assets/GameProject/Prefabs/Entities/Camera/CameraComponent.prefab" },
        { AssetUtility.GetDynamicComponent(), "Assets/GameProject/Prefabs/CustomComponent/CustomComponent.prefab" },
        { AssetUtility.GetUIFormAsset("MainForm"), "Assets/GameProject/Prefabs/UI/UIForms/MainForm.prefab" },
        { AssetUtility.GetEnemyPath("Enemy1"), "Assets/NewProject/Prefabs/Enemy/Enemy1.prefab" },
        { AssetUtility.GetSceneAsset("Level01"), "Assets/GameProject/ArtResource/Scenes/Levels/Level01.unity" },
        { AssetUtility.GetFontAsset("Font"), "Assets/GameProject/ArtResource/Fonts/Font.ttf" },
        { AssetUtility.GetActorTexturePath("Skin1"), "Assets/GameProject/ArtResource/Actor/Texture2D/Player/Skin1.png" },
        { AssetUtility.GetUIMainMapAsset("Map1"), "Assets/GameProject/ArtResource/UI/Texture2D/Main/Map/Map1.png" },
        { AssetUtility.GetUIMainLevelLinePosTxtAsset("Line1"), "Assets/GameProject/ArtResource/UI/View/Main/MainMapLine/Line1.txt" },
        { AssetUtility.GetConfigAsset("GlobalConfig", false), "Assets/GameProject/Data/Configs/GlobalConfig.txt" },
        { AssetUtility.GetConfigAsset("GlobalConfig", true), "Assets/GameProject/Data/Configs/GlobalConfig.bytes" },
        { AssetUtility.GetDataTableAsset("Level", false), "Assets/GameProject/Data/DataTables/Level.txt" },
        { AssetUtility.GetDataTableAsset("Level", true), "Assets/GameProject/Data/DataTables/Level.bytes" },
        { AssetUtility.GetMusicAsset("bgm_main", true), "Assets/GameProject/Sound/Music/bgm_main.mp3" },
        { AssetUtility.GetMusicAsset("bgm_main", false), "Assets/GameProject/Sound/Music/bgm_main.wav" },
        { AssetUtility.GetSoundAsset("fire", true), "Assets/GameProject/Sound/Sounds/fire.mp3" },
        { AssetUtility.GetSoundAsset("fire", false), "Assets/GameProject/Sound/Sounds/fire.wav" },
        { AssetUtility.GetUISoundAsset("ui_button", false), "Assets/GameProject/Sound/UISounds/ui_button.wav" },
    };

    /// <summary>
    /// The arguments do not carry the name of the method that built the path, so the expected path
    /// is what tells which entry failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_template_builds_its_path(string actual, string expected) => Assert.Equal(expected, actual);
}
