/*
 * Tests two separate shakes: one that jitters the camera's view rectangle, and one that moves a
 * transform along a decaying wave. The jitter is driven by whole frames through Step and Run,
 * while the wave is also advanced by hand through its own Step with exact times. Both are checked
 * for strength, for what a new request does to a running shake, and for a return to the rest
 * state.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Hud;

public sealed class CameraShakeTests : HudWorld
{
    private static CameraVibrationScene CreateJitter(out Camera camera)
    {
        camera = CreateCamera();
        return camera.GameObject.AddComponent<CameraVibrationScene>();
    }

    /// <summary>
    /// The upper bounds fit extent × 0.005 - 0.005: an extent of 10 gives 0.045 and one of 3 gives
    /// 0.01. The lower bound is -0.005 for both.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.4f, 0.045f)]
    [InlineData(3f, 0.2f, 0.01f)]
    public void A_jitter_moves_only_the_left_and_bottom_edges_within_its_band_then_restores_the_view(float extent, float time, float max)
    {
        CameraVibrationScene jitter = CreateJitter(out Camera camera);
        Step();

        jitter.SetCamVibration(extent, time);
        int moves = 0;
        Rect last = camera.Rect;
        // The loop ends a frame early so that each rectangle is read while the jitter still runs.
        for (int i = 0; i < (int)(time / Frame) - 1; i++)
        {
            Step();
            Rect r = camera.Rect;
            Assert.InRange(r.X, -0.005f - 1e-6f, max + 1e-6f);
            Assert.InRange(r.Y, -0.005f - 1e-6f, max + 1e-6f);
            // Position plus size staying at 1 means the right and top edges hold still while the
            // left and bottom ones move.
            Assert.Equal(1f, r.X + r.Width, 4);
            Assert.Equal(1f, r.Y + r.Height, 4);
            if (!r.Equals(last)) moves++;
            last = r;
        }
        // A view that never moved would pass the band checks, so real movement has to be counted
        // too.
        Assert.True(moves > 5, $"only {moves} jitter steps");

        Run(0.1f);
        Assert.False(jitter.mIsCamVibration);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Rect);
    }

    [Fact]
    public void The_first_step_comes_on_the_first_frame_and_a_hit_during_an_explosion_restarts_the_time_at_the_lower_strength()
    {
        CameraVibrationScene jitter = CreateJitter(out Camera camera);
        Step();
        // A fixed seed makes the first random offset the same on each run, so the comparison below
        // cannot change by chance.
        Platform.Engine.Random.InitState(7);

        jitter.SetCamVibration(10f, 0.4f);
        Step();
        Assert.NotEqual(new Rect(0f, 0f, 1f, 1f), camera.Rect);

        Run(0.3f);
        // The weaker hit replaces both strength and time instead of keeping the larger. After 0.15
        // seconds more the explosion's 0.4 would be over, but the hit's 0.2 is not; another 0.1
        // ends it.
        jitter.SetCamVibration(3f, 0.2f);
        Assert.Equal(3f, jitter.mCamVibrationExtent);
        Assert.Equal(0.2f, jitter.mVibrationCamTime, 4);
        Run(0.15f);
        Assert.True(jitter.mIsCamVibration, "the hit restarted the time; the explosion's end must not stop it");
        Run(0.1f);
        Assert.False(jitter.mIsCamVibration);
    }

    [Fact]
    public void A_paused_game_holds_the_jitter()
    {
        CameraVibrationScene jitter = CreateJitter(out _);
        Step();
        jitter.SetCamVibration(3f, 0.2f);
        Time.TimeScale = 0f;
        Run(1f);
        Assert.True(jitter.mIsCamVibration);
        Assert.Equal(0.2f, jitter.mVibrationCamTime, 4);
    }

    /// <summary>
    /// The object stays inactive until its values are set, and the component is disabled before
    /// activation, so the shake starts only when a test asks. The rest position is not zero, which
    /// tells a return to rest from a reset to the origin.
    /// </summary>
    private CameraVibrationCom CreateSine(Action<CameraVibrationCom>? setUp = null)
    {
        var go = new GameObject("Shake");
        go.SetActive(false);
        go.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        CameraVibrationCom shake = go.AddComponent<CameraVibrationCom>();
        shake.VibrationExtent = new Vector3(0f, 0.6f, 0f);
        setUp?.Invoke(shake);
        shake.Enabled = false;
        go.SetActive(true);
        return shake;
    }

    /// <summary>
    /// A count of 2.5 becomes 2 and 3.5 becomes 4, while 0 is taken as six periods.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0f, 6)]
    public void The_period_count_rounds_halves_to_even(float periodTimes, int expected)
    {
        CameraVibrationCom shake = CreateSine(s => s.VibrationPeriodTimes = periodTimes);
        shake.PlayVibration();
        Assert.Equal(expected, shake.VibrationTimes);

        int periods = 0;
        // The cap of 200 steps, ten seconds in all, keeps a shake that never finishes from hanging
        // the test. The period index counts from zero, so it equals the number of periods once the
        // last is done.
        for (int i = 0; i < 200 && !shake.IsFinished; i++)
        {
            shake.Step(0.05f);
            periods = shake.mCurVibrationPeriod;
        }
        Assert.Equal(expected, periods);
    }

    [Fact]
    public void The_amplitude_decays_period_by_period_and_the_transform_returns_to_rest()
    {
        CameraVibrationCom shake = CreateSine();
        shake.PlayVibration();
        Assert.Equal(0.6f, shake.mCurVibrationExtent.Y, 5);

        // With six periods of 0.2 seconds, 1.05 seconds is five whole periods and a quarter. The
        // strength is then 0.6 × (6 - 5) / 6 = 0.1.
        shake.Step(0.2f * 5f + 0.05f); // into the sixth period
        Assert.Equal(5, shake.mCurVibrationPeriod);
        Assert.Equal(0.1f, shake.mCurVibrationExtent.Y, 5);
        Assert.Equal(0f, shake.mCurVibrationExtent.X);
        // a quarter period into a two-way wave is its crest
        Assert.Equal(2f + 0.1f, shake.Transform.LocalPosition.Y, 4);

        shake.Step(0.2f);
        Assert.True(shake.IsFinished);
        Assert.Equal(new Vector3(1f, 2f, 3f), shake.Transform.LocalPosition);
    }

    [Fact]
    public void A_request_while_running_starts_again_from_rest_and_a_finished_shake_switches_itself_off()
    {
        CameraVibrationCom shake = CreateSine();
        shake.PlayVibration();
        // At 0.2 seconds a period, 0.45 seconds lies in the third, which has index 2.
        Run(0.45f);
        Assert.Equal(2, shake.mCurVibrationPeriod);

        shake.PlayVibration();
        Assert.Equal(0, shake.mCurVibrationPeriod);
        Assert.Equal(0.6f, shake.mCurVibrationExtent.Y, 5);
        Assert.Equal(new Vector3(1f, 2f, 3f), shake.Transform.LocalPosition);

        Run(1.3f);
        Assert.True(shake.IsFinished);
        // The component may switch itself off a frame after finishing, so one more frame passes
        // before the check.
        Step();
        Assert.False(shake.Enabled);
        Assert.Equal(new Vector3(1f, 2f, 3f), shake.Transform.LocalPosition);
    }
}
