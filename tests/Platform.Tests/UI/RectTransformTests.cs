/*
 * Checks how anchors, pivot, size and offsets turn into rectangles, and how these values change
 * when the screen, the parent or the position changes. The expected numbers rest on a default
 * screen of 1080 × 1920, whose canvas has its centre at (540, 960) in world space. Tests that
 * resize the screen call Update afterwards, before reading the result.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RectTransformTests : UITestBase
{
    /// <summary>
    /// Pairs a layout name with a screen size. The names must match the switch arms in the test,
    /// where "horizontal band" is handled by the default arm, so a misspelt name would silently run
    /// as that layout.
    /// </summary>
    public static TheoryData<string, float, float> Screens => new()
    {
        { "stretch with offsets", 1080f, 1920f },
        { "stretch with offsets", 1440f, 2560f },
        { "top-right corner", 1080f, 1920f },
        { "top-right corner", 2000f, 1000f },
        { "bottom centre", 1080f, 1920f },
        { "bottom centre", 1600f, 900f },
        { "horizontal band", 1080f, 1920f },
        { "horizontal band", 720f, 1280f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_rectangles_follow_the_screen_size(string layout, float width, float height)
    {
        Canvas canvas = CreateCanvas();
        RectTransform rect = layout switch
        {
            "stretch with offsets" => Stretched(canvas),
            "top-right corner" => CreateRect("r", canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(100f, 50f), new Vector2(-10f, -10f)),
            "bottom centre" => CreateRect("r", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(200f, 80f), new Vector2(0f, 30f)),
            _ => CreateRect("r", canvas.Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-100f, 60f), Vector2.Zero),
        };

        // Built at the default size first, then the window changes: the same rectangle must follow.
        Update();
        // The rows with 1080 × 1920 set the size that is already there and so check the plain
        // placement. The others check the move to a new size.
        Screen.SetSize((int)width, (int)height);
        Update();

        (float xMin, float yMin, float xMax, float yMax) expected = layout switch
        {
            "stretch with offsets" => (10f, 20f, width - 30f, height - 40f),
            "top-right corner" => (width - 110f, height - 60f, width - 10f, height - 10f),
            "bottom centre" => (width / 2f - 100f, 30f, width / 2f + 100f, 110f),
            _ => (50f, height / 2f - 30f, width - 50f, height / 2f + 30f),
        };
        var actual = WorldBounds(rect);
        Assert.Equal(expected.xMin, actual.XMin, 3);
        Assert.Equal(expected.yMin, actual.YMin, 3);
        Assert.Equal(expected.xMax, actual.XMax, 3);
        Assert.Equal(expected.yMax, actual.YMax, 3);
    }

    /// <summary>
    /// Offsets are measured from the anchors, here the parent's lower-left and upper-right corners.
    /// Positive values in OffsetMin and negative ones in OffsetMax both move the edges inwards.
    /// </summary>
    private static RectTransform Stretched(Canvas canvas)
    {
        RectTransform rect = CreateStretched("r", canvas.Transform);
        rect.OffsetMin = new Vector2(10f, 20f);
        rect.OffsetMax = new Vector2(-30f, -40f);
        return rect;
    }

    [Fact]
    public void Pivot_and_offsets_describe_the_same_rectangle()
    {
        Canvas canvas = CreateCanvas();
        RectTransform rect = CreateRect("r", canvas.Transform, new Vector2(200f, 100f));
        // Changing the pivot keeps the anchored position at zero and does not compensate, so the
        // rectangle moves: its x range goes from -100..100 to 0..200.
        rect.Pivot = Vector2.Zero;
        // The anchored position now places the lower-left corner at the parent's centre.
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), rect.Rect);
        Assert.Equal(new Vector2(0f, 0f), rect.OffsetMin);
        Assert.Equal(new Vector2(200f, 100f), rect.OffsetMax);
        Assert.Equal(540f, rect.Position.X, 3);
        Assert.Equal(960f, rect.Position.Y, 3);
    }

    /// <summary>
    /// The anchor is the parent's lower-left corner, so the written position becomes (-500 + 540,
    /// -900 + 960) = (40, 60).
    /// </summary>
    [Fact]
    public void A_direct_local_position_write_becomes_the_anchored_position()
    {
        Canvas canvas = CreateCanvas();
        RectTransform rect = CreateRect("r", canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(50f, 50f), Vector2.Zero);
        Update();
        rect.LocalPosition = new Vector3(-500f, -900f, 0f);
        // The parent's lower-left corner is at (-540, -960) in its local space.
        Assert.Equal(new Vector2(40f, 60f), rect.AnchoredPosition);

        // Doubling the width moves the parent's left edge to -1080 in its local space. The
        // anchored position has to win over the local position written earlier, or the rectangle
        // would no longer be 40 from the left edge.
        Screen.SetSize(2160, 1920);
        Update();
        Assert.Equal(new Vector2(40f, 60f), rect.AnchoredPosition);
        Assert.Equal(40f, WorldBounds(rect).XMin, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_anchored_position_as_asked()
    {
        Canvas canvas = CreateCanvas();
        RectTransform panel = CreateRect("panel", canvas.Transform, new Vector2(400f, 400f), new Vector2(100f, 0f));
        RectTransform a = CreateRect("a", canvas.Transform, new Vector2(10f, 10f), new Vector2(50f, 50f));
        RectTransform b = CreateRect("b", canvas.Transform, new Vector2(10f, 10f), new Vector2(50f, 50f));

        Vector3 world = a.Position;
        // Keeping the world position: the object is at 50 from the canvas centre and the panel at
        // 100, so its anchored x becomes -50.
        a.SetParent(panel, true);
        Assert.Equal(world.X, a.Position.X, 3);
        Assert.Equal(new Vector2(-50f, 50f), a.AnchoredPosition);

        // Keeping the anchored position: the same (50, 50) now counts from the panel's centre,
        // which moves the object 100 to the right in the world.
        b.SetParent(panel, false);
        Assert.Equal(new Vector2(50f, 50f), b.AnchoredPosition);
        Assert.Equal(540f + 100f + 50f, b.Position.X, 3);
    }

    [Fact]
    public void Size_helpers_work_against_the_current_anchors()
    {
        Canvas canvas = CreateCanvas();
        RectTransform rect = CreateStretched("r", canvas.Transform);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300f);
        Assert.Equal(300f, rect.Rect.Width, 3);
        // SizeDelta is the size minus the distance between the anchors. These still span the full
        // width of 1080, so a width of 300 needs -780.
        Assert.Equal(300f - 1080f, rect.SizeDelta.X, 3);

        // The inset is measured down from the parent's top edge at 1920: the upper edge lands at
        // 1900 and the lower one 100 below it.
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 20f, 100f);
        var bounds = WorldBounds(rect);
        Assert.Equal(1920f - 20f, bounds.YMax, 3);
        Assert.Equal(1920f - 120f, bounds.YMin, 3);
    }
}
