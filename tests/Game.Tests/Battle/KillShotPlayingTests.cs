using GamePlay;
using Korvane;
using Platform.Engine;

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
        BattleRoad.Play(battle.Session, player, afterEachFrame: () =>
        {
            playing.Add(battle.Control.KillTimeGun?.IsPlaying == true);
            // the won level stops time for its result too: only the battle's own stops count here
            stopped.Add(Platform.Engine.Time.TimeScale == 0f && battle.Game.GameLevelStatus is not (LevelStatus.GAME_SUCCESS or LevelStatus.GAME_RESULT));
        });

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

    [Fact]
    public void The_battle_display_and_the_world_widgets_stay_out_of_the_kill_shot_and_come_back_for_its_coins()
    {
        using var battle = new RunningBattle();
        var player = new ScriptedPlayer(battle.Session, new PointerRelay(battle.Session.Input));
        var display = (BattleForm)GameController.UI.GetUIForm(EnumUIForm.BattleForm)!;
        GameObject hud = GameController.ShowHp!.m_CachedCanvas!.GameObject;
        bool sawRide = false;
        BattleRoad.Play(battle.Session, player, afterEachFrame: () =>
        {
            if (battle.Control.KillTimeGun?.Phase is KillShotPhase.Clip or KillShotPhase.Flight)
            {
                sawRide = true;
                Assert.Equal(0f, display.Alpha);
                Assert.False(hud.ActiveSelf, "the world widgets hang over the kill shot");
            }
            else if (sawRide && battle.Control.KillTimeGun?.Phase == KillShotPhase.Ended)
            {
                Assert.Equal(1f, display.Alpha);
            }
        });

        Assert.True(sawRide, "no kill shot played");
        Assert.Equal(1f, display.Alpha);
        Assert.Empty(battle.Session.Errors);
    }
}
