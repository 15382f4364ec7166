using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>
/// The interstitial after a battle comes up over the result screen a moment after it opens; the result's opening,
/// with the box opening and the hand-over to the level-box screen, waits behind it, as a phone's game stands still
/// behind a full-screen ad, so the player sees the box open once the ad has gone.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ResultBehindAdTests
{
    [Fact]
    public void The_box_opening_waits_behind_the_interstitial_and_an_ad_that_never_closes_holds_it_only_so_long()
    {
        using var folder = new TempFolder();
        // Test mode lets the pacing skip its minimum interval; the interstitial shown is never closed by the library.
        var script = new StandInScript().QueueShow(AdKind.Interstitial, AdOutcome.NeverAnswers);
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, script, testMode: true);
        // The first battle's check only starts the pacing clock; the second battle of the cycle shows for certain.
        BattleRoad.StartLevel(session, 1);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));
        ScreenRoad.ToMenu(session);
        BattleRoad.ToMainMenu(session);
        // Winning level 2 reaches level 3, which carries a gun box.
        Assert.Equal(2, LevelGFManager.Instance.GetCurSelectLevel());
        BattleRoad.TapStart(session);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));

        session.Until("until the result screen", () => GameController.UI.GetUIForm(EnumUIForm.ResultForm) is ResultForm, 300);
        var result = (ResultForm)GameController.UI.GetUIForm(EnumUIForm.ResultForm)!;
        session.Until("until the interstitial covers it", () => AdsSDKManager.Instance.IsFullScreenAdShowing, 60);
        Assert.True(result.TimelinePosition < 0.5f, $"the ad comes up {result.TimelinePosition} s into the opening");
        // Well past the whole opening (2.67 s): nothing of it has played on behind the ad.
        session.Seconds(ResultForm.HandOverTime + 2f);
        Assert.True(result.IsHeldByAd);
        Assert.True(result.TimelinePosition < 0.5f, $"held at {result.TimelinePosition} s");
        Assert.Equal(string.Empty, result.LastBoxAnimation);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GunBoxForm));

        // An ad the library never closes holds the opening for a while, not for good: the box opens and its screen follows.
        session.Until("until the level-box screen", () => GameController.UI.HasUIForm(EnumUIForm.GunBoxForm), 60 * (int)(ResultForm.LongestAdWait + 5f));
        Assert.Equal("BoxOpenAnim", result.LastBoxAnimation);
        ScreenRoadReport road = ScreenRoad.ToMenu(session);
        Assert.True(road.Claimed > 0f, road.ToString());
        Assert.Empty(session.Errors);
    }
}
