/*
 * Plays battles from the main menu to their end and checks progress, pausing, clean-up and defeat.
 * A GameSession on an empty temporary folder gives a new record, BattleRoad brings it into a
 * level, and ScriptedPlayer acts through a PointerRelay on the session's input. Frames advance
 * only when the test steps or waits, so the player has to be ticked inside those waits. Several
 * checks read state the battle leaves in static managers and data nodes.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>Whole battles through the real input path: the pointer on the battle display, frames on a fixed delta.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class BattleScenarioTests
{
    [Fact]
    public void A_new_record_starts_level_one_and_wins_it_by_aiming_and_holding_the_finger_down()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        Assert.IsType<TommyGame>(session.Battle);

        var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
        BattleRoad.Play(session, player);

        GameBase game = session.Battle!;
        // The win must come from killing every enemy and not from some other end of the level.
        Assert.Equal(game.LevelEnemyControl.LevelData.AllEnemyCount, game.LevelEnemyControl.LevelData.KillEnemyCount);
        Assert.True(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false));
        Assert.Equal(2, LevelGFManager.Instance.GetNeweastLevel());
        // Shows that the kills came from aiming at enemies through the pointer.
        Assert.True(player.FramesAimedAtEnemy > 0);

        // Read before the claim button is tapped, because the claim is what moves the coins into
        // the balance.
        float coinsBefore = PlayerDataHelper.Instance.GetCurCoinCount();
        ScreenTaps.Tap(session, "NoTanks_Btn", maxFrames: 60 * 10);
        BattleRoad.ToMainMenu(session);
        Assert.True(PlayerDataHelper.Instance.GetCurCoinCount() > coinsBefore, "the claimed coins reached the balance");
        Assert.Equal(2, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.Empty(session.Errors);
        Assert.Empty(session.AnimatorWarnings);
    }

    [Fact]
    public void Pausing_stops_the_battle_continuing_resumes_it_and_leaving_from_pause_lets_the_level_start_afresh()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        var finger = new PointerRelay(session.Input);
        var player = new ScriptedPlayer(session, finger);
        // The player is ticked inside the condition, so he acts before each check. A kill is
        // needed for the restart below to prove that the count goes back to zero.
        session.Until("a first kill", () =>
        {
            player.Tick();
            return session.Battle!.LevelEnemyControl.LevelData.KillEnemyCount > 0;
        }, BattleRoad.BattleFrames);
        // The finger is lifted and two frames pass, so the fire press has ended before the pause
        // button is tapped.
        finger.Up();
        session.Frames(2);

        ScreenTaps.Tap(session, "Pause_Btn");
        // Waits for the paused state and the close button together, since the button must have a
        // place on screen before it can be tapped.
        session.Until("the pause screen", () => session.Battle?.GameLevelStatus == LevelStatus.GAME_PAUSE && ScreenTaps.CentreOf("Shut_Btn") is not null, 120);
        Assert.Equal(0f, Platform.Engine.Time.TimeScale);
        ScreenTaps.Tap(session, "Shut_Btn");
        session.Until("running again", () => session.Battle?.IsRunning == true && Platform.Engine.Time.TimeScale > 0f, 120);

        ScreenTaps.Tap(session, "Pause_Btn");
        ScreenTaps.Tap(session, "BackMain_Btn");
        BattleRoad.ToMainMenu(session);
        // Leaving from the pause screen must not count as a win, so the newest level stays 1.
        Assert.Equal(1, PlayerDataHelper.Instance.GetCurNearestLevel());
        // A timer left behind here could fire in the next battle or in the menu.
        Assert.Empty(LevelTimerControl.Instance.LevelTimerDic);

        BattleRoad.TapStart(session);
        Assert.Equal(0, session.Battle!.LevelEnemyControl.LevelData.KillEnemyCount);
        Assert.Equal(LevelStatus.GAME_START, session.Battle.GameLevelStatus);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Leaving_a_battle_for_the_menu_unloads_the_players_look_and_frees_every_hidden_entity_instance()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        // The paths are collected while the battle is alive, as the texture name comes from its
        // actor data.
        string skin = AssetUtility.GetActorTexturePath(session.Battle!.ActorData!.DRPlayer!.GFTextureName);
        string[] look = { skin, AssetUtility.GetPlayerHandPath(BattleAssets.GunnerHand), AssetUtility.GetKillTimePath(BattleAssets.TommyKillTime) };
        // Without this check the later "not loaded" assertions would also pass for paths that were
        // never loaded.
        Assert.All(look, path => Assert.True(GameController.Resource.IsLoaded(path), path));

        ScreenTaps.Tap(session, "Pause_Btn");
        ScreenTaps.Tap(session, "BackMain_Btn");
        BattleRoad.ToMainMenu(session);

        Assert.All(look, path => Assert.False(GameController.Resource.IsLoaded(path), path));
        // Equal counts mean that no group keeps a hidden instance beyond the entities it still
        // shows.
        foreach (var group in GameController.Entity.GetAllEntityGroups()) Assert.Equal(group.EntityCount, group.InstanceCount);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Standing_still_out_of_cover_loses_level_one_without_a_revive_offer_and_keeps_the_newest_level()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);

        var player = new ScriptedPlayer(session, new PointerRelay(session.Input)) { PlaysToWin = false };
        // About 40 hits of 25 at a hit chance of 0.21 a volley.
        BattleRoad.Play(session, player, maxFrames: 60 * 600);

        GameBase game = session.Battle!;
        Assert.True(game.ActorData!.IsDeath);
        // No kills means the share needed for a revive offer is not reached, so the first fall
        // ends the level.
        Assert.Equal(0, game.LevelEnemyControl.LevelData.KillEnemyCount);
        // The default is the opposite of the expected value, so an entry that was never written
        // fails the test; the revive count below uses -1 in the same way.
        Assert.False(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, true));
        Assert.Equal(0, GameController.DataNode.GetData(GameBase.ReviveCountPath, (short)-1));
        Assert.Equal(1, LevelGFManager.Instance.GetNeweastLevel());
        Assert.Empty(session.Errors);
        Assert.Empty(session.AnimatorWarnings);
    }
}
