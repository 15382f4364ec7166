using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>The shipped layouts' movers: a vehicle drives in and idles, an aeroplane flies in and loops, a train runs past.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class SceneMoverTests
{
    [Fact]
    public void The_street_car_the_oasis_plane_and_the_passing_train_move_when_their_battle_indexes_its_scene()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        var seen = new HashSet<string>();
        foreach (DRScene row in GameController.DataTable.GetDataTable<DRScene>()!.GetAllDataRows())
        {
            if (!new[] { "Level02", "Level04", "Level05" }.Contains(row.GFSceneName) || !seen.Add(row.GFSceneName)) continue;
            game.StartSceneChange(row.Id);
            Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)), "scene " + row.Id);
            var scene = new SceneOracle();
            scene.IndexScene(row);
            SceneCameraEditorCom first = scene.GetSceneDistrictOracleList()[0]._SceneCameraParams!;
            switch (row.GFSceneName)
            {
                case "Level02":
                {
                    TrainCarMoveAnim car = Assert.IsType<TrainCarMoveAnim>(first.CarMovePath_Com);
                    Transform end = car.CayWayPointList[0].CarWayPoints_Trans[^1];
                    for (int i = 0; i < 60 * 6; i++) game.Step();
                    // At its path's end, idling a few centimetres around it.
                    Assert.InRange((car.Transform.Position - end.Position).Magnitude, 0f, 0.2f);
                    Assert.True(car.mIsDoPathFinish);
                    // The next area moves this area's car out of sight while it is played.
                    SceneObjAssign hidden = scene.GetSceneDistrictOracleList()[1]._SceneCameraParams!.SceneHideObj!;
                    Assert.Contains(car.FarAwayParent_Obj!.Transform, hidden.FarAwayTransList);
                    break;
                }
                case "Level04":
                {
                    PlaneMoveAnim plane = Assert.IsType<PlaneMoveAnim>(first.AreaPlaneMove_Com);
                    Vector3 start = plane.Transform.Position;
                    for (int i = 0; i < 60 * 12; i++) game.Step();
                    Assert.True((plane.Transform.Position - start).Magnitude > 20f, "the plane flew in");
                    break;
                }
                default:
                {
                    SceneWholeMove train = Assert.IsType<SceneWholeMove>(first.SceneMovePath_Com);
                    Assert.True(train.IsMoving);
                    float z = train.Transform.Position.Z;
                    for (int i = 0; i < 60; i++) game.Step();
                    Assert.True(train.Transform.Position.Z > z + 10f, $"the train ran on: {z} to {train.Transform.Position.Z}, time scale {Time.TimeScale}, points {train.MoveWayPoints_Trans.Length}");
                    break;
                }
            }
        }
        Assert.Equal(3, seen.Count);
        Assert.False(game.Logged(Platform.Framework.Logging.LogLevel.Warning, "names nothing"), "a mover's reference names nothing");
    }

    [Fact]
    public void A_vehicle_with_an_empty_path_or_none_stands_and_says_so_once()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        var car = new GameObject("EmptyCar").AddComponent<TrainCarMoveAnim>();
        car.CayWayPointList.Add(new GameObject("NoPoints").AddComponent<TrainCarWayEditorPoint>());

        car.SetDoPathCarMoveIndex();
        car.SetDoPathCarMoveIndex();
        car.CayWayPointList.Clear();
        car.ResetCamMoveDoPathIndex();
        car.SetDoPathCarMoveIndex();
        game.Step();

        Assert.Equal(Vector3.Zero, car.Transform.Position);
        Assert.Single(game.LogSink.Entries, e => e.Message.Contains("EmptyCar", StringComparison.Ordinal));
    }
}
