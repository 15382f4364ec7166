using System.Runtime.CompilerServices;
using GamePlay;
using Korvane;
using Platform.Bindings;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class LeavingBattleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_at_the_menu_nothing_keeps_the_battle_alive_and_no_template_outlives_its_last_user(bool shoot)
    {
        using var battle = new RunningBattle();
        GameBase game = battle.Game;
        string player = AssetUtility.GetEntityAsset("GunnerEnity");
        Assert.Contains(player, Prefabs.TemplatePaths);
        WeakReference sceneIndex = shoot ? PlayToTheFirstKill(battle) : StandUntilHit(battle);

        battle.Fire(GAME_RETURNEventArgs.Create());
        battle.Session.Until("the menu", () => battle.Session.Procedure is ProcedureMainUI, 600);
        battle.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Null(game.SceneData);
        Assert.Null(game.ActorData);
        // The scene index reaches every marker and enemy of the battle: held anywhere, it holds the battle.
        Assert.False(sceneIndex.IsAlive, "something still holds the left battle's scene index");
        Assert.DoesNotContain(player, Prefabs.TemplatePaths);
        // What stays built is what the resources still hold for a user (the screens' pools).
        Assert.All(Prefabs.TemplatePaths, path => Assert.True(GameController.Resource.IsLoaded(path), path + " outlived its last user"));
    }

    /// <summary>Aims and shoots until the first kill, so the aim ray and the last shot have touched an enemy.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayToTheFirstKill(RunningBattle battle)
    {
        var scripted = new ScriptedPlayer(battle.Session, new PointerRelay(battle.Session.Input));
        battle.Session.Until("the first kill", () =>
        {
            scripted.Tick();
            return battle.Level.KillEnemyCount > 0;
        }, 3000);
        return new WeakReference(battle.Procedure.SceneData!);
    }

    /// <summary>Stands up until an enemy's shot lands, so its warning and the hurt tip are on the HUD when the battle is left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StandUntilHit(RunningBattle battle)
    {
        var scripted = new ScriptedPlayer(battle.Session, new PointerRelay(battle.Session.Input)) { PlaysToWin = false };
        battle.Session.Until("the first hit on the player", () =>
        {
            scripted.Tick();
            return battle.Data.HP < battle.Data.HostesMaxHP;
        }, 3000);
        return new WeakReference(battle.Procedure.SceneData!);
    }
}
