using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Scenarios;

/// <summary>
/// The sniper stays where the level puts him for the whole level, so every enemy cover of every area he plays must be
/// in sight from his scope while that area is played (with the scenery it hides out of the way): nothing that stops
/// his bullet (scenery, player covers) may stand on the line to an enemy crouched there. His bullet passes the
/// enemies' own covers.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class SniperSightScenarioTests
{
    private const float CrouchedChest = 1f;
    private static readonly int BulletStoppers = LayerMask.GetMask("Default", "Barrier");

    [Theory]
    [InlineData(3)]
    [InlineData(13)]
    [InlineData(24)]
    public void From_the_scope_every_enemy_cover_of_the_level_is_in_sight(int level)
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, level);
        Assert.Equal(GameMode.SniperMode, game.GameMode);
        GameCameraController camera = GameController.CameraMgr!.m_SceneCamera;
        session.Until("the intro flight ends", () => !camera.IsReadyDoPathAnim() && !camera.IsPlayDoPathMoveAnim(), BattleRoad.LoadFrames);
        var pointer = new PointerRelay(session.Input);
        pointer.Down(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        session.Seconds(0.5f);
        Assert.True(camera.IsCameraShooting);
        Vector3 eye = camera.MainCamera!.Transform.Position;

        var blocked = new List<string>();
        int covers = 0;
        IReadOnlyList<string> areas = game.SceneData!.CurDRScene!.GFAreaId;
        List<SceneDistrictOracle> districts = game.SceneData.GetSceneDistrictOracleList();
        for (int i = 0; i < areas.Count; i++)
        {
            string areaName = areas[i];
            GameObject area = GameObject.Find(areaName) ?? throw new InvalidOperationException($"no area {areaName}");
            // Each area is played with its own hidden scenery out of the way (the first area's is already).
            SceneObjAssign? hidden = i > 0 ? districts[i]._SceneCameraParams?.SceneHideObj : null;
            hidden?.SetTransFarAway();
            foreach (HostesConcealLocation cover in area.GetComponentsInChildren<HostesConcealLocation>())
            {
                covers++;
                Vector3 target = cover.Transform.Position + new Vector3(0f, CrouchedChest, 0f);
                Vector3 line = target - eye;
                if (Physics.Raycast(eye, line.Normalized, out RaycastHit hit, line.Magnitude, BulletStoppers))
                    blocked.Add($"{areaName}/{cover.GameObject.Transform.Parent?.GameObject.Name} at {cover.Transform.Position}: {hit.Collider?.GameObject.Name} at {hit.Point}");
            }
            hidden?.ResetFarAwayTrans();
        }

        Assert.True(covers > 0);
        Assert.Empty(blocked);
    }
}
