/*
 * Checks that a loaded screen is found by its number in the screen table, and that this lookup
 * stays apart from the one by serial id, which numbers opened forms.
 */
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Screens;

[Collection("Engine")]
public sealed class ScreenIdLookupTests
{
    [Fact]
    public void A_screen_is_found_by_its_table_id_and_not_confused_with_a_serial_id()
    {
        using var game = new TestGame();
        game.StartUp();
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TipForm) is not null, 30));

        Assert.True(GameController.UI.HasUIFormOfScreenId((int)EnumUIForm.TipForm));
        // The literal 13 pins the table's number itself, not just the enum.
        Assert.IsType<TipForm>(GameController.UI.GetUIFormOfScreenId(13));
        Assert.False(GameController.UI.HasUIFormOfScreenId((int)EnumUIForm.SettingForm));
        // An unknown id gives null, not an exception.
        Assert.Null(GameController.UI.GetUIFormOfScreenId(999));
        // The framework's own whole-number lookup is by serial id, and stays so.
        int tipSerial = GameController.UI.GetUIForm(EnumUIForm.TipForm)!.UIForm.SerialId;
        Assert.True(GameController.UI.HasUIForm(tipSerial));
    }
}
