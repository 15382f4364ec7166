/*
 * Drives scene changes in a HostedGame that runs frame by frame from a temporary folder. Each test
 * goes to the main menu, asks for a scene by its table id and steps the game until
 * ProcedureChangeScene hands over to ProcedureBattle. The loaded scenes, the objects in them and
 * the loading page then show what happened. When a change fails, the game waits in
 * ProcedureChangeScene until a return to the menu is requested.
 */
using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class SceneChangeTests
{
    [Fact]
    public void A_scene_change_loads_the_level_and_unloads_the_one_before()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();

        game.StartSceneChange(1);
        // A single step stops the game in the middle of the change, the only moment when the open
        // loading page can be seen before the battle starts.
        game.Step();
        Assert.Equal(typeof(ProcedureChangeScene), game.CurrentProcedure);
        Assert.True(GameController.Loading.IsLevelPageOpen);
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)));
        Assert.Equal(100, GameController.Loading.LevelPercentage);
        Assert.True(GameController.Scene.SceneIsLoaded(AssetUtility.GetSceneAsset("Level01")));
        // Both levels have an object named Area1, so its name proves nothing; the path of its
        // scene tells which level it came from.
        Assert.Equal(AssetUtility.GetSceneAsset("Level01"), GameObject.Find("Area1")!.Scene.Path);

        game.StartSceneChange(2);
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)));
        // The whole list is compared, so the test also fails if Level01 is still loaded beside
        // Level02.
        Assert.Equal(new[] { AssetUtility.GetSceneAsset("Level02") }, GameController.Scene.GetLoadedSceneAssetNames());
        Assert.Equal(AssetUtility.GetSceneAsset("Level02"), GameObject.Find("Area1")!.Scene.Path);
    }

    [Fact]
    public void A_change_to_the_loaded_scene_loads_nothing_and_enters_the_battle_at_the_first_update()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        game.StartSceneChange(1);
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)));
        // This reference is kept to compare identity later: a reload would create a new Area1, and
        // Assert.Same would fail.
        GameObject area = GameObject.Find("Area1")!;

        // Scene 3 is Level01 again.
        game.StartSceneChange(3);
        game.Step();

        Assert.Equal(typeof(ProcedureBattle), game.CurrentProcedure);
        Assert.Same(area, GameObject.Find("Area1"));
    }

    [Fact]
    public void Every_scene_row_names_areas_its_scene_has()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();

        // One game visits the rows in turn, so each change starts from the scene of the row
        // before. The row id goes into the message because a timeout would not otherwise say which
        // scene hung.
        foreach (DRScene row in GameController.DataTable.GetDataTable<DRScene>()!.GetAllDataRows())
        {
            game.StartSceneChange(row.Id);
            Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)), "scene " + row.Id);
            foreach (string area in row.GFAreaId)
            {
                GameObject? found = GameObject.Find(area);
                Assert.True(found is not null, $"scene {row.Id} ({row.GFSceneName}) has no active '{area}'");
                // An object of the same name in another scene would satisfy the search, so its
                // scene has to match the row as well.
                Assert.Equal(AssetUtility.GetSceneAsset(row.GFSceneName), found!.Scene.Path);
            }
        }

        // Checked once at the end, because the log then covers the scenes of the whole table.
        Assert.False(game.Logged(LogLevel.Warning, "unknown component"));
        Assert.False(game.Logged(LogLevel.Warning, "unknown layer"));
    }

    public static TheoryData<string, int, string> Failures => new()
    {
        // case, scene id, what the log says
        { "scene file missing", 1, "Load scene 'Assets/GameProject/ArtResource/Scenes/Levels/Level01.unity' failure" },
        { "no scene row", 999, "Can not load scene '999' from data table." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_scene_change_says_so_and_leads_back_to_the_menu(string name, int sceneId, string logged)
    {
        // A content copy without the level scenes.
        using var content = TempFolder.WithDataCopy();
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path, content.Path);
        game.RunToMainMenu();

        game.StartSceneChange(sceneId);
        // Ten frames give the failure time to appear and also show that the game does not leave
        // the procedure by itself.
        game.Host.RunFrames(10);

        Assert.Equal(typeof(ProcedureChangeScene), game.CurrentProcedure);
        Assert.True(game.Procedure<ProcedureChangeScene>().HasFailed, name);
        // A missing table row is logged as a warning, a scene that fails to load as an error.
        Assert.True(game.Logged(sceneId == 999 ? LogLevel.Warning : LogLevel.Error, logged), name);
        Assert.True(GameController.Loading.IsLevelPageOpen);
        Assert.Contains(ProcedureChangeScene.BackToMenuHint, GameController.Loading.LevelPage.FailureText);
        Assert.Contains(sceneId == 999 ? "999" : "Level01", GameController.Loading.LevelPage.FailureText);

        // The request only asks for the change; the procedure switches at the next step. The page
        // has to close and lose its text, or the old failure would show at the next change.
        game.Procedure<ProcedureChangeScene>().RequestBackToMenu();
        game.Step();

        Assert.Equal(typeof(ProcedureMainUI), game.CurrentProcedure);
        Assert.False(GameController.Loading.IsLevelPageOpen);
        Assert.Equal(string.Empty, GameController.Loading.LevelPage.FailureText);
    }

    /// <summary>
    /// Truncating keeps 100 for a finished load: 0.999 gives 99.9 and shows as 99, where rounding
    /// would claim the load was done.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 50)]
    [InlineData(0.999f, 99)]
    [InlineData(1f, 100)]
    public void Load_progress_shows_as_a_truncated_percentage(float progress, int percentage) =>
        Assert.Equal(percentage, ProcedureChangeScene.ProgressPercentage(progress));
}
