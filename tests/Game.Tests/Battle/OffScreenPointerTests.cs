/*
 * Turns the camera away from the enemies and back, and checks through ShowHpComponent.FindPoint
 * which of them have an edge pointer. The camera must have landed and enemies must be present
 * first, since the test relies on all of them being in view at the start.
 */
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class OffScreenPointerTests
{
    [Fact]
    public void Enemies_out_of_view_get_an_edge_pointer_on_their_side_and_lose_it_back_in_view()
    {
        using var battle = new RunningBattle();
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        battle.Session.Until("the camera has landed", () => !camera.IsPlayDoPathMoveAnim(), 600);
        battle.Session.Until("enemies in the area", () => RunningBattle.LivingEnemies().Count > 0, 600);
        ShowHpComponent hud = GameController.ShowHp;
        Assert.All(RunningBattle.LivingEnemies(), enemy => Assert.Null(hud.FindPoint(enemy.CachedTransform)));

        // Looking hard right leaves every enemy ahead off the left edge.
        camera.CameraEntity!.mDragX = 100f;
        battle.Seconds(1f);
        // The same list is used again after the camera turns back, so it is these enemies that
        // must lose their pointers.
        List<HostesEnityBase> enemies = RunningBattle.LivingEnemies();
        Assert.NotEmpty(enemies);
        foreach (HostesEnityBase enemy in enemies)
        {
            UIPointEntity? pointer = hud.FindPoint(enemy.CachedTransform);
            Assert.NotNull(pointer);
            Assert.True(pointer.GameObject.ActiveSelf);
            // The anchor tells the side: enemies left of the view must have their pointer at the
            // left position.
            Assert.Equal(pointer.leftPos, pointer.recttransform!.AnchorMin);
        }

        camera.CameraEntity.mDragX = 0f;
        battle.Seconds(1f);
        Assert.All(enemies, enemy => Assert.Null(hud.FindPoint(enemy.CachedTransform)));
    }
}
