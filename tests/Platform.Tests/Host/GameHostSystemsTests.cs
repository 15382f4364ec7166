/*
 * Checks that stepping the host is enough to advance animation and physics, with no further set-up
 * by the test. Each test builds its objects, steps the host by fixed amounts and compares the
 * result with simple arithmetic.
 */
using Platform.Engine;

namespace Platform.Tests.Host;

/// <summary>The engine systems that hook into the frame run under the host without the game wiring them.</summary>
public sealed class GameHostSystemsTests : HostTestBase
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0f, 0f)]
    public void Animators_advance_on_game_time_under_the_host(float timeScale, float expectedNormalizedTime)
    {
        var controller = new AnimatorController("Probe");
        var clip = new AnimationClip("Loop", 1f, isLooping: true);
        clip.AddRotationKey("Bone", 0f, Vector3.Zero);
        clip.AddRotationKey("Bone", 1f, new Vector3(0f, 90f, 0f));
        controller.AddLayer("Base").AddState("Loop", clip);
        var actor = new GameObject("Actor");
        new GameObject("Bone").Transform.SetParent(actor.Transform, false);
        var animator = actor.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        // A step of zero length lets the animator start without using up any clip time.
        Host.Step(0f);
        Time.TimeScale = timeScale;
        // Five steps of 0.1 s at scale 1 cover half of the 1 s clip, hence 0.5; at scale 0 no game
        // time passes.
        for (int i = 0; i < 5; i++) Host.Step(0.1f);

        Assert.Equal(expectedNormalizedTime, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Bodies_fall_under_the_host()
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.Transform.Position = new Vector3(0f, 10f, 0f);
        box.AddComponent<Rigidbody>();

        // 30 frames make 0.5 s. At Earth gravity that is a fall of about 1.2, enough to get from
        // 10 to below 9.
        Host.RunFrames(30, 1f / 60f);

        Assert.True(box.Transform.Position.Y < 9f);
    }
}
