/*
 * Runs a whole game session with one battle prefab taken out of the registry, to see the failure
 * reported on the loading page and in the error log. The way back to the menu is then taken with a
 * tap. The prefab registry outlives the session, so the entry is put back at the end.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Bindings;

namespace Game.Tests.Battle;

/// <summary>
/// Tests in one collection do not run in parallel, which matters because the prefab registry and
/// GameController are static.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class BattleLoadFailureTests
{
    [Fact]
    public void A_battle_resource_that_can_not_load_is_named_on_the_loading_page_and_a_tap_leads_back_to_the_menu()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(session);
        string hand = AssetUtility.GetPlayerHandPath(BattleAssets.GunnerHand);
        // True confirms that the hand was registered under this path; otherwise nothing would have
        // been taken away.
        Assert.True(Prefabs.Unregister(hand));
        try
        {
            BattleRoad.WaitForTutorial(session);
            ScreenTaps.Tap(session, BattleRoad.StartButtonShown());
            session.Until("the failure shows", () => session.Procedure is ProcedureBattle { LoadFailures.Count: > 0 }, 600);

            var battle = (ProcedureBattle)session.Procedure!;
            Assert.False(battle.IsLoadingClosed);
            Assert.True(GameController.Loading.IsLevelPageOpen);
            Assert.Contains("first-person hand", GameController.Loading.FailureMessage);
            Assert.Contains(ProcedureBattle.BackToMenuHint, GameController.Loading.FailureMessage);
            Assert.Contains(session.Errors, e => e.Contains("first-person hand", StringComparison.Ordinal));

            session.Input.Tap(new Platform.Engine.Vector2(540f, 960f));
            BattleRoad.ToMainMenu(session);
            Assert.False(GameController.Loading.IsLevelPageOpen);
        }
        finally
        {
            // Runs even when an assertion fails, so that later tests find the hand again.
            Prefabs.Register(hand, () => PlayerCharacters.BuildHand(BattleAssets.GunnerHand, rocket: false));
        }
    }
}
