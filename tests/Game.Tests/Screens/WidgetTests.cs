/*
 * Checks two layout-dependent widgets on canvases built in code. The mask test nests a chosen
 * number of masks and reads the stencil value of a RespondMask at the bottom; the safe-area test
 * changes the static Screen state, adjusts a stretched bar and restores the screen afterwards.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.Framework.UI;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The small widgets' rules that have edges: the inverted mask's stencil, the safe-area lowering of top bars.</summary>
[Collection("Engine")]
public sealed class WidgetTests
{
    /// <summary>
    /// Each mask above contributes one more low bit, so the value is 2^masks - 1: none gives 0, one
    /// gives 1, two give 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void The_inverted_mask_reads_the_stencil_of_the_masks_above_it(int masks, int stencil)
    {
        using var game = new TestGame();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        Transform parent = canvas.Transform;
        // Each mask becomes the parent of the next, because the stencil depends on depth and
        // siblings would not add up.
        for (int i = 0; i < masks; i++)
        {
            RectTransform rect = UIBuild.Rect("Mask" + i, parent, UIBuild.Centre, new Vector2(100f, 100f));
            UIBuild.Image(rect, Color.White);
            rect.GameObject.AddComponent<Mask>();
            parent = rect;
        }

        RespondMask dark = UIBuild.Rect("Dark", parent, UIBuild.Centre, new Vector2(50f, 50f)).GameObject.AddComponent<RespondMask>();
        Assert.True(dark.InvertMask);
        Assert.Equal(stencil, dark.StencilValue);
    }

    [Fact]
    public void A_top_bar_moves_down_by_the_height_the_safe_area_leaves_out()
    {
        using var game = new TestGame();
        game.StartUp();
        try
        {
            // The top 90 screen pixels are left out; at a canvas scale of 0.5 that is 90 / 0.5 =
            // 180 canvas units, hence the offset of -180.
            Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - 90);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>().ScaleFactor = 0.5f;
            RectTransform bar = UIBuild.Stretch("Bar", canvas.Transform);
            SafeArea.AdjustTop(bar);
            Assert.Equal(-180f, bar.OffsetMax.Y, 3);
            Screen.ClearSafeArea();
            RectTransform other = UIBuild.Stretch("Other", canvas.Transform);
            SafeArea.AdjustTop(other);
            Assert.Equal(0f, other.OffsetMax.Y);
        }
        finally
        {
            // Screen is static, so a failed assert must not leave the reduced area to later tests.
            Screen.ClearSafeArea();
        }
    }
}
