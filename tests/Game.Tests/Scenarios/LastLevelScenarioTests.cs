using Game.Tests.Progress;
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>After the last level is won the menu opens on the coming-soon page; the player pages back to play on.</summary>
[Collection(ProgressCollection.Name)]
public sealed class LastLevelScenarioTests
{
    [Fact]
    public void After_the_last_level_the_player_pages_back_from_the_coming_soon_page_and_plays_again()
    {
        // The last boss fight is close: a fixed seed plays the same fight whatever the tests before left in the random source.
        Platform.Engine.Random.InitState(1);
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(session);
        int last = LevelDataContrll.Instance.GetMaxLvId();
        int lastChapter = LevelGFManager.Instance.GetChapterId(last);
        BattleRoad.StartLevel(session, last);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));
        Assert.True(GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false), "the last level was won");
        ScreenRoad.ToMenu(session);

        var main = (MainForm)GameController.UI.GetUIForm(EnumUIForm.MainForm)!;
        Assert.Equal(last + 1, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.Equal(lastChapter + 1, main.ShownChapter);
        Assert.True(main.IsComingSoonShown);
        Assert.Null(ScreenTaps.TappableCentre(BattleRoad.StartButton));
        Assert.True(main.IsPreviousArrowShown);

        // One page back is the last chapter, reached: its start button plays the last level again.
        ScreenTaps.Tap(session, BattleRoad.PreviousChapterButton);
        Assert.Equal(lastChapter, main.ShownChapter);
        session.Until("until the last chapter's map", () => main.IsMapShown && !main.IsComingSoonShown && !main.IsLockShown, 120);
        BattleRoad.TapStart(session);
        Assert.Equal(last, LevelGFManager.Instance.GetCurSelectLevel());
        Assert.Equal(last + 1, PlayerDataHelper.Instance.GetCurNearestLevel());

        // Back at the menu (on the coming-soon page again) with the record moved under it: the road pages the map
        // to the chapter of the level the start button plays.
        session.Frames(2);
        ScreenTaps.Tap(session, "Pause_Btn");
        ScreenTaps.Tap(session, "BackMain_Btn");
        BattleRoad.ToMainMenu(session);
        main = (MainForm)GameController.UI.GetUIForm(EnumUIForm.MainForm)!;
        Assert.True(main.IsComingSoonShown);
        LevelGFManager.Instance.SetNeweastLevelGM(11);
        BattleRoad.TapStart(session);
        Assert.Equal(11, LevelGFManager.Instance.GetCurSelectLevel());
        Assert.True(session.Battle is { IsRunning: true });
        Assert.Empty(session.Errors);
    }
}
