/*
 * Plays a running battle through its waves by killing every living enemy at once and waiting for
 * the level to react. Progress is read from the level's wave, total and kill counts, the scene's
 * district index and the game's level status. The tests cover the step from one area to the next,
 * the delay between the last kill and the result, and an enemy that fails to appear.
 */
using Korvane;

namespace Game.Tests.Battle;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// the battle is reached through static members such as GameController and LivingEnemies.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class WaveTests
{
    /// <summary>
    /// Only deals the damage; the deaths are counted later, so callers wait on KillEnemyCount or
    /// the level status afterwards.
    /// </summary>
    private static void KillAll(RunningBattle battle)
    {
        foreach (HostesEnityBase enemy in RunningBattle.LivingEnemies()) enemy.HostesBeHurt(100000d, false, battle.Control.RayHitInfo, 0);
    }

    [Fact]
    public void An_emptied_wave_moves_to_the_next_area_whose_wave_appears_together_and_the_last_kill_wins()
    {
        using var battle = new RunningBattle();
        // Kept from the start, as WaveEnemyCount holds the next wave's size once the area changes.
        int first = battle.Level.WaveEnemyCount;
        battle.Session.Until("the first wave shows", () => RunningBattle.LivingEnemies().Count == first, 60);

        KillAll(battle);
        battle.Session.Until("the first wave is counted dead", () => battle.Level.KillEnemyCount == first, 600);
        Assert.Equal(1, battle.Game.SceneData!.GetCurDistrictIndex());
        Assert.Equal(GamerFsmState.RunState, battle.Player!.CurrentPlayerFsmState);
        Assert.Empty(RunningBattle.LivingEnemies());
        battle.Seconds(0.35f);
        Assert.Equal(battle.Level.WaveEnemyCount, RunningBattle.LivingEnemies().Count);
        // The second wave is all that remains, so the level consists of these two.
        Assert.Equal(battle.Level.AllEnemyCount - first, battle.Level.WaveEnemyCount);

        KillAll(battle);
        battle.Session.Until("the level is won", () => battle.Game.GameLevelStatus == LevelStatus.GAME_SUCCESS, 600);
        Assert.Equal(1, battle.Game.SceneData.GetCurDistrictIndex());
        // Together with the 0.3 seconds below this brackets the change to the result between 2.9
        // and 3.2 seconds after the win was seen.
        battle.Seconds(2.9f);
        Assert.Equal(LevelStatus.GAME_SUCCESS, battle.Game.GameLevelStatus);
        battle.Seconds(0.3f);
        Assert.Equal(LevelStatus.GAME_RESULT, battle.Game.GameLevelStatus);
    }

    [Fact]
    public void Leaving_the_battle_while_the_win_is_on_its_way_cancels_it()
    {
        using var battle = new RunningBattle();
        battle.Session.Until("the first wave shows", () => RunningBattle.LivingEnemies().Count == battle.Level.WaveEnemyCount, 60);
        // Makes the first wave the whole level, so that killing it wins.
        battle.Level.AllEnemyCount = battle.Level.WaveEnemyCount;
        KillAll(battle);
        battle.Session.Until("the level is won", () => battle.Game.GameLevelStatus == LevelStatus.GAME_SUCCESS, 600);
        int wins = 0;
        GameController.Event.Subscribe(GAME_SUCCESSEventArgs.EventId, (_, _) => wins++);

        battle.Fire(GAME_RETURNEventArgs.Create());
        // Four seconds is longer than the win takes to arrive, so a win that had not been
        // cancelled would be counted.
        battle.Seconds(4f);

        Assert.Equal(0, wins);
        Assert.IsType<ProcedureMainUI>(battle.Session.Procedure);
    }

    [Fact]
    public void An_enemy_that_can_not_appear_is_left_out_of_its_wave_and_the_level_instead_of_holding_them()
    {
        using var battle = new RunningBattle();
        int first = battle.Level.WaveEnemyCount;
        int all = battle.Level.AllEnemyCount;
        battle.Session.Until("the first wave shows", () => RunningBattle.LivingEnemies().Count == first, 60);
        // The wave had one more enemy, whose model fails to load (as the boss's does while it has none).
        battle.Level.WaveEnemyCount++;
        battle.Level.AllEnemyCount++;
        KillAll(battle);
        battle.Session.Until("the shown enemies are counted dead", () => battle.Level.KillEnemyCount == first, 600);
        // The kills alone must not advance the area while one enemy is still outstanding.
        Assert.Equal(0, battle.Game.SceneData!.GetCurDistrictIndex());

        // An existing entry serves only to build valid entity data, which the failure event
        // carries as its last argument.
        HostesConfig entry = battle.Level.GetWaveData(1)!.GetEnemyDataList()[0];
        var missing = new HostesEntityData(GameController.Entity.GenerateSerialId(), entry.HostesId_int, entry, battle.Game.SceneData, battle.Game.ActorData, battle.Game);
        battle.Fire(Platform.Framework.Entity.ShowEntityFailureEventArgs.Create(missing.Id, typeof(HostesEnityBase),
            AssetUtility.GetEntityAsset("Enemy_MechaBoss"), EntityExtension.MonsterGroup, "the prefab can not be loaded", missing));

        battle.Session.Until("the next area", () => battle.Game.SceneData.GetCurDistrictIndex() == 1, 60);
        // The total was raised by one above and the failure takes that one off again.
        Assert.Equal(all, battle.Level.AllEnemyCount);
        Assert.Equal(1, battle.Session.ErrorCount);
    }
}
