using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// One loading page: its canvas group (alpha, input blocking), the progress fill, the moving icon, the
/// "(p)%" text and the line that says a load failed. The values are also kept here, so a page without
/// widgets (a test's) still reports what it shows.
/// </summary>
public sealed class LoadingPage
{
    public CanvasGroup? CanvasGroup { get; set; }

    public Text? ProgressLabel { get; set; }

    public Transform? Icon { get; set; }

    public Image? ProgressFill { get; set; }

    public Text? FailureLabel { get; set; }

    public float Alpha { get; private set; }

    public bool BlocksRaycasts { get; private set; }

    public float FillAmount { get; private set; }

    public float IconX { get; private set; }

    public string ProgressText { get; private set; } = string.Empty;

    public string FailureText { get; private set; } = string.Empty;

    internal void SetVisible(bool visible)
    {
        Alpha = visible ? 1f : 0f;
        BlocksRaycasts = visible;
        if (CanvasGroup is null) return;
        CanvasGroup.Alpha = Alpha;
        CanvasGroup.BlocksRaycasts = visible;
    }

    internal void SetProgress(float fillAmount, float iconX, string text)
    {
        FillAmount = fillAmount;
        IconX = iconX;
        // While a failure is shown, the percentage would only claim progress that did not happen.
        ProgressText = FailureText.Length > 0 ? string.Empty : text;
        if (ProgressFill is not null) ProgressFill.FillAmount = fillAmount;
        if (Icon is not null)
        {
            Vector3 position = Icon.LocalPosition;
            Icon.LocalPosition = new Vector3(iconX, position.Y, position.Z);
        }

        if (ProgressLabel is not null) ProgressLabel.Content = ProgressText;
    }

    /// <summary>Shows a failure in place of the percentage; the empty message clears it.</summary>
    internal void SetFailure(string message)
    {
        FailureText = message;
        if (FailureLabel is not null) FailureLabel.Content = message;
        if (message.Length > 0) SetProgress(FillAmount, IconX, string.Empty);
    }
}
