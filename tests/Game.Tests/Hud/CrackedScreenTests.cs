/*
 * Fires many screen-break events in a running battle and checks where the crack image lands each
 * time. The image and its parent are reduced to axis-aligned world boxes, and the crack's box must
 * miss a clear rectangle around the middle yet still show at the border. CrackPlacement.ClearShare
 * sets the size of that rectangle, so the test follows a change to it.
 */
using Game.Tests.Battle;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Hud;

[Collection(Progress.ProgressCollection.Name)]
public sealed class CrackedScreenTests
{
    [Fact]
    public void Every_hit_cracks_the_screens_border_and_leaves_the_reticles_middle_clear()
    {
        using var battle = new RunningBattle();
        var form = Assert.IsType<BattleForm>(GameController.UI.GetUIForm(EnumUIForm.BattleForm));
        var crack = (RectTransform)ScreenWidgets.Get<RawImage>(((GameObject)form.UIForm.Handle).Transform, "CrushScreen_RImg").Transform;
        var screen = (RectTransform)crack.Parent!;
        (Vector2 screenMin, Vector2 screenMax) = WorldBox(screen);
        Vector2 middle = (screenMin + screenMax) / 2f;
        // The share is of the full width and height, halved to measure from the middle: a share of
        // 0.5 on a screen 1000 wide would keep 250 clear to each side.
        Vector2 clearHalf = new((screenMax.X - screenMin.X) * CrackPlacement.ClearShare.X / 2f, (screenMax.Y - screenMin.Y) * CrackPlacement.ClearShare.Y / 2f);

        for (int hit = 0; hit < 120; hit++)
        {
            battle.Fire(BattleViewBrokenScreenventArgs.Create());
            battle.Frames(1);
            Assert.True(form.IsCrushShown);
            (Vector2 min, Vector2 max) = WorldBox(crack);
            // Two boxes overlap only if they do so on both axes. The comparisons are strict, so
            // cracks that just touch the clear area pass.
            bool overMiddle = min.X < middle.X + clearHalf.X && max.X > middle.X - clearHalf.X
                && min.Y < middle.Y + clearHalf.Y && max.Y > middle.Y - clearHalf.Y;
            Assert.False(overMiddle, $"hit {hit}: the cracks cover ({min.X:0}, {min.Y:0}) to ({max.X:0}, {max.Y:0}), the middle is {middle.X:0}, {middle.Y:0} ± {clearHalf.X:0}, {clearHalf.Y:0}");
            // Still on the screen: a share of the image shows at the edge.
            float seenW = MathF.Min(max.X, screenMax.X) - MathF.Max(min.X, screenMin.X);
            float seenH = MathF.Min(max.Y, screenMax.Y) - MathF.Max(min.Y, screenMin.Y);
            Assert.True(seenW > 0.1f * (max.X - min.X) && seenH > 0.1f * (max.Y - min.Y), $"hit {hit}: the cracks stand off the screen");
        }
    }

    /// <summary>
    /// All four corners are taken because a rotated image has no fixed lowest one. The box then
    /// encloses the rotated image and may be larger than it.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldBox(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue);
        foreach (Vector3 c in corners)
        {
            min = new Vector2(MathF.Min(min.X, c.X), MathF.Min(min.Y, c.Y));
            max = new Vector2(MathF.Max(max.X, c.X), MathF.Max(max.Y, c.Y));
        }
        return (min, max);
    }
}
