/*
 * Checks how a battle's status, its clock and its stored progress answer to flow events and to the
 * player's death. Each test builds a RunningBattle, puts it into a chosen state by writing the
 * status, the enemy counts or the data nodes directly, then fires an event or calls DeadAction.
 * The results are read only after some frames or seconds have run, because the battle reacts over
 * time. Time scale, data nodes and timers are global, so the class shares the progress collection.
 */
using Korvane;
using Platform.Engine;
using Platform.Framework.Event;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class LevelStatusTests
{
    public static TheoryData<string, LevelStatus, bool> FlowEvents => new()
    {
        // event, status after it, game time stopped after it
        { "pause", LevelStatus.GAME_PAUSE, true },
        { "continue after pause", LevelStatus.GAME_CONTINUE, false },
        { "return", LevelStatus.GAME_RETURN, false },
        { "result of a loss", LevelStatus.GAME_RESULT, true },
    };

    /// <summary>
    /// The names are the first column of FlowEvents; a new row there needs an arm here, or the test
    /// throws.
    /// </summary>
    private static GameEventArgs Create(string name) => name switch
    {
        "pause" => GAME_PAUSEEventArgs.Create(),
        "continue after pause" => GAME_CONTINUEEventArgs.Create(GameBase.ContinuePause),
        "return" => GAME_RETURNEventArgs.Create(),
        "result of a loss" => GAME_RESULTEventArgs.Create(GameBase.ResultFail),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(FlowEvents))]
    public void Each_flow_event_sets_its_status_and_stops_or_resumes_game_time(string name, LevelStatus status, bool stopped)
    {
        using var battle = new RunningBattle();
        // Time is stopped beforehand, so "continue" and "return" have to start it again
        // themselves; on a running clock their check would pass without them.
        if (name != "pause") GameController.Base.PauseGame();

        GameBase game = battle.Game;
        battle.Fire(Create(name));
        battle.Frames(1);

        Assert.Equal(status, game.GameLevelStatus);
        Assert.Equal(stopped, Time.TimeScale == 0f);
        if (name == "return") Assert.IsType<ProcedureMainUI>(battle.Session.Procedure);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_battle_result_is_on_disk_at_once_so_a_kill_before_the_next_pause_loses_nothing(bool won, int storedLevel)
    {
        using var battle = new RunningBattle();
        string settings = Persistence.RecordFolder.MainFile(battle.DataFolder);
        // The key must be missing at first, so that whatever is found later was written by this
        // battle's result.
        Assert.Null(Persistence.RecordFolder.StoredText(settings, PersistedKeys.LevelId));

        // A win of level 1 stores level 2, while a loss leaves the player on level 1.
        battle.Fire(won ? GAME_SUCCESSEventArgs.Create() : GAME_RESULTEventArgs.Create(GameBase.ResultFail));
        battle.Frames(2);

        // A level never written is stored empty and reads as level 1.
        string? stored = Persistence.RecordFolder.StoredText(settings, PersistedKeys.LevelId);
        Assert.NotNull(stored);
        Assert.Equal(storedLevel, stored.Length == 0 ? 1 : int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_restart_leaves_the_level_whole_and_enters_it_again()
    {
        using var battle = new RunningBattle();
        ProcedureBattle procedure = battle.Procedure;
        // A used revive and a 60 second timer are planted as leftovers; neither could vanish by
        // itself within the single frame that follows.
        GameController.DataNode.SetData(GameBase.ReviveCountPath, (short)1);
        LevelTimerControl.Instance.AddLevelTimer("left over", 60f, () => { });

        battle.Fire(GAME_REFRASHEventArgs.Create());
        battle.Frames(1);

        Assert.Same(procedure, battle.Session.Procedure);
        Assert.False(LevelTimerControl.Instance.LevelTimerDic.ContainsKey("left over"));
        // The -1 keeps a missing node from passing for a count that was reset to 0.
        Assert.Equal(0, GameController.DataNode.GetData(GameBase.ReviveCountPath, (short)-1));
        // One frame after the event the level is still loading, which shows it is entered anew and
        // not merely resumed. The wait below sees it through to a running battle.
        Assert.False(procedure.IsLoadingClosed);
        Assert.Equal(1f, Time.TimeScale);
        battle.Session.Until("the restarted battle runs", () => procedure.IsLoadingClosed && battle.Game.IsRunning, 600);
        Assert.Equal(0, battle.Level.KillEnemyCount);
    }

    [Theory]
    [InlineData(LevelStatus.GAME_START, true)]
    [InlineData(LevelStatus.GAME_CONTINUE, true)]
    [InlineData(LevelStatus.GAME_SUCCESS, false)]
    [InlineData(LevelStatus.GAME_KILLTIME, false)]
    public void Death_fails_the_level_only_while_the_battle_runs(LevelStatus status, bool fails)
    {
        using var battle = new RunningBattle();
        // The status is written directly, so the death meets the battle in exactly this state
        // without the side effects of the event that normally leads there.
        battle.Game.GameLevelStatus = status;

        battle.Control.DeadAction();
        battle.Seconds(0.5f);

        Assert.Equal(fails, battle.Data.IsDeath);
        // A refused death must also leave the status alone, or a won level could still turn into a
        // lost one.
        if (!fails) Assert.Equal(status, battle.Game.GameLevelStatus);
    }

    /// <summary>
    /// The rows sit around the limit: 3 of 7 is about 43 percent and gets the offer, 2 of 7 is
    /// about 29 and does not, and 4 of 10 is exactly 40 and does. 5 of 7 would be enough, but one
    /// revive is already used. With no enemies at all there is no share to reach and no offer.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 0, true)]
    [InlineData(7, 2, 0, false)]
    [InlineData(10, 4, 0, true)]
    [InlineData(7, 5, 1, false)]
    [InlineData(0, 0, 0, false)]
    public void A_death_offers_the_revive_once_and_only_from_forty_percent_of_the_enemies_dead(int all, int killed, short revives, bool offered)
    {
        using var battle = new RunningBattle();
        battle.Level.AllEnemyCount = all;
        battle.Level.KillEnemyCount = killed;
        GameController.DataNode.SetData(GameBase.ReviveCountPath, revives);

        battle.Control.DeadAction();
        battle.Seconds(0.5f);

        // An offer counts as a used revive at once, before the player answers it, and keeps him in
        // cover instead of in the death state.
        Assert.Equal(revives + (offered ? 1 : 0), GameController.DataNode.GetData(GameBase.ReviveCountPath, (short)-1));
        Assert.Equal(offered ? GamerFsmState.HideIdleState : GamerFsmState.DeathState, battle.Player!.CurrentPlayerFsmState);
    }

    [Fact]
    public void A_revive_brings_full_hit_points_and_eight_seconds_in_which_no_hit_lands()
    {
        using var battle = new RunningBattle();
        // 2 of 5 is exactly 40 percent, so the death below leads to the revive offer and not to
        // the end of the level.
        battle.Level.AllEnemyCount = 5;
        battle.Level.KillEnemyCount = 2;
        battle.Data.HP = 0;
        battle.Control.DeadAction();
        battle.Seconds(0.5f);

        // What the revive screen does after a watched video: continue, and close.
        battle.Fire(GAME_CONTINUEEventArgs.Create(GameBase.ContinueRevive));
        foreach (var form in GameController.UI.GetUIForms(AssetUtility.GetUIFormAsset("ContinueForm"))) GameController.UI.CloseUIForm(form);
        battle.Frames(2);
        Assert.False(battle.Data.IsDeath);
        Assert.Equal(battle.Data.HostesMaxHP, battle.Data.HP);
        // Standing up exposes the player, so the refused hit below is owed to the revive's
        // protection and not to his cover.
        StandUp(battle);

        Assert.False(battle.Control.PlayerHurt(10, null, false, false));
        // A tenth of a second past the eight, so the protection has just run out. The player is
        // stood up again because his state may have changed meanwhile.
        battle.Seconds(8.1f);
        StandUp(battle);
        Assert.False(battle.Control.IsInvincible, $"status {battle.Game.GameLevelStatus}");
        Assert.True(battle.Control.PlayerHurt(10, null, false, false), $"status {battle.Game.GameLevelStatus} request {battle.Player!.CurrentPlayerFsmState} dead {battle.Data.IsDeath} exposed {battle.Control.GetToIsShoot()}");
        // Only the second hit cost anything: the one refused during the protection was not charged
        // later.
        Assert.Equal(battle.Data.HostesMaxHP - 10, battle.Data.HP);
    }

    private static void StandUp(RunningBattle battle)
    {
        battle.Player!.ChangeToPlayerFsmState(GamerFsmState.StandIdleState);
    }
}
