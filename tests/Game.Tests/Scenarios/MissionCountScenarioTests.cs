using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>A won battle counts towards the daily missions: its kills, the win, and the login of the return to the main menu.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class MissionCountScenarioTests
{
    [Fact]
    public void Winning_level_4_counts_every_kill_for_both_kill_missions_the_win_and_the_login_back_in_the_menu_which_is_announced_and_the_map_draws_the_won_stretch()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, 4);
        var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
        BattleRoad.Play(session, player);
        int kills = game.LevelEnemyControl.LevelData.KillEnemyCount;
        Assert.True(kills > 0);

        ScreenRoad.ToMenu(session);

        List<DayAssignmentInfo> missions = DayAssignmentController.Instance.GetAssignmentInfoList();
        Assert.Equal(1, missions[0].GetAssignmentCurCount());
        Assert.Equal(DayAssignmentInfo.StatusFinished, missions[0].GetAssignmentStatus());
        Assert.Equal(Math.Min(kills, missions[1].GetAssignmentDefultCount()), missions[1].GetAssignmentCurCount());
        Assert.Equal(1, missions[2].GetAssignmentCurCount());
        Assert.Equal(Math.Min(kills, missions[3].GetAssignmentDefultCount()), missions[3].GetAssignmentCurCount());
        Assert.Equal(0, missions[4].GetAssignmentCurCount());
        // The finished login is announced a second after the main screen opens.
        session.Frames(75);
        Assert.True(missions[0].isShowAssignmentTip());

        // The map draws the newly passed stretch of its path over 3 s.
        var menu = (MainForm)GameController.UI.GetUIForm(EnumUIForm.MainForm)!;
        float drawing = menu.PassedShare;
        session.Frames(60 * 3);
        Assert.True(menu.PassedShare > drawing, $"the passed share stayed at {drawing}");
        Assert.Empty(session.Errors);
    }
}
