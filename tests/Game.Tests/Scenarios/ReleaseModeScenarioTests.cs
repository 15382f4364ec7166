/*
 * BattleRoad starts a level in a fresh session and plays it to its end, while a ScriptedPlayer
 * supplies the input through a PointerRelay. The checks then read the battle's data, the clear
 * flag in the data node and the session's collected errors. One test wins in each mode; the other
 * switches PlaysToWin off and expects a loss.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>
/// Levels of each play mode won through the pointer (the sniper and the rocket launcher: press, aim, release), and
/// the kill shot that ends the levels that allow it: time stops, the bullet flies, the battle camera comes back.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ReleaseModeScenarioTests
{
    /// <summary>
    /// Level 5 is the counter-case: no kill shot may appear there, so both observed flags must stay
    /// false.
    /// </summary>
    [Theory]
    [InlineData(1, GameMode.TommyMode, true)]
    [InlineData(3, GameMode.SniperMode, true)]
    [InlineData(5, GameMode.RocketMode, false)]
    public void A_level_is_won_with_its_modes_input_and_ends_in_a_kill_shot_where_the_level_allows_it(int level, GameMode mode, bool killShot)
    {
        // Locals are disposed in reverse order, so the folder outlives the session that uses it.
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, level);
        Assert.Equal(mode, game.GameMode);

        var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
        bool sawKillShot = false, timeStoodStill = false;
        // The kill shot is a passing state, so it is watched frame by frame during play; one frame
        // with time stopped is enough.
        BattleRoad.Play(session, player, afterEachFrame: () =>
        {
            if (game.GameLevelStatus != LevelStatus.GAME_KILLTIME) return;
            sawKillShot = true;
            timeStoodStill |= Platform.Engine.Time.TimeScale == 0f;
        });

        Assert.Equal(game.LevelEnemyControl.LevelData.AllEnemyCount, game.LevelEnemyControl.LevelData.KillEnemyCount);
        Assert.True(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false));
        Assert.Equal(killShot, sawKillShot);
        Assert.Equal(killShot, timeStoodStill);
        if (killShot) Assert.Equal(KillShotPhase.Ended, game.ActorControl.KillTimeGun!.Phase);
        if (mode != GameMode.TommyMode) Assert.True(player.ShotsReleased > 0);
        Assert.Empty(session.Errors);
        Assert.Empty(session.AnimatorWarnings);
    }

    [Fact]
    public void A_sniper_who_fires_his_magazine_into_the_sky_loses_the_level()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, 3);

        var player = new ScriptedPlayer(session, new PointerRelay(session.Input)) { PlaysToWin = false };
        BattleRoad.Play(session, player);

        Assert.Equal(0, game.ActorData!.Weapon_Oracle!.CurBulletNumber);
        // With the magazine empty and enemies left, the loss shows as the actor's death.
        Assert.True(game.ActorData.IsDeath);
        Assert.False(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false));
        Assert.Empty(session.Errors);
        Assert.Empty(session.AnimatorWarnings);
    }
}
