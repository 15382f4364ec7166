using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>A new player's first levels, played in order from a fresh record through every screen the game shows.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class FirstLevelsScenarioTests
{
    [Fact]
    public void Levels_one_to_five_are_won_in_order_and_each_win_reaches_the_menu_with_its_coins_paid()
    {
        using var folder = new TempFolder();
        // With the ad stand-in, as a player sees the game: banners, interstitials and videos.
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, new StandInScript());
        BattleRoad.ToMainMenu(session);
        var seen = new List<string>();

        for (int level = 1; level <= 5; level++)
        {
            Assert.Equal(level, LevelGFManager.Instance.GetNeweastLevel());
            BattleRoad.TapStart(session);
            bool reachesBox = UnlockBoxGFManager.Instance.IsUnlockBox(level + 1);
            BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));
            Assert.True(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false), $"level {level} was won");

            // The kills' coins are credited during the battle; the result's claim pays the rest on the way to the menu.
            float beforeClaim = PlayerDataHelper.Instance.GetCurCoinCount();
            ScreenRoadReport road = ScreenRoad.ToMenu(session);
            seen.Add($"level {level}: {road}");

            Assert.True(road.Claimed > 0f, $"level {level}: the result paid nothing ({road})");
            Assert.Equal(beforeClaim + road.Claimed, PlayerDataHelper.Instance.GetCurCoinCount(), 2);
            bool passedBox = road.Passed(nameof(EnumUIForm.GunBoxForm)) || road.Passed(nameof(EnumUIForm.ActorBoxForm));
            Assert.True(reachesBox == passedBox, $"level {level}: a box screen on the road {(reachesBox ? "was due" : "was not due")}: {road}");
            Assert.Equal(level + 1, LevelGFManager.Instance.GetNeweastLevel());
            Assert.False(GameController.Base.IsGamePaused, $"level {level}: the menu runs");
        }

        Assert.True(UnlockBoxGFManager.Instance.IsUnlockBox(3) && UnlockBoxGFManager.Instance.IsUnlockBox(5), "levels 3 and 5 carry boxes: " + string.Join("; ", seen));
        Assert.Empty(session.Errors);
    }
}
