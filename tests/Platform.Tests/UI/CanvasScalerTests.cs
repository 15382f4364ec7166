/*
 * Checks how a canvas gets its scale factor, either from a CanvasScaler and the screen size or
 * from its root canvas, and how that factor affects the canvas rectangle. The scaler tests set the
 * screen size first, then add the scaler, and call Update so that scale and layout are applied
 * before they are read.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class CanvasScalerTests : UITestBase
{
    /// <summary>
    /// The scale is (width / 1080)^(1 - match) * (height / 1920)^match. For 1920 × 1080 at 0.5 that
    /// is sqrt(1.7778 * 0.5625) = 1, and for 1080 × 2400 it is sqrt(1 * 1.25) = 1.118. A plain
    /// average would give 1.17 and 1.125.
    /// </summary>
    [Theory]
    // Landscape desktop window against the portrait 1080 × 1920 reference.
    [InlineData(1920, 1080, 0f, 1.7777778f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    // Portrait phones.
    [InlineData(720, 1280, 0f, 0.6666667f)]
    [InlineData(720, 1280, 1f, 0.6666667f)]
    [InlineData(1080, 2400, 0f, 1f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(1080, 2400, 0.5f, 1.118034f)]
    public void Match_width_or_height_blends_on_a_log_scale(int width, int height, float match, float expected)
    {
        Screen.SetSize(width, height);
        Canvas canvas = CreateCanvas();
        CanvasScaler scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        Update();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas is the screen in reference units, so layouts keep their authored proportions.
        Assert.Equal(width / expected, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(height / expected, canvas.RectTransform.Rect.Height, 2);
    }

    [Fact]
    public void A_scaled_canvas_still_maps_its_corners_to_the_screen_corners()
    {
        Screen.SetSize(1920, 1080);
        Canvas canvas = CreateCanvas();
        // Matching height alone gives 1080 / 1920 = 0.5625, so the 100-unit corner box is 56.25
        // pixels wide on screen.
        canvas.GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        RectTransform corner = CreateRect("corner", canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(100f, 100f), Vector2.Zero);
        Update();

        var bounds = WorldBounds(corner);
        Assert.Equal(1920f, bounds.XMax, 2);
        Assert.Equal(1080f, bounds.YMax, 2);
        Assert.Equal(1920f - 100f * 0.5625f, bounds.XMin, 2);
    }

    [Fact]
    public void Nested_canvases_share_the_root_scale_and_sort_on_their_own_only_when_overriding()
    {
        Canvas root = CreateCanvas("root", 3);
        root.ScaleFactor = 2f;
        var screenObject = CreateStretched("screen", root.Transform).GameObject;
        Canvas nested = screenObject.AddComponent<Canvas>();
        // The nested order is stored but has no effect until OverrideSorting is set; before that
        // the root's 3 applies.
        nested.SortingOrder = 20305;

        Assert.False(nested.IsRootCanvas);
        Assert.Equal(root, nested.RootCanvas);
        Assert.Equal(2f, nested.ScaleFactor);
        Assert.Equal(3, nested.EffectiveSortingOrder);
        nested.OverrideSorting = true;
        Assert.Equal(20305, nested.EffectiveSortingOrder);
    }
}
