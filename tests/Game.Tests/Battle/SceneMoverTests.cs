/*
 * Plays three shipped levels whose first area holds a car, an aeroplane or a train, and follows
 * the mover through battle, menu and, for the car and the train, a replay. Scene objects survive
 * the return to the menu, so leaving must stop each mover and put it back, or the next battle
 * would begin from a stale position. The last test gives a vehicle no usable path and checks that
 * it stays put.
 */
using Game.Tests.Persistence;
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// The shipped layouts' movers in real battles: a car drives in with the camera and idles, an aeroplane flies in, a
/// freight train runs past; each is stopped and back at its start when the battle is left, and starts over on a replay.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class SceneMoverTests
{
    private const int StreetLevel = 3;
    private const int OasisLevel = 13;
    private const int RailYardLevel = 23;

    /// <summary>
    /// Only valid while a battle is the current procedure; at the menu the cast throws.
    /// </summary>
    private static SceneCameraEditorCom FirstArea(GameSession session) =>
        ((ProcedureBattle)session.Procedure!).SceneData!.GetSceneDistrictOracleList()[0]._SceneCameraParams!;

    /// <summary>
    /// GotoMenu is only a request that the battle procedure acts on in a later step, hence the
    /// wait.
    /// </summary>
    private static void LeaveToMenu(GameSession session)
    {
        ((ProcedureBattle)session.Procedure!).GotoMenu = true;
        session.Until("back at the menu", () => session.Procedure is ProcedureMainUI, 120);
    }

    [Fact]
    public void The_street_car_drives_in_with_the_camera_idles_and_is_stopped_at_its_start_after_the_battle_and_drives_again_on_a_replay()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, StreetLevel);
        TrainCarMoveAnim car = Assert.IsType<TrainCarMoveAnim>(FirstArea(session).CarMovePath_Com);
        // These are live transforms, so each later comparison uses the points' current positions,
        // even after the scenery has been moved out of sight.
        Transform[] path = car.CayWayPointList[0].CarWayPoints_Trans;
        session.Seconds(7f);
        // At its path's end, idling a few centimetres around it.
        Assert.InRange((car.Transform.Position - path[^1].Position).Magnitude, 0f, 0.2f);
        // The drive is finished and yet the car is in motion: idling is a movement of its own that
        // follows the path.
        Assert.True(car.mIsDoPathFinish);
        Assert.True(car.IsInMotion, "it idles");

        LeaveToMenu(session);
        Assert.False(car.IsInMotion);
        // Leaving parks the car's parent far away instead of destroying it.
        Assert.True(UIExtension.isFarAway(car.FarAwayParent_Obj!));
        Assert.Equal(0, car.mPathIndex);
        Assert.InRange((car.Transform.Position - path[0].Position).Magnitude, 0f, 0.01f);
        session.Seconds(1f);
        // Checked again after a second, because a movement that was reset but not stopped would
        // have carried the car off by now.
        Assert.InRange((car.Transform.Position - path[0].Position).Magnitude, 0f, 0.01f);

        BattleRoad.TapStart(session);
        // The same object serves the replay, so the drive below really starts from the state the
        // reset left behind.
        Assert.Same(car, FirstArea(session).CarMovePath_Com);
        // A zero local position shows that the parent was brought back from far away.
        Assert.Equal(Vector3.Zero, car.FarAwayParent_Obj!.Transform.LocalPosition);
        session.Seconds(7f);
        Assert.InRange((car.Transform.Position - path[^1].Position).Magnitude, 0f, 0.2f);
        Assert.Empty(session.Errors);
        Assert.DoesNotContain(session.Warnings, w => w.Contains("names no object", StringComparison.Ordinal));
    }

    [Fact]
    public void The_oasis_plane_flies_in_and_is_back_at_the_start_of_its_approach_out_of_sight_after_the_battle()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, OasisLevel);
        PlaneMoveAnim plane = Assert.IsType<PlaneMoveAnim>(FirstArea(session).AreaPlaneMove_Com);
        // A copy of the position, taken before the plane has flown, to measure how far it gets.
        Vector3 start = plane.WayPointPlane_Trans[0].Position;
        session.Seconds(10f);
        Assert.True((plane.Transform.Position - start).Magnitude > 20f, "the plane flew in");

        LeaveToMenu(session);
        Assert.True(UIExtension.isFarAway(plane.FarAwayObjParent_Obj!));
        Vector3 parked = plane.Transform.Position;
        // Compared with the waypoint as it stands now and not with start, so the check holds even
        // if the waypoints were moved away together with the plane's parent.
        Assert.InRange((parked - plane.WayPointPlane_Trans[0].Position).Magnitude, 0f, 0.01f);
        session.Seconds(1f);
        Assert.Equal(parked, plane.Transform.Position);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void The_rail_yard_train_runs_from_the_battles_start_stands_at_its_start_after_the_battle_and_runs_again_on_a_replay()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, RailYardLevel);
        SceneWholeMove train = Assert.IsType<SceneWholeMove>(FirstArea(session).SceneMovePath_Com);
        // Unlike the car, the train is checked for motion straight after the start, with no time
        // stepped in between.
        Assert.True(train.IsMoving);
        float z = train.Transform.Position.Z;
        session.Seconds(1f);
        Assert.True(train.Transform.Position.Z > z + 10f, $"the train ran on: {z} to {train.Transform.Position.Z}");

        LeaveToMenu(session);
        Assert.False(train.IsMoving);
        // An exact comparison: the stored start position is put back as it was, with no tolerance
        // needed.
        Assert.Equal(train.InitScenePos, train.Transform.Position);
        session.Seconds(1f);
        Assert.Equal(train.InitScenePos, train.Transform.Position);

        BattleRoad.TapStart(session);
        Assert.Same(train, FirstArea(session).SceneMovePath_Com);
        Assert.True(train.IsMoving);
        session.Seconds(0.5f);
        // Measured from InitScenePos: had the run gone on from an old position or not begun, the
        // distance after half a second would not show it starting afresh.
        Assert.True(train.Transform.Position.Z > train.InitScenePos.Z + 5f, "it runs again from its start");
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_vehicle_with_an_empty_path_or_none_stands_and_says_so_once()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        var car = new GameObject("EmptyCar").AddComponent<TrainCarMoveAnim>();
        // The first case is a path component whose points were never filled in; the second, after
        // Clear, is a vehicle with no path at all.
        car.CayWayPointList.Add(new GameObject("NoPoints").AddComponent<TrainCarWayEditorPoint>());

        car.SetDoPathCarMoveIndex();
        car.SetDoPathCarMoveIndex();
        car.CayWayPointList.Clear();
        car.ResetCamMoveDoPathIndex();
        car.SetDoPathCarMoveIndex();
        car.InitCarMove();
        car.ResetAnimDoKill();
        // One step gives any movement started by mistake the chance to shift the car before its
        // position is checked.
        game.Step();

        Assert.Equal(Vector3.Zero, car.Transform.Position);
        // Three drive calls, two on the empty path and one on the empty list, may leave only one
        // entry that names the vehicle.
        Assert.Single(game.LogSink.Entries, e => e.Message.Contains("EmptyCar", StringComparison.Ordinal));
    }
}
