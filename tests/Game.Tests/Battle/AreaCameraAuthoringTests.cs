/*
 * Exercises SceneCameraEditorCom as a level designer would use it. Each test creates an
 * EnemyBattle first, then builds its scene objects; the battle supplies the log and moves time
 * forward. Parameters gives most tests one component with a hide point of the chosen kind and two
 * waypoints, and each test adds what it needs. The results are read from the component's
 * transform, its waypoints and its turn index.
 */
using Game.Tests.Enemies;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>The level designer's previews on an area's camera parameters: side factors, shooting offsets, the stored pose, the turn chain.</summary>
[Collection("Engine")]
public sealed class AreaCameraAuthoringTests
{
    private static Transform Point(string name, Vector3 position, Vector3 euler)
    {
        var point = new GameObject(name).Transform;
        point.Position = position;
        point.EulerAngles = euler;
        return point;
    }

    private static SceneCameraEditorCom Parameters(GamerLocationType kind)
    {
        var c = new GameObject("CameraParams").AddComponent<SceneCameraEditorCom>();
        var hide = new GameObject("Hide").AddComponent<GamerConcealLocation>();
        // The expected cover pose is worked out from this position, so moving the hide point
        // changes the numbers there.
        hide.Transform.Position = new Vector3(2f, 0f, 10f);
        hide._LocationType = kind;
        c.PlayerHidePoint_Editor = hide;
        // The last of these is overwritten when a pose is stored, so its starting pose must differ
        // from the expected one.
        c.WayCamPoints_Trans = new[] { Point("WP1", new Vector3(0f, 6f, -10f), new Vector3(20f, 0f, 0f)), Point("WP2", new Vector3(0f, 2f, 6f), new Vector3(5f, 10f, 0f)) };
        return c;
    }

    /// <summary>
    /// Parameters does not set CamDir, so a kind that leaves the factor alone shows the component's
    /// starting value, 0.8 in the last row.
    /// </summary>
    public static TheoryData<GamerLocationType, float, Vector3> Kinds => new()
    {
        // kind, side factor, shooting offset
        { GamerLocationType.LeftSideCrouch, -1f, new Vector3(0.5f, 0.1f, -2f) },
        { GamerLocationType.RightSideStand, 1f, new Vector3(0.5f, 0.1f, -2f) },
        { GamerLocationType.RocketType, 0f, Vector3.Zero },
        { GamerLocationType.Default, 0.8f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hide_point_kind_picks_its_side_factor_and_shooting_offset_and_other_kinds_keep_the_factor(GamerLocationType kind, float side, Vector3 shoot)
    {
        using var battle = new EnemyBattle();
        SceneCameraEditorCom c = Parameters(kind);
        // This call sets CamDir; the shooting offset is then returned by a separate method. Left
        // and right cover expect the same offset, so the side shows only in the factor.
        c.CheckPlayerPointDirPos((int)kind);
        Assert.Equal(side, c.CamDir);
        Assert.Equal(shoot, c.CheckPlayerPointDirShootPos());
    }

    [Fact]
    public void The_cover_preview_stands_behind_the_hide_point_and_is_stored_in_the_last_waypoint_and_the_next_areas_first()
    {
        using var battle = new EnemyBattle();
        SceneCameraEditorCom c = Parameters(GamerLocationType.RightSideCrouch);
        c.NextCameraWayPoint = new GameObject("NextWP1").Transform;

        // The hide point (2, 0, 10) raised by 0.9 is (2, 0.9, 10); adding (0.5, 1.2, -3.5) gives
        // (2.5, 2.1, 6.5).
        c.EditorApplyFllowTransformPos();

        // (0.5 × side 1, 1.2, −3.5) from the hide point raised by 0.9, turned by nothing.
        Assert.True(Vector3.Distance(new Vector3(2.5f, 2.1f, 6.5f), c.Transform.Position) < 1e-4f, c.Transform.Position.ToString());
        Assert.Equal(c.Transform.Position, c.WayCamPoints_Trans[^1].Position);
        Assert.Equal(c.Transform.Position, c.NextCameraWayPoint.Position);

        // With no last waypoint to write to, saving must log a message and not throw.
        c.WayCamPoints_Trans = Array.Empty<Transform>();
        c.SaveCamPosRot();
        Assert.Contains(battle.Game.LogSink.Entries, e => e.Message.Contains(SceneCameraEditorCom.NoWaypointsMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void With_three_key_points_and_two_times_the_preview_turns_to_points_one_and_two_and_stops()
    {
        using var battle = new EnemyBattle();
        SceneCameraEditorCom c = Parameters(GamerLocationType.LeftSideCrouch);
        c.RotateCamPointsArr_Trans = new[] { Point("K0", Vector3.Zero, new Vector3(0f, 0f, 0f)), Point("K1", Vector3.Zero, new Vector3(0f, 40f, 0f)), Point("K2", Vector3.Zero, new Vector3(0f, -30f, 0f)) };
        // One time per turn: the first turn goes to K1 and the second to K2, so three points need
        // only two times.
        c.RotateCamTimeArr = new[] { 0.5f, 0.5f };

        c.SetCamRot();
        // Slightly longer than the 0.5 second turn, so that the turn has ended and the index has
        // moved on. After the second turn the index is back at 0.
        battle.RunSeconds(0.55f);
        Assert.Equal(1, c.CameraRotateIndex);
        battle.RunSeconds(0.55f);
        Assert.Equal(0, c.CameraRotateIndex);
        float yaw = c.Transform.EulerAngles.Y;
        // Euler angles may report -30 as 330; DeltaAngle measures the short way round, so both
        // count as equal.
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(yaw, -30f)), 0f, 0.5f);
        battle.RunSeconds(0.5f);
        // Exact equality after another half second shows that no third turn began.
        Assert.Equal(yaw, c.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Preview_cameras_under_the_parameters_are_dropped_in_play()
    {
        using var battle = new EnemyBattle();
        var root = new GameObject("Params");
        var preview = new GameObject("Preview");
        preview.Transform.SetParent(root.Transform, false);
        preview.AddComponent<Camera>();
        // Adding the component to an inactive object holds back its startup until SetActive(true),
        // when the preview camera is already below it.
        root.SetActive(false);
        root.AddComponent<SceneCameraEditorCom>();
        root.SetActive(true);
        battle.Step();
        // Checked after a step, so a removal deferred to the end of the frame has happened. Only
        // the camera component goes; the preview object is still there to be asked.
        Assert.Null(preview.GetComponent<Camera>());
    }
}
