/*
 * Follows one session from a fog level to the menu and back into battle, reading the global
 * RenderSettings at each stage. Those settings outlive a battle, so each change of procedure has
 * to write its own values.
 */
using Korvane;
using Platform.Engine;
using Game.Tests.Startup;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class SceneLightingTests
{
    [Fact]
    public void A_fog_level_fogs_its_battles_only_and_the_menu_gets_the_showcase_light()
    {
        using var folder = new TempFolder();
        using var session = new GamePlay.GameSession(RepositoryRoot.Path, folder.Path);
        GamePlay.BattleRoad.StartLevel(session, 12); // a chapter-two scene with fog
        Assert.True(RenderSettings.Fog);
        // Kept for the comparison after the replay. It must differ from the showcase colour, or
        // the later checks could not tell the two lights apart.
        Color levelAmbient = RenderSettings.AmbientLight;
        Assert.NotEqual(SceneUtil.ShowcaseAmbient, levelAmbient);

        GameController.Event.Fire(this, GAME_RETURNEventArgs.Create());
        session.Until("the menu", () => session.Procedure is ProcedureMainUI, 600);
        Assert.False(RenderSettings.Fog);
        Assert.Equal(SceneUtil.ShowcaseAmbient, RenderSettings.AmbientLight);
        Assert.Equal(SceneUtil.ShowcaseAmbient, RenderSettings.AmbientGroundColor);

        // The same scene stays loaded for the next battle, which must get its fog and ambience back.
        GamePlay.BattleRoad.TapStart(session);
        // The menu switched fog off, so a true value here was set again by the second start.
        Assert.True(RenderSettings.Fog);
        Assert.Equal(levelAmbient, RenderSettings.AmbientLight);
    }
}
