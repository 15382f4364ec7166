/*
 * Each of the two tests starts a level, lets ScriptedPlayer fight through PointerRelay until only
 * a few enemies stand, and then arranges the deciding kill by hand. From there the test steps the
 * session itself and watches the open forms, since a ContinueForm on any frame before the
 * ResultForm means the win was missed. GameController and LevelGFManager are global, so each test
 * has its own TempFolder and GameSession, and the class runs in the shared progress collection.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>The kill that leaves no enemy standing wins the level: the sniper's last bullet, or a kill as the player falls.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class LastKillTests
{
    /// <summary>
    /// The first test depends on this level being played in sniper mode, and asserts that as soon
    /// as the level has started.
    /// </summary>
    private const int SniperLevel = 3;
    /// <summary>
    /// Only the check that the fallen body lies in the shot's way uses this mask; the game's own
    /// shot does not read it.
    /// </summary>
    private static readonly int ShotMask = LayerMask.GetMask("Monster", "Default", "Barrier");

    [Fact]
    public void The_last_bullet_through_a_fallen_body_into_the_last_enemy_wins_instead_of_offering_a_revive()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, SniperLevel);
        Assert.Equal(GameMode.SniperMode, game.GameMode);
        LevelData level = game.LevelEnemyControl.LevelData;
        var finger = new PointerRelay(session.Input);
        var player = new ScriptedPlayer(session, finger);

        // Play until the last two enemies stand, then, with the scope down, one of them falls.
        session.Until("two enemies left, the scope down", () =>
        {
            // The kill counter and the list of living enemies must agree on two, so no enemy is
            // still to spawn and no death is still uncounted. The camera must be neither scoped
            // nor moving along a path, because the aiming below starts from rest.
            bool ready = level.AllEnemyCount - level.KillEnemyCount == 2 && RunningBattle.LivingEnemies().Count == 2 && game.IsRunning
                && GameController.CameraMgr!.m_SceneCamera is { IsCameraShooting: false } camera && !camera.IsPlayDoPathMoveAnim();
            // The pointer is let go in the same call that ends the wait, so no press of the
            // scripted player carries over into the aiming by hand.
            if (ready) finger.Up();
            else player.Tick();
            return ready;
        }, BattleRoad.BattleFrames);
        session.Frames(30);
        List<HostesEnityBase> living = RunningBattle.LivingEnemies();
        HostesEnityBase fallen = living[0], last = living[1];
        // The damage is far above any hit points an enemy needs here, so one call kills.
        fallen.HostesBeHurt(1e9, true, null, 0);
        session.Until("the fall is counted", () => level.AllEnemyCount - level.KillEnemyCount == 1, 10);
        // The last enemy falls to any hit, and the magazine holds one bullet.
        last.HostesEntityData!.m_curHostesHp = 1f;
        // With one bullet left, the shot that wins also empties the magazine, which is the moment
        // a sniper could be taken to have lost.
        game.ActorData!.Weapon_Oracle!.CurBulletNumber = 1;

        // Scope in and bring the reticle onto the last enemy's chest.
        GameCameraController camera = GameController.CameraMgr!.m_SceneCamera;
        finger.Down(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Vector3 target = default;
        int held = 0;
        // A simple feedback loop: each call measures how far the reticle is from the chest in
        // screen pixels and drags the finger by part of that. The target is read again each time,
        // so a moving enemy is followed.
        session.Until("the reticle rests on the last enemy", () =>
        {
            Camera view = camera.MainCamera!;
            target = last.Transform_ChestBody!.Position;
            Vector3 onScreen = view.WorldToScreenPoint(target);
            var error = new Vector2(onScreen.X - game.CursorScreenpoint.X, onScreen.Y - game.CursorScreenpoint.Y);
            // The first 40 calls never finish the wait, even with the reticle on target, which
            // leaves the scope time to open. After that an error under 4 pixels is enough.
            if (++held > 40 && error.Magnitude < 4f) return true;
            Vector2 step = error * 0.25f;
            // A quarter of the error is taken per call, capped at 30 pixels: an error of 80 moves
            // the finger 20, an error of 200 would give 50 and is cut to 30. The cap keeps the
            // reticle from swinging past the target.
            if (step.Magnitude > 30f) step *= 30f / step.Magnitude;
            finger.MoveBy(step);
            return false;
        }, 60 * 20);

        // The fallen body lies on the shot's line, between the scope and the last enemy.
        Ray shot = camera.MainCamera!.ScreenPointToRay(game.CursorScreenpoint);
        VyxHostesBody body = fallen.GameObject.GetComponentsInChildren<VyxHostesBody>().First(static b => !b.isDefence && b.GetComponent<BoxCollider>() is not null);
        // Half the distance to the target puts the body between the two: with the enemy 40 units
        // away it lies 20 units along the ray.
        body.Transform.Position = shot.Origin + shot.Direction * (Vector3.Distance(shot.Origin, target) * 0.5f);
        // Guards the setup: if the ray missed the fallen body, the win below would say nothing
        // about shooting through it.
        Assert.Contains(Physics.RaycastAll(shot, GameBase.CastDistance, ShotMask), hit => hit.Collider?.GameObject.GetComponent<VyxHostesBody>()?.ParentEnity == fallen);

        // Letting go is the only input after the aiming, so this is what fires the bullet.
        finger.Up();
        var statuses = new List<LevelStatus>();
        for (int frame = 0; frame < 60 * 8 && GameController.UI.GetUIForm(EnumUIForm.ResultForm) is null; frame++)
        {
            session.Step();
            // Only changes of status are recorded, which keeps the failure messages down to the
            // path the level took.
            if (session.Battle is { } battle && (statuses.Count == 0 || statuses[^1] != battle.GameLevelStatus)) statuses.Add(battle.GameLevelStatus);
            Assert.False(GameController.UI.HasUIForm(EnumUIForm.ContinueForm), "the revive offer opened over a won level: " + string.Join(" → ", statuses));
        }

        Assert.True(last.GetToIsDeath(), "the last bullet killed the last enemy");
        Assert.DoesNotContain(LevelStatus.GAME_FAIL, statuses);
        Assert.True(Assert.IsType<ResultForm>(GameController.UI.GetUIForm(EnumUIForm.ResultForm)).IsWin, string.Join(" → ", statuses));
    }

    [Fact]
    public void A_player_who_falls_in_the_instant_of_the_last_kill_still_wins_the_level()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, 1);
        LevelData level = game.LevelEnemyControl.LevelData;
        var finger = new PointerRelay(session.Input);
        var player = new ScriptedPlayer(session, finger);
        session.Until("one enemy left", () =>
        {
            bool ready = level.AllEnemyCount - level.KillEnemyCount == 1 && RunningBattle.LivingEnemies().Count == 1 && game.IsRunning;
            if (ready) finger.Up();
            else player.Tick();
            return ready;
        }, BattleRoad.BattleFrames);

        // The player's last shot and the enemy's meet: the last enemy falls, and in the same instant the player.
        RunningBattle.LivingEnemies()[0].HostesBeHurt(1e9, true, null, 0);
        // No frame runs between the kill and this call, so the game has to settle both deaths
        // together.
        game.ActorControl.DeadAction();
        for (int frame = 0; frame < 60 * 8 && GameController.UI.GetUIForm(EnumUIForm.ResultForm) is null; frame++)
        {
            session.Step();
            Assert.False(GameController.UI.HasUIForm(EnumUIForm.ContinueForm), "the revive offer opened over a won level");
        }

        Assert.True(Assert.IsType<ResultForm>(GameController.UI.GetUIForm(EnumUIForm.ResultForm)).IsWin);
        // Level 1 was the one played, so a counted win moves the newest level on to 2.
        Assert.Equal(2, LevelGFManager.Instance.GetNeweastLevel());
    }
}
