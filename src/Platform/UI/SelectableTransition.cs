namespace Platform.UI;

public enum SelectableTransition
{
    None = 0,

    /// <summary>The target graphic is tinted with the state's colour.</summary>
    ColorTint = 1,
}
