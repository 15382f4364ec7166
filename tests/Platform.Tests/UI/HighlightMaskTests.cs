/*
 * Builds two canvases, a game with two buttons and a tutorial above it whose dark layer is cut out
 * by an inverted mask, and checks both clicks and drawing. Taps test what the layer blocks, while
 * BuildRenderList exposes the stencil states that give the same shape on screen. BuildHighlight
 * must run before either, and it returns the dark image so a test can reach its parent mask.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>The tutorial highlight: a dark layer over the whole screen with a hole over one button.</summary>
public sealed class HighlightMaskTests : UITestBase
{
    /// <summary>
    /// The button callbacks raise these counters. They begin at zero in each test because xUnit
    /// creates a new instance.
    /// </summary>
    private int _highlightedClicks;
    private int _otherClicks;

    private Image BuildHighlight()
    {
        Canvas game = CreateCanvas("game", 0);
        CreateButton("highlighted", game.Transform, new Vector2(200f, 100f), Vector2.Zero, () => _highlightedClicks++);
        CreateButton("other", game.Transform, new Vector2(200f, 100f), new Vector2(0f, -500f), () => _otherClicks++);

        Canvas tutorial = CreateCanvas("tutorial", 100);
        Image hole = CreateImage("hole", tutorial.Transform, new Vector2(240f, 140f));
        // Otherwise the hole's own image would catch the click before it reached the button below.
        hole.RaycastTarget = false;
        // The mask still writes its shape to the stencil but no colour, so the game stays visible
        // through it.
        hole.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // The dark layer sits under the hole but covers the whole screen.
        Image dark = CreateImage("dark", hole.Transform, new Vector2(1080f, 1920f));
        dark.Color = new Color(0f, 0f, 0f, 0.7f);
        // Reverses the parent mask for this image, both for drawing and for hits: it exists
        // outside the hole only.
        dark.InvertMask = true;
        return dark;
    }

    /// <summary>
    /// The hole spans x 420 to 660 and y 890 to 1030, the button x 440 to 640. So (650, 960) passes
    /// through the hole yet misses the button, and (540, 460) is over the other button but is
    /// stopped by the dark layer.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 1, 0)]
    [InlineData(540f + 110f, 960f, 0, 0)]
    [InlineData(540f, 460f, 0, 0)]
    [InlineData(20f, 20f, 0, 0)]
    public void Only_a_click_in_the_hole_reaches_what_lies_below(float x, float y, int highlighted, int other)
    {
        BuildHighlight();
        Tap(x, y);
        Assert.Equal(highlighted, _highlightedClicks);
        Assert.Equal(other, _otherClicks);
    }

    [Fact]
    public void Without_an_enclosing_mask_an_inverted_graphic_blocks_like_any_other()
    {
        Image dark = BuildHighlight();
        // The parent is the hole. With its mask off there is nothing to invert, so the full-screen
        // image also covers the centre.
        dark.Transform.Parent!.GameObject.GetComponent<Mask>()!.Enabled = false;
        Tap(540f, 960f);
        Assert.Equal(0, _highlightedClicks);
    }

    [Fact]
    public void The_dark_layer_is_drawn_outside_the_mask_with_a_not_equal_stencil()
    {
        BuildHighlight();
        UIRenderList list = UISystem.BuildRenderList();

        UIDrawItem writer = Single(list, "hole", d => d.IsMaskWriter);
        Assert.Equal(StencilOperation.Replace, writer.Stencil.PassOperation);
        Assert.Equal(1, writer.Stencil.WriteMask);
        Assert.False(writer.Stencil.ColorWrite);

        UIDrawItem dark = Single(list, "dark", d => !d.IsMaskClear);
        Assert.True(dark.IsInverted);
        // Draws where the mask's bit 1 is not set, and Keep leaves the stencil as it was for
        // whatever follows.
        Assert.Equal(new UIStencil(1, 1, 0, StencilCompare.NotEqual, StencilOperation.Keep, true), dark.Stencil);
        Assert.True(dark.HasMaskRect);
        // The hole in screen pixels: 240 × 140 around the centre (540, 960).
        Assert.Equal(Rect.MinMaxRect(420f, 890f, 660f, 1030f), dark.MaskRect);

        // The mask clears its bit after its children so later canvases start clean.
        int darkIndex = IndexOf(list, "dark");
        Assert.True(list.Items[darkIndex + 1].IsMaskClear);
        Assert.Equal(StencilOperation.Zero, list.Items[darkIndex + 1].Stencil.PassOperation);
    }

    [Fact]
    public void Under_two_nested_masks_the_reference_and_read_mask_are_three()
    {
        Canvas canvas = CreateCanvas();
        Image outer = CreateImage("outer", canvas.Transform, new Vector2(400f, 400f));
        outer.GameObject.AddComponent<Mask>();
        Image inner = CreateImage("inner", outer.Transform, new Vector2(200f, 200f));
        inner.GameObject.AddComponent<Mask>();
        Image dark = CreateImage("dark", inner.Transform, new Vector2(1080f, 1920f));
        dark.InvertMask = true;
        Image plain = CreateImage("plain", inner.Transform, new Vector2(50f, 50f));

        UIRenderList list = UISystem.BuildRenderList();
        // The outer mask uses bit 1 and the inner one bit 2, so content below both compares
        // against 1 + 2 = 3. The inner writer touches its own bit only, hence the write mask of 2.
        Assert.Equal(3, Single(list, "dark", d => !d.IsMaskClear).Stencil.Ref);
        Assert.Equal(3, Single(list, "dark", d => !d.IsMaskClear).Stencil.ReadMask);
        Assert.Equal(StencilCompare.Equal, Single(list, "plain", _ => true).Stencil.Compare);
        Assert.Equal(2, Single(list, "inner", d => d.IsMaskWriter).Stencil.WriteMask);
    }

    /// <summary>
    /// One graphic can have several draw items, such as a mask's write and its clear, so the
    /// predicate picks which. Assert.Single fails the test on no match as well as on several.
    /// </summary>
    private static UIDrawItem Single(UIRenderList list, string name, Func<UIDrawItem, bool> where)
    {
        var matches = new List<UIDrawItem>();
        foreach (UIDrawItem item in list.Items)
        {
            if (item.Graphic.Name == name && where(item)) matches.Add(item);
        }
        return Assert.Single(matches);
    }

    /// <summary>
    /// Finds the first item of that name in draw order, skipping mask clears, or returns -1 when
    /// there is none.
    /// </summary>
    private static int IndexOf(UIRenderList list, string name)
    {
        for (int i = 0; i < list.Items.Count; i++)
        {
            if (list.Items[i].Graphic.Name == name && !list.Items[i].IsMaskClear) return i;
        }
        return -1;
    }
}
