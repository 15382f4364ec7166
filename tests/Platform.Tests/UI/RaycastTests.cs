/*
 * Checks which graphic a screen point hits when several overlap, and what takes a graphic out of
 * the running. Most tests ask TopHit for the front object at a point, change one property and ask
 * again, so a stale order or cached state would show up. The points are screen pixels, with the
 * centre of the canvas at (540, 960).
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RaycastTests : UITestBase
{
    /// <summary>
    /// The canvas with the higher order is created first, so going by creation order would give the
    /// wrong answer. Raising the other from 1 to 9 afterwards shows that the order is looked up
    /// again.
    /// </summary>
    [Fact]
    public void Higher_sorting_order_is_hit_first_whatever_the_creation_order()
    {
        Canvas high = CreateCanvas("high", 5);
        Canvas low = CreateCanvas("low", 1);
        CreateFullScreenImage("on high", high.Transform);
        CreateFullScreenImage("on low", low.Transform);

        Assert.Equal("on high", TopHit(500f, 500f)?.Name);
        low.SortingOrder = 9;
        Assert.Equal("on low", TopHit(500f, 500f)?.Name);
    }

    /// <summary>
    /// Both images cover the same 400 × 400 square, so only sibling order can decide between them.
    /// </summary>
    [Fact]
    public void Later_siblings_are_on_top_and_moving_a_sibling_changes_that()
    {
        Canvas canvas = CreateCanvas();
        Image first = CreateImage("first", canvas.Transform, new Vector2(400f, 400f));
        CreateImage("second", canvas.Transform, new Vector2(400f, 400f));

        Assert.Equal("second", TopHit(540f, 960f)?.Name);
        first.Transform.SetAsLastSibling();
        Assert.Equal("first", TopHit(540f, 960f)?.Name);
        // Outside both: nothing.
        Assert.Null(TopHit(10f, 10f));
    }

    /// <summary>
    /// While it overrides, the nested canvas competes with its own order of 10 and beats the
    /// other's 5. Without the override its images count under the root's order of 0, so the other
    /// canvas wins even though the value 10 is still set.
    /// </summary>
    [Fact]
    public void A_nested_canvas_that_overrides_sorting_sorts_against_other_canvases()
    {
        Canvas root = CreateCanvas("root", 0);
        RectTransform screen = CreateStretched("screen", root.Transform);
        Canvas screenCanvas = screen.GameObject.AddComponent<Canvas>();
        screenCanvas.OverrideSorting = true;
        screenCanvas.SortingOrder = 10;
        CreateFullScreenImage("screen image", screen);
        Canvas other = CreateCanvas("other", 5);
        CreateFullScreenImage("other image", other.Transform);

        Assert.Equal("screen image", TopHit(300f, 300f)?.Name);
        screenCanvas.OverrideSorting = false;
        Assert.Equal("other image", TopHit(300f, 300f)?.Name);
    }

    /// <summary>
    /// The ways to take the upper image out of raycasts, on the graphic itself, its parent panel or
    /// its canvas's raycaster.
    /// </summary>
    public enum Blocker
    {
        RaycastTargetOff,
        GroupBlocksRaycastsOff,
        ObjectInactive,
        ImageDisabled,
        RaycasterDisabled,
    }

    [Theory]
    [InlineData(Blocker.RaycastTargetOff)]
    [InlineData(Blocker.GroupBlocksRaycastsOff)]
    [InlineData(Blocker.ObjectInactive)]
    [InlineData(Blocker.ImageDisabled)]
    [InlineData(Blocker.RaycasterDisabled)]
    public void Graphics_that_cannot_be_hit_let_the_pointer_through(Blocker blocker)
    {
        Canvas below = CreateCanvas("below", 0);
        CreateFullScreenImage("below image", below.Transform);
        Canvas above = CreateCanvas("above", 1);
        GraphicRaycaster raycaster = above.GameObject.AddComponent<GraphicRaycaster>();
        RectTransform panel = CreateStretched("panel", above.Transform);
        Image top = CreateFullScreenImage("top image", panel);
        // Confirms that the upper image is hit before anything is changed. Without this step the
        // final check could pass for a reason unrelated to the blocker.
        Assert.Equal("top image", TopHit(100f, 100f)?.Name);

        switch (blocker)
        {
            case Blocker.RaycastTargetOff: top.RaycastTarget = false; break;
            // Set on the panel and not on the image, so the setting has to reach the graphics
            // below it.
            case Blocker.GroupBlocksRaycastsOff: panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Blocker.ObjectInactive: panel.GameObject.SetActive(false); break;
            case Blocker.ImageDisabled: top.Enabled = false; break;
            case Blocker.RaycasterDisabled: raycaster.Enabled = false; break;
        }
        Assert.Equal("below image", TopHit(100f, 100f)?.Name);
    }

    /// <summary>
    /// The outer group turns raycasts off for everything beneath it. The inner group, which keeps
    /// its default blocking value, cuts that inheritance off and makes the image hittable again.
    /// </summary>
    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again()
    {
        Canvas canvas = CreateCanvas();
        RectTransform outer = CreateStretched("outer", canvas.Transform);
        outer.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        RectTransform inner = CreateStretched("inner", outer);
        CreateFullScreenImage("image", inner);
        Assert.Null(TopHit(100f, 100f));

        inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Assert.Equal("image", TopHit(100f, 100f)?.Name);
    }

    /// <summary>
    /// The mask covers x 440 to 640 and y 860 to 1060, while the content reaches 500 pixels from
    /// the centre each way. The points at x = 690 and y = 1210 are thus inside the content and
    /// outside the mask, so a miss there can only come from clipping.
    /// </summary>
    [Theory]
    [InlineData(false, 540f, 960f, true)]
    [InlineData(false, 540f + 150f, 960f, false)]
    [InlineData(true, 540f, 960f, true)]
    [InlineData(true, 540f + 150f, 960f, false)]
    [InlineData(true, 540f, 960f + 250f, false)]
    public void Masks_clip_raycasts_to_their_area(bool stencil, float x, float y, bool hit)
    {
        Canvas canvas = CreateCanvas();
        Image maskImage = CreateImage("mask", canvas.Transform, new Vector2(200f, 200f));
        // As a target, the mask image could be hit itself. Turned off, it leaves the content as
        // the only possible hit, and clipping gives null.
        maskImage.RaycastTarget = false;
        if (stencil) maskImage.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        else maskImage.GameObject.AddComponent<RectMask2D>();
        CreateImage("content", maskImage.Transform, new Vector2(1000f, 1000f));

        Assert.Equal(hit ? "content" : null, TopHit(x, y)?.Name);
    }

    /// <summary>
    /// The outer mask covers x 340 to 740 and the inner one, shifted by 200, covers 540 to 940.
    /// Only 540 to 740 is in both: 640 hits, 440 is outside the inner mask and 840 outside the
    /// outer one.
    /// </summary>
    [Fact]
    public void Nested_masks_intersect()
    {
        Canvas canvas = CreateCanvas();
        Image outer = CreateImage("outer", canvas.Transform, new Vector2(400f, 400f));
        outer.RaycastTarget = false;
        outer.GameObject.AddComponent<Mask>();
        Image inner = CreateImage("inner", outer.Transform, new Vector2(400f, 400f), new Vector2(200f, 0f));
        inner.RaycastTarget = false;
        inner.GameObject.AddComponent<Mask>();
        CreateImage("content", inner.Transform, new Vector2(2000f, 2000f));

        Assert.Equal("content", TopHit(540f + 100f, 960f)?.Name);
        Assert.Null(TopHit(540f - 100f, 960f));
        Assert.Null(TopHit(540f + 300f, 960f));
    }

    /// <summary>
    /// The point 95 to the right and 95 up is about 134 from the centre, beyond the radius of 100
    /// but within the square's half side. Rejecting it must let the search go on to the image
    /// below.
    /// </summary>
    [Fact]
    public void A_custom_hit_test_decides_for_its_graphic()
    {
        Canvas canvas = CreateCanvas();
        CreateFullScreenImage("below", canvas.Transform);
        RectTransform rect = CreateRect("round", canvas.Transform, new Vector2(200f, 200f));
        rect.GameObject.AddComponent<RoundGraphic>();

        Assert.Equal("round", TopHit(540f, 960f)?.Name);
        // Inside the square, outside the circle.
        Assert.Equal("below", TopHit(540f + 95f, 960f + 95f)?.Name);
    }

    [Fact]
    public void Raycast_all_lists_every_hit_top_most_first()
    {
        Canvas canvas = CreateCanvas();
        CreateFullScreenImage("a", canvas.Transform);
        CreateFullScreenImage("b", canvas.Transform);
        Canvas top = CreateCanvas("top", 2);
        CreateFullScreenImage("c", top.Transform);
        Update();

        var hits = new List<RaycastResult>();
        // RaycastAll is called directly, without any pointer input, and fills the list the caller
        // passes in.
        EventSystem events = new GameObject("events").AddComponent<EventSystem>();
        events.RaycastAll(new PointerEventData(events) { Position = new Vector2(5f, 5f) }, hits);
        // The canvas with order 2 comes first, then the later sibling before the earlier one.
        // Index repeats the position in this sorted list.
        Assert.Equal(new[] { "c", "b", "a" }, hits.ConvertAll(h => h.GameObject!.Name));
        Assert.Equal(new[] { 0, 1, 2 }, hits.ConvertAll(h => h.Index));
        Assert.Equal(2, hits[0].SortingOrder);
    }

    /// <summary>A graphic hit only inside the circle its rectangle encloses.</summary>
    private sealed class RoundGraphic : MaskableGraphic
    {
        /// <summary>
        /// Turns the screen point into the rectangle's local space, where distances are measured
        /// from the pivot. The test therefore needs a centred pivot, and a square for half the
        /// width to reach all four sides. Comparing squares avoids a square root, and a point
        /// exactly on the circle counts as a hit.
        /// </summary>
        public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        {
            RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, eventCamera, out Vector2 local);
            float radius = RectTransform.Rect.Width * 0.5f;
            return local.SqrMagnitude <= radius * radius;
        }
    }
}
