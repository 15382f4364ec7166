/*
 * Checks when the tutorial overlay appears and when it stays away, using two game sessions in turn
 * on one folder. The first session writes what the second one reads, so it has to be disposed
 * before the second is created. One test presses the overlay's start button, loses the first
 * battle and expects no tutorial afterwards; the other quits with the overlay still open and
 * expects it again.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>The first-battle tutorial from a fresh record, through the overlay's start button.</summary>
[Collection(ProgressCollection.Name)]
public sealed class TutorialScenarioTests
{
    [Fact]
    public void A_new_player_is_led_to_the_start_button_and_its_press_starts_the_first_battle_and_ends_the_tutorial_for_good()
    {
        using var folder = new TempFolder();
        // The block form of using ends the first session here, while the folder declared outside
        // it lives on for the second.
        using (var first = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            BattleRoad.ToMainMenu(first);
            first.Until("until the tutorial", () => GameController.UI.GetUIForm(EnumUIForm.GuidanceForm) is GuidanceForm, 60);
            var tutorial = (GuidanceForm)GameController.UI.GetUIForm(EnumUIForm.GuidanceForm)!;
            Assert.True(tutorial.IsStageShown);
            first.Until("until the hand points", () => tutorial.IsHandShown, 60);

            // The highlight has shrunk onto the menu's start button: its centre passes touches, its corners do not.
            Platform.UI.ShadeRect shade = tutorial.Highlight.mShadeModule!;
            Platform.UI.RectTransform menuStart = (Platform.UI.RectTransform)GameController.UI.GetUIForm(EnumUIForm.MainForm)!
                .CachedTransform.FindDeep(MainFormPrefab.StartButtonName)!;
            Platform.Engine.Vector2 centre = ScreenTaps.CentreOf(menuStart);
            Assert.True(shade.IsInsideShape(centre, Platform.Engine.Screen.Width, Platform.Engine.Screen.Height));
            // The point (20, 20) lies near a screen corner, far from the highlighted button, so it
            // must fall outside the shape.
            Assert.False(shade.IsInsideShape(new Platform.Engine.Vector2(20f, 20f), Platform.Engine.Screen.Width, Platform.Engine.Screen.Height));
            // The overlay's own start button sits exactly over the menu's, so the highlighted spot
            // is also the one to press.
            Assert.Equal(centre, ScreenTaps.CentreOf((Platform.UI.RectTransform)tutorial.StartButton.Transform));
            // Null means that no tap can reach this menu button while the shade lies over it.
            Assert.Null(ScreenTaps.TappableCentre("button_SignCpm"));

            ScreenTaps.Tap(first, BattleRoad.TutorialStartButton);
            Assert.False(GameController.UI.HasUIForm(EnumUIForm.GuidanceForm));
            Assert.Equal(GuidanceStage.Finish, BeginnerGuidanceControll.Instance.Stage);
            first.Until("until the first battle runs", () => first.Battle is { IsRunning: true }, BattleRoad.LoadFrames);
            Assert.Equal(1, LevelGFManager.Instance.GetCurSelectLevel());
            // Losing on purpose separates ending the tutorial from winning the level; the battle
            // is given up to 60 * 600 = 36000 frames.
            BattleRoad.Play(first, new ScriptedPlayer(first, new PointerRelay(first.Input)) { PlaysToWin = false }, maxFrames: 60 * 600);
            ScreenRoad.ToMenu(first);
            first.Frames(30);
            Assert.False(GameController.UI.HasUIForm(EnumUIForm.GuidanceForm), "the tutorial is done even after a lost first battle");
            // The nearest level is still 1, so the loss finished the tutorial without advancing
            // the player.
            Assert.Equal(1, PlayerDataHelper.Instance.GetCurNearestLevel());
            Assert.Empty(first.Errors);
        }

        using var second = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(second);
        // An absence cannot be waited for, so the menu runs for 30 frames before the check.
        second.Frames(30);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GuidanceForm), "and after a restart");
    }

    [Fact]
    public void Quitting_before_the_tutorials_start_shows_it_again_at_the_next_visit()
    {
        using var folder = new TempFolder();
        using (var first = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            BattleRoad.ToMainMenu(first);
            // The session ends with the overlay open and its start button untouched, so the
            // finishing stage is not reached.
            first.Until("until the tutorial", () => GameController.UI.HasUIForm(EnumUIForm.GuidanceForm), 60);
        }

        using var second = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(second);
        second.Until("the tutorial again", () => GameController.UI.HasUIForm(EnumUIForm.GuidanceForm), 60);
    }
}
