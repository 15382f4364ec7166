/*
 * Builds the loading canvas with LoadingCanvas.Build, calls the methods of Loading, and checks the
 * outcome on the start page and the level page. Values are often read twice, once from the page's
 * own properties and once from the label, icon, fill or canvas group that shows them, so that the
 * two can't drift apart. MakeLoading resets the engine first; that state is shared, hence the
 * "Engine" collection.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Core;

[Collection("Engine")]
public sealed class LoadingTests
{
    private static Loading MakeLoading()
    {
        EngineLoop.Reset();
        return LoadingCanvas.Build(new GameObject("GameController").Transform);
    }

    /// <summary>
    /// The icon travels 810 units, from -600 to 210, so 30 percent is -600 + 0.3 * 810 = -357. The
    /// fill is the percentage divided by 100.
    /// </summary>
    [Theory]
    [InlineData(0, "(0)%", -600f, 0f)]
    [InlineData(30, "(30)%", -357f, 0.3f)]
    [InlineData(100, "(100)%", 210f, 1f)]
    public void A_percentage_sets_the_text_the_icon_and_the_fill(int percentage, string text, float iconX, float fill)
    {
        Loading loading = MakeLoading();

        loading.ShowStartLoadPercentage(percentage);
        loading.ShowLevelLoadPercentage(percentage);

        foreach (LoadingPage page in new[] { loading.StartPage, loading.LevelPage })
        {
            Assert.Equal(text, page.ProgressText);
            Assert.Equal(iconX, page.IconX, 3);
            Assert.Equal(fill, page.FillAmount, 5);
            Assert.Equal(text, page.ProgressLabel!.Content);
            Assert.Equal(iconX, page.Icon!.LocalPosition.X, 3);
            Assert.Equal(fill, page.ProgressFill!.FillAmount, 5);
        }
    }

    [Fact]
    public void At_most_one_page_is_visible()
    {
        Loading loading = MakeLoading();
        // Both pages are built hidden, so nothing shows until one is opened.
        Assert.Equal(0f, loading.StartPage.Alpha);
        Assert.Equal(0f, loading.LevelPage.Alpha);

        loading.OpenStartLoadingPage(true);
        // The tuple holds alpha and raycast blocking of the start page, then of the level page.
        // Both must switch together, since a page at alpha 0 that still blocked raycasts would
        // swallow touches meant for what lies below.
        Assert.Equal((1f, true, 0f, false), (loading.StartPage.Alpha, loading.StartPage.BlocksRaycasts, loading.LevelPage.Alpha, loading.LevelPage.BlocksRaycasts));
        Assert.Equal((1f, true, 0f, false), (loading.StartPage.CanvasGroup!.Alpha, loading.StartPage.CanvasGroup.BlocksRaycasts, loading.LevelPage.CanvasGroup!.Alpha, loading.LevelPage.CanvasGroup.BlocksRaycasts));

        loading.OpenLevelLoadingPage(true);
        Assert.Equal((0f, false, 1f, true), (loading.StartPage.Alpha, loading.StartPage.BlocksRaycasts, loading.LevelPage.Alpha, loading.LevelPage.BlocksRaycasts));

        loading.OpenLevelLoadingPage(false);
        // Closing the level page does not bring back the start page that it replaced.
        Assert.Equal((0f, 0f), (loading.StartPage.Alpha, loading.LevelPage.Alpha));
    }

    [Fact]
    public void The_icon_keeps_its_height_on_the_bar_as_it_moves()
    {
        Loading loading = MakeLoading();
        Vector3 before = loading.StartPage.Icon!.LocalPosition;

        loading.ShowStartLoadPercentage(55);

        Vector3 after = loading.StartPage.Icon.LocalPosition;
        // -600 + 0.55 * 810 = -154.5; only X may change.
        Assert.Equal(-154.5f, after.X, 3);
        Assert.Equal((before.Y, before.Z), (after.Y, after.Z));
    }

    [Fact]
    public void A_load_failure_is_written_on_the_pages()
    {
        Loading loading = MakeLoading();
        loading.OpenStartLoadingPage(true);

        loading.ShowLoadFailure("Loading failed: X — gone");

        // Only the start page is open, yet the text goes to both, so it can be read whichever page
        // is showing.
        Assert.Equal("Loading failed: X — gone", loading.StartPage.FailureLabel!.Content);
        Assert.Equal("Loading failed: X — gone", loading.LevelPage.FailureLabel!.Content);
    }

    /// <summary>
    /// 0 matches width and 1 matches height. The layout's ratio is 1080 / 1920 = 0.5625; a 1080 by
    /// 2400 screen has 0.45, is narrower and gives 0, while an equal ratio gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1080f, 2400f, 0f)]
    [InlineData(1080f, 1920f, 1920f, 1080f, 1f)]
    [InlineData(1080f, 1920f, 1080f, 1920f, 1f)]
    public void The_canvas_matches_width_only_when_the_screen_is_narrower_than_the_layout(float refW, float refH, float w, float h, float match) =>
        Assert.Equal(match, Loading.MatchWidthOrHeight(refW, refH, w, h));
}
