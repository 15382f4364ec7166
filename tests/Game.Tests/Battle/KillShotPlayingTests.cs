using GamePlay;
using Korvane;

namespace Game.Tests.Battle;

/// <summary>
/// The window times the kill shot apart from the rest of the battle by asking whether it is playing, so that answer
/// must hold for the whole stop of game time and no longer than the kill shot itself.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class KillShotPlayingTests
{
    [Fact]
    public void The_kill_shot_that_wins_level_one_plays_in_one_stretch_that_covers_the_stopped_time()
    {
        using var battle = new RunningBattle();
        var player = new ScriptedPlayer(battle.Session, new PointerRelay(battle.Session.Input));
        var playing = new List<bool>();
        var stopped = new List<bool>();
        for (int frame = 0; !BattleRoad.HasResult(battle.Session); frame++)
        {
            if (frame > BattleRoad.BattleFrames) throw new StepFailedException("play to win", battle.Session.DescribeState());
            player.Tick();
            battle.Session.Step();
            playing.Add(battle.Control.KillTimeGun?.IsPlaying == true);
            // the won level stops time for its result too: only the battle's own stops count here
            stopped.Add(Platform.Engine.Time.TimeScale == 0f && battle.Game.GameLevelStatus is not (LevelStatus.GAME_SUCCESS or LevelStatus.GAME_RESULT));
        }

        int first = playing.IndexOf(true), last = playing.LastIndexOf(true);
        Assert.True(first >= 0, "no kill shot played");
        Assert.All(playing.GetRange(first, last - first + 1), Assert.True);
        for (int i = 0; i < stopped.Count; i++)
        {
            if (stopped[i]) Assert.True(playing[i], $"game time stood still on frame {i} with no kill shot playing; playing {first}..{last}, stopped {stopped.IndexOf(true)}..{stopped.LastIndexOf(true)} of {stopped.Count}");
        }
        Assert.Contains(false, stopped.GetRange(first, last - first + 1)); // the bullet's arrival runs on game time
        Assert.False(battle.Control.KillTimeGun!.IsPlaying);
        Assert.Empty(battle.Session.Errors);
    }
}
