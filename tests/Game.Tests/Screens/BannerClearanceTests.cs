/*
 * Brings up the banner, pauses the game, opens one battle screen over it and inspects the buttons
 * of that screen. The highest edge of the two banner strips becomes the limit, and a button fails
 * if it reaches below that or if it is visible and enabled but cannot be tapped. Failures are
 * collected as text, so one run reports all the covered buttons.
 */
using Game.Tests.Bridges;
using Game.Tests.Progress;
using GamePlay;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The screens a battle shows with the banner up keep every button clear of the banner's strip.</summary>
[Collection(ProgressCollection.Name)]
public sealed class BannerClearanceTests
{
    public static TheoryData<EnumUIForm, bool> Screens => new()
    {
        // screen, opened with its final state (the result reopened after a box screen shows every claim at once)
        { EnumUIForm.ResultForm, true },
        { EnumUIForm.ResultForm, false },
        { EnumUIForm.PauseForm, false },
        { EnumUIForm.ContinueForm, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_a_screen_shown_over_the_banner_lies_above_its_strip_and_takes_the_tap(EnumUIForm screen, bool finalState)
    {
        using var game = new AdsGame(interactive: true);
        game.StartWithAdsReady();
        AdsGame.Ads.ShowBanner(AdsGame.BannerId, string.Empty);
        Assert.True(game.Until(() => game.StandIn.Banner is not null && GameController.UI.HasUIForm(EnumUIForm.BannerBgForm)), "the banner did not come up");
        // The banner itself and the background form's strip can differ in height, so both are
        // measured and the higher top edge counts.
        var strips = new[] { game.StandIn.Banner!.Strip, (RectTransform)GameController.UI.GetUIForm(EnumUIForm.BannerBgForm)!.CachedTransform.FindDeep(BannerBGFormPrefab.StripName)! };
        float bannerTop = strips.Max(static s => Corners(s).Top);
        Assert.True(bannerTop > 0f);

        GameController.Base.PauseGame();
        // Only the result screen gets data. Its last element is the inverse of finalState, so the
        // row with true passes false there.
        object? userData = screen == EnumUIForm.ResultForm ? new object?[] { null, true, !finalState } : null;
        GameController.UI.OpenUIForm(screen, userData);
        Assert.True(game.Until(() => GameController.UI.GetUIForm(screen) is not null), $"{screen} did not open");
        // Long enough for the result's timeline, short of the revive screen's own give-up.
        game.Seconds(4.5f);
        UGuiForm form = GameController.UI.GetUIForm(screen)!;

        var buttons = new List<Selectable>();
        // The false argument leaves out inactive objects, so hidden buttons are not judged.
        form.CachedTransform.GameObject.GetComponentsInChildren(false, buttons);
        Assert.NotEmpty(buttons);
        var covered = new List<string>();
        foreach (Selectable button in buttons)
        {
            var rect = (RectTransform)button.Transform;
            // Position is tested first. A button clear of the strip is reported only if it is
            // opaque enough, interactable and still not tappable, so faded or disabled buttons
            // pass.
            if (Corners(rect).Bottom < bannerTop) covered.Add($"{button.GameObject.Name} reaches down to {Corners(rect).Bottom:0} under the banner's top at {bannerTop:0}");
            else if (!ScreenTaps.IsTappable(rect) && CanvasGroup.GetEffectiveAlpha(rect) >= ScreenTaps.VisibleAlpha && button.Interactable)
                covered.Add($"{ScreenTaps.Describe(button.GameObject.Name)}");
        }
        Assert.Empty(covered);
        // An empty list would also result if the claim button were hidden, so its presence is
        // checked separately.
        if (screen == EnumUIForm.ResultForm) Assert.NotNull(ScreenTaps.TappableCentre(ScreenRoad.ResultClaim));
    }

    /// <summary>
    /// Takes the lower edge from the bottom-left corner and the upper edge from the top-right one,
    /// which fits upright rectangles.
    /// </summary>
    private static (float Bottom, float Top) Corners(RectTransform rect)
    {
        rect.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);
        return (bottomLeft.Y, topRight.Y);
    }
}
