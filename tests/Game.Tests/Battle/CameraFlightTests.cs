/*
 * Checks the camera's flight along an area's path and its landing, by playing real battles and
 * sampling the shared camera controller and its rig between frames. FlyingIn starts a level with
 * the intro flight under way; a test either watches that flight or waits for the landing, changes
 * the rig's or area's data and starts a new flight with PlayCameraDoMoveAnim. IsPlayDoPathMoveAnim
 * is the common signal: true from take-off until the landing is complete. Frame limits are written
 * as 60 times seconds. The camera hangs on the static GameController, so a test reads it only
 * while its own battle lives.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>The camera's flights into an area and its landing behind the player, watched in real battles.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class CameraFlightTests
{
    private const int SubMachineGunLevel = 1;
    private const int SniperLevel = 3;
    private const int RocketLevel = 5;

    /// <summary>
    /// Looked up at each use, since each test starts a session of its own and a kept reference
    /// could outlive it.
    /// </summary>
    private static GameCameraController Camera => GameController.CameraMgr.m_SceneCamera;

    private static GameCameraEntity Rig => Camera.CameraEntity!;

    /// <summary>A fresh record moved on to <paramref name="level"/>, its battle just started: the intro flight is under way.</summary>
    private sealed class FlyingIn : IDisposable
    {
        /// <summary>
        /// Created before the session because it holds the session's record; a new folder per
        /// battle keeps progress from leaking between tests.
        /// </summary>
        private readonly TempFolder m_Folder = new();

        public FlyingIn(int level)
        {
            Session = new GameSession(RepositoryRoot.Path, m_Folder.Path);
            BattleRoad.StartLevel(Session, level);
        }

        public GameSession Session { get; }

        public GameBase Game => Session.Battle!;

        /// <summary>
        /// The session goes first, while the folder it was given still exists.
        /// </summary>
        public void Dispose()
        {
            Session.Dispose();
            m_Folder.Dispose();
        }
    }

    /// <summary>Steps until the flight has landed (and <paramref name="after"/> seconds more), giving the rig's move in each frame.</summary>

    private static List<float> FrameMovesUntilLanded(GameSession session, float after)
    {
        // Gets one entry per stepped frame. With a landing at frame 300 and after = 1, the loop
        // runs on to frame 360 and returns 360 moves, so the hand-over to the follow view is in
        // the list.
        var moves = new List<float>();
        Vector3 last = Rig.Transform.Position;
        int frames = 0;
        // -1 means still flying; later it holds the number of the landing frame.
        int landedAt = -1;
        while (landedAt < 0 || frames < landedAt + (int)(after * 60f))
        {
            // The limit of 600 frames covers the flight and the time after it together: a landing
            // at frame 550 with one more second would need 610 and throw.
            if (++frames > 60 * 10) throw new StepFailedException("the camera lands", session.DescribeState());
            session.Step();
            Vector3 now = Rig.Transform.Position;
            moves.Add(Vector3.Distance(last, now));
            last = now;
            // Set once, at the first frame that ends with the flight over; a later flight would
            // not move it.
            if (landedAt < 0 && !Camera.IsPlayDoPathMoveAnim()) landedAt = frames;
        }
        return moves;
    }

    /// <summary>
    /// The flag picks the flight to watch: false takes the intro, true the one into the second
    /// area, which starts from wherever the camera followed the player.
    /// </summary>
    [Theory]
    [InlineData(SubMachineGunLevel, false)]
    [InlineData(SubMachineGunLevel, true)]
    [InlineData(RocketLevel, false)]
    [InlineData(RocketLevel, true)]
    [InlineData(SniperLevel, true)]
    public void The_camera_glides_from_its_path_into_the_follow_view_without_a_jump(int level, bool intoTheNextArea)
    {
        using var battle = new FlyingIn(level);
        // Returns with the next flight already under way, so the check below holds for both kinds
        // of flight.
        if (intoTheNextArea) ClearTheFirstArea(battle);
        Assert.True(Camera.IsPlayDoPathMoveAnim());

        List<float> moves = FrameMovesUntilLanded(battle.Session, after: 1f);

        // A snap shows as one frame moving far more than the frame before it; a glide speeds up a little each frame.
        // (Slowing down at once is the follow view stopping with the player.)
        for (int i = 1; i < moves.Count; i++)
            Assert.True(moves[i] - moves[i - 1] < 0.06f, $"frame {i}: the camera moved {moves[i]:F3} after {moves[i - 1]:F3}");
        // Guards the loop above, which a camera that never moved would also pass.
        Assert.True(moves.Sum() > 3f, "the camera flew a path");
        Assert.Empty(battle.Session.Errors);
    }

    /// <summary>Lands the intro, then kills the first area's enemies as they come until the camera flies into the next area.</summary>
    private static void ClearTheFirstArea(FlyingIn battle)
    {
        SceneOracle scene = ((ProcedureBattle)battle.Session.Procedure!).SceneData!;
        // The killing starts only after the intro has landed, so the flight found below cannot be
        // the intro.
        battle.Session.Until("the intro landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);
        battle.Session.Until("the flight into the next area", () =>
        {
            // The living enemies are asked for again at each poll, so those that spawn later die
            // too; 1e6 damage is meant to kill in one hit.
            foreach (HostesEnityBase enemy in RunningBattle.LivingEnemies()) enemy.HostesBeHurt(1e6, false, null, -1);
            // Both parts are needed: the index shows that the next area was taken, the flight flag
            // that the camera is on its way to it.
            return scene.GetCurDistrictIndex() > 0 && Camera.IsPlayDoPathMoveAnim();
        }, 60 * 60);
    }

    /// <summary>
    /// Follows the order of a rocket landing: the aim view opens first, the flight ends 0.7 s
    /// later, and the reticle comes on only then.
    /// </summary>
    [Fact]
    public void A_rocket_level_lands_in_the_rocket_aim_view_with_the_hand_on_the_camera()
    {
        using var battle = new FlyingIn(RocketLevel);
        var aimShown = new List<bool>();
        // Subscribed while the intro still flies, so that a reticle shown too early would be in
        // the list.
        GameController.Event.Subscribe(BattleViewAimEnableEventArgs.EventId, (_, e) => aimShown.Add(((BattleViewAimEnableEventArgs)e).IsAimAt));

        battle.Session.Until("the landing starts", () => Camera.IsCameraShooting, 60 * 10);
        Assert.True(Camera.IsPlayDoPathMoveAnim(), "the aim view opens as the 0.7 s landing starts");
        Assert.DoesNotContain(true, aimShown);
        // 0.6 s is still inside the 0.7 s landing; the 0.2 s below brings it to 0.8 s, just past
        // the end.
        battle.Session.Seconds(0.6f);
        Assert.True(Camera.IsPlayDoPathMoveAnim());
        battle.Session.Seconds(0.2f);

        Assert.False(Camera.IsPlayDoPathMoveAnim());
        // One single true in the whole list, and in last place: the reticle came on once and
        // nothing switched it off again.
        Assert.Equal(1, aimShown.Count(static shown => shown));
        Assert.True(aimShown[^1], "the reticle is back");
        Assert.True(Camera.IsCameraShooting);
        Assert.Equal(GameCameraController.RocketCameraLayerMask, Camera.MainCamera!.CullingMask);
        ProtagonistHand hand = battle.Game.ActorData!.CurPlayerHand!;
        Assert.True(hand.GameObject.ActiveSelf, "the launcher in the hand shows");
        // Sharing the camera's parent makes the hand move along with the view.
        Assert.Same(Camera.MainCamera.Transform.Parent, hand.Transform.Parent);
    }

    [Fact]
    public void A_finger_held_through_the_flight_reopens_the_aim_at_the_landing_only_with_bullets_left()
    {
        using var battle = new FlyingIn(SubMachineGunLevel);
        // The player must stand in cover first, as the rounds below start from the cover view.
        battle.Session.Until("the player stands in cover", () => battle.Game.ActorControl.GetPlayerEnity()?.CurrentPlayerFsmState == GamerFsmState.HideIdleState, 60 * 10);
        battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);

        // The empty magazine comes first, then 10 bullets; the finger and the flight are the same
        // in both rounds, so only the bullets can explain a different result.
        foreach (bool bulletsLeft in new[] { false, true })
        {
            // Closes the aim view before each flight, so that IsCameraShooting tells what the
            // landing did and not what was left over.
            Camera.GameCameraAtHide();
            battle.Game.ActorData!.Weapon_Oracle!.CurBulletNumber = bulletsLeft ? 10 : 0;
            Camera.PlayCameraDoMoveAnim(null);
            // The press the player made while the camera flew.
            Camera.SetDownScreen(true);
            // Looked at in the landing's own frame: from the next one the player's states answer the finger themselves.
            battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);
            Assert.Equal(bulletsLeft, Camera.IsCameraShooting);
            // Lifts the finger, so that the next round's press is a new one.
            Camera.SetDownScreen(false);
        }
    }

    /// <summary>
    /// A path of one point has no length to fly, yet the flight must still land and give control
    /// back to the battle.
    /// </summary>
    [Fact]
    public void A_path_of_one_point_is_reported_once_and_the_level_plays_on()
    {
        using var battle = new FlyingIn(SubMachineGunLevel);
        battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);
        // Taken before the path is cut down, so that warnings from the start of the battle are
        // left out of the count below.
        int warnings = battle.Session.Warnings.Count;
        Transform only = Rig.WayCamPoints_Trans[0];
        Rig.WayCamPoints_Trans = new[] { only };

        Camera.PlayCameraDoMoveAnim(null);
        battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 5);
        // A second flight on the same path says nothing new.
        Camera.PlayCameraDoMoveAnim(null);
        battle.Session.Until("the second landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 5);

        // Two flights were made on the same path, so exactly one match proves both that it is
        // reported and that it is not repeated.
        Assert.Single(battle.Session.Warnings.Skip(warnings), w => w.Contains("one point", StringComparison.Ordinal));
        Assert.Empty(battle.Session.Errors);
        Assert.True(battle.Game.IsRunning);
        var player = new ScriptedPlayer(battle.Session, new PointerRelay(battle.Session.Input));
        // A kill by the scripted player shows that aiming and shooting work after such a landing;
        // the pointer is moved from inside the polled condition, once per poll.
        battle.Session.Until("the first kill after the flight", () =>
        {
            player.Tick();
            return battle.Game.LevelEnemyControl.LevelData.KillEnemyCount > 0;
        }, 60 * 60);
    }

    [Fact]
    public void Without_a_character_at_the_landing_the_flight_is_reported_and_never_ends_so_nothing_acts_on_a_missing_player()
    {
        using var battle = new FlyingIn(SubMachineGunLevel);
        battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);
        // Taken away after a normal landing, so the missing player is the only thing that differs
        // in the next flight.
        Rig.Player_Trans = null;

        Camera.PlayCameraDoMoveAnim(null);
        // Six seconds of frames give the message many chances to repeat; the check below allows it
        // once.
        battle.Session.Seconds(6f);

        Assert.True(Camera.IsPlayDoPathMoveAnim());
        Assert.Single(battle.Session.Errors, e => e.Contains(GameCameraController.PlayerNotLoadedMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void An_area_shows_its_scenery_when_taken_and_hides_the_rest_as_the_camera_lands()
    {
        using var battle = new FlyingIn(SubMachineGunLevel);
        battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);
        // These are the current area's own parameters; the props are put into its lists before
        // CopyCameraParam reads them.
        SceneCameraEditorCom area = ((ProcedureBattle)battle.Session.Procedure!).SceneData!.GetCurSceneDistrictOracle()!._SceneCameraParams!;
        GameObject Prop(string name, Vector3 at)
        {
            var prop = new GameObject(name);
            prop.Transform.LocalPosition = at;
            return prop;
        }
        // Shown starts far away and the other two at home, so a move in either direction can be
        // seen.
        GameObject shown = Prop("Shown", UIExtension.FarAwayPosition), hidden = Prop("Hidden", new Vector3(1f, 0f, 2f)), later = Prop("Later", new Vector3(3f, 0f, 4f));
        var assign = new GameObject("Assign").AddComponent<SceneObjAssign>();
        // The delay keeps this list in place when the area is taken and moves it away at the
        // landing.
        assign.isAssignDelay = true;
        assign.FarAwayTransList = new[] { later.Transform };
        area.Scene_Dont_FarWay_Obj = new[] { shown };
        area.Scene_FarWay_Obj = new[] { hidden };
        area.SceneHideObj = assign;

        Camera.CopyCameraParam(area);
        // Taking the area brings its wanted scenery to the local origin at once, while both things
        // to hide stay where the camera may still see them.
        Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 0f, 2f), hidden.Transform.LocalPosition);
        Assert.Equal(new Vector3(3f, 0f, 4f), later.Transform.LocalPosition);

        Camera.PlayCameraDoMoveAnim(null);
        // The first move of the hidden prop marks the start of the landing; the flight flag must
        // still be on at that moment.
        battle.Session.Until("the landing starts", () => hidden.Transform.LocalPosition != new Vector3(1f, 0f, 2f), 60 * 10);
        Assert.True(Camera.IsPlayDoPathMoveAnim());
        Assert.Equal(UIExtension.FarAwayPosition, hidden.Transform.LocalPosition);
        Assert.Equal(UIExtension.FarAwayPosition, later.Transform.Position);
    }

    [Fact]
    public void A_turn_sequence_starts_at_once_and_turns_to_each_later_key_orientation_in_its_time_while_the_path_waits()
    {
        using var battle = new FlyingIn(SubMachineGunLevel);
        battle.Session.Until("the landing", () => !Camera.IsPlayDoPathMoveAnim(), 60 * 10);
        Transform Key(string name, float yaw)
        {
            var key = new GameObject(name).Transform;
            key.EulerAngles = new Vector3(10f, yaw, 0f);
            return key;
        }
        Rig.RotateCamPointsArr_Trans = new[] { Key("Start", 0f), Key("Turn1", 40f), Key("Turn2", -30f) };
        // One time per turn, so one fewer than the keys: 0 to 40 degrees takes the first 0.5 s, 40
        // to -30 the second. The path waits 0.6 s and flies for 2 s, so it ends about 2.6 s after
        // the start.
        Rig.RotateCamTimeArr = new[] { 0.5f, 0.5f };
        Rig.DoPathDelayTime = 0.6f;
        Rig.MoveCamTime = 2f;
        Vector3 start = Rig.WayCamPoints_Trans[0].Position;

        Camera.PlayCameraDoMoveAnim(null);
        battle.Session.Seconds(0.25f);
        float yaw = Rig.Transform.EulerAngles.Y;
        // Halfway through the first turn the yaw is near 20; the wide range leaves room for
        // easing, and shuts out both a camera that has not turned and one that has already
        // arrived.
        Assert.InRange(yaw, 5f, 35f);
        Assert.Equal(start, Rig.Transform.Position);

        battle.Session.Seconds(0.3f);
        // At 0.55 s the second turn is only 0.05 s old, hence the 8 degrees of slack around 40.
        Assert.InRange(YawDistance(Rig.Transform.EulerAngles.Y, 40f), 0f, 8f);
        battle.Session.Seconds(0.5f);
        Assert.InRange(YawDistance(Rig.Transform.EulerAngles.Y, -30f), 0f, 1f);
        // At 1.05 s both turns are done and the path has been moving since 0.6 s.
        Assert.NotEqual(start, Rig.Transform.Position);
        battle.Session.Seconds(0.5f);
        Assert.InRange(YawDistance(Rig.Transform.EulerAngles.Y, -30f), 0f, 1f);
        Assert.True(Camera.IsPlayDoPathMoveAnim(), "the path still flies after the last turn");
    }

    /// <summary>
    /// Shortest way between two yaws, from 0 to 180, needed because -30 may be read back as 330.
    /// The remainder can be negative, so 540 is added before the second one: 350 and 10 give 340,
    /// 880, 160 and then 20, while 330 and -30 give 0.
    /// </summary>
    private static float YawDistance(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);
}
