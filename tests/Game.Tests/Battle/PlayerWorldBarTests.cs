/*
 * Opens the aim view on a level, shows the player's hit point bar and checks where on its canvas
 * the bar ends up. The order matters: the camera must land before the aim view is opened, and the
 * bar is measured one step after it is shown, once the game has had a frame to place it.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class PlayerWorldBarTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void In_the_aim_view_the_players_own_bar_stays_low_on_the_screen_with_his_hands(int level)
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, level);
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        // Two ways to be ready, as && binds before ||: landed with the player in cover, or landed
        // with the aim view already open. Only the first still needs the press below.
        session.Until("the camera has landed", () => !camera.IsPlayDoPathMoveAnim() && BattleRoad.IsInCover(game) || camera.IsCameraShooting && !camera.IsPlayDoPathMoveAnim(), 60 * 10);
        if (!camera.IsCameraShooting) game.ActorControl.PlayerHandPointDownFunc();
        session.Seconds(0.5f);
        Assert.True(camera.IsCameraShooting && game.ActorControl.GetToIsShoot(), "the aim view is open");

        ProtagonistEntityBase player = game.ActorControl.GetPlayerEnity()!;
        GameController.ShowHp.ShowPlayerSlider(player, 400, 1000, true);
        session.Step();

        RectTransform bar = GameController.ShowHp.GetPlayerShowHpSlider()!.Rect!;
        Rect canvas = ((RectTransform)bar.Parent!).Rect;
        Vector2 at = bar.AnchoredPosition;
        // On a canvas 1000 high the bar must lie between -500 and -50, so below the middle but not
        // off the lower edge.
        Assert.InRange(at.Y, -canvas.Height / 2f, -canvas.Height * 0.05f);
        Assert.InRange(at.X, -canvas.Width / 2f, canvas.Width / 2f);
    }
}
