/*
 * Boots the game headless through TestGame and checks which texts would be drawn while it loads,
 * once the main screen is up, and when a data table is missing. Each test runs frames first, then
 * reads the draw list through VisibleTexts and the start page through GameController. That state
 * is process-wide, so the asserts must run before the game is disposed, and the shared collection
 * keeps these tests from running in parallel with others in it.
 */
using Korvane;
using Platform.UI;

namespace Game.Tests.Startup;

/// <summary>What a player sees while the game starts, read from the UI's draw list as the desktop would draw it.</summary>
[Collection("Engine")]
public sealed class StartScreenTests
{
    /// <summary>
    /// Builds the draw list at the moment of the call, so the frames that matter must already have
    /// run. A run with alpha 0.01 or less counts as unseen, which is how a faded-out page drops
    /// out.
    /// </summary>
    private static List<string> VisibleTexts()
    {
        UIRenderList list = UISystem.BuildRenderList();
        var texts = new List<string>();
        foreach (UIScreenTextRun run in list.TextRuns)
        {
            if (run.Color.A > 0.01f && !string.IsNullOrWhiteSpace(run.Text)) texts.Add(run.Text);
        }

        return texts;
    }

    [Fact]
    public void Loading_shows_the_start_page_with_its_percentage()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedurePreload), TestGame.StartUpFrameBound));

        List<string> texts = VisibleTexts();
        Assert.Contains(LoadingCanvas.GameTitle, texts);
        Assert.Contains("(30)%", texts);
        LoadingPage page = GameController.Loading.StartPage;
        Assert.Equal(0.3f, page.ProgressFill!.FillAmount, 5);
        Assert.Equal(-357f, page.Icon!.LocalPosition.X, 3);
        Assert.Equal(1f, page.CanvasGroup!.Alpha);
    }

    [Fact]
    public void After_start_up_the_main_screen_shows_the_title_and_play()
    {
        using var game = new TestGame();
        game.StartUp();
        // StartUp waits for the main form, not for the start page to go. Half a second at 1/60 s a
        // step gives it 30 more frames.
        game.RunSeconds(0.5f);

        List<string> texts = VisibleTexts();
        Assert.Contains(LoadingCanvas.GameTitle, texts);
        Assert.Contains("PLAY", texts);
        Assert.DoesNotContain("(100)%", texts);
        Assert.Equal(0f, GameController.Loading.StartPage.CanvasGroup!.Alpha);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.MainForm));
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.TipForm));
        Assert.True(game.Host.FrameCount < TestGame.StartUpFrameBound);
    }

    [Fact]
    public void A_failed_load_is_written_on_the_start_page()
    {
        // Declared before the game so that it is disposed after it: the content root outlives the
        // host that reads from it.
        using var content = TempFolder.WithDataCopy();
        File.Delete(content.File("Assets/GameProject/Data/DataTables/Gun.txt"));
        using var game = new TestGame(content.Path);

        game.RunFrames(90);

        const string asset = "Assets/GameProject/Data/DataTables/Gun.txt";
        Assert.Equal(typeof(ProcedurePreload), game.CurrentProcedure);
        LoadingPage page = GameController.Loading.StartPage;
        Assert.StartsWith($"Loading failed: {asset}", page.FailureLabel!.Content);
        Assert.Equal(1f, page.CanvasGroup!.Alpha);
        Assert.Contains(VisibleTexts(), text => text.Contains("Loading failed", StringComparison.Ordinal));
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.MainForm));
    }
}
