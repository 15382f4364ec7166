/*
 * Opens the scope in a sniper level, lets the idle sway begin, then leaves and starts again. The
 * camera rig is fetched once and read throughout, so drag offsets that carry over from one battle
 * to the next become visible.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class SniperSwayTests
{
    private const int SniperLevel = 3;

    [Fact]
    public void Leaving_with_the_scope_swaying_stops_the_sway_so_nothing_drifts_at_the_menu_or_in_the_next_battle()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, SniperLevel);
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        GameCameraEntity rig = camera.CameraEntity!;
        // The scope is used only after the camera's opening path has ended and the player exists.
        session.Until("the camera has landed", () => !camera.IsPlayDoPathMoveAnim() && game.ActorControl.GetPlayerEnity() is not null, 60 * 10);

        // Scope open, the finger moved and then rests: after 0.5 s the breathing sway takes over.
        game.ActorControl.PlayerHandPointDownFunc();
        game.ActorControl.PlayerHandDragFunc();
        session.Seconds(1.5f);
        Assert.True(camera.IsCameraShooting);
        float swayed = rig.mDragX;
        session.Seconds(0.5f);
        // No input came in between, so the changed offset can only be the sway.
        Assert.NotEqual(swayed, rig.mDragX);

        GameController.Event.Fire(this, GAME_RETURNEventArgs.Create());
        session.Until("the menu", () => session.Procedure is ProcedureMainUI, 600);
        // Two frames let the return to the menu settle before the offsets are recorded.
        session.Frames(2);
        (float x, float y) atMenu = (rig.mDragX, rig.mDragY);
        session.Seconds(2f);
        Assert.Equal(atMenu, (rig.mDragX, rig.mDragY));

        BattleRoad.TapStart(session);
        session.Until("the camera has landed", () => !camera.IsPlayDoPathMoveAnim(), 60 * 10);
        session.Seconds(2f);
        // Zero, and not merely steady: the new battle must also drop the old offsets.
        Assert.Equal((0f, 0f), (rig.mDragX, rig.mDragY));
    }
}
