/*
 * Checks where UISystem.BuildRenderList puts particle systems, trails, lines and sprites that live
 * under a canvas. Each test builds a small hierarchy with the UITestBase builders, hangs effects
 * on it through AddEffect, builds the list once or twice and reads its Effects beside its Items
 * and Canvases. The link between them is by index: BeforeItem is a position in Items and
 * CanvasIndex a position in Canvases. Sibling order and canvas sorting decide those numbers, so
 * the order in which a test creates its objects is part of what it checks.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Particles, trails, lines and sprites under a canvas are drawn in the canvas's order, not under every canvas.</summary>
public sealed class ScreenEffectsTests : UITestBase
{
    [Fact]
    public void An_effect_goes_after_the_graphics_before_it_in_the_hierarchy_and_before_those_after_it()
    {
        // Sorting orders 0 and 5 put all the items of "bottom" ahead of those of "top", whatever
        // the creation order of the objects.
        Canvas bottom = CreateCanvas("bottom", 0);
        CreateImage("backdrop", bottom.Transform, new Vector2(100f, 100f));
        Image panel = CreateImage("panel", bottom.Transform, new Vector2(100f, 100f));
        ParticleSystem sparks = AddEffect<ParticleSystem>("sparks", panel.Transform); // a child: on top of its parent
        CreateImage("panel child", panel.Transform, new Vector2(10f, 10f));         // a later sibling: on top of it
        CreateImage("footer", bottom.Transform, new Vector2(100f, 100f));
        TrailRenderer first = AddEffect<TrailRenderer>("first", bottom.Transform);
        // Created last but moved to the front, so its expected position comes from the sibling
        // order and not from the order of creation.
        first.Transform.SetAsFirstSibling();                                        // before every graphic
        Canvas top = CreateCanvas("top", 5);
        CreateImage("top image", top.Transform, new Vector2(100f, 100f));
        SpriteRenderer coin = AddEffect<SpriteRenderer>("coin", top.Transform);      // last of the top canvas

        UIRenderList list = UISystem.BuildRenderList();
        string[] names = list.Items.Select(i => i.Graphic.Name).ToArray();
        Assert.Equal(new[] { "backdrop", "panel", "panel child", "footer", "top image" }, names);

        // Assert.Single also fails when an effect is listed twice or not at all, so each lookup
        // proves that it is drawn exactly once.
        UIEffectDraw Of(Component c) => Assert.Single(list.Effects, e => e.Effect == c);
        Assert.Equal(0, Of(first).BeforeItem);
        // The child effect comes after its parent "panel" (item 1) and before its later sibling
        // "panel child", which gives BeforeItem 2.
        Assert.Equal(Array.IndexOf(names, "panel child"), Of(sparks).BeforeItem);
        // No graphic follows the coin, so its BeforeItem is one past the last index, here 5. Code
        // that indexes Items with BeforeItem must allow for this value.
        Assert.Equal(list.Items.Count, Of(coin).BeforeItem);
        Assert.Equal(list.Canvases.Count - 1, Of(coin).CanvasIndex);
        // Effects are listed by non-decreasing BeforeItem; equal values are allowed, since several
        // effects may stand before the same item.
        Assert.Equal(list.Effects.Select(e => e.BeforeItem).OrderBy(b => b), list.Effects.Select(e => e.BeforeItem));
        Assert.Null(Of(coin).Camera); // an overlay: positions are already screen pixels
    }

    [Fact]
    public void A_hidden_screen_draws_its_effects_nowhere_and_a_fading_one_fades_them()
    {
        Canvas canvas = CreateCanvas();
        RectTransform page = CreateStretched("page", canvas.Transform);
        CanvasGroup fade = page.GameObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0.25f;
        CreateImage("image", page, new Vector2(10f, 10f));
        LineRenderer line = AddEffect<LineRenderer>("line", page);
        // This trail has no parent and so no canvas. It must be missing from the list, which the
        // Assert.Single on the effects below depends on.
        var world = new GameObject("world trail").AddComponent<TrailRenderer>();

        UIRenderList list = UISystem.BuildRenderList();
        Assert.Equal(0.25f, Assert.Single(list.Effects).Alpha, 4);
        Assert.True(UIScreenEffects.BelongsToScreen(line.Transform));
        Assert.False(UIScreenEffects.BelongsToScreen(world.Transform));

        // Disabling the canvas empties the effect list but does not change whom the line belongs
        // to, because BelongsToScreen still answers true.
        canvas.Enabled = false;
        Assert.Empty(UISystem.BuildRenderList().Effects);
        Assert.True(UIScreenEffects.BelongsToScreen(line.Transform)); // still not the world cameras' to draw
    }

    [Fact]
    public void A_nested_canvas_that_sorts_on_its_own_takes_its_effects_along()
    {
        Canvas root = CreateCanvas("root", 0);
        CreateImage("root image", root.Transform, new Vector2(10f, 10f));
        RectTransform popup = CreateStretched("popup", root.Transform);
        Canvas nested = popup.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        CreateImage("popup image", popup, new Vector2(10f, 10f));
        ParticleSystem burst = AddEffect<ParticleSystem>("burst", popup);
        // Comes after the popup in the hierarchy but is drawn before it: with order 20 the nested
        // canvas sorts above the whole root. The items are "root image", "root after", "popup
        // image", so the burst gets BeforeItem 3.
        CreateImage("root after", root.Transform, new Vector2(10f, 10f));

        UIRenderList list = UISystem.BuildRenderList();
        UIEffectDraw effect = Assert.Single(list.Effects);
        Assert.Same(burst, effect.Effect);
        Assert.Same(nested, list.Canvases[effect.CanvasIndex].Canvas);
        Assert.Equal(list.Items.Count, effect.BeforeItem); // after "popup image", the last item of the top canvas
    }

    [Fact]
    public void A_rectangle_mask_above_an_effect_clips_it_like_the_graphics_beside_it()
    {
        Canvas canvas = CreateCanvas();
        RectTransform list = CreateRect("list", canvas.Transform, new Vector2(200f, 100f), new Vector2(0f, 0f));
        list.GameObject.AddComponent<RectMask2D>();
        RectTransform row = CreateRect("row", list, new Vector2(50f, 50f));
        // The mask sits two levels up, on the parent of "row", so the clip has to be found through
        // the ancestors. "outside" is a sibling of the masked list and gets no clip.
        ParticleSystem inside = AddEffect<ParticleSystem>("inside", row);
        ParticleSystem outside = AddEffect<ParticleSystem>("outside", canvas.Transform);

        UIRenderList built = UISystem.BuildRenderList();
        UIEffectDraw clipped = Assert.Single(built.Effects, e => e.Effect == inside);
        Assert.True(clipped.HasClipRect);
        // The list is 200 x 100 at the centre of the 1080 x 1920 screen.
        Assert.Equal(440f, clipped.ClipRect.X, 3);
        // The lower-left corner is the screen centre minus half the size: 540 - 100 = 440 and 960
        // - 50 = 910.
        Assert.Equal(910f, clipped.ClipRect.Y, 3);
        Assert.Equal(200f, clipped.ClipRect.Width, 3);
        Assert.Equal(100f, clipped.ClipRect.Height, 3);
        Assert.False(Assert.Single(built.Effects, e => e.Effect == outside).HasClipRect);
    }

    private static T AddEffect<T>(string name, Transform parent) where T : Component, new()
    {
        // The object is parented before the component is added, and it is not given a
        // RectTransform here, so the effect has no UI rectangle of its own.
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}
