/*
 * Checks the sorting order that stacks screens: 10000 for each group depth, 100 for each place in
 * the group, plus the canvas's own order.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Core;

[Collection("Engine")]
public sealed class ScreenDepthTests
{
    /// <summary>
    /// 2 * 10000 + 3 * 100 + 5 = 20305.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, 20305)]
    [InlineData(2, 3, 7, 20307)]
    [InlineData(0, 1, 0, 100)]
    [InlineData(3, 12, 0, 31200)]
    public void A_screen_sorts_in_its_group_band(int groupDepth, int depthInGroup, int ownDepth, int expected) =>
        Assert.Equal(expected, UGuiForm.SortingOrderFor(groupDepth, depthInGroup, ownDepth));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 30000)]
    public void A_group_canvas_sits_at_the_bottom_of_its_band(int depth, int sortingOrder)
    {
        // The helper creates a canvas in shared engine state, so the test resets it before and
        // after.
        EngineLoop.Reset();
        var helper = new UGuiGroupHelper("Popup");
        helper.SetDepth(depth);
        Assert.Equal(sortingOrder, helper.SortingOrder);
        Assert.Equal(sortingOrder, helper.Canvas.SortingOrder);
        Assert.True(helper.Canvas.OverrideSorting);
        EngineLoop.Reset();
    }
}
