/*
 * Checks how AnimatorSystem feeds time to animators, first through the engine loop and then by a
 * direct UpdateAll call. Both tests read the normalized time of the rig's 1 s idle clip, so the
 * value equals the seconds the animator received.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Animation;

public class AnimatorTimeTests : EngineTestBase
{
    [Theory]
    [InlineData(1f, AnimatorUpdateMode.Normal, 0.75f)]
    [InlineData(0.5f, AnimatorUpdateMode.Normal, 0.375f)]
    [InlineData(0f, AnimatorUpdateMode.Normal, 0f)]
    [InlineData(0f, AnimatorUpdateMode.UnscaledTime, 0.75f)]
    public void Animators_advance_by_game_time_unless_unscaled(float timeScale, AnimatorUpdateMode mode, float expected)
    {
        var rig = new AnimatorTestRig();
        rig.Animator.UpdateMode = mode;
        Time.TimeScale = timeScale;

        AnimatorSystem.AttachToEngineLoop();
        try
        {
            // Three steps make 0.75 s; at time scale 0.5 the animator gets 0.375 s, and in
            // UnscaledTime mode the full 0.75 s even at scale 0.
            for (int i = 0; i < 3; i++) Step(0.25f);
        }
        finally
        {
            // Runs even when a step throws, so the system does not stay hooked to the loop for
            // later tests.
            AnimatorSystem.DetachFromEngineLoop();
        }

        Assert.Equal(expected, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void The_system_updates_every_live_animator_once_and_skips_destroyed_ones()
    {
        var a = new AnimatorTestRig();
        var b = new AnimatorTestRig();
        Platform.Engine.Object.DestroyImmediate(b.Root);

        AnimatorSystem.UpdateAll(0.1f, 0.1f);

        Assert.Equal(1, AnimatorSystem.Count);
        Assert.Equal(0.1f, a.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }
}
