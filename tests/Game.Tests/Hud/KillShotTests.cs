/*
 * Checks the slow-motion kill shot from start to reward for the normal and the sniper version.
 * PlayKillTimeAnim freezes game time, plays a clip, flies the bullet to its targets, calls back on
 * arrival to apply the hit, and finally hands over to the battle camera and fires the gold event.
 * RecordingGame notes what the kill shot asks of the game, and the constructor's subscription
 * collects the gold bursts, so the tests can compare both with the current phase.
 */
using Korvane;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Event;

namespace Game.Tests.Hud;

public sealed class KillShotTests : HudWorld
{
    private readonly RecordingGame m_Game = new();
    private readonly List<BattleGoldUpdateAnimEventArgs> m_Bursts = new();

    public KillShotTests()
    {
        GameController.Event.Subscribe(BattleGoldUpdateAnimEventArgs.EventId, (_, e) =>
        {
            var burst = (BattleGoldUpdateAnimEventArgs)e;
            // Keeps a copy of the values, so later checks do not depend on what becomes of the
            // event object after it is handled.
            m_Bursts.Add(BattleGoldUpdateAnimEventArgs.Create(burst.GoldPos, burst.GoldCount, burst.FlySpeed));
        });
    }

    private sealed class RecordingGame : TommyGame
    {
        public int SoundStops;
        public readonly List<(Camera Camera, float Depth)> FlareCameras = new();

        public override void StopAllSound() => SoundStops++;

        public override void SetUpSceneLensFlareCamera(Camera camera, float depth) => FlareCameras.Add((camera, depth));

        /// <summary>
        /// Puts the game into the state of a running final shot, which a kill shot must either
        /// leave or keep depending on whether the level was won.
        /// </summary>
        public void StartFinalShot()
        {
            m_IsFinalShot = true;
            GameLevelStatus = LevelStatus.GAME_KILLTIME;
        }
    }

    private static WonderfulMomentBase Place(bool sniper)
    {
        GameObject template = KillShotAssets.Build(sniper);
        GameObject copy = Platform.Engine.Object.Instantiate(template);
        copy.SetActive(true);
        return copy.GetComponent<WonderfulMomentBase>()!;
    }

    private static Transform Target(Vector3 position)
    {
        var go = new GameObject("Target");
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>
    /// Steps until the condition holds, counting simulated and not real time. The condition is
    /// tested before each step, so one that already holds costs no frame.
    /// </summary>
    private void RunUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0f; t < maxSeconds && !done(); t += Frame) Step();
        Assert.True(done(), "did not happen in time");
    }

    /// <summary>
    /// Each version has its own fixed share, 0.4 s or 0.28 s, and 30 units add the same 4.17 s to
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.4f)]
    [InlineData(false, 30f, 4.57f)]
    [InlineData(true, 0f, 0.28f)]
    [InlineData(true, 30f, 4.45f)]
    public void The_flight_time_follows_the_distance_to_the_first_target(bool sniper, float distance, float expected)
    {
        WonderfulMomentBase moment = Place(sniper);
        // the bullet starts from the object's origin
        Transform target = Target(moment.Transform.Position + new Vector3(0f, 0f, distance));
        moment.PlayKillTimeAnim(m_Game, new[] { target }, () => { });
        Assert.Equal(expected, moment.mWholeMoveTime, 2);
    }

    [Fact]
    public void Time_stands_still_until_the_arrival_applies_the_hit_then_the_battle_camera_returns_with_the_reward()
    {
        WonderfulMomentBase moment = Place(sniper: false);
        Transform target = Target(moment.HitBullet_Trans!.Position + new Vector3(0f, 0f, 12f));
        int hits = 0;
        moment.PlayKillTimeAnim(m_Game, new[] { target }, () =>
        {
            hits++;
            // Game time must already run again when the hit is applied. The reward is set in here
            // too, so it is not known before the arrival.
            Assert.Equal(1f, Time.TimeScale);
            moment.SetReward(40);
        });
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, m_Game.SoundStops);
        Assert.Same(moment.Gun_Camera, m_Game.FlareCameras[0].Camera);
        Assert.True(moment.KillTime_Anim!.Enabled);

        // The phases move on although the time scale is 0, so the kill shot cannot depend on
        // scaled time. The two runs bracket the clip's end between 4.3 s and 4.4 s.
        Run(4.3f);
        Assert.Equal(KillShotPhase.Clip, moment.Phase);
        Run(0.1f);
        Assert.Equal(KillShotPhase.Flight, moment.Phase);
        Assert.False(moment.KillTime_Anim.Enabled);
        Assert.Same(moment.CameraRot_Trans, moment.Gun_Camera!.Transform.Parent);
        Assert.Equal(0f, Time.TimeScale);

        RunUntil(() => hits == 1, moment.mWholeMoveTime + 0.2f);
        Assert.Equal(KillShotPhase.Arrived, moment.Phase);
        Assert.False(moment.HitBullet_Trans.GameObject.ActiveSelf);
        Assert.True(moment.GameObject.ActiveSelf);
        Assert.Empty(m_Bursts);

        Run(1.65f);
        Assert.True(moment.GameObject.ActiveSelf, "the battle camera comes back 1.7 s after the arrival, not before");
        Run(0.1f);
        Assert.False(moment.GameObject.ActiveSelf);
        Assert.Equal(KillShotPhase.Ended, moment.Phase);
        // Gives the gold event a frame to reach the subscriber before the list is read.
        Step();
        Assert.Single(m_Bursts);
        Assert.Equal(40, m_Bursts[0].GoldCount);
        Assert.Equal(WonderfulMomentBase.CoinFlySpeed, m_Bursts[0].FlySpeed);
        Assert.Equal(1, hits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_shot_switched_off_in_flight_or_without_a_battle_camera_still_ends_and_pays(bool switchOff)
    {
        WonderfulMomentBase moment = Place(sniper: true);
        Transform target = Target(moment.HitBullet_Trans!.Position + new Vector3(0f, 0f, 8f));
        moment.PlayKillTimeAnim(m_Game, new[] { target }, () => moment.SetReward(25));
        Run(3.8f);
        // The other row leaves the moment active. Neither row creates a battle camera, and both
        // expect the gold at the zero position.
        if (switchOff) moment.GameObject.SetActive(false);

        // The limit covers the whole flight plus the 1.7 s wait after the arrival.
        RunUntil(() => moment.Phase == KillShotPhase.Ended, moment.mWholeMoveTime + 2f);
        Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(m_Bursts);
        Assert.Equal(25, m_Bursts[0].GoldCount);
        Assert.Equal(Vector3.Zero, m_Bursts[0].GoldPos);
    }

    [Fact]
    public void The_sniper_bullet_passes_through_the_first_target_and_stops_at_the_last()
    {
        WonderfulMomentSniper moment = (WonderfulMomentSniper)Place(sniper: true);
        Vector3 start = moment.HitBullet_Trans!.Position;
        Transform head = Target(start + new Vector3(0f, 0f, 6f));
        Transform chest = Target(start + new Vector3(1f, 0f, 10f));
        Vector3 arrivedAt = Vector3.Zero;
        bool passedHead = false;
        moment.PlayKillTimeAnim(m_Game, new[] { head, chest }, () => arrivedAt = moment.HitBullet_Trans.Position);
        Run(3.75f);
        Assert.True(moment.BulletRotate_Anim!.Enabled);
        // A zero vector means not yet arrived, and 600 steps cap the wait at 10 s.
        for (int i = 0; i < 600 && arrivedAt == Vector3.Zero; i++)
        {
            Step();
            // The bullet moves in frame-sized steps and may not land exactly on the head, hence
            // the tolerance of 0.3; at the last target 0.01 is demanded.
            if (Vector3.Distance(moment.HitBullet_Trans.Position, head.Position) < 0.3f) passedHead = true;
        }
        Assert.True(passedHead);
        Assert.True(Vector3.Distance(chest.Position, arrivedAt) < 0.01f);
    }

    [Fact]
    public void A_new_kill_shot_kills_the_previous_tweens_and_one_without_a_target_ends_at_once_with_its_reward()
    {
        WonderfulMomentBase moment = Place(sniper: false);
        Transform near = Target(moment.HitBullet_Trans!.Position + new Vector3(0f, 0f, 5f));
        int firstHits = 0;
        moment.PlayKillTimeAnim(m_Game, new[] { near }, () => firstHits++);
        Run(4.4f);
        // Started while the first bullet is in flight. The old callback must not fire any more,
        // and the phase must be back at the clip.
        moment.PlayKillTimeAnim(m_Game, new[] { near }, () => moment.SetReward(7));
        Run(1f);
        Assert.Equal(0, firstHits);
        Assert.Equal(KillShotPhase.Clip, moment.Phase);

        WonderfulMomentBase lone = Place(sniper: true);
        lone.PlayKillTimeAnim(m_Game, Array.Empty<Transform>(), () => lone.SetReward(3));
        // No step has run, so with an empty target list the call itself has to invoke the callback
        // and finish.
        Assert.Equal(KillShotPhase.Ended, lone.Phase);
        Assert.Equal(1f, Time.TimeScale);
        Step();
        Assert.Contains(m_Bursts, burst => burst.GoldCount == 3);
    }

    [Theory]
    [InlineData(false, LevelStatus.GAME_START)]
    [InlineData(true, LevelStatus.GAME_SUCCESS)]
    public void A_kill_shot_that_did_not_win_the_level_gives_the_battle_back(bool won, LevelStatus expected)
    {
        WonderfulMomentBase moment = Place(sniper: false);
        Transform target = Target(moment.Transform.Position + new Vector3(0f, 0f, 5f));
        m_Game.StartFinalShot();
        moment.PlayKillTimeAnim(m_Game, new[] { target }, () =>
        {
            if (won) m_Game.GameLevelStatus = LevelStatus.GAME_SUCCESS;
        });
        RunUntil(() => moment.Phase == KillShotPhase.Ended, 10f);

        Assert.Equal(expected, m_Game.GameLevelStatus);
        // After a win the kill-time flag stays set along with the success status; otherwise both
        // are undone and the battle goes on.
        Assert.Equal(won, m_Game.IsDoingKillTime);
    }
}
