/*
 * Checks that sound names gathered from the game's tables load as clips, and supplies the
 * repository lookup that other tests here use to find game content.
 */
using Desktop.Audio;
using Platform.Engine;

namespace Desktop.Tests;

public class SoundAssetTests
{
    [Fact]
    public void EverySoundTheTablesNameIsMadeFromItsName()
    {
        List<string> names = SoundBank.NamesInTables(RepositoryRoot());

        Assert.Contains("Gun_Sniper_Fire", names);
        Assert.Contains("UI_Button_Click", names);
        Assert.Contains("Music_MainMenu", names);
        Assert.DoesNotContain("AssetName", names);

        var bank = new SoundBank();
        AudioClip clip = bank.Load("Assets/GameProject/Sound/Sounds/Gun_Sniper_Fire.wav");
        Assert.Equal("Gun_Sniper_Fire", clip.Name);
        Assert.NotNull(clip.Samples);
        Assert.True(clip.Length > 0.1f);
        // Folder and extension play no part in the lookup: both spellings must give one shared
        // instance.
        Assert.Same(clip, bank.Load("Gun_Sniper_Fire.mp3"));
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the test binaries; Parent is null above the root, which ends the loop and
        // leads to the throw.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "Assets", "GameProject"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("no Assets folder above the tests");
    }
}
