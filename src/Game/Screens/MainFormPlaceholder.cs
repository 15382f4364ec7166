using Platform.Engine;

namespace Korvane;

/// <summary>The main screen until the menu is built: the game title and a Play button. Opens the toast screen when it loads.</summary>
public sealed class MainFormPlaceholder : PlaceholderForm
{
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        GameController.UI.OpenUIForm(EnumUIForm.TipForm);
    }
}
