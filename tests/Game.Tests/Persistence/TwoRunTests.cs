/*
 * Boots the hosted game two or three times on one temporary folder and checks what a later run
 * finds of an earlier one. The first run changes the state through the game's own singletons, then
 * saves by quitting, pausing or saving the settings. Those singletons belong to the process, so
 * they are fetched again after the next boot, and a run is disposed before the next one is made.
 * Some tests copy the settings file's text in mid-run and put it back later, to act out a run
 * killed at that moment.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Setting;

namespace Game.Tests.Persistence;

[Collection(Progress.ProgressCollection.Name)]
public sealed class TwoRunTests
{
    public enum SaveTrigger
    {
        Quit,
        Pause,
    }

    [Theory]
    [InlineData(SaveTrigger.Quit)]
    [InlineData(SaveTrigger.Pause)]
    public void A_second_run_in_the_same_folder_restores_coins_level_and_owned_guns(SaveTrigger trigger)
    {
        using var folder = new TempFolder();
        string settingsFile = Path.Combine(folder.Path, SettingComponent.DefaultFileName);
        string? savedOnPause = null;
        using (var first = new HostedGame(folder.Path))
        {
            first.RunToMainMenu();
            PlayerDataHelper player = PlayerDataHelper.Instance;
            // Gun 104 must start locked; otherwise finding it unlocked in the second run would not
            // prove that anything was saved.
            Assert.False(player.GamerData.GetIsUnlockWepaon(104));
            player.AddCoin(1234.5f);
            player.SetCurNearestLevel(5);
            player.GamerData.SaveUnlockWeapon(104, true);
            player.GamerData.SetPlayerWeapon(ArmAimType.TommyArm, 104);

            if (trigger == SaveTrigger.Pause)
            {
                first.Host.NotifyApplicationPause(true);
                // Read before Quit, which saves again. Writing this text back after the run
                // removes whatever the quit added, so the second run depends on the pause alone.
                savedOnPause = File.ReadAllText(settingsFile);
            }

            first.Host.Quit();
        }

        // A run that is killed in the background keeps only what the pause saved.
        if (savedOnPause is not null) File.WriteAllText(settingsFile, savedOnPause);

        using var second = new HostedGame(folder.Path);
        second.RunToMainMenu();
        PlayerDataHelper restored = PlayerDataHelper.Instance;
        Assert.Equal(1234.5f, restored.GetCurCoinCount());
        Assert.Equal(5, restored.GetCurNearestLevel());
        Assert.True(restored.GamerData.GetIsUnlockWepaon(104));
        Assert.Equal(104, restored.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
        // The shop keeps its own gun data, so it is asked as well as the player's record.
        Assert.True(GameController.GunShop.GetArmsData(104)!.IsUnlockWeapon());
        Assert.False(GameDataHelper.Instance.HasRecordDamage);
    }

    [Fact]
    public void An_aiming_sensitivity_set_in_one_run_is_in_force_in_the_next()
    {
        using var folder = new TempFolder();
        using (var first = new HostedGame(folder.Path))
        {
            first.RunToMainMenu();
            GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
            // Pins the starting value, so the 0.8 found in the second run can not be the default.
            Assert.Equal(0.5f, camera.GetGunSen().SettingFormSenValue);
            camera.SetGunSen(0.8f);
            first.Host.Quit();
        }

        using var second = new HostedGame(folder.Path);
        second.RunToMainMenu();
        GameCameraController restored = GameController.CameraMgr.m_SceneCamera;
        Assert.Equal(0.8f, restored.GetGunSen().SettingFormSenValue);
        // The stored setting alone is not enough: the camera entity that does the aiming must have
        // received it too.
        Assert.Equal(0.8f, restored.CameraEntity!.mGunSen);
    }

    [Fact]
    public void A_settings_save_on_a_first_run_carries_the_record_so_a_kill_after_it_is_no_damage()
    {
        using var folder = new TempFolder();
        string settingsFile = Path.Combine(folder.Path, SettingComponent.DefaultFileName);
        string savedBySetting;
        using (var first = new HostedGame(folder.Path))
        {
            first.RunToMainMenu();
            // What a sound switch does: it saves the settings store at once, before any progress save.
            GameController.Setting.SetBool("Setting.MusicMuted", true);
            GameController.Setting.Save();
            // Copied before Quit saves the progress, so it holds only what the settings save
            // wrote. If that save left out the record, the next start would take the file for one
            // that lost its player record and would post a notice.
            savedBySetting = File.ReadAllText(settingsFile);
            first.Host.Quit();
        }

        File.WriteAllText(settingsFile, savedBySetting);
        using var second = new HostedGame(folder.Path);
        second.RunToMainMenu();
        Assert.Empty(GameDataHelper.Instance.Notices.Posted);
        Assert.False(GameDataHelper.Instance.HasRecordDamage);
        Assert.Empty(Directory.GetFiles(folder.Path, "settings.json.damaged*"));
    }

    [Fact]
    public void A_returning_player_enters_the_menu_with_the_newest_level_selected()
    {
        using var folder = new TempFolder();
        using (var first = new HostedGame(folder.Path))
        {
            first.RunToMainMenu();
            PlayerDataHelper.Instance.SetCurNearestLevel(9);
            first.Host.Quit();
        }

        using var second = new HostedGame(folder.Path);
        second.RunToMainMenu();
        LevelGFManager levels = LevelGFManager.Instance;
        // The record must be loaded before the level manager picks its selection; otherwise the
        // menu would open on a level other than 9.
        Assert.Equal(9, levels.GetCurSelectLevel());
        Assert.False(levels.IsBattleNewLv());
        Assert.Equal(LevelAwardControl.Instance.GetNewLevelTotalReward(), LevelAwardControl.Instance.GetAllRewardInLevel());
    }

    [Fact]
    public void Quitting_before_the_record_has_loaded_saves_nothing()
    {
        using var folder = new TempFolder();
        using (var first = new HostedGame(folder.Path))
        {
            first.RunToMainMenu();
            PlayerDataHelper.Instance.AddCoin(300f);
            first.Host.Quit();
        }

        string settingsFile = Path.Combine(folder.Path, SettingComponent.DefaultFileName);
        // The reference text, with 300 coins in it. The early run below must leave it unchanged to
        // the last character.
        string stored = File.ReadAllText(settingsFile);

        using (var early = new HostedGame(folder.Path))
        {
            // One frame is too short to reach the main menu, which the next check confirms. The
            // pause and the quit both trigger a save in a loaded game; here they would write an
            // empty record over the 300 coins.
            early.Step();
            Assert.NotEqual(typeof(ProcedureMainUI), early.CurrentProcedure);
            early.Host.NotifyApplicationPause(true);
            early.Host.Quit();
        }

        Assert.Equal(stored, File.ReadAllText(settingsFile));
        // The unchanged file must also still load, so a last full boot reads the balance back.
        using var third = new HostedGame(folder.Path);
        third.RunToMainMenu();
        Assert.Equal(300f, PlayerDataHelper.Instance.GetCurCoinCount());
    }
}
