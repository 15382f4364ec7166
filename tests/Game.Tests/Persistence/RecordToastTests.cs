using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Setting;
using Platform.Framework.UI;

namespace Game.Tests.Persistence;

[Collection(Progress.ProgressCollection.Name)]
public sealed class RecordToastTests
{
    [Fact]
    public void A_record_that_can_not_be_read_is_announced_on_screen_once_the_menu_is_up()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingComponent.DefaultFileName), "{\"UserData\":\"{\\\"Name\\\":\\\"Other\\\"}\"}");

        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();

        Assert.True(game.RunUntil(() => ToastText() == RecordNotices.RecordLost), "no toast told the player");
        Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
    }

    private static string? ToastText()
    {
        foreach (UIForm form in GameController.UI.GetAllLoadedUIForms())
        {
            if (form.Logic is TipForm tip && tip.IsPanelShown) return tip.ReminderText;
        }

        return null;
    }
}
