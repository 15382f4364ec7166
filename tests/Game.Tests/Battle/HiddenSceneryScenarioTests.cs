using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// The dock yard's container wall closes the first area's far end; the second area moves it away (the camera flies
/// through where it stands), the battle's end puts it back, and a replay in the still-loaded scene shows it again.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class HiddenSceneryScenarioTests
{
    [Fact]
    public void The_dock_yard_wall_is_away_while_the_second_area_plays_and_back_after_the_battle_and_on_a_replay()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        GameObject area1 = GameObject.Find("Area1")!;
        Transform wall = area1.Transform.Find("Blocker")!;
        Vector3 home = wall.LocalPosition;
        Assert.Equal(new Vector3(0f, 0f, 29.5f), home);
        SceneOracle scene = ((ProcedureBattle)session.Procedure!).SceneData!;

        int framesInSecondArea = 0, framesWallHome = 0;
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)), afterEachFrame: () =>
        {
            if (session.Procedure is not ProcedureBattle) return;
            if (scene.GetCurDistrictIndex() == 0 && wall.LocalPosition == home) framesWallHome++;
            if (scene.GetCurDistrictIndex() != 1) return;
            framesInSecondArea++;
            Assert.Equal(UIExtension.FarAwayPosition, wall.LocalPosition);
        });
        Assert.True(framesInSecondArea > 60, "the second area was played");
        Assert.True(framesWallHome > 60, "the wall stood through the first area");

        ScreenRoad.ToMenu(session);
        Assert.Equal(home, wall.LocalPosition);

        BattleRoad.TapStart(session);
        Assert.Same(area1, GameObject.Find("Area1"));
        Assert.Equal(0, ((ProcedureBattle)session.Procedure!).SceneData!.GetCurDistrictIndex());
        Assert.Equal(home, wall.LocalPosition);
        Assert.Empty(session.Errors);
    }
}
