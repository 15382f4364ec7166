/*
 * Plays a one-second clip that raises the alpha at the path Panel/Fade from 0 to 1, and reads the
 * result from AlphaProbe components on a small hierarchy built by Child. The theory updates the
 * animator once, changes the hierarchy, updates again and expects the new value on the object the
 * path now leads to. The other test makes changes that must not count as hierarchy changes.
 * Updates are called by hand in steps of 0.25 s, so the expected values are 0.25 and then 0.5.
 */
using Platform.Engine;
using Platform.Tests.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Animation;

/// <summary>
/// The animator looks up the objects its property curves drive once; these are the hierarchy changes after which
/// it must look again, or it keeps driving a stale object (or none).
/// </summary>
public class AnimatorPropertyTargetTests : EngineTestBase
{
    private sealed class AlphaProbe : MonoBehaviour, IAnimatedAlpha
    {
        /// <summary>
        /// Starts at -1, outside the clip's range of 0 to 1, so a probe that was never driven
        /// differs from one driven to 0.
        /// </summary>
        public float AnimatedAlpha { get; set; } = -1f;
    }

    public enum Change
    {
        TargetAddedLater,
        OtherObjectRenamedToTheTarget,
        TargetDestroyedAndRebuilt,
        NewPanelMovedAhead,
        TargetTransformReplaced,
    }

    [Theory]
    [InlineData(Change.TargetAddedLater)]
    [InlineData(Change.OtherObjectRenamedToTheTarget)]
    [InlineData(Change.TargetDestroyedAndRebuilt)]
    [InlineData(Change.NewPanelMovedAhead)]
    [InlineData(Change.TargetTransformReplaced)]
    public void The_clip_follows_its_path_after_the_hierarchy_changes(Change change)
    {
        var root = new GameObject("Screen");
        GameObject panel = Child("Panel", root);
        // In these two cases no Fade exists at first, so the first update finds no target and the
        // animator has to notice when one appears.
        GameObject? first = change is Change.TargetAddedLater or Change.OtherObjectRenamedToTheTarget ? null : Child("Fade", panel);
        GameObject other = Child("Other", panel);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = FadeController();
        // This update makes the animator do its first lookup before the change. Without it the
        // second update would be the first lookup, and a stale target could not show.
        animator.Update(0.25f);
        if (first is not null) Assert.Equal(0.25f, first.GetComponent<AlphaProbe>()!.AnimatedAlpha, 3);

        GameObject expected;
        switch (change)
        {
            case Change.TargetAddedLater:
                expected = Child("Fade", panel);
                break;
            case Change.OtherObjectRenamedToTheTarget:
                // Only the name changes; no object is added, removed or moved.
                other.Name = "Fade";
                expected = other;
                break;
            case Change.TargetDestroyedAndRebuilt:
                Object.DestroyImmediate(first);
                // The replacement has the same name and path as the destroyed object, so only a
                // new lookup can reach it.
                expected = Child("Fade", panel);
                break;
            case Change.NewPanelMovedAhead:
                GameObject newPanel = Child("Panel", root);
                // Two siblings are now called Panel and the path takes the first, so the new one
                // must win although the old Panel/Fade still exists.
                newPanel.Transform.SetAsFirstSibling();
                expected = Child("Fade", newPanel);
                break;
            default:
                // The GameObject and its probe stay and only the transform is swapped, so the
                // expected object is the same one.
                first!.AddComponent<TestRectTransform>();
                expected = first;
                break;
        }

        animator.Update(0.25f);
        Assert.Equal(0.5f, expected.GetComponent<AlphaProbe>()!.AnimatedAlpha, 3);
    }

    [Fact]
    public void An_unchanged_hierarchy_keeps_driving_the_same_objects_without_looking_again()
    {
        var root = new GameObject("Screen");
        GameObject fade = Child("Fade", Child("Panel", root));
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = FadeController();
        animator.Update(0.25f);
        int version = root.Transform.HierarchyVersion;

        // Moving or deactivating the target changes neither names nor parents, so the version must
        // stay the same. The inactive object is still driven to 0.5.
        fade.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        fade.SetActive(false);
        animator.Update(0.25f);

        Assert.Equal(version, root.Transform.HierarchyVersion);
        Assert.Equal(0.5f, fade.GetComponent<AlphaProbe>()!.AnimatedAlpha, 3);
    }

    private sealed class TestRectTransform : Transform
    {
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.AddComponent<AlphaProbe>();
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static AnimatorController FadeController()
    {
        // The expected alphas equal the elapsed seconds because the curve runs from 0 to 1 over
        // one second; other key values or times would change them.
        var clip = new AnimationClip("Fade", 1f).AddAlphaKey("Panel/Fade", 0f, 0f).AddAlphaKey("Panel/Fade", 1f, 1f);
        var controller = new AnimatorController("Fade");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Fade", clip);
        return controller;
    }
}
