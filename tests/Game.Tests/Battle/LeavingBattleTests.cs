using Korvane;
using Platform.Bindings;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class LeavingBattleTests
{
    [Fact]
    public void Back_at_the_menu_no_template_outlives_its_last_user_and_the_game_holds_no_battle_data()
    {
        using var battle = new RunningBattle();
        GameBase game = battle.Game;
        string player = AssetUtility.GetEntityAsset("GunnerEnity");
        Assert.Contains(player, Prefabs.TemplatePaths);

        battle.Fire(GAME_RETURNEventArgs.Create());
        battle.Session.Until("the menu", () => battle.Session.Procedure is ProcedureMainUI, 600);
        battle.Frames(2);

        Assert.Null(game.SceneData);
        Assert.Null(game.ActorData);
        Assert.DoesNotContain(player, Prefabs.TemplatePaths);
        // What stays built is what the resources still hold for a user (the screens' pools).
        Assert.All(Prefabs.TemplatePaths, path => Assert.True(GameController.Resource.IsLoaded(path), path + " outlived its last user"));
    }
}
