/*
 * Checks that an Animator playing one clip drives properties on child objects as well as on its
 * own: image alpha, image colour, an active flag and a CanvasGroup's alpha. The scene is built
 * first, then the clip and its controller, and the test then steps time by hand with
 * Animator.Update. The expected values follow from the time summed so far on a clip one second
 * long.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>Animator clips that drive interface properties: alpha, colour and active state, beside the transform.</summary>
[Collection("Engine")]
public sealed class UiAnimatorClipTests
{
    [Fact]
    public void A_clip_fades_a_graphic_recolours_another_and_switches_an_object_off_at_its_key()
    {
        using var game = new TestGame();
        game.StartUp();
        var root = new GameObject("Animated");
        root.AddComponent<RectTransform>();
        Image fading = UIBuild.Image(UIBuild.Rect("Fade", root.Transform, UIBuild.Centre, Vector2.One), Color.White);
        Image tinted = UIBuild.Image(UIBuild.Rect("Tint", root.Transform, UIBuild.Centre, Vector2.One), Color.White);
        GameObject blinker = UIBuild.Rect("Blink", root.Transform, UIBuild.Centre, Vector2.One).GameObject;
        CanvasGroup group = root.AddComponent<CanvasGroup>();

        var clip = new AnimationClip("Show", 1f)
            .AddAlphaKey("Fade", 0f, 0f).AddAlphaKey("Fade", 1f, 1f)
            .AddColorKey("Tint", 0f, Color.White).AddColorKey("Tint", 1f, Color.Red)
            .AddActiveKey("Blink", 0f, true).AddActiveKey("Blink", 0.5f, false)
            .AddAlphaKey(string.Empty, 0f, 1f).AddAlphaKey(string.Empty, 1f, 0.5f);
        var controller = new AnimatorController("UI");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Show", clip);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        animator.Update(0.25f);
        Assert.Equal(0.25f, fading.Color.A, 3);
        Assert.True(blinker.ActiveSelf);
        // Time adds up, so the clip now stands at 0.25 + 0.5 = 0.75: the switch-off key at 0.5 has
        // passed, and the group's alpha is 1 - 0.5 × 0.75 = 0.625.
        animator.Update(0.5f);
        Assert.Equal(0.75f, fading.Color.A, 3);
        Assert.Equal(Color.Lerp(Color.White, Color.Red, 0.75f), tinted.Color);
        Assert.False(blinker.ActiveSelf);
        Assert.Equal(0.625f, group.Alpha, 3);
        Assert.Equal(1f, clip.Length);
    }
}
