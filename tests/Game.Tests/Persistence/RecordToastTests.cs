/*
 * Boots the hosted game on a bad data folder and checks that the player is told by a toast on the
 * screen. The folder is prepared before HostedGame is made, then RunToMainMenu brings up the
 * screens and RunUntil steps frames until the toast appears. ToastText and ToastTextWidget both
 * search the loaded forms for the TipForm.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Setting;
using Platform.Framework.UI;
using Platform.UI;

namespace Game.Tests.Persistence;

[Collection(Progress.ProgressCollection.Name)]
public sealed class RecordToastTests
{
    [Fact]
    public void A_record_that_can_not_be_read_is_announced_on_screen_once_the_menu_is_up()
    {
        using var folder = new TempFolder();
        // The settings file is valid JSON, but its record has a wrong name and no entries, and
        // there is no backup to turn to, so the expected notice is RecordLost.
        File.WriteAllText(Path.Combine(folder.Path, SettingComponent.DefaultFileName), "{\"UserData\":\"{\\\"Name\\\":\\\"Other\\\"}\"}");

        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();

        Assert.True(game.RunUntil(() => ToastText() == RecordNotices.RecordLost), "no toast told the player");
        Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
    }

    [Fact]
    public void A_data_folder_that_can_not_be_written_is_told_in_one_short_sentence_and_every_record_notice_fits_the_toast()
    {
        using var folder = new TempFolder();
        // A regular file stands where the parent folder should be, so the data folder can not be
        // created, whatever rights the test runs with.
        string blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "x");
        string dataFolder = Path.Combine(blocker, "data");

        using var game = new HostedGame(dataFolder);
        game.RunToMainMenu();

        Assert.True(game.RunUntil(() => ToastText() is not null), "no toast told the player");
        Assert.Equal(RecordNotices.CanNotSave, ToastText());
        Assert.True(game.Logged(Platform.Framework.Logging.LogLevel.Error, dataFolder), "the log does not name the folder");

        // The toast shows two lines; a notice that needs a third is cut.
        foreach (string notice in new[] { RecordNotices.CanNotSave, RecordNotices.RecordLost, RecordNotices.RestoredFromBackup, RecordNotices.Repaired })
        {
            // Measures the live widget, so the real font, size and width decide how the notice
            // wraps.
            Text text = ToastTextWidget();
            text.Content = notice;
            Assert.True(text.LineCount <= 2 && text.PreferredHeight <= text.RectTransform.Rect.Height, $"'{notice}' takes {text.LineCount} lines");
        }
    }

    private static Text ToastTextWidget()
    {
        foreach (UIForm form in GameController.UI.GetAllLoadedUIForms())
        {
            if (form.Logic is TipForm tip) return tip.ReminderPanel.GetComponentInChildren<Text>()!;
        }

        throw new InvalidOperationException("no toast screen");
    }

    /// <summary>
    /// Null until the panel is shown, which lets RunUntil poll it; ToastTextWidget does not need a
    /// visible panel and throws if there is no toast screen.
    /// </summary>
    private static string? ToastText()
    {
        foreach (UIForm form in GameController.UI.GetAllLoadedUIForms())
        {
            if (form.Logic is TipForm tip && tip.IsPanelShown) return tip.ReminderText;
        }

        return null;
    }
}
