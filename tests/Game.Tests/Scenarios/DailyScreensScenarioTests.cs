using Game.Tests.Screens;
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>The daily screens played through their buttons from the main menu, without ads (every video counts as watched).</summary>
[Collection("Engine")]
public sealed class DailyScreensScenarioTests
{
    private static TestGame MenuAtLevel(int level)
    {
        var game = new TestGame(noAds: true);
        game.StartUp();
        PlayerDataHelper.Instance.SetCurNearestLevel(level);
        game.RunSeconds(0.5f);
        return game;
    }

    private static float Coins => PlayerDataHelper.Instance.GetCurCoinCount();

    private static string StoredText(string key)
    {
        GameDataHelper.Instance.SaveData();
        return PlayerDataHelper.Instance.GetString(key, string.Empty);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_finished_mission_is_claimed_through_the_award_panel_once_or_three_times_by_video(bool video, int times)
    {
        using TestGame game = MenuAtLevel(4);
        DayAssignmentController.Instance.SetAssignmentCount(PursuitType.LoginTask);
        DayAssignmentInfo login = DayAssignmentController.Instance.GetAssignmentInfoList()[0];
        int gold = login.GetAssignmentGold();
        Assert.True(gold > 0);
        float before = Coins;

        var form = (RoutineTaskForm)game.Open(EnumUIForm.RoutineTaskForm);
        RoutineTaskEach row = form.Rows[0];
        Assert.True(row.IsClaimShown);
        Assert.False(form.Rows[1].IsClaimShown);
        ScreenDriver.Tap(game, row.Transform.FindDeep(RoutineTaskEach.ClaimButtonName)!);
        game.Step();
        Assert.True(form.IsAwardPanelShown);
        game.RunSeconds(3.6f);
        ScreenDriver.Tap(game, form, video ? RoutineTaskForm.PanelVideoButtonName : RoutineTaskForm.PanelCloseButtonName);
        game.RunSeconds(0.2f);
        Assert.False(form.IsAwardPanelShown);
        Assert.True(row.IsClaimedShown);
        game.RunSeconds(3f);

        Assert.Equal(before + gold * times, Coins);
        Assert.StartsWith("1:2:", StoredText(PersistedKeys.DailyTaskInfo));
    }

    [Fact]
    public void Closing_the_screen_with_the_award_panel_open_pays_nothing()
    {
        using TestGame game = MenuAtLevel(4);
        DayAssignmentController.Instance.SetAssignmentCount(PursuitType.LoginTask);
        float before = Coins;
        var form = (RoutineTaskForm)game.Open(EnumUIForm.RoutineTaskForm);
        ScreenDriver.Tap(game, form.Rows[0].Transform.FindDeep(RoutineTaskEach.ClaimButtonName)!);
        game.Step();
        Assert.True(form.IsAwardPanelShown);
        // The panel covers the screen's close cross: back closes the screen.
        ScreenDriver.PressKey(game, Platform.Engine.KeyCode.Escape);
        game.RunSeconds(2f);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.RoutineTaskForm));
        Assert.Equal(before, Coins);
        Assert.True(DayAssignmentController.Instance.IsFinishAssignment(1));
    }
}
