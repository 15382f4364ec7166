/*
 * Checks the rules of TrainCarMoveAnim and PlaneMoveAnim on small hand-built paths instead of
 * shipped scenes. Path and Car build vehicles whose paths lie 10 units apart in X, so the X
 * position alone tells which path is being driven. An EnemyBattle is created first in each test
 * and its RunSeconds moves time on.
 */
using Game.Tests.Enemies;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>A vehicle's paths per camera move, its jolt, and an aeroplane without its loop.</summary>
[Collection("Engine")]
public sealed class SceneMoverRulesTests
{
    /// <summary>
    /// Builds a straight 10 unit path along Z at the given X. The jolt points begin where the path
    /// ends and reach 0.1 to the side, so a jolt shows up as a small change in X.
    /// </summary>
    private static TrainCarWayEditorPoint Path(string name, float x, bool jolt)
    {
        var path = new GameObject(name).AddComponent<TrainCarWayEditorPoint>();
        Transform Point(string n, Vector3 at)
        {
            var p = new GameObject(n).Transform;
            p.SetParent(path.Transform, false);
            p.Position = at;
            return p;
        }
        path.CarWayPoints_Trans = new[] { Point("W0", new Vector3(x, 0f, 0f)), Point("W1", new Vector3(x, 0f, 5f)), Point("W2", new Vector3(x, 0f, 10f)) };
        path.JoltWayPoints_Trans = new[] { Point("J0", new Vector3(x, 0f, 10f)), Point("J1", new Vector3(x + 0.1f, 0f, 10f)) };
        path.IsPlayCarLoop_Jolt = jolt;
        return path;
    }

    /// <summary>
    /// Makes one path per flag, path i at X = 10 * i, each with a drive time of one second. The
    /// time array must match the path list in length, as it is read by path index.
    /// </summary>
    private static TrainCarMoveAnim Car(params bool[] jolts)
    {
        var car = new GameObject("Car").AddComponent<TrainCarMoveAnim>();
        for (int i = 0; i < jolts.Length; i++) car.CayWayPointList.Add(Path("Path" + i, 10f * i, jolts[i]));
        car._DoPathAnimTimeArray = jolts.Select(_ => 1f).ToArray();
        return car;
    }

    private static float X(TrainCarMoveAnim car) => car.Transform.Position.X;

    [Fact]
    public void Three_camera_moves_drive_paths_zero_one_and_two_a_fourth_after_the_last_starts_over_and_a_move_mid_path_drives_it_again()
    {
        using var battle = new EnemyBattle();
        TrainCarMoveAnim car = Car(false, false, false);
        var driven = new List<float>();
        for (int move = 0; move < 4; move++)
        {
            car.SetDoPathCarMoveIndex();
            // Read before any time passes: the call itself puts the vehicle on its path's first
            // point.
            driven.Add(X(car));
            // Slightly longer than the one second drive, so the next move finds the path finished
            // and goes on to the following one.
            battle.RunSeconds(1.1f);
        }
        Assert.Equal(new[] { 0f, 10f, 20f, 0f }, driven);

        // The fourth move drove path zero, so this one takes path one at X = 10. Half a second
        // later it is still under way, and the second call must go back to that path's start, at Z
        // = 0, instead of moving on to path two.
        car.SetDoPathCarMoveIndex();
        battle.RunSeconds(0.5f);
        car.SetDoPathCarMoveIndex();
        Assert.Equal(10f, X(car));
        Assert.Equal(0f, car.Transform.Position.Z);
    }

    [Fact]
    public void A_path_without_the_jolt_flag_leaves_the_vehicle_standing_at_its_end_and_one_with_it_jolts_a_second_later()
    {
        using var battle = new EnemyBattle();
        TrainCarMoveAnim still = Car(false);
        TrainCarMoveAnim jolting = Car(true);
        still.SetDoPathCarMoveIndex();
        jolting.SetDoPathCarMoveIndex();
        // Just past the end of the drive but short of the extra second before the jolt, so only
        // the flagged vehicle still counts as in motion.
        battle.RunSeconds(1.05f);
        Assert.False(still.IsInMotion);
        Assert.True(jolting.IsInMotion, "waiting to jolt");
        Vector3 end = still.Transform.Position;
        battle.RunSeconds(2f);
        Assert.Equal(end, still.Transform.Position);
        // The jolt swings between X = 0 and 0.1; the lower bound proves that it has left the
        // path's end.
        Assert.InRange(jolting.Transform.Position.X, 0.001f, 0.1f);

        // Stopping also returns the vehicle to the first point of its path, whatever it was doing.
        jolting.ResetAnimDoKill();
        Assert.False(jolting.IsInMotion);
        Assert.Equal(new Vector3(0f, 0f, 0f), jolting.Transform.Position);
    }

    [Fact]
    public void A_plane_without_the_loop_flag_stops_at_the_end_of_its_approach()
    {
        using var battle = new EnemyBattle();
        var plane = new GameObject("Plane").AddComponent<PlaneMoveAnim>();
        plane.WayPointPlane_Trans = new[] { new Vector3(-50f, 30f, 50f), new Vector3(-20f, 25f, 30f), new Vector3(0f, 20f, 20f) }
            .Select((p, i) => { var t = new GameObject("A" + i).Transform; t.Position = p; return t; }).ToArray();
        // The loop has valid points, so the plane stands still because its loop flag is unset and
        // not because there is nowhere to fly.
        plane.LoopPlaneWayPoint_Trans = plane.WayPointPlane_Trans;
        plane._DoPathPlaneAnimTime = 1f;

        plane.RuntimePlaneDoMovePath();
        battle.RunSeconds(1.1f);
        Vector3 end = plane.Transform.Position;
        Assert.True(Vector3.Distance(end, new Vector3(0f, 20f, 20f)) < 0.01f, end.ToString());
        battle.RunSeconds(1f);
        Assert.Equal(end, plane.Transform.Position);
    }
}
