/*
 * Lets the Autoplay hand play levels 1 and 3 with the goal of reviving and then losing, ticking it
 * inside the wait condition until a continue or result screen opens.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>The program's scripted hand (--autoplay) reaching its goal in each play mode.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class AutoplayScenarioTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Revive_then_lose_fights_until_the_offer_is_earned_and_then_stops_until_it_comes(int level)
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, level);
        var hand = new Autoplay(AutoplayGoal.ReviveThenLose, session.Input);

        // The result screen also ends the wait, so a level that finishes without an offer fails at
        // once with a clear message instead of running out the frames.
        session.Until("the revive offer", () =>
        {
            hand.Tick();
            return GameController.UI.HasUIForm(EnumUIForm.ContinueForm) || GameController.UI.HasUIForm(EnumUIForm.ResultForm);
        }, 60 * 600);

        Assert.True(GameController.UI.HasUIForm(EnumUIForm.ContinueForm), $"level {level} ended without the revive offer: {session.DescribeState()}");
        LevelData data = session.Battle!.LevelEnemyControl.LevelData;
        // Enemies must remain, or the offer would not have come from a fall in mid-level.
        Assert.True(data.KillEnemyCount < data.AllEnemyCount);
    }
}
