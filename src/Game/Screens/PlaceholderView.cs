using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The widgets of a placeholder screen, set when its layout is built.</summary>
public sealed class PlaceholderView : MonoBehaviour
{
    /// <summary>The screen this placeholder stands in for.</summary>
    public EnumUIForm ScreenId { get; set; }

    public Text? Title { get; set; }

    /// <summary>A title that is not a Language-table key: written as it is when the screen opens.</summary>
    public string? PlainTitle { get; set; }

    /// <summary>The line that says this is a placeholder.</summary>
    public Text? Note { get; set; }

    public string NoteText { get; set; } = string.Empty;

    /// <summary>Closes the screen.</summary>
    public Button? CloseButton { get; set; }
}
