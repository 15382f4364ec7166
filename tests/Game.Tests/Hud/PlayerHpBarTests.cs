using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Hud;

/// <summary>The top hit-point bar as the player sees it: the share of its window the fill covers, against the number beside it.</summary>
[Collection("Engine")]
public sealed class PlayerHpBarTests
{
    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(750, 1000)]
    [InlineData(500, 1000)]
    [InlineData(275, 1000)]
    [InlineData(100, 1000)]
    [InlineData(0, 1000)]
    [InlineData(-40, 1000)]
    [InlineData(7, 80)]
    public void The_visible_fill_matches_the_hit_point_share(int hp, int max)
    {
        using var game = new TestGame();
        game.StartUp();
        var form = Assert.IsType<BattleForm>(game.Open(EnumUIForm.BattleForm));
        game.Step();

        GameController.Event.Fire(game, BattleViewPlayerHpEventArgs.Create(hp, max));
        game.Step();

        Image fill = ScreenWidgets.Get<Image>(form.CachedTransform, "PlayerHpSlider_Btn");
        RectTransform window = (RectTransform)fill.Transform.Parent!;
        fill.RectTransform.GetWorldCorners(out Vector3 fillLeft, out _, out Vector3 fillRight, out _);
        window.GetWorldCorners(out Vector3 windowLeft, out _, out Vector3 windowRight, out _);
        float drawnRight = fillLeft.X + (fillRight.X - fillLeft.X) * fill.FillAmount;
        float shown = Math.Clamp(drawnRight, windowLeft.X, windowRight.X) - windowLeft.X;
        float share = Math.Clamp((float)hp / max, 0f, 1f);
        Assert.InRange(shown / (windowRight.X - windowLeft.X) - share, -0.005f, 0.005f);
        // What the fill draws outside the window is cut off there.
        Assert.NotNull(window.GameObject.GetComponent<RectMask2D>());
    }
}
