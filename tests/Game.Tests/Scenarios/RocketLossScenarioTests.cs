using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>
/// A rocket player who fires once and then stands keeps being shot: the survivors' attacks go on and their true
/// bullets reach him. A rocket loss is long (one survivor, a hit chance near 0.23, 39 hits to fall), so this plays
/// only until a few hits have landed.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class RocketLossScenarioTests
{
    private const int RocketLevel = 5;
    private const int HitsWanted = 3;

    [Fact]
    public void Standing_after_one_rocket_the_player_keeps_taking_hits_from_the_survivors()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, RocketLevel);
        Assert.IsType<RocketGame>(game);

        var player = new ScriptedPlayer(session, new PointerRelay(session.Input)) { PlaysToWin = false };
        ActorEntityData data = game.ActorData!;
        int hits = 0;
        int lastHp = data.HP;
        // Three hits come after some 80 s on average (a volley every 5 s); four minutes leave that to luck only rarely.
        for (int frame = 0; frame < BattleRoad.BattleFrames && hits < HitsWanted && !BattleRoad.HasResult(session); frame++)
        {
            player.Tick();
            session.Step();
            if (data.HP < lastHp) hits++;
            lastHp = data.HP;
        }

        Assert.True(hits >= HitsWanted, $"{hits} hits in four minutes; {session.DescribeState()}");
        Assert.True(GameController.EnemyController!.monsterControl.isPlayerShoot);
        Assert.True(game.LevelEnemyControl.LevelData.KillEnemyCount < game.LevelEnemyControl.LevelData.AllEnemyCount);
        Assert.Empty(session.Errors);
        Assert.Empty(session.AnimatorWarnings);
    }
}
